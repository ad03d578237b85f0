namespace MathTrail.Data;

using SkiaSharp;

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
