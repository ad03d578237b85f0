/*
 * Turns digits inside a text into words, and is the last step ProblemSentences applies to a
 * question and its choices. InWords finds each run of digits, parses it and hands it to Spell,
 * which checks the range and picks a speller by language name. A speller answers zero itself, cuts
 * the number into groups of three digits (four for Japanese and Chinese), words each group that is
 * not zero through a helper, and joins the results with its scale words. The tables are read-only
 * lookups indexed by digit or small number, and nothing is kept between calls.
 */
namespace MathTrail.Speech;

using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// Whole numbers in the words of each language (up to just under a thousand million, far more
/// than a round shows), so that a spoken sentence holds no digits: what the voice says is what
/// `--say` prints. Japanese is written in kana and Chinese in characters, as their voices read them.
/// </summary>
public static partial class NumberWords
{
    /// <summary>
    /// Exclusive bound. It keeps the millions group at 999 or less and the Japanese and Chinese top
    /// group at 9 or less, which the helpers and their tables rely on; InWords' limit of nine
    /// digits matches it, so raising one means revisiting the others.
    /// </summary>
    public const long LIMIT = 1_000_000_000;

    /// <summary>The words of <paramref name="n"/> in the language, or null outside 0 to <see cref="LIMIT"/> - 1 or for a language without a speller.</summary>
    public static string? Spell(long n, string language)
    {
        // The spellers do no range check of their own: a negative or larger number would index
        // outside their tables, so it has to stop here.
        if (n < 0 || n >= LIMIT) return null;
        // The names are matched exactly, including case. A new language needs its case here, and
        // also a place in the joined test of InWords if its words are written without spaces.
        return language switch
        {
            "English" => English(n),
            "German" => German(n),
            "Dutch" => Dutch(n),
            "Danish" => Danish(n),
            "Norwegian" => Norwegian(n),
            "Swedish" => Swedish(n),
            "Finnish" => Finnish(n),
            "Italian" => Italian(n),
            "Spanish" => Spanish(n),
            "Russian" => Russian(n),
            "Japanese" => Japanese(n),
            "ChineseSimplified" => Chinese(n),
            _ => null,
        };
    }

    /// <summary>Every run of digits in <paramref name="text"/> in words; a number too long to spell stays as it is.</summary>
    public static string InWords(string text, string language) =>
        Digits().Replace(text, m =>
        {
            // The length is tested before parsing, so a very long run cannot overflow. It counts
            // leading zeros too: "007" becomes "seven", but ten digits stay as they are even when
            // their value is small. A null from Spell, as for an unknown language, also leaves the
            // digits untouched.
            if (m.Value.Length > 9 || Spell(long.Parse(m.Value, CultureInfo.InvariantCulture), language) is not { } words) return m.Value;
            // Kana and characters join their neighbours; words of letters get spaces round them.
            bool joined = language is "Japanese" or "ChineseSimplified";
            // Looks at the neighbour in the source text, not in the result, and adds a space only
            // next to a letter: "2x" becomes "two x", while "(2)" becomes "(two)". The index test
            // keeps a number at the very start from reading before the text.
            string before = !joined && m.Index > 0 && char.IsLetter(text[m.Index - 1]) ? " " : "";
            int end = m.Index + m.Length;
            string after = !joined && end < text.Length && char.IsLetter(text[end]) ? " " : "";
            return before + words + after;
        });

    /// <summary>
    /// The match is greedy, so a whole run is replaced as one number: "12" is twelve, not one and
    /// two.
    /// </summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    // ---- English -----------------------------------------------------------------------------------

    private static readonly string[] EnSmall =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
        "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];
    /// <summary>
    /// Indexed by the tens digit. The first two entries are blanks that keep the index aligned,
    /// since numbers under twenty come from the small table; the other languages' tens tables work
    /// the same way.
    /// </summary>
    private static readonly string[] EnTens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>
    /// Zero is answered here because Groups skips empty groups and would return an empty string.
    /// The lambda receives 1 for the thousands and 2 for the millions: 2,005,000 gives "two million
    /// five thousand".
    /// </summary>
    private static string English(long n) => n == 0 ? "zero" : Groups(n, EnglishBelow1000, (k, w) => k switch
    {
        1 => w + " thousand",
        _ => w + " million",
    }, " ");

