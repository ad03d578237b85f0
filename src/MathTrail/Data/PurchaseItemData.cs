namespace MathTrail.Data;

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
