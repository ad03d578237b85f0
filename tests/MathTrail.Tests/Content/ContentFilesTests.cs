/*
 * Checks the shipped stages, characters and languages against the rules the game relies on. The
 * stage tests walk through the worlds of DataManager and compare them with the fixed list from
 * CatalogueIds, with the mixes' places in each world and with the English texts. The language
 * tests read the text and culture files from the output folder and hold them against the tables in
 * the code. World and stage numbers count from 1 in ids and messages, but list indexes from 0.
 */
namespace MathTrail.Tests.Content;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Texts;

// The content is what the children play; a wrong id, a missing text or a mix that draws from the
// wrong stages is a fault nobody sees until that stage is reached.
public class ContentFilesTests
{
    private static IReadOnlyList<CategoryData> Worlds => DataManager.Categories;

    private static IReadOnlyDictionary<string, string> English { get; } = Localizer.ParseStrings(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Localizable", "Localizable_English.txt")))
        .ToDictionary(p => p.Key, p => p.Value);

    /// <summary>
    /// An id is world * 100 + slot, so 203 is slot 3 of world 2. Of the 23 slots, 6, 12 and 18 are
    /// left out, which gives 5 * 20 = 100 ids, and without 505 and 517 there are 98.
    /// </summary>
    public static IEnumerable<int> CatalogueIds()
    {
        for (int world = 1; world <= 5; world++)
            for (int slot = 1; slot <= 23; slot++)
            {
                int id = world * 100 + slot;
                if (slot is 6 or 12 or 18 || id is 505 or 517) continue;
                yield return id;
            }
    }

    private static bool IsMix(StageData s) => s.mathCategory is GameDefs.CATEGORY_SMALL_MIX or GameDefs.CATEGORY_FINAL_MIX;

    [Fact]
    public void FiveWorldsOfTwentyFiveStagesWithTheMixesInTheirPlaces()
    {
        Assert.Equal(5, Worlds.Count);
        foreach (var world in Worlds)
        {
            Assert.Equal(GameDefs.NUM_STAGES_PER_WORLD, world.stages.Count);
            for (int n = 1; n <= 25; n++)
            {
                // Stage 25 is the final mix and stages 6, 12, 18 and 24 are small mixes. The -1
                // stands for any other stage, which may have any category that is not a mix.
                int expected = n == 25 ? GameDefs.CATEGORY_FINAL_MIX : n % 6 == 0 ? GameDefs.CATEGORY_SMALL_MIX : -1;
                var stage = world.stages[n - 1];
                if (expected == -1)
                    Assert.False(IsMix(stage), $"{world.Name} stage {n} is a mix");
                else
                    Assert.Equal(expected, stage.mathCategory);
                Assert.Equal(n == 25, stage.simpleMix);
                Assert.NotEmpty(stage.Problems);
            }
        }
        Assert.Equal(125, DataManager.TotalStages());
        // Three stars for each of the 125 stages.
        Assert.Equal(375, DataManager.TotalStars());
    }

    [Fact]
    public void EveryCatalogueIdHasASingleStageInItsOwnWorldAndNoOtherIdIsUsed()
    {
        var catalogue = CatalogueIds().ToHashSet();
        Assert.Equal(98, catalogue.Count);
        var inSingles = new HashSet<int>();
        for (int w = 0; w < Worlds.Count; w++)
            foreach (var stage in Worlds[w].stages)
                foreach (var p in stage.Problems)
                {
                    Assert.Contains(p.id, catalogue);
                    // The hundreds of an id name its world: 203 / 100 = 2 belongs at index 1.
                    Assert.Equal(w + 1, p.id / 100);
                    if (!IsMix(stage)) inSingles.Add(p.id);
                }
        // No catalogue id may be left over that appears in mixes alone, because a child would then
        // meet the problem there without having had a stage to practise it.
        Assert.Empty(catalogue.Except(inSingles));
    }

    [Fact]
    public void SmallMixesDrawFromTheFiveStagesBeforeThemAndTheFinalMixFromTheWholeWorld()
    {
        foreach (var world in Worlds)
        {
            var s = world.stages;
            // Indexes from zero: 5 is stage 6, and Skip(0).Take(5) gives stages 1 to 5. For 11 it
            // is Skip(6), which leaves out the small mix at index 5.
            foreach (int mix in new[] { 5, 11, 17, 23 })
            {
                var before = s.Skip(mix - 5).Take(5).SelectMany(x => x.Problems).Select(p => p.id).ToHashSet();
                var drawn = s[mix].Problems.Select(p => p.id).ToList();
                // SetEquals below ignores repeats, so a problem listed twice, which the sets would
                // hide, is caught here.
                Assert.Equal(drawn.Count, drawn.Distinct().Count());
                Assert.True(before.SetEquals(drawn), $"{world.Name} stage {mix + 1} mixes {string.Join(",", drawn)}");
            }
            // The first 24 stages include the small mixes, but these add no new ids, as the loop
            // above has shown.
            var all = s.Take(24).SelectMany(x => x.Problems).Select(p => p.id).ToHashSet();
            Assert.True(all.SetEquals(s[24].Problems.Select(p => p.id)), $"{world.Name} final mix");
        }
    }

    [Fact]
    public void EveryStageAndWorldHasItsTexts()
    {
        foreach (var world in Worlds)
        {
            Assert.True(English.ContainsKey(world.Name), world.Name);
            foreach (var stage in world.stages)
            {
                Assert.NotNull(stage.description);
                Assert.True(English.TryGetValue(stage.description!, out var text), stage.description);
                Assert.True(English.ContainsKey("_CATEGORY_" + stage.mathCategory), "_CATEGORY_" + stage.mathCategory);
                if (stage.mathCategory == GameDefs.CATEGORY_SMALL_MIX)
                {
                    // The text of a small mix has to use both arguments. The two numbers share no
                    // run of digits with each other, so finding 11 and 15 proves that {0} and {1}
                    // are both there.
                    var filled = string.Format(CultureInfo.InvariantCulture, text, 11, 15);
                    Assert.True(filled.Contains("11", StringComparison.Ordinal) && filled.Contains("15", StringComparison.Ordinal), filled);
                }
            }
        }
    }

    [Fact]
    public void GoldIsReachableButNeedsAQuickRoundAndEasierStagesComeFirst()
    {
        foreach (var world in Worlds)
        {
            int previous = int.MaxValue;
            for (int n = 0; n < world.stages.Count; n++)
            {
                var stage = world.stages[n];
                // The score a round starts from. Gold has to lie below it, since a medal score
                // equal to the start would leave no time to answer.
                int start = stage.numQuestions * GameDefs.SCORE_PER_QUESTION;
                // An error-free round never scores below 15000; gold at or under that would come for free.
                Assert.InRange(stage.medalScore, 15001, start - 1);
                // Mixes have gold limits of their own and neither take part in the falling order
                // nor reset it.
                if (IsMix(stage)) continue;
                // A lower medal score allows a slower round, so the limit may stay equal or fall
                // from one single stage to the next but not rise.
                Assert.True(stage.medalScore <= previous, $"{world.Name} stage {n + 1} is quicker than the one before it");
                previous = stage.medalScore;
            }
        }
    }

    [Fact]
    public void EightCharactersGirlsFirstWithVariedLooks()
    {
        var c = DataManager.Characters;
        Assert.Equal(8, c.Count);
        // The order matters: the buttons for choosing a character count their first half as girls,
        // so the four girls must hold indexes 0 to 3.
        Assert.Equal(new[] { false, false, false, false, true, true, true, true }, c.Select(x => x.Male));
        Assert.Equal(8, c.Select(x => x.SkinColor).Distinct().Count());
        Assert.Equal(8, c.Select(x => x.HairColor).Distinct().Count());
        // Hair has to differ within a sex but may repeat across the two, because girls and boys
        // take their sprites from separate sheets.
        foreach (var half in new[] { c.Take(4), c.Skip(4) })
            Assert.Equal(4, half.Select(x => x.Hair).Distinct().Count());
        // Skin colours must be opaque and not pure black; the three channels combined with OR give
        // 0 for black alone. As a multiply tint, black would swallow the drawing.
        Assert.DoesNotContain(c, x => x.SkinColor.Alpha != 255 || (x.SkinColor.Red | x.SkinColor.Green | x.SkinColor.Blue) == 0);
    }

    [Fact]
    public void EveryLanguageHasAKnownCulture()
    {
        var codes = Localizer.ParseCultureCodes(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Localizable", "CultureCodes.txt")));
        Assert.Equal(Localizer.SupportedLanguages.OrderBy(x => x), codes.Keys.OrderBy(x => x));
        // With predefinedOnly, an unknown code throws instead of yielding a made-up culture.
        // Comparing the name also catches a code written in another form than the culture's own.
        foreach (var code in codes.Values)
            Assert.Equal(code, CultureInfo.GetCultureInfo(code, predefinedOnly: true).Name);
    }

    [Fact]
    public void EveryRowOfTheLanguageTableHasItsTextFileAndTheCultureTheCultureFileGivesIt()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "Localizable");
        var codes = Localizer.ParseCultureCodes(File.ReadAllText(Path.Combine(folder, "CultureCodes.txt")));
        foreach (var language in Languages.All)
        {
            Assert.True(File.Exists(Path.Combine(folder, $"Localizable_{language.Name}.txt")), language.Name);
            Assert.Equal(codes[language.Name], language.CultureCode);
            // The way back from code to name must end at the same row, so two languages cannot
            // share a culture code.
            Assert.Equal(language.Name, Localizer.LanguageName(language.CultureCode));
        }
    }
}