    /// <summary>
    /// Takes 0 to 999 and gives an empty string for 0. 342 becomes "three hundred" and "forty-two",
    /// joined by a space; 300 has no remainder, so no "zero" follows.
    /// </summary>
    private static string EnglishBelow1000(int n)
    {
        var parts = new List<string>();
        if (n >= 100) parts.Add(EnSmall[n / 100] + " hundred");
        int r = n % 100;
        if (r > 0) parts.Add(r < 20 ? EnSmall[r] : EnTens[r / 10] + (r % 10 > 0 ? "-" + EnSmall[r % 10] : ""));
        return string.Join(" ", parts);
    }

    // ---- German ------------------------------------------------------------------------------------

    private static readonly string[] DeSmall =
    [
        "null", "eins", "zwei", "drei", "vier", "fünf", "sechs", "sieben", "acht", "neun", "zehn", "elf", "zwölf",
        "dreizehn", "vierzehn", "fünfzehn", "sechzehn", "siebzehn", "achtzehn", "neunzehn",
    ];
    private static readonly string[] DeTens = ["", "", "zwanzig", "dreißig", "vierzig", "fünfzig", "sechzig", "siebzig", "achtzig", "neunzig"];

    /// <summary>
    /// Splits at the million only, because everything below it is written as one word: 2,001,001
    /// gives "zwei Millionen eintausendeins". Only the part below a million may end the number, so
    /// only it is passed true.
    /// </summary>
    private static string German(long n)
    {
        if (n == 0) return "null";
        int millions = (int)(n / 1_000_000), below = (int)(n % 1_000_000);
        var parts = new List<string>();
        if (millions > 0) parts.Add(millions == 1 ? "eine Million" : GermanBelowMillion(millions, false) + " Millionen");
        if (below > 0) parts.Add(GermanBelowMillion(below, true));
        return string.Join(" ", parts);
    }

    // Below a million, one word; "eins" only at the very end.
    private static string GermanBelowMillion(int n, bool last)
    {
        var sb = new StringBuilder();
        int thousands = n / 1000, r = n % 1000;
        // The thousands count is never the end of the number, hence false: 1000 is "eintausend",
        // not "einstausend".
        if (thousands > 0) sb.Append(GermanBelow1000(thousands, false)).Append("tausend");
        if (r > 0) sb.Append(GermanBelow1000(r, last));
        return sb.ToString();
    }

    /// <summary>
    /// The flag matters only when the last two digits are 01: 101 is "einhunderteins" at the end of
    /// a number but "einhundertein" in front of "tausend".
    /// </summary>
    private static string GermanBelow1000(int n, bool last)
    {
        var sb = new StringBuilder();
        if (n >= 100) sb.Append(n / 100 == 1 ? "ein" : DeSmall[n / 100]).Append("hundert");
        int r = n % 100;
        if (r == 0) return sb.ToString();
        if (r == 1) sb.Append(last ? "eins" : "ein");
        else if (r < 20) sb.Append(DeSmall[r]);
        else
        {
            int u = r % 10;
            // The unit comes before the tens, so 47 is "siebenundvierzig". Here a one is always
            // "ein", whatever the flag says: 21 is "einundzwanzig".
            if (u > 0) sb.Append(u == 1 ? "ein" : DeSmall[u]).Append("und");
            sb.Append(DeTens[r / 10]);
        }
        return sb.ToString();
    }

    // ---- Dutch -------------------------------------------------------------------------------------

