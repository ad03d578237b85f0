/*
 * Compares the caret's place on the canvas with the ends of the drawn letters, for several
 * alignments, widths and shrinking rules. FieldFixture builds a field, focuses it by a tap and
 * measures both sides: Caret waits for a visible blink, Letters works out the ends from the
 * alignment and the text's extent. The tests then type, press a key or leave the field empty
 * before measuring.
 */
namespace MathTrail.Tests.Platform;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;

/// <summary>Where the caret of a text field stands, seen on the canvas.</summary>
public class InputFieldCaretTests
{
    /// <summary>
    /// Owns the host, so each test holds the fixture in a using and the host goes with it.
    /// </summary>
    sealed class FieldFixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly View Box;
        public readonly InputField Field;

        /// <summary>
        /// The text views are attached before the first Step, and that frame runs before the tap.
        /// The tap gives the field the focus, so a test can type straight away.
        /// </summary>
        public FieldFixture(TextAlign align, bool bestFit, float width)
        {
            Box = Host.Canvas.AddChild(new View("Field"));
            Box.SetAnchor(0, 0);
            Box.Pivot = Vector2.Zero;
            Box.AnchoredPosition = new Vector2(100, 300);
            Box.Size = new Vector2(width, 160);
            Box.AddComponent<Image>();
            Field = Box.AddComponent<InputField>();
            Field.Placeholder = "Your name";
            Field.TextComponent = FieldText("Text", align, bestFit);
            Field.PlaceholderComponent = FieldText("Placeholder", align, bestFit);
            Host.Step();
            Host.Tap(Box);
        }

        Text FieldText(string name, TextAlign align, bool bestFit)
        {
            var v = Box.AddChild(new View(name));
            // Margins of 40 at the left and right leave a field 400 wide with only 320 for its
            // letters, which is how the long number comes to overflow.
            v.StretchWithMargins(40, 10, 40, 10);
            var t = v.AddComponent<Text>();
            t.FontSize = 96;
            t.Alignment = align;
            t.Wrap = false;
            t.RichText = false;
            // With best fit on, the size may drop from 96 down to 40 to fit; with it off, long
            // text keeps its size and runs over.
            t.BestFit = bestFit;
            t.MinFontSize = 40;
            return t;
        }

        /// <summary>The caret on the canvas, found on a frame in which it blinks on.</summary>
        public SKRectF Caret()
        {
            var caret = Box.Find("Caret")!;
            // The caret's view is inactive in the dark half of its blink, so frames are run until
            // it shows, for 1.5 seconds at most.
            Assert.True(Host.RunUntil(() => caret.ActiveInHierarchy, 1.5f), "the caret never shows");
            var r = caret.WorldRect;
            return new SKRectF(r.Left, r.Right);
        }

        /// <summary>Left and right end of the letters a text draws, on the canvas.</summary>
        public static SKRectF Letters(Text t)
        {
            var r = t.View.WorldRect;
            // The extent and RectSize are in the view's own units and WorldRect in canvas units;
            // their ratio converts one to the other.
            float scale = r.Width / t.View.RectSize.X;
            float w = t.TextExtent.X;
            // Centred letters 200 wide in a view 820 wide start at (820 - 200) / 2 = 310 and end
            // at 510. Letters wider than the view give a negative start, so they stick out on both
            // sides.
            float start = t.Alignment switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => t.View.RectSize.X - w,
                _ => (t.View.RectSize.X - w) / 2,
            };
            return new SKRectF(r.Left + start * scale, r.Left + (start + w) * scale);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Only the horizontal ends matter here. As a record it prints its values, which the failure
    /// messages rely on.
    /// </summary>
    public readonly record struct SKRectF(float Left, float Right);

    /// <summary>
    /// The first value of each row only labels the failure message; the others set up the field and
    /// the typing.
    /// </summary>
    public static TheoryData<string, TextAlign, bool, float, string> Fields => new()
    {
        { "a short name, centred", TextAlign.Center, true, 900, "Mia" },
        { "a name that fills the box, centred and shrunk", TextAlign.Center, true, 700, "WWWWWWWWWWWWWWWW" },
        { "a number wider than a small field", TextAlign.Left, false, 400, "123456789012345" },
        { "a short name, to the left", TextAlign.Left, false, 900, "Mia" },
        { "a long name, centred, not shrunk", TextAlign.Center, false, 500, "Annabelle Rose" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void After_typing_the_caret_stands_after_the_last_letter_inside_the_field(string what, TextAlign align, bool bestFit, float width, string typed)
    {
        using var f = new FieldFixture(align, bestFit, width);
        f.Host.TypeText(typed);
        var caret = f.Caret();
        var box = f.Box.WorldRect;
        Assert.True(caret.Left >= box.Left && caret.Right <= box.Right, $"{what}: caret {caret} outside the field {box.Left}..{box.Right}");
        var letters = FieldFixture.Letters(f.Field.TextComponent!);
        Assert.True(MathF.Abs(caret.Left - letters.Right) <= 4, $"{what}: caret at {caret.Left}, the letters end at {letters.Right}");
        // Wider than the field, the letters are cut by a clipping view inside it.
        if (letters.Right - letters.Left > box.Width)
            Assert.Contains(Ancestors(f.Field.TextComponent!.View).TakeWhile(v => v != f.Box),
                v => v.ClipChildren && v.WorldRect.Left >= box.Left && v.WorldRect.Right <= box.Right);
    }

    [Fact]
    public void Back_at_the_start_of_a_long_text_the_first_letters_are_in_view_again()
    {
        using var f = new FieldFixture(TextAlign.Left, false, 400);
        f.Host.TypeText("123456789012345");
        // Typing has moved the long number along to keep its end in view, so Home must bring the
        // start back.
        f.Host.PressKey(Key.Home);
        var caret = f.Caret();
        var letters = FieldFixture.Letters(f.Field.TextComponent!);
        Assert.True(MathF.Abs(caret.Left - letters.Left) <= 4, $"caret at {caret.Left}, the letters begin at {letters.Left}");
        // Needed besides the check above: caret and letters could agree and still both lie off the
        // field's left edge.
        Assert.True(caret.Left >= f.Box.WorldRect.Left);
    }

    [Theory]
    [InlineData(TextAlign.Center)]
    [InlineData(TextAlign.Left)]
    public void In_an_empty_field_the_caret_stands_where_the_placeholder_begins(TextAlign align)
    {
        using var f = new FieldFixture(align, true, 900);
        var caret = f.Caret();
        // Nothing is typed, so the placeholder is measured. When centred, the caret belongs at its
        // first letter and not in the middle of the field.
        var placeholder = FieldFixture.Letters(f.Field.PlaceholderComponent!);
        Assert.True(MathF.Abs(caret.Left - placeholder.Left) <= 4,
            $"caret {caret.Left}..{caret.Right}, the placeholder's letters {placeholder.Left}..{placeholder.Right}");
    }

    /// <summary>
    /// Starts at the parent and leaves out the view itself. The caller stops at the field's box, so
    /// only a clipping view between the two counts.
    /// </summary>
    static IEnumerable<View> Ancestors(View v)
    {
        for (var p = v.Parent; p != null; p = p.Parent) yield return p;
    }
}
