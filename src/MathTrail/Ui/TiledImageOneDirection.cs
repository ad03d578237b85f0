namespace MathTrail.Ui;

using MathTrail.Platform.Core;

/// <summary>A strip of tiles side by side that fills the display's width.</summary>
public class TiledImageOneDirection : Component
{
    public string? tileTemplate;
    public View? container;
    public List<View> images = new();

    // A tile without width could never fill the strip.
    const int MAX_TILES = 512;

    protected override void Start()
    {
        images = new List<View>();
        float width = Screens.Canvas?.RectSize.X ?? 0f;
        if (width <= 0 || tileTemplate == null) return;
        var parent = container ?? View;
        float sum = 0f;
        while (sum < width && images.Count < MAX_TILES)
        {
            var tile = ViewUtils.ViewFromTemplatePath(tileTemplate);
            if (tile == null) return;
            sum += tile.Size.X * tile.LocalScale.X;
            tile.AnchoredPosition = new(sum, tile.AnchoredPosition.Y);
            tile.SetParent(parent);
            images.Add(tile);
        }
    }
}
