namespace MathTrail.Speech;

using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// A shown maths text ("7 + ? = 12", "\frac{3}{4}", "−3 &lt; ?") in the words of the language, so
/// that the voice never reads out a sign: minus signs, fractions, decimals, clock times and
/// comparison signs become words. Whole numbers stay digits: the voice of each language reads
/// them in its own words.
/// </summary>
public static partial class SpokenMath
{
    public const string MINUS_SIGN = "\u2212";

    /// <summary>The words of a maths text, with the words of the language from <paramref name="word"/> (by key).</summary>
    public static string Say(string text, Func<string, string> word)
    {
        string plain = Tags().Replace(text, "");
        var pieces = new List<string>();
        int at = 0;
        // A clock time is one piece of its own, read before the signs around it.
        foreach (Match m in Times().Matches(plain))
        {
            Read(plain[at..m.Index], word, pieces);
            pieces.Add(Fill(word(m.Groups[2].Value == "00" ? "_SAY_TIME_HOUR" : "_SAY_TIME"), Trim(m.Groups[1].Value), Trim(m.Groups[2].Value)));
            at = m.Index + m.Length;
        }
        Read(plain[at..], word, pieces);
        return Join(pieces);
    }

    /// <summary>The words of the current language.</summary>
    public static string Say(string text) => Say(text, SpeechTexts.Word);

    /// <summary>True for a text that is a sentence rather than a sum: it has a word of two letters or more.</summary>
    public static bool IsSentence(string text) => Word().IsMatch(Tags().Replace(TexCommand().Replace(text, ""), ""));

    private static string? SignCommand(string command) => command switch
    {
        "cdot" or "times" => "_SAY_TIMES",
        "div" => "_SAY_DIVIDED",
        "lt" => "_SAY_LESS",
        "gt" => "_SAY_GREATER",
        "le" or "leq" => "_SAY_LESS_EQUAL",
        "ge" or "geq" => "_SAY_GREATER_EQUAL",
        "ne" or "neq" => "_SAY_NOT_EQUAL",
        _ => null,
    };

    private static string Trim(string digits) => digits.TrimStart('0') is { Length: > 0 } t ? t : "0";

    private static string Fill(string format, params string[] parts) =>
        string.Format(CultureInfo.InvariantCulture, format, parts);

    private static string Join(List<string> pieces)
    {
        var sb = new StringBuilder();
        foreach (string p in pieces)
        {
            if (p.Length == 0) continue;
            bool glue = p is "," or "、" or "?" or "？" or "." or "!";
            if (sb.Length > 0 && !glue) sb.Append(' ');
            sb.Append(p);
        }
        return sb.ToString();
    }

