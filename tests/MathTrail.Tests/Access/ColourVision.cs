namespace MathTrail.Tests.Access;

using SkiaSharp;

/// <summary>
/// How a picture looks to a child with red-green colour blindness (the published full-strength
/// simulation matrices), to check that what tells two things apart survives without the colour.
/// </summary>
public static class ColourVision
{
    public enum Kind { Deuteranopia, Protanopia }

    public static float[] Matrix(Kind kind) => kind switch
    {
        Kind.Deuteranopia =>
        [
            0.367322f, 0.860646f, -0.227968f, 0, 0,
            0.280085f, 0.672501f, 0.047413f, 0, 0,
            -0.011820f, 0.042940f, 0.968881f, 0, 0,
            0, 0, 0, 1, 0,
        ],
        _ =>
        [
            0.152286f, 1.052583f, -0.204868f, 0, 0,
            0.114503f, 0.786281f, 0.099216f, 0, 0,
            -0.003882f, -0.048116f, 1.051998f, 0, 0,
            0, 0, 0, 1, 0,
        ],
    };

    /// <summary>A copy of the picture as seen with that kind of colour vision.</summary>
    public static SKBitmap Seen(SKBitmap picture, Kind kind)
    {
        var seen = new SKBitmap(picture.Info);
        using var canvas = new SKCanvas(seen);
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Matrix(kind)) };
        canvas.Clear(SKColors.Transparent);
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        canvas.Flush();
        return seen;
    }
}