    private static readonly string[] NlSmall =
    [
        "nul", "een", "twee", "drie", "vier", "vijf", "zes", "zeven", "acht", "negen", "tien", "elf", "twaalf",
        "dertien", "veertien", "vijftien", "zestien", "zeventien", "achttien", "negentien",
    ];
    private static readonly string[] NlTens = ["", "", "twintig", "dertig", "veertig", "vijftig", "zestig", "zeventig", "tachtig", "negentig"];

    /// <summary>
    /// The count is glued to "duizend" and the rest follows after a space: 2345 gives "tweeduizend
    /// driehonderdvijfenveertig". Exactly one thousand is a bare "duizend", without "een".
    /// </summary>
    private static string Dutch(long n)
    {
        if (n == 0) return "nul";
        int millions = (int)(n / 1_000_000), thousands = (int)(n / 1000 % 1000), r = (int)(n % 1000);
        var parts = new List<string>();
        if (millions > 0) parts.Add(DutchBelow1000(millions) + " miljoen");
        if (thousands > 0) parts.Add(thousands == 1 ? "duizend" : DutchBelow1000(thousands) + "duizend");
        if (r > 0) parts.Add(DutchBelow1000(r));
        return string.Join(" ", parts);
    }

    private static string DutchBelow1000(int n)
    {
        var sb = new StringBuilder();
        // One hundred takes no count, so 100 is "honderd" and 200 is "tweehonderd".
        if (n >= 100) sb.Append(n / 100 == 1 ? "" : NlSmall[n / 100]).Append("honderd");
        int r = n % 100;
        if (r == 0) return sb.ToString();
        if (r < 20) return sb.Append(NlSmall[r]).ToString();
        int u = r % 10;
        if (u > 0)
        {
            // Among the units only "twee" and "drie" end in e, so 23 is "drieëntwintig" while 25
            // is "vijfentwintig".
            string unit = NlSmall[u];
            // twee-ën-twintig: a trema where two e's would meet.
            sb.Append(unit).Append(unit.EndsWith('e') ? "ën" : "en");
        }
        return sb.Append(NlTens[r / 10]).ToString();
    }

    // ---- Danish ------------------------------------------------------------------------------------

    private static readonly string[] DaSmall =
    [
        "nul", "en", "to", "tre", "fire", "fem", "seks", "syv", "otte", "ni", "ti", "elleve", "tolv",
        "tretten", "fjorten", "femten", "seksten", "sytten", "atten", "nitten",
    ];
    private static readonly string[] DaTens = ["", "", "tyve", "tredive", "fyrre", "halvtreds", "tres", "halvfjerds", "firs", "halvfems"];

    private static string Danish(long n) => Nordic(n, DanishBelow100, "et hundrede", "hundrede", "et tusind", "tusind", "en million", "millioner", "nul");

    /// <summary>
    /// The unit leads, joined by "og": 47 is "syvogfyrre". Nordic skips zero parts before calling,
    /// so "nul" never turns up inside a larger number.
    /// </summary>
    private static string DanishBelow100(int r)
    {
        if (r < 20) return DaSmall[r];
        int u = r % 10;
        return (u > 0 ? DaSmall[u] + "og" : "") + DaTens[r / 10];
    }

    // ---- Norwegian (bokmål) ------------------------------------------------------------------------

    private static readonly string[] NoSmall =
    [
        "null", "en", "to", "tre", "fire", "fem", "seks", "sju", "åtte", "ni", "ti", "elleve", "tolv",
        "tretten", "fjorten", "femten", "seksten", "sytten", "atten", "nitten",
    ];
    private static readonly string[] NoTens = ["", "", "tjue", "tretti", "førti", "femti", "seksti", "sytti", "åtti", "nitti"];

    /// <summary>
    /// The tens lead and the unit follows with nothing between: 47 is "førtisju". This order and
    /// the word forms are what set it apart from Danish; the grouping is shared in Nordic.
    /// </summary>
    private static string Norwegian(long n) => Nordic(n, r => r < 20 ? NoSmall[r] : NoTens[r / 10] + (r % 10 > 0 ? NoSmall[r % 10] : ""),
        "ett hundre", "hundre", "ett tusen", "tusen", "en million", "millioner", "null");

