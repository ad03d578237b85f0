/*
 * Turns dates and clock times into week numbers, weekday colours and Swedish texts. Weekdays count
 * from Monday = 0 here, while .NET's DayOfWeek starts at Sunday = 0, so DayOfWeekToNumber stands
 * between the two wherever a Monday, a colour or a workday is worked out. The current week is read
 * from EngineClock, and the rest depends on the arguments and on tables built once.
 */
namespace MathTrail.Ui;

using System.Globalization;
using MathTrail.Problems.Engine;
using SkiaSharp;

/// <summary>Calendar helpers: weeks starting on Monday, weekday colours, Swedish date texts.</summary>
public static class DateUtils
{
    // Monday = 0 .. Sunday = 6
    private static readonly int[] WeekDayColors = { 0x92D14F, 0x92CDDB, 0xF2E7DF, 0xC88F58, 0xF7EF65, 0xFAA8D8, 0xF75150 };
    private static readonly int[] WeekDayDarkColors = { 0x405C23, 0x2A525C, 0x5E5956, 0x61462B, 0x6E6A21, 0x704B61, 0x661A1A };

    /// <summary>
    /// Static fields are set in the order they are written, so the two number tables must stay
    /// above these lists, which are made from them.
    /// </summary>
    public static readonly IReadOnlyList<SKColor> weekDayColors = Array.AsReadOnly(WeekDayColors.Select(c => GraphicsUtils.HexToColor(c)).ToArray());
    public static readonly IReadOnlyList<SKColor> weekDayDarkColors = Array.AsReadOnly(WeekDayDarkColors.Select(c => GraphicsUtils.HexToColor(c)).ToArray());

    /// <summary>
    /// Fixed, so day and month names stay Swedish whatever language the game shows.
    /// </summary>
    private static readonly CultureInfo Swedish = CultureInfo.GetCultureInfo("sv-SE");

    /// <summary>Monday = 0 … Sunday = 6.</summary>
    public static int DayOfWeekToNumber(DayOfWeek dayOfWeek) => ((int)dayOfWeek + 6) % 7;

    /// <summary>Weeks start on Monday; week 1 is the first with four days in the new year. Late December may be week 53.</summary>
    public static int WeekOfDate(DateTime dt) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(dt, CalendarWeekRule.FirstFourDayWeek, DayOfWeek.Monday);

    public static int CurrentWeek() => WeekOfDate(MathTrail.Platform.Core.EngineClock.Now());

    /// <summary>
    /// The time of day is kept: Wednesday 15:30 is number 2 and goes back two days to Monday 15:30.
    /// A Sunday goes back six.
    /// </summary>
    public static DateTime MondayOfWeek(DateTime dt) => dt.AddDays(-DayOfWeekToNumber(dt.DayOfWeek));

    public static DateTime MondayOfCurrentWeek() => MondayOfWeek(MathTrail.Platform.Core.EngineClock.Now());

    public static string WeekDayAndDateString(DateTime dt)
    {
        string day = Swedish.DateTimeFormat.GetDayName(dt.DayOfWeek);
        // Swedish day names are lower case, so the first letter is raised: "måndag" gives "Måndag
        // 3 mars".
        if (day.Length > 0) day = char.ToUpper(day[0], Swedish) + day.Substring(1);
        return string.Format(Swedish, "{0} {1} {2}", day, dt.Day, Swedish.DateTimeFormat.GetMonthName(dt.Month));
    }

    public static SKColor WeekDayColor(DayOfWeek dayOfWeek) => WeekDayColor(DayOfWeekToNumber(dayOfWeek));

    /// <summary>
    /// Takes 0 to 6, Monday first; any other number throws.
    /// </summary>
    public static SKColor WeekDayColor(int weekDay) => weekDayColors[weekDay];

    public static SKColor WeekDayDarkColor(DayOfWeek dayOfWeek) => WeekDayDarkColor(DayOfWeekToNumber(dayOfWeek));

    public static SKColor WeekDayDarkColor(int weekDay) => weekDayDarkColors[weekDay];

    public static bool SameDate(DateTime dt1, DateTime dt2) => dt1.Date == dt2.Date;

    public static bool SameWeekDay(DateTime dt1, DateTime dt2) => dt1.DayOfWeek == dt2.DayOfWeek;

    /// <summary>
    /// Monday to Friday are 0 to 4; a public holiday among them still counts as a workday.
    /// </summary>
    public static bool IsWorkDay(DateTime dt) => DayOfWeekToNumber(dt.DayOfWeek) < 5;

    public static int CompareDatesWithoutTime(DateTime dt1, DateTime dt2) => Math.Sign(dt1.Date.CompareTo(dt2.Date));

    public static string PaddedTimeNumber(int n) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", n < 10 ? "0" : "", n);

    /// <summary>The spoken Swedish time with the hour in words of the current language; null off the five-minute marks.</summary>
    public static string? TimeStringSpelledOut(int hours, int minutes)
    {
        int h = hours == 0 ? 12 : hours;
        // From 25 past, the Swedish phrase names the coming hour, so 12 must wrap to 1: both 0:30
        // and 12:30 give "halv" and the word for 1.
        int next = h == 12 ? 1 : h + 1;
        string W(int n) => FormatUtils.NumberSpelledOut(n);
        return minutes switch
        {
            0 => W(h),
            5 => "fem över " + W(h),
            10 => "tio över " + W(h),
            15 => "kvart över " + W(h),
            20 => "tjugo över " + W(h),
            25 => "fem i halv " + W(next),
            30 => "halv " + W(next),
            35 => "fem över halv " + W(next),
            40 => "tjugo i " + W(next),
            45 => "kvart i " + W(next),
            50 => "tio i " + W(next),
            55 => "fem i " + W(next),
            _ => null,
        };
    }

    public static string MonthName(int m) => Swedish.DateTimeFormat.GetMonthName(m);

    /// <summary>
    /// "maj" has exactly three letters, so the cut fits months 1 to 12. Month 13 has an empty name
    /// and throws here.
    /// </summary>
    public static string MonthNameShort(int m) => MonthName(m).Substring(0, 3);
}
