namespace MathTrail.Platform.Graphics;

using System.Runtime.InteropServices;

/// <summary>
/// Where a line of Japanese or Chinese may break, from the system's ICU: Japanese at its phrases
/// (the "lw=phrase" line breaker), Chinese at its words (the dictionary word breaker). Bound by
/// hand through function pointers, so the native build needs no wrapper and no reflection; where
/// no ICU can be found, <see cref="Boundaries"/> returns null and the caller breaks by character.
/// </summary>
internal static unsafe class IcuBreaks
{
    private const int UBRK_WORD = 1, UBRK_LINE = 2, UBRK_DONE = -1;

    private static readonly object Gate = new();
    private static bool _tried;
    private static delegate* unmanaged<int, byte*, char*, int, int*, IntPtr> _open;
    private static delegate* unmanaged<IntPtr, int> _next;
    private static delegate* unmanaged<IntPtr, void> _close;

    /// <summary>True once an ICU with the break iterator has been found.</summary>
    public static bool Available
    {
        get { lock (Gate) return Load(); }
    }

    /// <summary>
    /// The UTF-16 offsets (after 0, up to and with the text's length) where <paramref name="text"/>
    /// may break: for "ja" at phrases, otherwise (Chinese) at words. Null without ICU.
    /// </summary>
    public static HashSet<int>? Boundaries(string text, bool japanese)
    {
        lock (Gate)
        {
            if (!Load() || text.Length == 0) return null;
            var result = new HashSet<int>();
            byte* locale = stackalloc byte[16];
            var name = japanese ? "ja@lw=phrase"u8 : "zh"u8;
            name.CopyTo(new Span<byte>(locale, 15));
            locale[name.Length] = 0;
            int error = 0;
            fixed (char* chars = text)
            {
                IntPtr it = _open(japanese ? UBRK_LINE : UBRK_WORD, locale, chars, text.Length, &error);
                if (it == IntPtr.Zero || error > 0) return null; // a warning (below zero) is fine
                try
                {
                    for (int at = _next(it); at != UBRK_DONE; at = _next(it)) result.Add(at);
                }
                finally { _close(it); }
            }
            return result;
        }
    }

    private static bool Load()
    {
        if (_tried) return _open != null;
        _tried = true;
        foreach (var (library, suffix) in Candidates())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "ubrk_open" + suffix, out var open)
                || !NativeLibrary.TryGetExport(handle, "ubrk_next" + suffix, out var next)
                || !NativeLibrary.TryGetExport(handle, "ubrk_close" + suffix, out var close))
                continue;
            _open = (delegate* unmanaged<int, byte*, char*, int, int*, IntPtr>)open;
            _next = (delegate* unmanaged<IntPtr, int>)next;
            _close = (delegate* unmanaged<IntPtr, void>)close;
            return true;
        }
        return false;
    }

    // Linux names the library and its functions by the ICU version; Windows 10 and macOS carry an
    // ICU of the system with plain names.
    private static IEnumerable<(string, string)> Candidates()
    {
        if (OperatingSystem.IsWindows()) { yield return ("icu.dll", ""); yield return ("icuuc.dll", ""); yield break; }
        if (OperatingSystem.IsMacOS()) { yield return ("/usr/lib/libicucore.dylib", ""); yield break; }
        for (int v = 90; v >= 60; v--)
        {
            string s = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return ("libicuuc.so." + s, "_" + s);
        }
    }
}
