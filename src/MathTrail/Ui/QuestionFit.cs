namespace MathTrail.Ui;

using MathTrail.Platform.Core;

/// <summary>
/// A question picture of its own size shrinks to fit the question area, which is smaller when the
/// title takes two lines or the answers take two rows; it grows no further than <see cref="maxScale"/>.
/// </summary>
public class QuestionFit : Component
{
    /// <summary>A picture of small parts (bricks) may grow to fill room left free.</summary>
    public float maxScale = 1f;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    public void Fit()
    {
        var parent = View.Parent;
        if (parent == null) return;
        var room = parent.RectSize;
        var size = View.Size;
        if (room.X <= 0 || room.Y <= 0 || size.X <= 0 || size.Y <= 0) return;
        float k = MathF.Min(maxScale, MathF.Min(room.X / size.X, room.Y / size.Y));
        View.LocalScale = new System.Numerics.Vector2(k, k);
    }
}
