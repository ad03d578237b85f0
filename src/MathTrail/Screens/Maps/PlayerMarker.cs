using System.Collections;
using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>The player's character standing on the stage map at the stage the player is at.</summary>
public class PlayerMarker : Component
{
    public View playerCharacter = null!;

    /// <summary>Where the marker stands for a stage button at <paramref name="buttonPosition"/> (y down): just above it.</summary>
    public static Vector2 PlaceFor(Vector2 buttonPosition) => buttonPosition - new Vector2(0, 160);

    /// <summary>The marker's place in the world view, from its top left, y down.</summary>
    public Vector2 Place
    {
        get => new(View.AnchoredPosition.X, -View.AnchoredPosition.Y);
        set => View.AnchoredPosition = new Vector2(value.X, -value.Y);
    }

    public void PresentAnimated(float delay)
    {
        View.LocalScale = Vector2.Zero;
        Tween.Scale(View, 1.2f, 0.4f, Ease.EaseOutQuad, BounceBack).SetDelay(delay);
    }

    void BounceBack() => Tween.Scale(View, 1f, 0.2f, Ease.EaseInQuad);

    public IEnumerator MoveTo(Vector2 from, Vector2 to, float delay, float time) =>
        MapGlide.Glide(p => Place = p, from, to, delay, time);
}
