/*
 * Checks the calendar helpers: weekday and week numbers that count from Monday, the Monday of a
 * week, comparison of dates, and the Swedish texts and colours made from them. The tests call
 * static methods of DateUtils with fixed dates, so the day of the test run does not matter. Only
 * the test of the current week needs shared state: it replaces the engine clock and puts it back
 * in a finally block. The test of spoken times works inside a fresh game state whose text sources
 * return no text.
 */
namespace MathTrail.Tests.Texts;

using MathTrail.Data.Run;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

public class DateUtilsTests
{
    [Theory]
    [InlineData(DayOfWeek.Monday, 0)]
    [InlineData(DayOfWeek.Wednesday, 2)]
    [InlineData(DayOfWeek.Saturday, 5)]
    [InlineData(DayOfWeek.Sunday, 6)]
    public void WeekdaysCountFromMonday(DayOfWeek day, int number) => Assert.Equal(number, DateUtils.DayOfWeekToNumber(day));

    /// <summary>
    /// A week belongs to the year that holds its Thursday. 1 January 2021 is a Friday whose
    /// Thursday is 31 December 2020, hence week 53; 1 January 2023 is a Sunday whose Thursday is 29
    /// December 2022, hence week 52.
    /// </summary>
    [Theory]
    [InlineData(2021, 1, 1, 53)]  // a Friday: still the old year's last week
    [InlineData(2020, 12, 31, 53)]
    [InlineData(2021, 1, 4, 1)]
    [InlineData(2024, 1, 1, 1)]   // a Monday
    [InlineData(2023, 1, 1, 52)]  // a Sunday
    [InlineData(2026, 12, 28, 53)]
    [InlineData(2026, 6, 15, 25)]
    public void WeekNumbersAtTheEndsOfTheYear(int y, int m, int d, int week) =>
        Assert.Equal(week, DateUtils.WeekOfDate(new DateTime(y, m, d, 13, 0, 0)));

    [Fact]
    public void TheFourthOfJanuaryIsAlwaysInWeekOne()
    {
        // Over these years 4 January falls on each weekday, Sunday included, where a count from
        // Sunday would go wrong first.
        for (int y = 1990; y <= 2060; y++)
            Assert.Equal(1, DateUtils.WeekOfDate(new DateTime(y, 1, 4)));
    }

    [Fact]
    public void MondayOfTheWeekKeepsTheTimeOfDay()
    {
        // 27 December 2026 is a Sunday, the last day of its week, so the result lies six days back
        // and not one day ahead.
        Assert.Equal(new DateTime(2026, 12, 21, 15, 30, 0), DateUtils.MondayOfWeek(new DateTime(2026, 12, 27, 15, 30, 0)));
        // A Monday is its own result.
        Assert.Equal(new DateTime(2026, 12, 21, 8, 0, 0), DateUtils.MondayOfWeek(new DateTime(2026, 12, 21, 8, 0, 0)));
        // 2 January 2026 is a Friday; four days back crosses into the old year.
        Assert.Equal(new DateTime(2025, 12, 29), DateUtils.MondayOfWeek(new DateTime(2026, 1, 2)));
    }

    [Fact]
    public void TheCurrentWeekFollowsTheEngineClock()
    {
        // The clock is a static delegate that both calls below read, so they see the same fixed
        // moment.
        MathTrail.Platform.Core.EngineClock.Now = () => new DateTime(2027, 1, 1, 9, 0, 0); // a Friday in the old year's week
        try
        {
            Assert.Equal(53, DateUtils.CurrentWeek());
            Assert.Equal(new DateTime(2026, 12, 28, 9, 0, 0), DateUtils.MondayOfCurrentWeek());
        }
        finally
        {
            // Without this a failed assertion would leave the fixed date in place for tests that
            // run later.
            MathTrail.Platform.Core.EngineClock.ResetNow();
        }
    }

    [Fact]
    public void DatesCompareWithoutTheirTime()
    {
        var morning = new DateTime(2026, 3, 4, 8, 0, 0);
        var evening = new DateTime(2026, 3, 4, 20, 0, 0);
        Assert.Equal(0, DateUtils.CompareDatesWithoutTime(morning, evening));
        // Only twelve hours lie between the two, but midnight is among them, so the dates differ.
        Assert.Equal(-1, DateUtils.CompareDatesWithoutTime(evening, morning.AddDays(1)));
        Assert.Equal(1, DateUtils.CompareDatesWithoutTime(morning, evening.AddDays(-3)));
        Assert.True(DateUtils.SameDate(morning, evening));
        // 20:00 plus four hours is exactly midnight, which already belongs to the next day.
        Assert.False(DateUtils.SameDate(evening, evening.AddHours(4)));
        Assert.True(DateUtils.SameWeekDay(morning, morning.AddDays(14)));
        // Only the weekday counts: Christmas Day is a work day here because it is a Friday.
        Assert.True(DateUtils.IsWorkDay(new DateTime(2026, 12, 25)));   // a Friday
        Assert.False(DateUtils.IsWorkDay(new DateTime(2026, 12, 26)));
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(5, "05")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(12, "12")]
    public void PaddedTimeNumbers(int n, string expected) => Assert.Equal(expected, DateUtils.PaddedTimeNumber(n));

    /// <summary>
    /// From 25 minutes past, the phrase names the coming hour: 11:30 gives 12, and 12:25 wraps
    /// round to 1. Hour 0 is spoken as 12. A minute without a phrase, such as 3:07, gives null.
    /// </summary>
    [Theory]
    [InlineData(11, 30, "halv _NUMBER_12")]
    [InlineData(0, 15, "kvart över _NUMBER_12")]
    [InlineData(12, 0, "_NUMBER_12")]
    [InlineData(12, 25, "fem i halv _NUMBER_1")]
    [InlineData(3, 40, "tjugo i _NUMBER_4")]
    [InlineData(3, 50, "tio i _NUMBER_4")]
    [InlineData(3, 7, null)]
    public void SpokenTimeNamesTheRightHour(int h, int m, string? expected)
    {
        // With no language file the hour shows its key, which names the hour plainly.
        using var _ = GameState.Fresh(texts: Localizer.Sources(_ => null, () => "", () => null));
        Assert.Equal(expected, DateUtils.TimeStringSpelledOut(h, m));
    }

    [Fact]
    public void SwedishDateTexts()
    {
        Assert.Equal("Onsdag 23 december", DateUtils.WeekDayAndDateString(new DateTime(2026, 12, 23)));
        Assert.Equal("januari", DateUtils.MonthName(1));
        Assert.Equal("okt", DateUtils.MonthNameShort(10));
    }

    /// <summary>
    /// The overload for numbers counts from Monday as 0, unlike the enum, where Sunday is 0.
    /// Casting DayOfWeek.Monday to int would give 1 and so Tuesday's colour.
    /// </summary>
    [Fact]
    public void WeekdayColoursByEitherNumbering()
    {
        Assert.Equal(new SKColor(0xF7, 0x51, 0x50), DateUtils.WeekDayColor(DayOfWeek.Sunday));
        Assert.Equal(DateUtils.WeekDayColor(6), DateUtils.WeekDayColor(DayOfWeek.Sunday));
        Assert.Equal(new SKColor(0x40, 0x5C, 0x23), DateUtils.WeekDayDarkColor(DayOfWeek.Monday));
        Assert.Equal(new SKColor(0x2A, 0x52, 0x5C), DateUtils.WeekDayDarkColor(1));
    }
}
