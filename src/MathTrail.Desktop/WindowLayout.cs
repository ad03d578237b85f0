namespace MathTrail.Desktop;

/// <summary>Window sizes and the mapping from window points to frame pixels.</summary>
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

    /// <summary>The largest 3:4 rectangle centred in a frame of the given size, in whole pixels.</summary>
    public static (int X, int Y, int Width, int Height) Letterbox(int frameWidth, int frameHeight)
    {
        if (frameWidth <= 0 || frameHeight <= 0) return (0, 0, 0, 0);
        int w = frameWidth, h = (int)MathF.Round(frameWidth / Aspect);
        if (h > frameHeight)
        {
            h = frameHeight;
            w = (int)MathF.Round(frameHeight * Aspect);
        }
        return ((frameWidth - w) / 2, (frameHeight - h) / 2, w, h);
    }
}
