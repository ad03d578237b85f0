/*
 * Holds a name and plain numbers for one character level, without any logic; the name starts empty
 * and the numbers start at zero.
 */
namespace MathTrail.Data;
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
