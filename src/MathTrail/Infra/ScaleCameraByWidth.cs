using MathTrail.Platform;

namespace MathTrail;

/// <summary>
/// Fits the camera to displays narrower than the 3:4 reference by widening the visible height.
/// </summary>
public class ScaleCameraByWidth : Component
{
    public static float referenceRatio = 0.75f;

    public static float ScaleFactor() => ScaleFactor(Display.Width, Display.Height);

    public static float ScaleFactor(float displayWidth, float displayHeight)
        => referenceRatio / (displayWidth / displayHeight);

    /// <summary>World units gained (or lost, when negative) above and below the reference layout.</summary>
    public static float ExtraTopAndBottomSpace() => ExtraTopAndBottomSpace(Display.Width, Display.Height);

    public static float ExtraTopAndBottomSpace(float displayWidth, float displayHeight)
        => (1f - ScaleFactor(displayWidth, displayHeight)) * 10.24f;

    protected override void Start()
    {
        Camera.Main.OrthographicSize *= ScaleFactor();
    }
}
