namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Resources;

/// <summary>
/// Shows a sheet sprite at its own size with its own pivot, so that parts drawn on one sheet line up.
/// </summary>
public class SpriteSheetImage : Component
{
    protected override void Start()
    {
        var image = View.GetComponent<Image>();
        if (image?.SpriteAsset is Sprite sprite) Fit(sprite);
    }

    public void SetSprite(Sprite? sprite)
    {
        var image = View.GetComponent<Image>();
        image?.SetSprite(sprite);
        if (sprite == null)
        {
            View.Active = false;
            return;
        }
        Fit(sprite);
    }

    void Fit(Sprite sprite)
    {
        View.Size = new System.Numerics.Vector2(sprite.Width, sprite.Height);
        View.Pivot = sprite.NormalizedPivot;
    }
}
