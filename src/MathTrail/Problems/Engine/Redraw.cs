namespace MathTrail.Problems.Engine;

/// <summary>Draws again until a draw is accepted; gives up with the random-generation error rather than hang on a request that cannot be met.</summary>
public static class Redraw
{
    public static T Until<T>(Func<T> draw, Func<T, bool> accepted, string failure)
    {
        for (int attempt = 0; attempt < Rnd.MAX_ATTEMPTS; attempt++)
        {
            var value = draw();
            if (accepted(value)) return value;
        }
        throw new RandomGenerationException("Random generation failed. " + failure);
    }
}
