/*
 * Checks that answer marks and stage buttons can be told apart without relying on colour. The
 * answer test taps a wrong and then the right choice, renders the screen once, passes that picture
 * through two colour vision filters and compares the white shapes of the two marks cell by cell.
 * The stage test compares what three buttons show, as text. Both also write their filtered
 * pictures to a folder under the system's temp path.
 */
namespace MathTrail.Tests.Access;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Questions;
using MathTrail.Screens.Maps;
using MathTrail.Tests.Screens.Game;
using MathTrail.Tests.Screens.Maps;
using SkiaSharp;

public class MarksWithoutColourTests
{
    static string ShotDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "mathtrail-shots", "vision");
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void A_wrong_answer_shows_a_cross_and_the_right_one_a_tick_that_tell_apart_through_red_green_blindness()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        var wrong = f.Button(f.WrongIndex);
        var right = f.Button(f.CorrectIndex);
        f.Host.Tap(wrong);
        var cross = wrong.GetComponentInChildren<AnswerMark>()!;
        Assert.True(cross.View.ActiveInHierarchy);
        Assert.False(cross.Right);
        // A wrong tap must not give the right answer away, so this has to be checked before the
        // second tap.
        Assert.Null(right.GetComponentInChildren<AnswerMark>());
        f.Host.Tap(right);
        var tick = right.GetComponentInChildren<AnswerMark>()!;
        Assert.True(tick.Right);

        // Rendered only after both taps, so that one picture holds the cross and the tick.
        using var picture = f.Host.Render();
        using (var png = picture.Encode(SKEncodedImageFormat.Png, 90))
        using (var file = File.Create(Path.Combine(ShotDir(), "answers_normal.png")))
            png.SaveTo(file);
        foreach (var kind in new[] { ColourVision.Kind.Deuteranopia, ColourVision.Kind.Protanopia })
        {
            using var seen = ColourVision.Seen(picture, kind);
            using (var file = File.Create(Path.Combine(ShotDir(), $"answers_{kind}.png"))) seen.Encode(SKEncodedImageFormat.Png, 90).SaveTo(file);
            var tickShape = WhiteShape(f.Host, seen, tick.View);
            var crossShape = WhiteShape(f.Host, seen, cross.View);
            Assert.True(tickShape.Count(b => b) > 30, $"{kind}: the tick is not seen");
            Assert.True(crossShape.Count(b => b) > 30, $"{kind}: the cross is not seen");
            // Cells are paired by index, which works because both shapes use the same grid, each
            // scaled to its own box. With 100 tick cells, 120 cross cells and 60 shared, either is
            // 160 and 60 < 80 passes; with 80 shared, either is 140 and 80 < 70 fails.
            int both = tickShape.Zip(crossShape).Count(p => p.First && p.Second);
            int either = tickShape.Zip(crossShape).Count(p => p.First || p.Second);
            Assert.True(both < either * 0.5, $"{kind}: tick and cross look alike ({both} of {either} pixels shared)");
        }
    }

    // The near-white strokes of a mark on a 24 x 24 grid over its box.
    static bool[] WhiteShape(HeadlessHost host, SKBitmap bmp, View mark)
    {
        const int n = 24;
        var r = mark.WorldRect;
        var shape = new bool[n * n];
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                // The added 0.5 samples the middle of each cell: in a box 48 wide, column 0 is
                // read 1 from the left edge and column 23 at 47.
                var p = host.Game.CanvasToPixel(new Vector2(r.Left + r.Width * (i + 0.5f) / n, r.Bottom - r.Height * (j + 0.5f) / n));
                // Clamping keeps a point outside the picture from asking for a pixel that does not
                // exist; it reads the nearest edge pixel instead.
                var c = bmp.GetPixel(Math.Clamp((int)p.X, 0, bmp.Width - 1), Math.Clamp((int)p.Y, 0, bmp.Height - 1));
                shape[j * n + i] = c.Red > 225 && c.Green > 225 && c.Blue > 225;
            }
        return shape;
    }

    [Fact]
    public void Locked_open_and_completed_stages_differ_in_what_they_show_not_only_in_colour()
    {
        using var f = new MapFixture(p => MapFixture.Complete(p, 0, 1, stars: 2), WorldController.SCREEN);
        f.Host.Wait(1f);
        // The button's tint is left out of the text, so stages that differ only in tint give equal
        // strings and fail the distinct count.
        static string Look(StageButton b) =>
            $"{(b.numberLabel.View.ActiveInHierarchy ? "number" : "")} {(b.starsContainer.ActiveInHierarchy ? "stars" : "")} {b.buttonImg.Sprite}";
        var looks = new[] { f.StageButton(0), f.StageButton(1), f.StageButton(2) }.Select(Look).ToList();
        Assert.Equal(3, looks.Distinct().Count());
        Assert.True(f.StageButton(2).stageIsLocked);
        Assert.Equal(StageButton.STAGE_UNKNOWN, f.StageButton(2).buttonImg.Sprite); // the padlock
        Assert.Contains("stars", looks[0]);
        Assert.DoesNotContain("stars", looks[1]);

        using var picture = f.Host.Render();
        foreach (var kind in new[] { ColourVision.Kind.Deuteranopia, ColourVision.Kind.Protanopia })
        {
            using var seen = ColourVision.Seen(picture, kind);
            using var file = File.Create(Path.Combine(ShotDir(), $"stages_{kind}.png"));
            seen.Encode(SKEncodedImageFormat.Png, 90).SaveTo(file);
        }
    }
}
