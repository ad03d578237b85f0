namespace MathTrail.Tests.Screens.Maps;

using MathTrail.Screens.Maps;
using SkiaSharp;

// On every stage map each stage's medal stands clear of every stage's stars, badge and number
// plate, and the walking marker never covers a medal.
public class StageBadgeOverlapTests
{
    public static TheoryData<int> Worlds() => new() { 0, 1, 2, 3, 4 };

    static SKRect Shrunk(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    [Theory]
    [MemberData(nameof(Worlds))]
    public void No_medal_sits_on_another_stages_stars_or_under_the_marker(int world)
    {
        // Every stage but the last done with gold, so that every medal shows and the marker stands on the last one.
        using var f = new MapFixture(p =>
        {
            for (int c = 0; c <= world; c++) MapFixture.Complete(p, c, c < world ? 25 : 24, 3, gold: true);
        }, WorldController.SCREEN, world);
        f.Host.Wait(1.5f); // the marker has walked to its stage
        f.Shot("stage_badges_world" + (world + 1));
        var buttons = f.World!.world.stageButtons;
        var faults = new List<string>();
        // A few pixels of the pictures' soft edges may touch.
        const float edge = 6;
        for (int i = 0; i < buttons.Count; i++)
        {
            var medal = buttons[i].medalLevelImgs.FirstOrDefault(m => m.View.ActiveInHierarchy);
            if (medal == null) continue;
            var m = Shrunk(medal.View.WorldRect, edge);
            for (int j = 0; j < buttons.Count; j++)
            {
                var b = buttons[j];
                var parts = b.stars.Select(s => (s.View, "stars")).Append((b.mathCategoryImg.View, "badge"));
                if (j != i) parts = parts.Append((b.View, "stage"));
                foreach (var (part, what) in parts)
                    if (part.ActiveInHierarchy && Shrunk(part.WorldRect, edge).IntersectsWith(m))
                        faults.Add($"medal of {i + 1} on the {what} of {j + 1}");
            }
            var marker = f.World.playerMarker.View;
            if (Shrunk(marker.WorldRect, 40).IntersectsWith(m)) faults.Add($"marker over the medal of {i + 1}");
        }
        Assert.True(faults.Count == 0, $"world {world + 1}:\n" + string.Join("\n", faults));
    }
}
