namespace MathTrail.Ui;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using SkiaSharp;

/// <summary>
/// The frame the home screens share (title, start, player list, creation): the meadow under the sky,
/// laid out on the reference 1536 x 2048 and kept whole on any display, a big outlined title and the
/// round back button.
/// </summary>
public static class HomeTemplates
{
    public const string BACKDROP = "Img/Worlds/Maps/world_map_2";
    public static readonly SKColor Sky = new(0x9F, 0xD8, 0xF2);
    public static readonly SKColor TitleColor = new(0xFF, 0xF1, 0xC4);

    /// <summary>A screen root with its backdrop; the returned area is where everything is placed.</summary>
    public static (View root, View area) Screen(string name, string backdrop = BACKDROP)
    {
        var root = new View(name);
        root.AddComponent<Image>().Color = Sky;
        var area = Ui.ReferenceArea(root, name + "Area");
        var picture = area.AddChild(new View("Backdrop"));
        picture.Stretch();
        var image = picture.AddComponent<Image>();
        image.Sprite = backdrop;
        image.RaycastTarget = false;
        return (root, area);
    }

    /// <summary>The screen's title across the top, in white-cream with the dark edge.</summary>
    public static Text Title(View area, string name, float y, float size = 110)
    {
        var t = Ui.Label(area, name, 220, y, GameHost.ReferenceWidth - 440, size * 1.5f, GameDefs.FONT_1, size, TitleColor);
        Ui.Outlined(t, Palette.Ink, 0.1f);
        return t;
    }

    /// <summary>A round back button at the top left that goes back one screen, on a tap or the back key.</summary>
    public static Button BackRoundButton(View parent)
    {
        var b = Ui.RoundButton(parent, "BackButton", 50, 50, "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_back@2x@2x", 170);
        b.View.AddComponent<BackButton>();
        return b;
    }

    /// <summary>The back button where the menu screens have theirs, at the bottom left.</summary>
    public static Button BackRoundButtonBottomLeft(View parent)
    {
        var b = Ui.RoundButton(parent, "BackButton", 40, 1858, "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_back@2x@2x");
        b.View.AddComponent<BackButton>();
        return b;
    }

    /// <summary>The looks a child can pick, as round portraits in a row across the screen, every other one a little lower.</summary>
    public static void AvatarRow(View area, float y, float size, float gap, float drop)
    {
        var characters = DataManager.Characters;
        float width = characters.Count * (size + gap) - gap;
        for (int i = 0; i < characters.Count; i++)
            Ui.PlacedPicture(area, "Avatar" + characters[i].Id, "Img/avatars/avatars/avatar_" + characters[i].Id,
                (GameHost.ReferenceWidth - width) / 2 + i * (size + gap), y + (i % 2) * drop, size, size);
    }

}
