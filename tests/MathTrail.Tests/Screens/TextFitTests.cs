namespace MathTrail.Tests.Screens;
// A text never runs out of its box, in any language: a long word shrinks or wraps as its label says,
// and a wrapped text still ends inside its box.
public class TextFitTests
{
    public static TheoryData<string, string> PlayedScreens() => ReadableTextTests.PlayedScreens();

    public static TheoryData<string, string, bool> PlayedScreensBothTextSizes()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var row in PlayedScreens())
            foreach (bool larger in new[] { false, true })
                data.Add((string)row[0], (string)row[1], larger);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayedScreensBothTextSizes))]
    public void Every_text_fits_its_box(string screen, string language, bool largerText)
    {
        using var shown = new ReadableTextTests.ShownScreen(screen, language, largerText);
        var host = shown.Host;
        var over = new SortedSet<string>();
        foreach (int frames in new[] { 60, 240 })
        {
            host.Step(frames);
            foreach (var (text, _) in ReadableTextTests.DrawnTexts(host))
            {
                var box = text.View.RectSize;
                var extent = text.TextExtent;
                // Half a line of slack in height: a one-line label may sit in a box a little lower than its line.
                float slack = text.DrawnFontSize * 0.5f;
                if (extent.X > box.X + 1 || extent.Y > box.Y + slack)
                    over.Add($"\"{text.PlainText}\" ({text.View.Name}): {extent.X:0}x{extent.Y:0} in {box.X:0}x{box.Y:0}");
            }
        }
        Assert.True(over.Count == 0, $"{screen} in {language}: out of its box:\n" + string.Join("\n", over));
    }

    // A key the language file lacks would show as "_SOME_KEY" in front of a child.
    [Theory]
    [MemberData(nameof(PlayedScreens))]
    public void No_text_shows_a_raw_key(string screen, string language)
    {
        using var shown = new ReadableTextTests.ShownScreen(screen, language);
        var raw = new SortedSet<string>();
        foreach (int frames in new[] { 60, 240 })
        {
            shown.Host.Step(frames);
            foreach (var text in shown.Host.VisibleTexts())
                if (System.Text.RegularExpressions.Regex.IsMatch(text, "_[A-Z0-9]{2,}(_[A-Z0-9]+)*")) raw.Add(text);
        }
        Assert.True(raw.Count == 0, $"{screen} in {language}: " + string.Join(" | ", raw));
    }
}
