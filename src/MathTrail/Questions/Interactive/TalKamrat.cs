namespace MathTrail.Questions.Interactive;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A number friend: two of them match when their values add up to the target.</summary>
public class TalKamrat : MatchObject
{
    public int value;
    public int matchValue;

    public override bool IsAMatch(View obj) =>
        obj != View && obj.GetComponent<TalKamrat>() is { } other && value + other.value == matchValue;

    public const string KEY = "Prefabs/Interactive/NumberFriend";
    public const string PICTURE = "Img/Interactive/number_friend";

    /// <summary>Friends wear the colour of their number, so the pairs are easy to tell apart.</summary>
    public static readonly SKColor[] COLORS =
    {
        new(0xEE, 0x6F, 0x57), new(0xF2, 0xB6, 0x32), new(0x6D, 0xB8, 0x4E), new(0x4F, 0xA8, 0xE0), new(0x8E, 0x5C, 0xC7),
        new(0xF2, 0x8E, 0xB0), new(0x2F, 0x8C, 0xC9), new(0x9A, 0x6A, 0x43), new(0x5B, 0xC2, 0xA8), new(0xE0, 0x60, 0x3F),
    };

    public Image body = null!;
    public Text label = null!;

    public void Setup(int value, int matchValue)
    {
        this.value = value;
        this.matchValue = matchValue;
        label.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        body.Color = COLORS[((value % COLORS.Length) + COLORS.Length) % COLORS.Length];
    }

    /// <summary>A round friend with a number on its tummy; drop one on another to see whether they make the target.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Draggable.Make("NumberFriend", 170, 170, 0.35f);
        var friend = v.AddComponent<TalKamrat>();
        friend.body = Ui.FillPicture(v, "Body", PICTURE);
        // The tummy stays pale whatever colour the friend wears, so the number reads well.
        var tummy = Ui.Node("Tummy", 72, 72);
        v.AddChild(tummy);
        tummy.AnchoredPosition = new System.Numerics.Vector2(0, -18);
        var tummyImage = tummy.AddComponent<Image>();
        tummyImage.Color = new SKColor(0xFF, 0xFA, 0xF0);
        tummyImage.CornerRadius = 36;
        tummyImage.RaycastTarget = false;
        friend.label = Ui.FillLabel(v, "Label", 64, Palette.Ink, GameDefs.FONT_1);
        friend.label.View.AnchoredPosition = new System.Numerics.Vector2(0, -18);
        v.AddComponent<MatchPlaceHolder>();
        return v;
    }
}
