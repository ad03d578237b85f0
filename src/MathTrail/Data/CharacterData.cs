using SkiaSharp;

namespace MathTrail;

/// <summary>One character look offered when a player is created.</summary>
public class CharacterData
{
    public int Id;
    public bool Male;
    public int Body;
    public SKColor SkinColor;
    public int Hair;
    public SKColor HairColor;
    public int EyeBrows;
    public SKColor EyebrowsColor;
    public int Eyes;
    public int Nose;
    public int Mouth;
}

/// <summary>Declared for completeness; nothing creates or reads it.</summary>
public class CharacterLevelData
{
    public int Number { get; set; }
    public string Name { get; set; } = "";
    public int Background { get; set; }
    public int Clothing { get; set; }
    public int Hat { get; set; }
    public int EyebrowsVariation { get; set; }
    public int MouthVariation { get; set; }
    public int ShowEars { get; set; }
}

/// <summary>Declared for completeness; nothing creates or reads it.</summary>
public class PurchaseItemData
{
    public int itemId { get; set; }
    public string singularName { get; set; } = "";
    public string pluralName { get; set; } = "";
    public float priceMin { get; set; }
    public float priceMax { get; set; }
    public string img { get; set; } = "";
}
