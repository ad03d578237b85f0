namespace MathTrail.Platform.Graphics;

using System.Collections.Concurrent;
using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;
using SkiaSharp;

/// <summary>
/// The four font keys. A key resolves to content/Fonts/&lt;name&gt;.ttf when present, else to the
/// system's Open Sans of that weight (fontconfig), else the default sans face. Characters the face
/// lacks fall back per character to a system face that has them (CJK).
/// </summary>
public static class Fonts
{
    public const string EXTRA_BOLD = "Fonts/OpenSans-ExtraBold";
    public const string BOLD = "Fonts/OpenSans-Bold";
    public const string SEMI_BOLD = "Fonts/OpenSans-SemiBold";
    public const string REGULAR = "Fonts/OpenSans-Regular";

    private const string Family = "Open Sans";
    private static readonly ConcurrentDictionary<(string, int, bool), Face> Faces = new();
    private static readonly ConcurrentDictionary<(int, int, bool, string), SKTypeface?> FallbackCache = new();
    private static readonly ConcurrentDictionary<(string, int, int), SKTypeface> Canonical = new();
    private static int _hinted;

    /// <summary>
    /// Language tags that steer the fallback face for Han characters ("ja", "zh-CN"). When unset,
    /// a text with kana is taken as Japanese and other Han text as Simplified Chinese.
    /// </summary>
    public static string[]? FallbackLanguages { get; set; }

    private static readonly string[] Japanese = { "ja" };
    private static readonly string[] Chinese = { "zh-CN" };

    /// <summary>The language hint for the fallback of this text.</summary>
    internal static string[]? HintFor(string text)
    {
        if (FallbackLanguages != null) return FallbackLanguages;
        bool han = false;
        foreach (var ch in text)
        {
            if (ch >= 0x3040 && ch <= 0x30FF) return Japanese;
            if (ch >= 0x4E00 && ch <= 0x9FFF) han = true;
        }
        return han ? Chinese : null;
    }

    internal sealed class Face
    {
        public required SKTypeface Typeface;
        public required int Weight;
        /// <summary>The face is not as heavy as asked (bold of the heaviest weight): embolden.</summary>
        public bool FakeBold;
        /// <summary>No italic face was found: slant.</summary>
        public bool FakeItalic;
    }

    public static int WeightOf(string fontKey) => fontKey switch
    {
        EXTRA_BOLD => 800,
        BOLD => 700,
        SEMI_BOLD => 600,
        REGULAR => 400,
        _ => fontKey.Contains("ExtraBold", StringComparison.OrdinalIgnoreCase) ? 800
            : fontKey.Contains("SemiBold", StringComparison.OrdinalIgnoreCase) ? 600
            : fontKey.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 700 : 400,
    };

    /// <summary>The typeface of a key; a bold request takes the next heavier weight.</summary>
    public static SKTypeface Resolve(string fontKey, bool bold = false, bool italic = false) => GetFace(fontKey, bold, italic).Typeface;

    internal static Face GetFace(string fontKey, bool bold, bool italic)
    {
        int weight = WeightOf(fontKey);
        int target = bold ? (weight >= 700 ? 800 : 700) : weight;
        bool fakeBold = bold && weight >= 800;
        return Faces.GetOrAdd((fontKey, target, italic), k => Load(k.Item1, k.Item2, k.Item3, fakeBold));
    }

    private static Face Load(string fontKey, int weight, bool italic, bool fakeBold)
    {
        if (!italic && weight == WeightOf(fontKey))
        {
            var file = Resources.PathFor(fontKey, ".ttf", ".otf");
            if (file != null && SKTypeface.FromFile(file) is { } fromFile)
                return new Face { Typeface = fromFile, Weight = weight, FakeBold = fakeBold };
        }
        var slant = italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
        var tf = SKTypeface.FromFamilyName(Family, (SKFontStyleWeight)weight, SKFontStyleWidth.Normal, slant);
        if (tf == null || !string.Equals(tf.FamilyName, Family, StringComparison.OrdinalIgnoreCase))
        {
            if (Interlocked.Exchange(ref _hinted, 1) == 0)
                Log.Warn("Open Sans not found; texts use the default face (Debian: apt-get install fonts-open-sans).");
            tf = SKTypeface.FromFamilyName(null, (SKFontStyleWeight)weight, SKFontStyleWidth.Normal, slant) ?? SKTypeface.Default;
        }
        return new Face
        {
            Typeface = tf,
            Weight = weight,
            FakeBold = fakeBold,
            FakeItalic = italic && tf.FontSlant == SKFontStyleSlant.Upright,
        };
    }

    /// <summary>A face that has the character, for one the primary face lacks; null when none has it.</summary>
    internal static SKTypeface? FallbackFor(int codepoint, int weight, bool italic, string[]? langs)
    {
        var langKey = langs == null ? "" : string.Join(",", langs);
        return FallbackCache.GetOrAdd((codepoint, weight, italic, langKey), k =>
        {
            var tf = SKFontManager.Default.MatchCharacter(Family, (SKFontStyleWeight)k.Item2, SKFontStyleWidth.Normal,
                k.Item3 ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright, langs, k.Item1);
            if (tf == null) return null;
            // One instance per face, so that runs of one face stay together.
            return Canonical.GetOrAdd((tf.FamilyName, tf.FontWeight, (int)tf.FontSlant), _ => tf);
        });
    }
}
