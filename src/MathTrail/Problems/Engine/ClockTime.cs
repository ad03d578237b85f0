namespace MathTrail.Problems.Engine;

using System.Globalization;

/// <summary>
/// A time of day for clock questions. The spoken form is Swedish whatever the language
/// ("kvart över 3", "fem i halv fyra"); only spelled-out numbers follow the language.
/// </summary>
public sealed class ClockTime
{
    public readonly int hours;
    public readonly int minutes;

    public ClockTime(int h, int m)
    {
        hours = h;
        minutes = m;
    }

    public ClockTime(ClockTime ct) : this(ct.hours, ct.minutes) { }

    /// <summary>Reads the spoken form, with the numbers in digits or in words.</summary>
    public ClockTime(string spelledOut)
    {
        (hours, minutes) = Parse(spelledOut);
    }

    public int GetHours() => hours;

    public int GetMinutes() => minutes;

    // Random times

    public static ClockTime RandomTime(int minutePrecision) => RandomTime(minutePrecision, true);

    public static ClockTime RandomTime(int minutePrecision, bool _24hourClock)
    {
        int h = _24hourClock ? Rnd.Int(0, 23) : Rnd.Int(1, 12);
        int m = minutePrecision * Rnd.Int(0, 60 / minutePrecision - 1);
        return new ClockTime(h, m);
    }

    /// <summary>A time from <paramref name="timeFrom"/> up to, not including, <paramref name="timeTo"/>.</summary>
    public static ClockTime RandomTime(ClockTime timeFrom, ClockTime timeTo, int minutePrecision)
    {
        int h = Rnd.Int(timeFrom.hours, timeTo.hours);
        int lo, hi;
        if (timeFrom.hours == timeTo.hours) (lo, hi) = (timeFrom.minutes, timeTo.minutes);
        else if (h == timeFrom.hours) (lo, hi) = (timeFrom.minutes, 60);
        else if (h == timeTo.hours) (lo, hi) = (0, timeTo.minutes);
        else (lo, hi) = (0, 60);
        int kFrom = (int)Math.Ceiling(lo / (double)minutePrecision);
        int kTo = (int)Math.Ceiling(hi / (double)minutePrecision) - 1;
        return new ClockTime(h, Rnd.Int(kFrom, kTo) * minutePrecision);
    }

    public static ClockTime RandomHourOrHalfHour() => RandomTimeWithMinutesFrom(HourOrHalf);

    public static ClockTime RandomQuarterTime() => RandomTimeWithMinutesFrom(Quarters);

    public static ClockTime Random10MinTime() => RandomTimeWithMinutesFrom(TenMinutes);

    public static ClockTime Random5MinTime() => RandomTimeWithMinutesFrom(FiveMinutes);

    public static ClockTime RandomTimeWithFixedMinutes(int minutes) => new(Rnd.Int(0, 11), minutes);

    public static ClockTime RandomTimeNotEqualTo(int minutePrecision, ClockTime notEqualTo) =>
        RandomTimeWhere(() => RandomTime(minutePrecision, true), t => !t.Equals(notEqualTo));

    public static ClockTime RandomTimeNotEqualTo(int minutePrecision, IList<ClockTime> excludeList) =>
        RandomTimeNotEqualTo(minutePrecision, excludeList, true);

    public static ClockTime RandomTimeNotEqualTo(int minutePrecision, IList<ClockTime> excludeList, bool _24hourClock) =>
        RandomTimeWhere(() => RandomTime(minutePrecision, _24hourClock), t => !excludeList.Any(e => e.Equals(t)));

    private static readonly int[] HourOrHalf = { 0, 30 };
    private static readonly int[] Quarters = { 15, 45 };
    private static readonly int[] TenMinutes = { 10, 20, 40, 50 };
    private static readonly int[] FiveMinutes = { 5, 25, 35, 55 };

    private static ClockTime RandomTimeWithMinutesFrom(int[] minuteSet)
    {
        int h = Rnd.Int(0, 11);
        return new ClockTime(h, Rnd.ArrayElement(minuteSet));
    }

    // An exclusion list can cover every time of the dial; give up rather than spin for ever.
    private static ClockTime RandomTimeWhere(Func<ClockTime> draw, Func<ClockTime, bool> accept)
    {
        for (int attempt = 0; attempt < Rnd.MAX_ATTEMPTS; attempt++)
        {
            var t = draw();
            if (accept(t)) return t;
        }
        throw new RandomGenerationException("Random generation failed. No time left that is not excluded.");
    }

    // Arithmetic

    public ClockTime AddTime(int h, int m)
    {
        int total = m + minutes;
        return new ClockTime((h + hours + total / 60) % 24, total % 60);
    }

