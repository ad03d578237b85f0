namespace MathTrail.Screens.Gallery;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>On a canvas taller than 2048 the two bottom cards take the extra height.</summary>
internal sealed class GalleryFit : Component
{
    private float _applied;

    protected override void Update()
    {
        float extra = MathF.Max(0, View.RectSize.Y - 2048);
        float delta = extra - _applied;
        if (MathF.Abs(delta) < 0.5f) return;
        _applied = extra;
        if (View.Find("Card Scrolling list") is { } list)
        {
            Grow(list, delta);
            if (list.Find("List Viewport") is { } port) Grow(port, delta);
        }
        if (View.Find("Card Palette") is { } palette)
        {
            // Fills the room under the left column when there is enough of it.
            float height = extra - 32;
            palette.Active = height >= 420;
            if (palette.Active) Grow(palette, height - palette.Size.Y);
        }
    }

    private static void Grow(View card, float delta)
    {
        card.Size += new Vector2(0, delta);
        foreach (var part in new[] { "Shadow", "Body" })
            if (card.Find(part) is { } v && v.Parent == card) v.Size += new Vector2(0, delta);
        if (card.Find("Body")?.Find("Content") is { } content) content.Size += new Vector2(0, delta);
    }
}