    // Danish and Norwegian: hundreds and thousands as separate words, "og" before the last part under a hundred.
    private static string Nordic(long n, Func<int, string> below100, string oneHundred, string hundred, string oneThousand,
        string thousand, string oneMillion, string millions, string zero)
    {
        if (n == 0) return zero;
        // Expects 1 to 999. The count of hundreds goes through below100 as well, since it is a
        // single digit, and "og" appears only if hundreds were said: Danish 342 is "tre hundrede
        // og toogfyrre", 42 just "toogfyrre".
        string Below1000(int v, bool withOg)
        {
            var parts = new List<string>();
            if (v >= 100) parts.Add(v / 100 == 1 ? oneHundred : below100(v / 100) + " " + hundred);
            int r = v % 100;
            if (r > 0) parts.Add((withOg && parts.Count > 0 ? "og " : "") + below100(r));
            return string.Join(" ", parts);
        }
        int m = (int)(n / 1_000_000), t = (int)(n / 1000 % 1000), rest = (int)(n % 1000);
        var words = new List<string>();
        if (m > 0) words.Add(m == 1 ? oneMillion : Below1000(m, true) + " " + millions);
        if (t > 0) words.Add(t == 1 ? oneThousand : Below1000(t, true) + " " + thousand);
        if (rest > 0)
        {
            // "to tusen og fem": the "og" also joins a last part under a hundred to the thousands.
            string r = Below1000(rest, true);
            // A rest of a hundred or more already has its own "og" inside, so none is put in
            // front: Norwegian 2105 is "to tusen ett hundre og fem". With no higher group, 5 stays
            // plain "fem".
            words.Add(words.Count > 0 && rest < 100 ? "og " + r : r);
        }
        return string.Join(" ", words);
    }

    // ---- Swedish -----------------------------------------------------------------------------------

    private static readonly string[] SvSmall =
    [
        "noll", "ett", "två", "tre", "fyra", "fem", "sex", "sju", "åtta", "nio", "tio", "elva", "tolv",
        "tretton", "fjorton", "femton", "sexton", "sjutton", "arton", "nitton",
    ];
    private static readonly string[] SvTens = ["", "", "tjugo", "trettio", "fyrtio", "femtio", "sextio", "sjuttio", "åttio", "nittio"];

    /// <summary>
    /// The count joins "tusen" as one word and the other parts are spaced: 2345 gives "tvåtusen
    /// trehundrafyrtiofem".
    /// </summary>
    private static string Swedish(long n)
    {
        if (n == 0) return "noll";
        int m = (int)(n / 1_000_000), t = (int)(n / 1000 % 1000), r = (int)(n % 1000);
        var parts = new List<string>();
        if (m > 0) parts.Add(m == 1 ? "en miljon" : SwedishBelow1000(m) + " miljoner");
        if (t > 0) parts.Add(t == 1 ? "tusen" : SwedishBelow1000(t) + "tusen");
        if (r > 0) parts.Add(SwedishBelow1000(r));
        return string.Join(" ", parts);
    }

    private static string SwedishBelow1000(int n)
    {
        var sb = new StringBuilder();
        // One hundred keeps its count, "etthundra", unlike one thousand, which the caller says as
        // a bare "tusen".
        if (n >= 100) sb.Append(SvSmall[n / 100]).Append("hundra");
        int r = n % 100;
        if (r == 0) return sb.ToString();
        return sb.Append(r < 20 ? SvSmall[r] : SvTens[r / 10] + (r % 10 > 0 ? SvSmall[r % 10] : "")).ToString();
    }

    // ---- Finnish -----------------------------------------------------------------------------------

    private static readonly string[] FiSmall =
        ["nolla", "yksi", "kaksi", "kolme", "neljä", "viisi", "kuusi", "seitsemän", "kahdeksan", "yhdeksän", "kymmenen"];

