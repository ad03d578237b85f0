namespace MathTrail.Characters;

using MathTrail.Data;
using MathTrail.Ui;

/// <summary>
/// Which sprites draw a character at a level: the background key and the parts from bottom to top,
/// with the moods that follow the level.
/// </summary>
public static class CharacterLayers
{
    public const string MALE_SHEET = "Img/Levels/Characters/characters_male";
    public const string FEMALE_SHEET = "Img/Levels/Characters/characters_female";
    public const int LEVEL_COUNT = 12;

    public static string BackgroundKey(int level) => $"Img/Levels/Backgrounds/background_level_{level}@0.5x";

    public static string Sheet(CharacterData c) => c.Male ? MALE_SHEET : FEMALE_SHEET;

    /// <summary>Puts both character sheets into the sprite cache for the rest of the run (once).</summary>
    public static void LoadSheets()
    {
        SpriteManager.LoadSpriteSheet(MALE_SHEET);
        SpriteManager.LoadSpriteSheet(FEMALE_SHEET);
    }

    /// <summary>
    /// The look of a character button index. An index the characters file does not have (a save from
    /// other content) draws the first look rather than failing.
    /// </summary>
    public static CharacterData Character(int characterType)
    {
        var all = DataManager.Characters;
        return all[characterType >= 0 && characterType < all.Count ? characterType : 0];
    }

    public static string EyeBrowsType(int level) => level is 6 or 7 or 8 or 10 or 11 ? "angry" : "neutral";

    public static string MouthType(int level) => level is 7 or 10 or 11 ? "serious" : "happy";

    /// <summary>The parts in draw order (body, hair, eyebrows, eyes, nose, mouth, clothing).</summary>
    public static IReadOnlyList<CharacterLayer> Parts(CharacterData c, int level)
    {
        var s = c.Male ? "male" : "female";
        return new CharacterLayer[]
        {
            new("body", $"{s}_body_{c.Body}", c.SkinColor),
            new("hair", $"hair_{s}_{c.Hair}", c.HairColor),
            new("eyeBrows", $"eyebrows_{s}_{c.EyeBrows}_{EyeBrowsType(level)}", c.EyebrowsColor),
            new("eyes", $"eyes_{s}_{c.Eyes}", null),
            new("nose", $"nose_{s}_{c.Nose}", c.SkinColor),
            new("mouth", $"mouth_{s}_{c.Mouth}_{MouthType(level)}", null),
            new("clothing", $"clothing_{s}_level_{level}", null),
        };
    }
}
