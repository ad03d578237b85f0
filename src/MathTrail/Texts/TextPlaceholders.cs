namespace MathTrail.Texts;

using System.Globalization;

/// <summary>
/// The placeholders of a text ("{0}", "{1:0.0}") as the number formatter reads them: an edited
/// language file with a stray brace or a number the English text never fills would throw in the
/// middle of a round, so such a text is found when the file is read.
/// </summary>
internal static class TextPlaceholders
{
    /// <summary>The largest placeholder number in <paramref name="text"/>, −1 for none; none at all
    /// when the braces are not placeholders a formatter can read.</summary>
    public static int? MaxIndex(string text)
    {
        int max = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '}')
            {
                if (i + 1 < text.Length && text[i + 1] == '}') { i++; continue; }
                return null;
            }
            if (c != '{') continue;
            if (i + 1 < text.Length && text[i + 1] == '{') { i++; continue; }
            int close = text.IndexOf('}', i + 1);
            if (close < 0) return null;
            var inner = text.AsSpan(i + 1, close - i - 1);
            int end = inner.IndexOfAny(',', ':');
            var number = end < 0 ? inner : inner[..end];
            if (number.Length == 0 || number.Length > 3
                || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                || inner.IndexOf('{') >= 0)
                return null;
            max = Math.Max(max, n);
            i = close;
        }
        return max;
    }

    /// <summary>Why a translation cannot stand in for the English text; none when it can.</summary>
    public static string? Problem(string translated, string english)
    {
        var max = MaxIndex(translated);
        if (max == null) return "a brace that is no placeholder";
        var englishMax = MaxIndex(english) ?? -1;
        if (max > englishMax) return $"the placeholder {{{max}}}, which the text is never given";
        return null;
    }
}