    /// <summary>Hours on a 12-hour dial: (h + n) mod 12, with 0 written as 12.</summary>
    public static int AddHours(int h, int n)
    {
        int r = (h + n) % 12;
        return r == 0 ? 12 : r;
    }

    public static int TimeIntervalMinutes(ClockTime t1, ClockTime t2) =>
        (t2.hours - t1.hours) * 60 + t2.minutes - t1.minutes;

    public static ClockTime TimeInterval(ClockTime t1, ClockTime t2)
    {
        int m = TimeIntervalMinutes(t1, t2);
        return new ClockTime(m / 60, m % 60);
    }

    // Equality

    public override bool Equals(object? obj) => Equals(obj, false);

    /// <summary>Same minutes, and the same hours on a 24-hour dial or the same modulo 12 on a 12-hour one.</summary>
    public bool Equals(object? other, bool _24hClock)
    {
        if (other is not ClockTime ct || other.GetType() != typeof(ClockTime)) return false;
        if (minutes != ct.minutes) return false;
        return _24hClock ? hours == ct.hours : Mod12(hours) == Mod12(ct.hours);
    }

    public override int GetHashCode() => HashCode.Combine(Mod12(hours), minutes);

    private static int Mod12(int h) => ((h % 12) + 12) % 12;

    // Text forms

    public override string ToString() => TimeDigitToStringPadded(hours) + ":" + TimeDigitToStringPadded(minutes);

    public static string TimeDigitToStringPadded(int i)
    {
        string digits = i.ToString(CultureInfo.InvariantCulture);
        return i <= 9 ? "0" + digits : digits;
    }

    public static string NumberToString(int n, bool spelledOut) =>
        spelledOut ? FormatUtils.NumberSpelledOut(n) : n.ToString(CultureInfo.InvariantCulture);

    public string? ToStringSpelledOut() => ToString(true);

    /// <summary>The spoken form; null for minutes that are not a multiple of five.</summary>
    public string? ToString(bool spelledOut)
    {
        int h = Mod12(hours);
        if (h == 0) h = 12;
        int next = h == 12 ? 1 : h + 1;
        string X(int n) => NumberToString(n, spelledOut);
        return minutes switch
        {
            0 => X(h),
            5 => X(5) + " över " + X(h),
            10 => X(10) + " över " + X(h),
            15 => "kvart över " + X(h),
            20 => X(20) + " över " + X(h),
            25 => X(5) + " i halv " + X(next),
            30 => "halv " + X(next),
            35 => X(5) + " över halv " + X(next),
            40 => X(20) + " i " + X(next),
            45 => "kvart i " + X(next),
            50 => X(10) + " i " + X(next),
            55 => X(5) + " i " + X(next),
            _ => null,
        };
    }

    // Longer patterns first: "15 över" contains "5 över", "5 i halv" contains "5 i".
    private static readonly (string Pattern, int Minutes, int HourOffset)[] Patterns =
    {
        ("5 i halv", 25, -1),
        ("5 över halv", 35, -1),
        ("15 över", 15, 0),
        ("15 i", 45, -1),
        ("5 över", 5, 0),
        ("5 i", 55, -1),
        ("10 över", 10, 0),
        ("10 i", 50, -1),
        ("20 över", 20, 0),
        ("20 i", 40, -1),
        ("halv", 30, -1),
    };

    // The numbers the spoken forms write in words: the hours 1 to 12 and the minutes 5, 10 and 20.
    private static readonly int[] SpokenNumbers = { 20, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    private static (int Hours, int Minutes) Parse(string spelledOut)
    {
        // Longer words first, so that a smaller number's word inside a bigger one is not replaced:
        // "to" inside "tolv", "yksi" inside "yksitoista", "一" inside "十一".
        string text = spelledOut;
        foreach (int n in SpokenNumbers.OrderByDescending(n => FormatUtils.NumberSpelledOut(n).Length))
            text = ReplaceWord(text, FormatUtils.NumberSpelledOut(n), n);
        text = text.Replace("kvart", "15", StringComparison.Ordinal).Replace("tjugo", "20", StringComparison.Ordinal);

        foreach (var (pattern, m, offset) in Patterns)
        {
            int at = text.IndexOf(pattern, StringComparison.Ordinal);
            if (at < 0) continue;
            string after = text.Substring(at + pattern.Length).Trim();
            return (int.Parse(after, NumberStyles.Integer, CultureInfo.InvariantCulture) + offset, m);
        }
        return (int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture), 0);
    }

    private static string ReplaceWord(string text, string word, int n) =>
        word.Length == 0 ? text : text.Replace(word, n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
