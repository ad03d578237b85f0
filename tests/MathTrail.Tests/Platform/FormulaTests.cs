/*
 * Checks the geometry of laid out formulas: where glyphs, fraction bars and root signs end up
 * relative to each other. Each test builds a layout at size 100 through L and sorts its glyphs by
 * baseline, where 0 is the line of the formula itself, larger values are higher and negative ones
 * lower.
 */
namespace MathTrail.Tests.Platform;

using MathTrail.Platform.Graphics;

public class FormulaTests
{
    private static FormulaLayout L(string tex) => FormulaLayout.Build(tex, 100, Fonts.BOLD);

    [Theory]
    [InlineData(@"\frac{84}{4}")]
    [InlineData(@"\frac{1}{12345}")]
    [InlineData(@"\frac{\frac{1}{2}}{3}")]
    public void The_fraction_bar_is_at_least_as_wide_as_both_parts(string tex)
    {
        var l = L(tex);
        // A nested fraction has several bars. The widest is the outer one, since it has to span
        // the inner fraction, and it divides all glyphs into above and below.
        var bar = l.Items.Where(i => i.Kind == FormulaItemKind.Bar).OrderByDescending(i => i.Width).First();
        var above = l.Glyphs.Where(g => g.Baseline > bar.Baseline).ToList();
        var below = l.Glyphs.Where(g => g.Baseline < bar.Baseline).ToList();
        Assert.NotEmpty(above);
        Assert.NotEmpty(below);
        foreach (var part in new[] { above, below })
        {
            Assert.True(part.Min(g => g.X) >= bar.X - 0.01f);
            Assert.True(part.Max(g => g.X + g.Width) <= bar.X + bar.Width + 0.01f);
        }
    }

    [Fact]
    public void A_power_without_braces_raises_only_the_next_character()
    {
        var l = L("10^12");
        var raised = l.Glyphs.Where(g => g.Baseline > 0).ToList();
        // The exact comparison with 0 works as a filter: in "10^12" it keeps 1, 0 and the last 2,
        // leaving only the raised 1 out.
        var flat = l.Glyphs.Where(g => g.Baseline == 0).ToList();
        Assert.Equal("1", string.Concat(raised.Select(g => g.Text)));
        Assert.Equal("102", string.Concat(flat.OrderBy(g => g.X).Select(g => g.Text)));
        Assert.True(raised[0].Size < flat[0].Size);
        // The trailing 2 follows the raised 1 on the baseline.
        Assert.True(flat.Single(g => g.Text == "2").X > raised[0].X);
    }

    [Fact]
    public void A_braced_power_raises_the_whole_group_and_a_root_covers_its_body()
    {
        var l = L("2^{10}");
        Assert.Equal("10", string.Concat(l.Glyphs.Where(g => g.Baseline > 0).Select(g => g.Text)));
        var r = L(@"\sqrt{81}");
        var sign = Assert.Single(r.Items, i => i.Kind == FormulaItemKind.Radical);
        var digits = r.Glyphs.ToList();
        Assert.True(sign.X + sign.Width + sign.Height >= digits.Max(g => g.X + g.Width));
        Assert.True(sign.Baseline >= digits.Max(g => g.Baseline + g.Height));
    }

    [Fact]
    public void Parts_share_one_baseline_and_minus_becomes_the_minus_sign()
    {
        var l = L(@"3 - \frac{1}{2} = x");
        var flat = l.Glyphs.Where(g => g.Baseline == 0).Select(g => g.Text).ToList();
        // The input has a plain hyphen; the glyph looked for is the longer minus character, so the
        // layout must have replaced it.
        Assert.Contains(flat, t => t.Contains('−', StringComparison.Ordinal));
        Assert.Contains(flat, t => t.Contains('=', StringComparison.Ordinal));
        Assert.True(l.Ascent > 100 * 0.72f && l.Descent > 100 * 0.2f);
    }
}
