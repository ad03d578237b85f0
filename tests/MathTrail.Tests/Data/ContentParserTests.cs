/*
 * Feeds small XML texts to the content parsers of DataManager and checks the categories, stages,
 * problems and characters that come back. Doc turns a text into a document, and a test then hands
 * over either the whole document or its root element, depending on the parser. Stage attributes
 * fall back to defaults when absent, while a category name and the tested character attributes
 * must be there. The tests share no state, so they can run in any order.
 */
namespace MathTrail.Tests.Data;

using System.Globalization;
using System.Xml;
using MathTrail.Data;
using SkiaSharp;

public class ContentParserTests
{
    private static XmlDocument Doc(string xml)
    {
        var doc = new XmlDocument();
        doc.LoadXml(xml);
        return doc;
    }

    [Fact]
    public void BareStageTakesTheDefaultsAndItsThresholdsFollowTheQuestionCount()
    {
        // The stage has no attributes at all, so the tuple below shows the default of each field,
        // 10 questions among them.
        var c = DataManager.ParseCategories(Doc("<root><category name=\"_W\"><stage/></category></root>"));
        var s = Assert.Single(Assert.Single(c).stages);
        Assert.Equal((10, 0, null, 0, false), (s.numQuestions, s.mathCategory, s.description, s.medalScore, s.simpleMix));
        Assert.Empty(s.Problems);
        // Each medal below gold costs 1000 points per question: with 10 questions and gold at 0,
        // silver is -10000 and bronze -20000.
        Assert.Equal((0, -10000, -20000), (s.GoldMedalScore(), s.SilverMedalScore(), s.BronzeMedalScore()));

        // Spaces and a plus sign around a number are accepted, the description keeps its spaces,
        // and the unknown attribute is ignored.
        var full = DataManager.ParseStage((XmlElement)Doc(
            "<stage numQuestions=\" +8 \" mathCategory=\"7\" description=\" _D \" medalScore=\"90000\" simpleMix=\"1\" extra=\"x\"/>").DocumentElement!);
        Assert.Equal((8, 7, " _D ", 90000, true), (full.numQuestions, full.mathCategory, full.description, full.medalScore, full.simpleMix));
        // Here 8 questions make the step 8000: 90000, then 82000, then 74000.
        Assert.Equal((90000, 82000, 74000), (full.GoldMedalScore(), full.SilverMedalScore(), full.BronzeMedalScore()));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("0", false)]
    [InlineData("-1", false)]
    public void OnlySimpleMixOneIsASimpleMix(string value, bool expected)
    {
        var s = DataManager.ParseStage((XmlElement)Doc($"<stage simpleMix=\"{value}\"/>").DocumentElement!);
        Assert.Equal(expected, s.simpleMix);
    }

    [Fact]
    public void OnlyDirectChildrenCountAndOtherNodesAreSkipped()
    {
        // Categories are found both below a group and directly below the root. A stage counts when
        // its parent is the category, and a problem when its parent is the stage, so _ORPHAN,
        // _NESTED, 998 and 999 must not appear.
        const string xml = """
            <game>
              <stage description="_ORPHAN"><problem id="999"/></stage>
              <group>
                <category name="_A">
                  text between
                  <!-- a comment -->
                  <note/>
                  <stage description="_S1">
                    <!-- skip me --> words
                    <problem id="101" difficulty="2"/>
                    <wrap><problem id="998"/></wrap>
                    <problem/>
                  </stage>
                  <wrap><stage description="_NESTED"/></wrap>
                </category>
              </group>
              <category name="_B"><stage/><stage/></category>
            </game>
            """;
        var cats = DataManager.ParseCategories(Doc(xml));

        Assert.Equal(new[] { "_A", "_B" }, cats.Select(c => c.Name));
        var s1 = Assert.Single(cats[0].stages);
        Assert.Equal("_S1", s1.description);
        // The empty problem element still counts and reads as id 0 and difficulty 0.
        Assert.Equal(new[] { (101, 2), (0, 0) }, s1.Problems.Select(p => (p.id, p.difficulty)));
        Assert.Equal(2, cats[1].stages.Count);
    }