    private static void Read(string s, Func<string, string> word, List<string> pieces)
    {
        int i = 0;
        bool negativeNext = false;
        while (i < s.Length)
        {
            char c = s[i];
            if (char.IsWhiteSpace(c) || c == '{' || c == '}') { i++; continue; }
            if (c == '\\')
            {
                int j = i + 1;
                while (j < s.Length && char.IsLetter(s[j])) j++;
                string command = s[(i + 1)..j];
                i = j;
                switch (command)
                {
                    case "frac":
                        string top = Group(s, ref i, word), bottom = Group(s, ref i, word);
                        pieces.Add(Fill(word("_SAY_FRACTION"), top, bottom));
                        break;
                    case "sqrt":
                        pieces.Add(Fill(word("_SAY_SQRT"), Group(s, ref i, word)));
                        break;
                    default:
                        // \left, \right, spacing and the like say nothing.
                        if (SignCommand(command) is { } key) pieces.Add(word(key));
                        break;
                }
                continue;
            }
            if (char.IsDigit(c))
            {
                int j = i;
                while (j < s.Length && char.IsDigit(s[j])) j++;
                string number = s[i..j];
                if (j + 1 < s.Length && (s[j] == '.' || s[j] == ',') && char.IsDigit(s[j + 1]))
                {
                    int k = j + 1;
                    while (k < s.Length && char.IsDigit(s[k])) k++;
                    // The digits after the point one by one: "2.25" is "two point two five".
                    number = Fill(word("_SAY_DECIMAL"), number, string.Join(' ', s[(j + 1)..k].ToCharArray()));
                    j = k;
                }
                if (negativeNext) number = Fill(word("_SAY_NEGATIVE"), number);
                negativeNext = false;
                pieces.Add(number);
                i = j;
                continue;
            }
            if (c == '-' || c == '\u2212')
            {
                // A minus sign with nothing to take away from is the sign of the number after it.
                int next = i + 1;
                while (next < s.Length && char.IsWhiteSpace(s[next])) next++;
                bool numberFollows = next < s.Length && char.IsDigit(s[next]);
                if (numberFollows && (pieces.Count == 0 || IsOperatorWord(pieces[^1], word))) negativeNext = true;
                else pieces.Add(word("_SAY_MINUS"));
                i++;
                continue;
            }
            if (c == '^')
            {
                i++;
                string exponent = i < s.Length && s[i] == '{' ? Group(s, ref i, word) : Single(s, ref i, word);
                string baseWords = pieces.Count > 0 ? pieces[^1] : "";
                if (pieces.Count > 0) pieces.RemoveAt(pieces.Count - 1);
                pieces.Add(Fill(word("_SAY_POWER"), baseWords, exponent));
                continue;
            }
            if (char.IsLetter(c))
            {
                int j = i;
                while (j < s.Length && (char.IsLetter(s[j]) || s[j] == '\'')) j++;
                pieces.Add(s[i..j]);
                i = j;
                continue;
            }
            string? w = c switch
            {
                '+' => word("_SAY_PLUS"),
                '×' or '*' or '·' or '⋅' => word("_SAY_TIMES"),
                '÷' or ':' or '/' => word("_SAY_DIVIDED"),
                '=' => word("_SAY_EQUALS"),
                '<' => word("_SAY_LESS"),
                '>' => word("_SAY_GREATER"),
                '≤' => word("_SAY_LESS_EQUAL"),
                '≥' => word("_SAY_GREATER_EQUAL"),
                '≠' => word("_SAY_NOT_EQUAL"),
                '?' or '？' => word("_SAY_WHAT"),
                '(' => word("_SAY_OPEN"),
                ')' => word("_SAY_CLOSE"),
                ',' => ",",
                '、' => "、",
                _ => null, // anything else is not spoken
            };
            if (w != null) pieces.Add(w);
            i++;
        }
    }

    // After one of these a minus sign belongs to the number.
    private static bool IsOperatorWord(string piece, Func<string, string> word) =>
        piece is "," or "、" || piece == word("_SAY_PLUS") || piece == word("_SAY_MINUS") || piece == word("_SAY_TIMES")
        || piece == word("_SAY_DIVIDED") || piece == word("_SAY_EQUALS") || piece == word("_SAY_LESS")
        || piece == word("_SAY_GREATER") || piece == word("_SAY_OPEN") || piece == word("_SAY_LESS_EQUAL")
        || piece == word("_SAY_GREATER_EQUAL") || piece == word("_SAY_NOT_EQUAL");

    // A braced group {...} at i, read on its own.
    private static string Group(string s, ref int i, Func<string, string> word)
    {
        while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
        if (i >= s.Length || s[i] != '{') return Single(s, ref i, word);
        int depth = 0, start = i + 1;
        for (; i < s.Length; i++)
        {
            if (s[i] == '{') depth++;
            else if (s[i] == '}' && --depth == 0) break;
        }
        string inner = s[start..Math.Min(i, s.Length)];
        i = Math.Min(i + 1, s.Length);
        var pieces = new List<string>();
        Read(inner, word, pieces);
        return Join(pieces);
    }

    // One token (a number or a letter) at i.
    private static string Single(string s, ref int i, Func<string, string> word)
    {
        int start = i;
        if (i < s.Length && char.IsDigit(s[i])) while (i < s.Length && char.IsDigit(s[i])) i++;
        else if (i < s.Length) i++;
        var pieces = new List<string>();
        Read(s[start..i], word, pieces);
        return Join(pieces);
    }

    [GeneratedRegex("</?(?:color|size|b|i)(?:=[^>]*)?>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"(?<![\d.,])(\d{1,2}):(\d{2})(?![\d.,])")]
    private static partial Regex Times();

    [GeneratedRegex(@"\\[a-zA-Z]+")]
    private static partial Regex TexCommand();

    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Word();
}