    /// <summary>
    /// A scale word on its own stands for one ("tuhat", "miljoona"); after a count it changes its
    /// ending: 2000 is "kaksituhatta", 2,000,000 "kaksi miljoonaa".
    /// </summary>
    private static string Finnish(long n)
    {
        if (n == 0) return "nolla";
        int m = (int)(n / 1_000_000), t = (int)(n / 1000 % 1000), r = (int)(n % 1000);
        var parts = new List<string>();
        if (m > 0) parts.Add(m == 1 ? "miljoona" : FinnishBelow1000(m) + " miljoonaa");
        if (t > 0) parts.Add(t == 1 ? "tuhat" : FinnishBelow1000(t) + "tuhatta");
        if (r > 0) parts.Add(FinnishBelow1000(r));
        return string.Join(" ", parts);
    }

    private static string FinnishBelow1000(int n)
    {
        var sb = new StringBuilder();
        int h = n / 100, r = n % 100;
        // The hundreds follow the same pattern: 100 is "sata", 300 "kolmesataa".
        if (h == 1) sb.Append("sata");
        else if (h > 1) sb.Append(FiSmall[h]).Append("sataa");
        if (r == 0) return sb.ToString();
        // Ten must be taken here: the next step would read it as zero plus "toista". The table
        // ends at ten because the higher numbers are built from it.
        if (r <= 10) return sb.Append(FiSmall[r]).ToString();
        // Teens are the unit plus "toista", so 15 is "viisitoista"; from twenty the tens digit is
        // spelled before "kymmentä", so 45 is "neljäkymmentäviisi".
        if (r < 20) return sb.Append(FiSmall[r - 10]).Append("toista").ToString();
        sb.Append(FiSmall[r / 10]).Append("kymmentä");
        if (r % 10 > 0) sb.Append(FiSmall[r % 10]);
        return sb.ToString();
    }

    // ---- Italian -----------------------------------------------------------------------------------

    private static readonly string[] ItSmall =
    [
        "zero", "uno", "due", "tre", "quattro", "cinque", "sei", "sette", "otto", "nove", "dieci", "undici", "dodici",
        "tredici", "quattordici", "quindici", "sedici", "diciassette", "diciotto", "diciannove",
    ];
    private static readonly string[] ItTens = ["", "", "venti", "trenta", "quaranta", "cinquanta", "sessanta", "settanta", "ottanta", "novanta"];

    /// <summary>
    /// Thousands and the rest form one word, and only the millions stand apart: 2345 gives
    /// "duemilatrecentoquarantacinque".
    /// </summary>
    private static string Italian(long n)
    {
        if (n == 0) return "zero";
        int m = (int)(n / 1_000_000), t = (int)(n / 1000 % 1000), r = (int)(n % 1000);
        var sb = new StringBuilder();
        if (m > 0) sb.Append(m == 1 ? "un milione" : ItalianBelow1000(m) + " milioni");
        if (t > 0)
        {
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(t == 1 ? "mille" : ItalianBelow1000(t) + "mila");
        }
        if (r > 0)
        {
            // The space after the millions was already added if there were thousands, and the rest
            // must then join them: 1,002,005 is "un milione duemilacinque". Without thousands it
            // is added here: 1,000,005 is "un milione cinque".
            if (m > 0 && t == 0) sb.Append(' ');
            sb.Append(ItalianBelow1000(r));
        }
        return sb.ToString();
    }

    private static string ItalianBelow1000(int n)
    {
        var sb = new StringBuilder();
        int h = n / 100, r = n % 100;
        if (h > 0) sb.Append(h == 1 ? "" : ItSmall[h]).Append("cento");
        if (r == 0) return sb.ToString();
        if (r < 20)
        {
            // The accent is for a three that ends a longer word: 103 is "centotré", while 3 alone
            // stays "tre".
            sb.Append(h > 0 && r == 3 ? "tré" : ItSmall[r]);
            return sb.ToString();
        }
        string tens = ItTens[r / 10];
        int u = r % 10;
        // venti + uno = ventuno, venti + otto = ventotto; a last "tre" takes its accent.
        if (u is 1 or 8) tens = tens[..^1];
        sb.Append(tens);
        if (u > 0) sb.Append(u == 3 ? "tré" : ItSmall[u]);
        return sb.ToString();
    }

