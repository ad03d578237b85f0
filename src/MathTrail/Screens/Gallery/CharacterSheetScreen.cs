namespace MathTrail.Screens.Gallery;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// Development screen: characters of the characters file (columns) at levels (rows), each composed
/// from its background and tinted parts as the game stacks them, under a row of their avatars.
/// All of them unless narrowed.
/// </summary>
public static class CharacterSheetScreen
{
    public const string SCREEN = "CharacterSheet";
    public const float GAP = 12;
    public const string AVATARS_SHEET = "Img/avatars/avatars";

    /// <summary>Character ids to show, or null for all.</summary>
    public static IReadOnlyList<int>? CharacterIds { get; set; }
    public static int FirstLevel { get; set; } = 1;
    public static int LastLevel { get; set; } = CharacterLayers.LEVEL_COUNT;

    private static List<CharacterData> Shown =>
        DataManager.Characters.Where(c => CharacterIds == null || CharacterIds.Contains(c.Id)).ToList();

    /// <summary>Cells fill the canvas width.</summary>
    public static float Cell => (GameHost.ReferenceWidth - GAP) / Math.Max(1, Shown.Count) - GAP;

    /// <summary>Canvas height that holds all the rows.</summary>
    public static float Height => GAP + (Math.Max(1, LastLevel - FirstLevel + 1) + 1) * (Cell + GAP);

    [Screen(SCREEN)]
    public static View Build()
    {
        var root = new View(SCREEN);
        root.AddComponent<Image>().Color = GalleryScreen.Cream;
        var shown = Shown;
        float cell = Cell;
        for (int i = 0; i < shown.Count; i++)
        {
            var avatar = Ui.Place(root.AddChild(new View($"Avatar {shown[i].Id}")), GAP + i * (cell + GAP), GAP, cell, cell);
            Layer(avatar, "avatar", $"{AVATARS_SHEET}/avatar_{shown[i].Id}", null);
        }
        for (int level = FirstLevel; level <= LastLevel; level++)
            for (int i = 0; i < shown.Count; i++)
            {
                var c = shown[i];
                var view = Ui.Place(root.AddChild(new View($"Character {c.Id} level {level}")), GAP + i * (cell + GAP), GAP + (level - FirstLevel + 1) * (cell + GAP), cell, cell);
                Layer(view, "background", CharacterLayers.BackgroundKey(level), null);
                foreach (var part in CharacterLayers.Parts(c, level))
                    Layer(view, part.Layer, CharacterLayers.Sheet(c) + "/" + part.SpriteName, part.Tint);
            }
        return root;
    }

    private static void Layer(View cell, string name, string key, SKColor? tint)
    {
        var v = cell.AddChild(new View(name));
        v.Stretch();
        var img = v.AddComponent<Image>();
        img.Sprite = key;
        img.Color = tint ?? SKColors.White;
        img.RaycastTarget = false;
    }
}
