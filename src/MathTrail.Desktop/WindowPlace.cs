namespace MathTrail.Desktop;

using MathTrail.Platform.Core;

/// <summary>
/// Where the window was when the game last closed, kept in the preferences (never in the save
/// file), so that it opens there again. A place no monitor shows any more (a screen unplugged,
/// a smaller resolution) is forgotten, and the window opens centred as on a first start.
/// </summary>
public static class WindowPlace
{
    public const string X_PREF = "window_x", Y_PREF = "window_y", WIDTH_PREF = "window_width", HEIGHT_PREF = "window_height";

    /// <summary>How much of the window's title strip a monitor must show for the place to count.</summary>
    const int MIN_VISIBLE = 64;

    public readonly record struct Rect(int X, int Y, int Width, int Height);

    public static Rect? Stored()
    {
        if (!Prefs.HasKey(X_PREF) || !Prefs.HasKey(Y_PREF) || !Prefs.HasKey(WIDTH_PREF) || !Prefs.HasKey(HEIGHT_PREF)) return null;
        return new Rect(Prefs.GetInt(X_PREF), Prefs.GetInt(Y_PREF), Prefs.GetInt(WIDTH_PREF), Prefs.GetInt(HEIGHT_PREF));
    }

    public static void Store(Rect r)
    {
        if (r.Width < WindowLayout.MinWidth || r.Height < WindowLayout.MinHeight) return;
        if (Stored() == r) return;
        Prefs.SetInt(X_PREF, r.X);
        Prefs.SetInt(Y_PREF, r.Y);
        Prefs.SetInt(WIDTH_PREF, r.Width);
        Prefs.SetInt(HEIGHT_PREF, r.Height);
    }

    /// <summary>The stored place when one of the monitors shows enough of its top strip to grab it
    /// and it fits that monitor; else null.</summary>
    public static Rect? Usable(Rect? stored, IReadOnlyList<Rect> monitors)
    {
        if (stored is not { } r || r.Width < WindowLayout.MinWidth || r.Height < WindowLayout.MinHeight) return null;
        foreach (var m in monitors)
        {
            if (r.Width > m.Width || r.Height > m.Height) continue;
            int overlapX = Math.Min(r.X + r.Width, m.X + m.Width) - Math.Max(r.X, m.X);
            bool topOnScreen = r.Y >= m.Y && r.Y + MIN_VISIBLE <= m.Y + m.Height;
            if (overlapX >= MIN_VISIBLE && topOnScreen) return r;
        }
        return null;
    }
}
