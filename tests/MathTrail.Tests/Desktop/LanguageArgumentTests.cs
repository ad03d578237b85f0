namespace MathTrail.Tests.Desktop;

using MathTrail.Desktop.Cli;

// --lang takes the game's language names and the usual codes people type.
public class LanguageArgumentTests
{
    [Theory]
    [InlineData("German", "German")]
    [InlineData("german", "German")]
    [InlineData("de", "German")]
    [InlineData("de-AT", "German")]
    [InlineData("sv-SE", "Swedish")]
    [InlineData("sv_SE", "Swedish")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("ja", "Japanese")]
    [InlineData("nb", "Norwegian")]
    [InlineData("no", "Norwegian")]
    [InlineData("EN-us", "English")]
    public void A_name_or_a_code_picks_the_language(string given, string language)
    {
        Assert.Equal(language, Args.Language(new[] { "--lang", given }));
    }

    [Theory]
    [InlineData("Klingon")]
    [InlineData("pt-BR")]    // a real language the game has no texts for
    [InlineData("zh-TW")]    // traditional characters: not the simplified texts
    [InlineData("xx")]
    [InlineData("../de")]
    public void Anything_else_is_refused_with_the_list(string given)
    {
        var e = Assert.Throws<ArgumentException>(() => Args.Language(new[] { "--lang", given }));
        Assert.Contains("ChineseSimplified", e.Message);
    }

    [Fact]
    public void No_option_means_no_language()
    {
        Assert.Null(Args.Language(new[] { "--headless" }));
    }
}
