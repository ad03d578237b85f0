/*
 * Pins down how ClockTime writes, reads, compares, adds and draws times of day. The spoken form
 * builds on the words kvart, halv, i and över, with its numbers in digits or in the active
 * language's words, and the string constructor reads such phrases back. Tests that depend on
 * number words install a language first, and most random ones seed Rnd; both are held in a using
 * declaration so that they are released when the test ends. Much of the behaviour rests on the
 * difference between the twelve-hour dial, used by the spoken form and default equality, and the
 * full day.
 */
namespace MathTrail.Tests.Problems;

using MathTrail.Data.Run;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

public class ClockTimeTests
{
    private static string ContentFile(string key) =>
        Path.Combine(AppContext.BaseDirectory, "content", key + ".txt");

    // The real texts, so that the words the game shows are the words read back.
    private static IDisposable Language(string language) => GameState.Fresh(texts: Localizer.Sources(
        key => File.Exists(ContentFile(key)) ? File.ReadAllText(ContentFile(key)) : null, () => language, () => null));

    private static IDisposable English() => Language("English");

    // Every language that has a file, in digits and in its own number words: one number's word
    // inside another's ("to" in "tolv") must not be read as the smaller number.
    public static TheoryData<string, bool> Forms()
    {
        // A supported language without a text file adds no rows, so the theory covers just the
        // languages whose files lie beside the test binaries.
        var data = new TheoryData<string, bool>();
        foreach (var language in Localizer.SupportedLanguages)
            if (File.Exists(ContentFile("Localizable/Localizable_" + language)))
            {
                data.Add(language, false);
                data.Add(language, true);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void EveryFiveMinuteTimeReadsBackToTheSameTimeOnTheDial(string language, bool spelledOut)
    {
        using var _ = Language(language);
        for (int h = 0; h < 24; h++)
            for (int m = 0; m < 60; m += 5)
            {
                var time = new ClockTime(h, m);
                string? text = time.ToString(spelledOut);
                Assert.NotNull(text);
                var back = new ClockTime(text!);
                // Compared on the twelve-hour dial, because the phrase loses the half of the day:
                // 15:15 is written as quarter past 3 and read back as 3:15.
                Assert.True(time.Equals(back), $"{time} -> \"{text}\" -> {back}");
                // Both ends occur: a plain "12" reads as hour 12, while "halv 1" means 0:30 and
                // gives hour 0.
                Assert.InRange(back.hours, 0, 12);
            }
    }

    /// <summary>
    /// From 25 minutes on, the phrase names the coming hour: 3:25 is five before half four, and
    /// 11:40 is twenty to 12. The hour is put on the dial, so 12:55 names 1 and 0:00 names 12.
    /// Minutes that are not a multiple of five have no spoken form and give null.
    /// </summary>
    [Theory]
    [InlineData(15, 15, "kvart över 3")]
    [InlineData(11, 40, "20 i 12")]
    [InlineData(12, 55, "5 i 1")]
    [InlineData(12, 0, "12")]
    [InlineData(0, 0, "12")]
    [InlineData(3, 25, "5 i halv 4")]
    [InlineData(14, 30, "halv 3")]
    [InlineData(23, 35, "5 över halv 12")]
    [InlineData(9, 10, "10 över 9")]
    [InlineData(4, 7, null)]
    [InlineData(4, 59, null)]
    public void SpokenFormWithDigits(int h, int m, string? expected)
    {
        Assert.Equal(expected, new ClockTime(h, m).ToString(false));
    }

    [Fact]
    public void SpokenFormInWordsUsesTheLanguageForNumbersOnly()
    {
        // English replaces the numbers only; kvart, halv, i and över stay as they are whatever the
        // language.
        using var _ = English();
        Assert.Equal("five i halv four", new ClockTime(15, 25).ToStringSpelledOut());
        Assert.Equal("twenty över twelve", new ClockTime(0, 20).ToString(true));
        Assert.Equal("kvart i one", new ClockTime(12, 45).ToString(true));
    }

    /// <summary>
    /// "halv 7" is 6:30, so "5 över halv 7" adds five minutes to reach 6:35 and "5 i halv 7" takes
    /// five away for 6:25. Surrounding blanks are ignored, and the Swedish word tjugo is understood
    /// even while English is active.
    /// </summary>
    [Theory]
    [InlineData("kvart i 5", 4, 45)]
    [InlineData("halv 3", 2, 30)]
    [InlineData("5 över halv 7", 6, 35)]
    [InlineData("5 i halv 7", 6, 25)]
    [InlineData("8", 8, 0)]
    [InlineData(" 11 ", 11, 0)]
    [InlineData("halv 1", 0, 30)]
    [InlineData("15 över 10", 10, 15)]
    [InlineData("5 i 10", 9, 55)]
    [InlineData("tjugo över 2", 2, 20)]
    [InlineData("ten i seven", 6, 50)]
    public void ReadingTheSpokenForm(string text, int h, int m)
    {
        using var _ = English();
        var t = new ClockTime(text);
        Assert.Equal((h, m), (t.hours, t.minutes));
    }

    [Theory]
    [InlineData("kvart över")]
    [InlineData("midnight")]
    public void TextWithoutAnHourIsAFormatError(string text)
    {
        using var _ = English();
        Assert.Throws<FormatException>(() => new ClockTime(text));
    }

    /// <summary>
    /// Unlike the spoken form, the digital one keeps the 24-hour value and pads both parts, so
    /// midnight is 00:00 and not 12.
    /// </summary>
    [Theory]
    [InlineData(7, 5, "07:05")]
    [InlineData(12, 30, "12:30")]
    [InlineData(0, 0, "00:00")]
    [InlineData(23, 59, "23:59")]
    public void DigitalForm(int h, int m, string expected) => Assert.Equal(expected, new ClockTime(h, m).ToString());

    [Fact]
    public void EqualityOnTheTwelveAndTwentyFourHourDials()
    {
        var a = new ClockTime(3, 15);
        var b = new ClockTime(15, 15);
        Assert.True(a.Equals(b));
        Assert.False(a.Equals(b, true));
        // Times that are equal by default must share a hash code, or hash sets and dictionaries
        // would treat 3:15 and 15:15 as different keys.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(new ClockTime(0, 0).Equals(new ClockTime(12, 0)));
        Assert.False(a.Equals(new ClockTime(3, 16)));
        Assert.False(a.Equals("03:15"));
        Assert.False(a.Equals(null));
        Assert.True(new ClockTime(a).Equals(a, true));
    }

    [Fact]
    public void TimeArithmetic()
    {
        // 23:30 plus 1:50 is 25:20, which wraps past midnight to 1:20.
        var t = new ClockTime(23, 30).AddTime(1, 50);
        Assert.Equal((1, 20), (t.hours, t.minutes));
        // AddHours works on the dial from 1 to 12: 11 + 3 = 14 becomes 2, while 9 + 3 stays 12
        // instead of turning into 0.
        Assert.Equal(2, ClockTime.AddHours(11, 3));
        Assert.Equal(12, ClockTime.AddHours(9, 3));
        Assert.Equal(75, ClockTime.TimeIntervalMinutes(new ClockTime(9, 50), new ClockTime(11, 5)));
        var i = ClockTime.TimeInterval(new ClockTime(9, 50), new ClockTime(11, 5));
        Assert.Equal((1, 15), (i.hours, i.minutes));
        // A reversed interval is not wrapped around the day: 590 - 665 = -75 minutes, and both
        // parts carry the sign, -1 and -15.
        var back = ClockTime.TimeInterval(new ClockTime(11, 5), new ClockTime(9, 50));
        Assert.Equal((-1, -15), (back.hours, back.minutes));
    }

    /// <summary>
    /// Each row gives the exact hours and minutes a draw may produce. The ten-minute kind leaves
    /// out 0 and 30, and the five-minute kind yields only 5, 25, 35 and 55, so the first four kinds
    /// share no minute.
    /// </summary>
    public static TheoryData<string, Func<ClockTime>, int[], int[]> RandomKinds => new()
    {
        { "hour or half", ClockTime.RandomHourOrHalfHour, Range(0, 11), new[] { 0, 30 } },
        { "quarter", ClockTime.RandomQuarterTime, Range(0, 11), new[] { 15, 45 } },
        { "ten minutes", ClockTime.Random10MinTime, Range(0, 11), new[] { 10, 20, 40, 50 } },
        { "five minutes", ClockTime.Random5MinTime, Range(0, 11), new[] { 5, 25, 35, 55 } },
        { "fixed", () => ClockTime.RandomTimeWithFixedMinutes(7), Range(0, 11), new[] { 7 } },
        { "12-hour, 15", () => ClockTime.RandomTime(15, false), Range(1, 12), new[] { 0, 15, 30, 45 } },
        { "24-hour, 20", () => ClockTime.RandomTime(20), Range(0, 23), new[] { 0, 20, 40 } },
    };

    private static int[] Range(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    [Theory]
    [MemberData(nameof(RandomKinds))]
    public void RandomTimesCoverExactlyTheirHoursAndMinutes(string kind, Func<ClockTime> draw, int[] hours, int[] minutes)
    {
        // The seed comes from the length of the row's name, so runs repeat exactly, but renaming a
        // row can change its draws.
        using var _ = Rnd.Seeded(kind.Length);
        var seenH = new HashSet<int>();
        var seenM = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            var t = draw();
            seenH.Add(t.hours);
            seenM.Add(t.minutes);
        }
        // Comparing whole sets catches both a value outside the list and one that is never drawn.
        Assert.Equal(hours, seenH.Order());
        Assert.Equal(minutes, seenM.Order());
    }

    [Fact]
    public void RandomTimeInAnIntervalNeverReachesItsEnd()
    {
        using var _ = Rnd.Seeded(7);
        var seen = new HashSet<string>();
        for (int i = 0; i < 3000; i++)
            seen.Add(ClockTime.RandomTime(new ClockTime(9, 45), new ClockTime(11, 20), 10).ToString());
        // The minutes are multiples of the step, not offsets from the start: from 9:45 the first
        // is 9:50. The end is excluded, so 11:20 is missing although it is a multiple of ten.
        var expected = new[] { "09:50", "10:00", "10:10", "10:20", "10:30", "10:40", "10:50", "11:00", "11:10" };
        Assert.Equal(expected, seen.Order(StringComparer.Ordinal));

        seen.Clear();
        for (int i = 0; i < 500; i++)
            seen.Add(ClockTime.RandomTime(new ClockTime(8, 10), new ClockTime(8, 30), 5).ToString());
        Assert.Equal(new[] { "08:10", "08:15", "08:20", "08:25" }, seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AnIntervalWithNoRoomForTheMinutesRaisesTheAvailabilityError()
    {
        // Start and end coincide, and since the end is excluded, no time is left to draw.
        var e = Assert.Throws<RandomGenerationException>(() =>
            ClockTime.RandomTime(new ClockTime(10, 0), new ClockTime(10, 0), 5));
        Assert.StartsWith("Random generation failed.", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void NotEqualToSkipsExcludedTimesOnTheTwelveHourDial()
    {
        using var _ = Rnd.Seeded(3);
        // Excludes 23 of the 24 half-hour places on the dial, leaving only 5:30; the remainder by
        // 12 below also admits 17:30.
        var excluded = new List<ClockTime>();
        for (int h = 0; h < 12; h++)
        {
            excluded.Add(new ClockTime(h, 0));
            if (h != 5) excluded.Add(new ClockTime(h, 30));
        }
        for (int i = 0; i < 50; i++)
        {
            var t = ClockTime.RandomTimeNotEqualTo(30, excluded);
            Assert.Equal(30, t.minutes);
            Assert.Equal(5, t.hours % 12);
        }
        // A step of 60 draws full hours, and excluding 16:00 must rule out 4:00 as well, because
        // exclusion uses the dial.
        Assert.NotEqual(new ClockTime(4, 0), ClockTime.RandomTimeNotEqualTo(60, new ClockTime(16, 0)));
    }
}
