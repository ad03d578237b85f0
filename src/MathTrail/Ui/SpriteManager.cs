namespace MathTrail.Ui;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;

/// <summary>
/// Sprites of sheets by their own names: sheets loaded for a while (and flushed when the screen
/// that needs them is left) and sheets kept for good. Part of the run's state.
/// </summary>
public static class SpriteManager
{
    public static Dictionary<string, Sprite> Sprites => GameState.Current.sprites;
    public static Dictionary<string, List<string>> SpritesNamesBySheet => GameState.Current.spritesNamesBySheet;
    public static Dictionary<string, Sprite> PermanentlySprites => GameState.Current.permanentlySprites;
    public static List<string> PermanentSpriteSheets => GameState.Current.permanentSpriteSheets;

    public static void LoadSpriteSheet(string sheetName)
    {
        if (SpritesNamesBySheet.ContainsKey(sheetName)) return;
        var names = new List<string>();
        foreach (var sprite in SheetSprites(sheetName))
        {
            // Two sheets naming the same sprite is a content fault: the first one stays.
            if (!Sprites.TryAdd(sprite.Name, sprite))
            {
                Log.Warn($"Sprite \"{sprite.Name}\" of sheet \"{sheetName}\" is already loaded from another sheet.");
                continue;
            }
            names.Add(sprite.Name);
        }
        SpritesNamesBySheet[sheetName] = names;
    }

    public static void FlushSpriteSheet(string sheetName)
    {
        if (!SpritesNamesBySheet.TryGetValue(sheetName, out var names)) return;
        foreach (var name in names) Sprites.Remove(name);
        SpritesNamesBySheet.Remove(sheetName);
    }

    public static void LoadSpriteSheetPermanently(string sheetName)
    {
        if (PermanentSpriteSheets.Contains(sheetName)) return;
        foreach (var sprite in SheetSprites(sheetName)) PermanentlySprites[sprite.Name] = sprite;
        PermanentSpriteSheets.Add(sheetName);
    }

    public static void LoadSpritePermanently(string spriteName, string sheetName)
    {
        if (PermanentlySprites.ContainsKey(spriteName)) return;
        foreach (var sprite in SheetSprites(sheetName))
            if (sprite.Name == spriteName) PermanentlySprites[spriteName] = sprite;
    }

    public static Sprite? GetSprite(string name)
    {
        if (PermanentlySprites.TryGetValue(name, out var permanent)) return permanent;
        return Sprites.TryGetValue(name, out var sprite) ? sprite : null;
    }

    static IReadOnlyList<Sprite> SheetSprites(string sheetName)
        => Resources.LoadSpriteSheet(sheetName) ?? Array.Empty<Sprite>();
}
