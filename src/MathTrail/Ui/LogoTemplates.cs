namespace MathTrail.Ui;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;
using SkiaSharp;

/// <summary>
/// The game's logo per language: the drawn English sticker, and for the languages written in a script
/// of their own the game's name set in that script on a sticker of the same look. Other languages use
/// the English logo.
/// </summary>
public static class LogoTemplates
{
    public const string TEMPLATE_PREFIX = "Prefabs/Title/Localised Logos/Logo_";
    public const string IMAGE_PREFIX = "Img/Logos/logo_";
    public const string FALLBACK_LANGUAGE = "English";
    public const float WIDTH = 1348, HEIGHT = 460;

    /// <summary>The game's name in the languages whose script is not Latin.</summary>
    static readonly Dictionary<string, string> NamesInOwnScript = new()
    {
        ["Russian"] = "Тропа чисел",
        ["ChineseSimplified"] = "数学小径",
        ["Japanese"] = "さんすうのみち",
    };

    /// <summary>The game's name as the logo of <paramref name="language"/> writes it.</summary>
    public static string GameName(string language) =>
        NamesInOwnScript.TryGetValue(language, out var name) ? name : Localizer.localize("_APP_TITLE");

    public static void Register()
    {
        Templates.Register(TEMPLATE_PREFIX + FALLBACK_LANGUAGE, BuildEnglishLogo);
        foreach (var (language, name) in NamesInOwnScript)
            Templates.Register(TEMPLATE_PREFIX + language, () => BuildNameLogo(language, name));
    }

    /// <summary>The logo view of a language, or of English when the language has none.</summary>
    public static View LogoView(string language) =>
        ViewUtils.ViewFromTemplatePath(TEMPLATE_PREFIX + language)
        ?? ViewUtils.ViewFromTemplatePath(TEMPLATE_PREFIX + FALLBACK_LANGUAGE)!;

    static View BuildEnglishLogo()
    {
        var root = new View("Logo_English") { Size = new Vector2(WIDTH, HEIGHT) };
        var img = root.AddComponent<Image>();
        img.Sprite = IMAGE_PREFIX + FALLBACK_LANGUAGE;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return root;
    }

    // The sticker: a cream plate with the dark edge, the name in green with a thick edge, and the trail
    // of steps to a star under it, as in the drawn logo.
    static View BuildNameLogo(string language, string name)
    {
        var root = new View("Logo_" + language) { Size = new Vector2(WIDTH, HEIGHT) };
        var shadow = Ui.Place(root.AddChild(new View("Shadow")), 40, 40, WIDTH - 80, 320).AddComponent<Image>();
        shadow.Color = Palette.Ink.WithAlpha(0x38);
        shadow.CornerRadius = 120;
        var plate = Ui.Place(root.AddChild(new View("Plate")), 30, 20, WIDTH - 80, 320).AddComponent<Image>();
        plate.Color = new SKColor(0xFF, 0xF1, 0xC4);
        plate.CornerRadius = 120;
        plate.BorderWidth = 16;
        plate.BorderColor = Palette.Ink;
        plate.RaycastTarget = false;

        var text = Ui.Label(root, "Name", 90, 40, WIDTH - 200, 280, GameDefs.FONT_1, 200, new SKColor(0x6D, 0xC0, 0x4A));
        text.Value = name;
        text.RichText = false;
        Ui.Outlined(text, Palette.Ink, 0.09f);

        for (int i = 0; i < 9; i++)
        {
            var step = Ui.Place(root.AddChild(new View("Step")), 90 + i * 118, i % 2 == 0 ? 388 : 404, 40, 24).AddComponent<Image>();
            step.Color = new SKColor(0xF2, 0xD0, 0x8F);
            step.CornerRadius = 12;
            step.BorderWidth = 6;
            step.BorderColor = Palette.Ink;
        }
        var star = Ui.Place(root.AddChild(new View("Star")), 1204, 340, 120, 120).AddComponent<Image>();
        star.Sprite = SharedPictures.STAR_FULL;
        star.PreserveAspect = true;
        return root;
    }
}