    [Theory]
    [InlineData("<stage numQuestions=\"ten\"/>")]
    [InlineData("<stage medalScore=\"1.5\"/>")]
    [InlineData("<stage mathCategory=\"\"/>")]
    [InlineData("<stage medalScore=\"99999999999\"/>")]
    public void ANumberThatDoesNotParseIsAnError(string xml)
    {
        // Either exception type passes, because a text that is no integer and a number beyond the
        // 32-bit range fail in different ways.
        var e = Record.Exception(() => DataManager.ParseStage((XmlElement)Doc(xml).DocumentElement!));
        Assert.True(e is FormatException or OverflowException, $"got {e?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void CategoryNeedsItsName()
    {
        Assert.Throws<FormatException>(() => DataManager.ParseCategories(Doc("<r><category><stage/></category></r>")));
    }

    [Fact]
    public void TwentyFiveStagesGiveSeventyFiveStars()
    {
        var c = new CategoryData();
        for (int i = 0; i < 25; i++) c.stages.Add(new StageData());
        Assert.Equal((25, 75), (c.TotalStages(), c.TotalStars()));
    }

    /// <summary>
    /// The placeholder takes the skin colour. The ampersand is escaped because the text is parsed
    /// as XML, where the hair colour becomes &amp;H3E2B1E.
    /// </summary>
    private const string Character =
        "<character id=\"3\" male=\"1\" body=\"2\" skinColor=\"{0}\" hair=\"4\" hairColor=\"&amp;H3E2B1E\" eyeBrows=\"5\" eyeBrowsColor=\"zz\" eyes=\"6\" nose=\"7\" mouth=\"8\"/>";

    [Theory]
    [InlineData("0xF2C8A0")]
    [InlineData("&amp;HF2C8A0")]
    [InlineData("F2C8A0")]
    [InlineData("f2c8a0")]
    public void CharacterColoursReadWithOrWithoutPrefix(string skin)
    {
        var ch = Assert.Single(DataManager.ParseCharacters(Doc("<list><group>" + string.Format(CultureInfo.InvariantCulture, Character, skin) + "</group></list>")));
        Assert.Equal(new SKColor(0xF2, 0xC8, 0xA0, 0xFF), ch.SkinColor);
        Assert.Equal(new SKColor(0x3E, 0x2B, 0x1E, 0xFF), ch.HairColor);
        Assert.Equal(new SKColor(0, 0, 0, 0xFF), ch.EyebrowsColor); // not hexadecimal: black, not an error
        Assert.Equal((3, true, 2, 4, 5, 6, 7, 8), (ch.Id, ch.Male, ch.Body, ch.Hair, ch.EyeBrows, ch.Eyes, ch.Nose, ch.Mouth));
    }

    [Theory]
    [InlineData("male=\"1\"", "male=\"2\"", false)]
    [InlineData("male=\"1\"", "male=\"0\"", false)]
    [InlineData("male=\"1\"", "male=\"1\"", true)]
    public void OnlyMaleOneIsMale(string from, string to, bool male)
    {
        // The third row replaces the text with itself, so it shows that the unchanged template
        // gives a male character.
        var xml = string.Format(CultureInfo.InvariantCulture, Character, "000000").Replace(from, to, StringComparison.Ordinal);
        Assert.Equal(male, DataManager.ParseCharacter((XmlElement)Doc(xml).DocumentElement!).Male);
    }

    [Theory]
    [InlineData("id")]
    [InlineData("mouth")]
    [InlineData("skinColor")]
    public void EveryCharacterAttributeIsRequired(string attribute)
    {
        // A colour attribute that is missing is an error, unlike one whose text is not
        // hexadecimal, which reads as black.
        var doc = Doc(string.Format(CultureInfo.InvariantCulture, Character, "000000"));
        doc.DocumentElement!.RemoveAttribute(attribute);
        Assert.Throws<FormatException>(() => DataManager.ParseCharacter(doc.DocumentElement));
    }
}
