namespace MathTrail.Tests.Platform;

using MathTrail.Platform.Graphics;
using MathTrail.Platform.Resources;
using MathTrail.Texts;

// Japanese and Chinese have no spaces between words: a line of either breaks only where ICU's
// phrase (Japanese) or word (Chinese) boundaries allow, never inside a word such as 家族 or ぜんぶ.
public class IcuLineBreakTests
{
    static TextLayoutResult Lay(string text, float? width) => TextLayoutEngine.Layout(text, Fonts.BOLD, 48, false, width, 1);

    static List<string> Lines(string text, float width) =>
        Lay(text, width).Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToList();

    [Theory]
    [InlineData("そして、いっしょにあそんでくれた友だちと家族のみんな", "家族")]
    [InlineData("ぜんぶのメダルをあつめたね！ほんとうにすごい！", "ぜんぶ")]
    [InlineData("我们的小测试玩家和所有一起玩的朋友和家人", "家人")]
    [InlineData("我们的小测试玩家和所有一起玩的朋友和家人", "朋友")]
    public void A_word_is_never_split_at_any_width(string text, string word)
    {
        Assert.True(IcuBreaks.Available, "no ICU on this machine (Debian: libicu72)");
        float full = Lay(text, null).Width;
        for (float width = full * 0.2f; width < full; width += full * 0.03f)
        {
            var lines = Lines(text, width);
            Assert.Equal(text, string.Concat(lines));
            Assert.True(lines.Any(l => l.Contains(word, StringComparison.Ordinal)), $"{word} split at {width:0}: {string.Join(" | ", lines)}");
        }
    }

    public static TheoryData<string> CjkLanguages() => new() { "Japanese", "ChineseSimplified" };

    // Every text of the two language files, laid out narrow: each line ends on a boundary ICU gives,
    // but where a single phrase is wider than the whole line.
    [Theory]
    [MemberData(nameof(CjkLanguages))]
    public void Every_text_breaks_only_where_icu_allows(string language)
    {
        var file = Resources.LoadText("Localizable/Localizable_" + language)!;
        int checkedBreaks = 0;
        var faults = new List<string>();
        foreach (var (key, value) in Localizer.ParseStrings(file))
        {
            string text = value.Replace("\\n", "\n");
            if (text.Contains('\n') || text.Contains('{') || text.Contains(' ')) continue;
            bool japanese = text.Any(c => c >= 0x3040 && c <= 0x30FF);
            var allowed = IcuBreaks.Boundaries(text, japanese)!;
            float width = 420;
            int at = 0;
            var lines = Lines(text, width);
            for (int k = 0; k < lines.Count - 1; k++)
            {
                at += lines[k].Length;
                if (allowed.Contains(at)) { checkedBreaks++; continue; }
                // The phrase around the break: from the boundary before to the one after.
                int from = allowed.Where(b => b < at).DefaultIfEmpty(0).Max();
                int to = allowed.Where(b => b > at).DefaultIfEmpty(text.Length).Min();
                if (Lay(text[from..to], null).Width <= width)
                    faults.Add($"{key}: {string.Join(" | ", lines)}");
            }
        }
        Assert.True(checkedBreaks > 20, $"only {checkedBreaks} breaks looked at");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
