/*
 * Builds the views of the number pad's keys. Digit, Enter and Erase each get a round button with a
 * caption from Key, then add the component that gives the key its role. A digit key also needs
 * SetDigit before use.
 */
namespace MathTrail.Questions.Interactive;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Ui;

/// <summary>The keys of the number pad: round buttons with a digit or a sign on them.</summary>
public static class NumPadKeys
{
    public const string DIGIT = "Prefabs/Interactive/NumPadButton";
    public const string ENTER = "Prefabs/Interactive/NumPadEnterButton";
    public const string ERASE = "Prefabs/Interactive/NumPadEraseButton";
    public const float SIZE = 150;

    [Template(DIGIT)]
    public static View Digit()
    {
        // Until SetDigit runs, number keeps its default 0, and a tap would broadcast that.
        var v = Key("NumPadButton", "Img/UI/button_round@2x@2x", "");
        v.AddComponent<NumPadButton>();
        return v;
    }

    [Template(ENTER)]
    public static View Enter()
    {
        var v = Key("NumPadEnterButton", "Img/UI/button_round_green@2x@2x", "OK");
        v.AddComponent<NumPadEnterButton>();
        return v;
    }

    [Template(ERASE)]
    public static View Erase()
    {
        var v = Key("NumPadEraseButton", "Img/UI/button_round_red@2x@2x", "←");
        v.AddComponent<NumPadEraseButton>();
        return v;
    }

    /// <summary>Writes the digit on a digit key.</summary>
    public static void SetDigit(View key, int d)
    {
        // A tap broadcasts number while the player reads the text, so both come from d: 7 gives
        // number 7 and "7". A view without a NumPadButton throws here.
        key.GetComponent<NumPadButton>()!.number = d;
        key.GetComponentInChildren<Text>()!.Value = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static View Key(string name, string background, string caption)
    {
        var v = Ui.Node(name, SIZE, SIZE);
        var bg = v.AddComponent<Image>();
        bg.Sprite = background;
        bg.PreserveAspect = true;
        v.AddComponent<Button>();
        // SetDigit finds this label by its Text type, not by its name.
        var label = Ui.FillLabel(v, "Label", 72, SkiaSharp.SKColors.White, GameDefs.FONT_1);
        label.Value = caption;
        Ui.Outlined(label, Palette.Ink, 0.1f);
        return v;
    }
}