    // ---- Spanish -----------------------------------------------------------------------------------

    private static readonly string[] EsSmall =
    [
        "cero", "uno", "dos", "tres", "cuatro", "cinco", "seis", "siete", "ocho", "nueve", "diez", "once", "doce",
        "trece", "catorce", "quince", "dieciséis", "diecisiete", "dieciocho", "diecinueve", "veinte", "veintiuno",
        "veintidós", "veintitrés", "veinticuatro", "veinticinco", "veintiséis", "veintisiete", "veintiocho", "veintinueve",
    ];
    /// <summary>
    /// Three blanks here, not two, because numbers up to 29 are single words held in the small
    /// table.
    /// </summary>
    private static readonly string[] EsTens = ["", "", "", "treinta", "cuarenta", "cincuenta", "sesenta", "setenta", "ochenta", "noventa"];
    /// <summary>
    /// The entry for one is "ciento", used for 101 to 199; exactly 100 is "cien" and is answered
    /// before this table is read.
    /// </summary>
    private static readonly string[] EsHundreds =
        ["", "ciento", "doscientos", "trescientos", "cuatrocientos", "quinientos", "seiscientos", "setecientos", "ochocientos", "novecientos"];

    private static string Spanish(long n)
    {
        if (n == 0) return "cero";
        int m = (int)(n / 1_000_000), t = (int)(n / 1000 % 1000), r = (int)(n % 1000);
        var parts = new List<string>();
        // Only counts in front of a scale word are shortened; the last group keeps its full form:
        // 21,021 is "veintiún mil veintiuno". Apocope tests "veintiuno" before "uno" because the
        // longer word ends in the shorter one, and merely dropping its last letter would lose the
        // accent.
        if (m > 0) parts.Add(m == 1 ? "un millón" : Apocope(SpanishBelow1000(m)) + " millones");
        if (t > 0) parts.Add(t == 1 ? "mil" : Apocope(SpanishBelow1000(t)) + " mil");
        if (r > 0) parts.Add(SpanishBelow1000(r));
        return string.Join(" ", parts);
    }

    // "uno" before a noun: veintiún mil, treinta y un millones.
    private static string Apocope(string words) =>
        words.EndsWith("veintiuno", StringComparison.Ordinal) ? words[..^"veintiuno".Length] + "veintiún"
        : words.EndsWith("uno", StringComparison.Ordinal) ? words[..^1]
        : words;

    private static string SpanishBelow1000(int n)
    {
        if (n == 100) return "cien";
        var parts = new List<string>();
        if (n >= 100) parts.Add(EsHundreds[n / 100]);
        int r = n % 100;
        // From thirty on, tens and unit are separate words: 45 is "cuarenta y cinco", 40 just
        // "cuarenta".
        if (r > 0) parts.Add(r < 30 ? EsSmall[r] : EsTens[r / 10] + (r % 10 > 0 ? " y " + EsSmall[r % 10] : ""));
        return string.Join(" ", parts);
    }

    // ---- Russian -----------------------------------------------------------------------------------

    private static readonly string[] RuSmall =
    [
        "ноль", "один", "два", "три", "четыре", "пять", "шесть", "семь", "восемь", "девять", "десять", "одиннадцать",
        "двенадцать", "тринадцать", "четырнадцать", "пятнадцать", "шестнадцать", "семнадцать", "восемнадцать", "девятнадцать",
    ];
    private static readonly string[] RuTens = ["", "", "двадцать", "тридцать", "сорок", "пятьдесят", "шестьдесят", "семьдесят", "восемьдесят", "девяносто"];
    private static readonly string[] RuHundreds = ["", "сто", "двести", "триста", "четыреста", "пятьсот", "шестьсот", "семьсот", "восемьсот", "девятьсот"];

