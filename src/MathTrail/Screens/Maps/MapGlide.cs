namespace MathTrail.Screens.Maps;

using System.Collections;
using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>The maps' one motion: from a point to another, easing in and out, on the engine clock.</summary>
public static class MapGlide
{
    public static IEnumerator Glide(Action<Vector2> apply, Vector2 from, Vector2 to, float delay, float time)
    {
        apply(from);
        yield return new WaitForSeconds(delay);
        for (float t = 0; t < time; t += EngineClock.DeltaTime)
        {
            apply(Vector2.Lerp(from, to, SmoothStep(t / time)));
            yield return null;
        }
        apply(to);
    }

    public static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
