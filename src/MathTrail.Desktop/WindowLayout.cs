namespace MathTrail.Desktop;

/// <summary>The window's sizes: portrait, fitted to the monitor. The game host letter-boxes inside it.</summary>
public static class WindowLayout
{
    public const float Aspect = 0.75f; // width / height of the portrait canvas
    public const int DefaultWidth = 768, DefaultHeight = 1024;
    public const int MinWidth = 360, MinHeight = 480;

    /// <summary>Portrait 3:4 at about 85 % of the monitor's height, never wider than the monitor.</summary>
    public static (int Width, int Height) InitialSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        float h = monitorHeight * 0.85f;
        float w = h * Aspect;
        if (w > monitorWidth * 0.95f)
        {
            w = monitorWidth * 0.95f;
            h = w / Aspect;
        }
        int width = Math.Max(MinWidth, (int)MathF.Round(w));
        int height = Math.Max(MinHeight, (int)MathF.Round(h));
        return (width, height);
    }
}