    /// <summary>
    /// A count of one is spoken, so 1000 is "одна тысяча". The scale word agrees with its count
    /// through RussianCount, and only the thousands ask for feminine units: 2,002,000 is "два
    /// миллиона две тысячи".
    /// </summary>
    private static string Russian(long n)
    {
        if (n == 0) return "ноль";
        int m = (int)(n / 1_000_000), t = (int)(n / 1000 % 1000), r = (int)(n % 1000);
        var parts = new List<string>();
        if (m > 0) parts.Add(RussianBelow1000(m, false) + " " + RussianCount(m, "миллион", "миллиона", "миллионов"));
        if (t > 0) parts.Add(RussianBelow1000(t, true) + " " + RussianCount(t, "тысяча", "тысячи", "тысяч"));
        if (r > 0) parts.Add(RussianBelow1000(r, false));
        return string.Join(" ", parts);
    }

    // One, a few (2-4), many: by the last two digits.
    private static string RussianCount(int n, string one, string few, string many)
    {
        // The last two digits are checked first, because 11 to 14 take the "many" form although
        // they end in 1 to 4: 12 gives "тысяч", 22 "тысячи", 111 "тысяч" and 121 "тысяча".
        int last2 = n % 100, last = n % 10;
        if (last2 is >= 11 and <= 14) return many;
        return last switch { 1 => one, 2 or 3 or 4 => few, _ => many };
    }

    // Thousands are feminine: одна, две тысячи.
    private static string RussianBelow1000(int n, bool feminine)
    {
        var parts = new List<string>();
        if (n >= 100) parts.Add(RuHundreds[n / 100]);
        int r = n % 100;
        // Only one and two differ by gender; the other units come from the table in both cases. 21
        // gives "двадцать одна" for thousands and "двадцать один" elsewhere.
        string Unit(int u) => feminine && u == 1 ? "одна" : feminine && u == 2 ? "две" : RuSmall[u];
        if (r >= 20)
        {
            parts.Add(RuTens[r / 10]);
            if (r % 10 > 0) parts.Add(Unit(r % 10));
        }
        else if (r > 0)
        {
            parts.Add(r < 10 ? Unit(r) : RuSmall[r]);
        }
        return string.Join(" ", parts);
    }

    // ---- Japanese (kana) ---------------------------------------------------------------------------

    private static readonly string[] JaUnits = ["", "いち", "に", "さん", "よん", "ご", "ろく", "なな", "はち", "きゅう"];
    /// <summary>
    /// Whole words are stored for the hundreds and thousands because some change their sound when
    /// joined, such as 300, 600 and 800 here, so they cannot be built from the units.
    /// </summary>
    private static readonly string[] JaHundreds = ["", "ひゃく", "にひゃく", "さんびゃく", "よんひゃく", "ごひゃく", "ろっぴゃく", "ななひゃく", "はっぴゃく", "きゅうひゃく"];
    private static readonly string[] JaThousands = ["", "せん", "にせん", "さんぜん", "よんせん", "ごせん", "ろくせん", "ななせん", "はっせん", "きゅうせん"];

    /// <summary>
    /// Groups are of four digits, not three: 12,345 splits into 1 and 2345 and gives "いちまん"
    /// followed by "にせんさんびゃくよんじゅうご".
    /// </summary>
    private static string Japanese(long n)
    {
        if (n == 0) return "ゼロ";
        int oku = (int)(n / 100_000_000), man = (int)(n / 10_000 % 10_000), r = (int)(n % 10_000);
        var sb = new StringBuilder();
        if (oku > 0) sb.Append(JapaneseBelow10000(oku)).Append("おく");
        // A count of exactly 1000 is "いっせん" before "まん", so 10,000,000 is "いっせんまん"; 1000 by itself
        // stays "せん".
        if (man > 0) sb.Append(man == 1000 ? "いっせん" : JapaneseBelow10000(man)).Append("まん");
        if (r > 0) sb.Append(JapaneseBelow10000(r));
        return sb.ToString();
    }

