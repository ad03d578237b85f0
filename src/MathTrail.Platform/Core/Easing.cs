/*
 * Maps progress, clamped to 0..1, onto an easing curve that starts at 0 and ends at 1.
 */
namespace MathTrail.Platform.Core;

public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.EaseInQuad: return t * t;
            case Ease.EaseOutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.EaseInOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.EaseInCubic: return t * t * t;
            case Ease.EaseOutCubic: { var u = 1 - t; return 1 - u * u * u; }
            // Overshoots the end before settling: t = 0.5 gives about 1.09, so results can exceed
            // 1.
            case Ease.EaseOutBack:
                {
                    const float s = 1.70158f;
                    var u = t - 1;
                    return 1 + (s + 1) * u * u * u + s * u * u;
                }
            case Ease.EaseOutBounce: return Bounce(t);
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas joined where each reaches 1. For t = 0.5 the second applies: t becomes about
    /// -0.045, giving 0.766.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5 / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
