using System.Globalization;

namespace MathTrail;

/// <summary>Redraw loops of the generators, bounded so that a request that cannot be met ends the generation.</summary>
internal static class Redraw
{
    /// <summary>Draws again while <paramref name="rejected"/> holds; gives up with the random-generation error.</summary>
    public static T Until<T>(Func<T> draw, Func<T, bool> rejected, string what)
    {
        for (int attempt = 0; attempt < Rnd.MAX_ATTEMPTS; attempt++)
        {
            var value = draw();
            if (!rejected(value)) return value;
        }
        throw new RandomGenerationException(string.Format(CultureInfo.InvariantCulture,
            "Random generation failed. No draw of {0} met its conditions in {1} attempts.", what, Rnd.MAX_ATTEMPTS));
    }
}