    private static string JapaneseBelow10000(int n)
    {
        var sb = new StringBuilder();
        // The blank first entries make zero digits silent, so no tests are needed: 1005 is "せんご".
        sb.Append(JaThousands[n / 1000]).Append(JaHundreds[n / 100 % 10]);
        int tens = n / 10 % 10, u = n % 10;
        // A single ten takes no count: 10 is "じゅう", 20 "にじゅう".
        if (tens > 0) sb.Append(tens == 1 ? "" : JaUnits[tens]).Append("じゅう");
        sb.Append(JaUnits[u]);
        return sb.ToString();
    }

    // ---- Chinese -----------------------------------------------------------------------------------

    private const string ZhDigits = "零一二三四五六七八九";

    /// <summary>
    /// Walks the four-digit groups from high to low. 100,005 splits into 10 and 5, becomes "一十万零五"
    /// and, once the leading one is dropped, "十万零五".
    /// </summary>
    private static string Chinese(long n)
    {
        if (n == 0) return "零";
        int yi = (int)(n / 100_000_000), wan = (int)(n / 10_000 % 10_000), r = (int)(n % 10_000);
        var sb = new StringBuilder();
        bool gap = false;
        foreach (var (group, unit) in new[] { (yi, "亿"), (wan, "万"), (r, "") })
        {
            if (group == 0)
            {
                // An empty group is remembered only if something was said before it, so small
                // numbers get no leading zero. The mark matters when a full group follows:
                // 100,001,000 is "一亿零一千". If nothing follows, it is simply dropped, and
                // 100,000,000 is "一亿".
                gap = sb.Length > 0;
                continue;
            }
            // A zero is said once where a group starts below a thousand after a higher one, or after a group of none.
            if (sb.Length > 0 && (group < 1000 || gap)) sb.Append('零');
            sb.Append(ChineseBelow10000(group)).Append(unit);
            gap = false;
        }
        // Only the start of the finished text is tested, so an inner ten keeps its one: 110 stays
        // "一百一十", while 120,000 becomes "十二万".
        string s = sb.ToString();
        // Ten to nineteen on their own: 十二, not 一十二.
        return s.StartsWith("一十", StringComparison.Ordinal) ? s[1..] : s;
    }

    /// <summary>
    /// Leaves out leading zeros within the group; the caller adds the one that joins it to a higher
    /// group.
    /// </summary>
    private static string ChineseBelow10000(int n)
    {
        var sb = new StringBuilder();
        string[] units = ["千", "百", "十", ""];
        int[] digits = [n / 1000, n / 100 % 10, n / 10 % 10, n % 10];
        bool zero = false;
        for (int i = 0; i < 4; i++)
        {
            if (digits[i] == 0)
            {
                // A zero is only noted here and is spoken when a later digit needs it, so a run of
                // zeros is said once and trailing ones not at all: 1005 is "一千零五", 1200 "一千二百".
                zero = sb.Length > 0;
                continue;
            }
            if (zero) sb.Append('零');
            sb.Append(ZhDigits[digits[i]]).Append(units[i]);
            zero = false;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Skips empty groups and gives the last one no scale word: 5,000,007 in English is "five
    /// million seven". For zero it returns an empty string, so the caller has to handle that first.
    /// </summary>
    private static string Groups(long n, Func<int, string> below1000, Func<int, string, string> scale, string glue)
    {
        int m = (int)(n / 1_000_000), t = (int)(n / 1000 % 1000), r = (int)(n % 1000);
        var parts = new List<string>();
        if (m > 0) parts.Add(scale(2, below1000(m)));
        if (t > 0) parts.Add(scale(1, below1000(t)));
        if (r > 0) parts.Add(below1000(r));
        return string.Join(glue, parts);
    }
}
