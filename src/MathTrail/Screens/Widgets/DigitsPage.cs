/*
 * Runs a set of digit fields, of which one at a time has the focus. Awake registers handlers for
 * the three number pad events and OnDestroy removes them; Update settles the focus once a frame
 * and then rewrites the readout. The focus lives in each field's isHighlighted, while _focused
 * only remembers who had it at the end of the last Update. The fields, the readout and at least
 * two buttons must be set before Start runs.
 */
namespace MathTrail.Screens.Widgets;

using System.Globalization;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Questions.Interactive;

/// <summary>The digit fields of the Widgets screen: the pad types into the field with the focus, a tap gives one the focus.</summary>
internal sealed class DigitsPage : Component
{
    public MultiDigitPlaceholder[] fields = Array.Empty<MultiDigitPlaceholder>();
    public View[] buttons = Array.Empty<View>();
    public Text readout = null!;
    /// <summary>
    /// The readout's ending after Enter. It stays through later typing and erasing, until the next
    /// Enter replaces it.
    /// </summary>
    private string _entered = "";
    private readonly List<MultiDigitPlaceholder> _focused = new();

    protected override void Awake()
    {
        Events.Register<int>(NumPadButton.NUM_PAD_PUSHED, Typed);
        Events.Register(NumPadEraseButton.NUM_PAD_ERASE_PUSHED, Erase);
        Events.Register(NumPadEnterButton.NUM_PAD_ENTER_PUSHED, Enter);
    }

    protected override void OnDestroy()
    {
        Events.Unregister<int>(NumPadButton.NUM_PAD_PUSHED, Typed);
        Events.Unregister(NumPadEraseButton.NUM_PAD_ERASE_PUSHED, Erase);
        Events.Unregister(NumPadEnterButton.NUM_PAD_ENTER_PUSHED, Enter);
    }

    // The fields' rows and the digits' way home follow where the fields and buttons are drawn.
    protected override void Start()
    {
        foreach (var f in fields)
        {
            var left = Camera.ScreenToWorld(new Vector2(f.View.WorldRect.Left, 0)).X;
            // Centre of the first digit: left edge, a margin of 0.2 and half a digit. A left edge
            // at -3 with digits 1 wide gives -2.3.
            f.firstDigitPos = new Vector3(left + 0.2f + f.digitWidth / 2, 0, 0);
            f.firstDigitPos.Y = WorldSpace.Pos(f.View).Y;
            var first = WorldSpace.Pos(buttons[0]);
            f.firstButtonPos = first;
            // Distance from one button to the next, gap included, so the buttons have to be evenly
            // spaced.
            f.buttonWidth = WorldSpace.Pos(buttons[1]).X - first.X;
        }
    }

    protected override void Update()
    {
        foreach (var f in fields)
            if (Tapped(f.View)) Focus(f);
        // One field at a time: one that has just been handed the focus takes it from the others.
        foreach (var f in fields)
            if (f.isHighlighted && !_focused.Contains(f)) Focus(f);
        // Renewed only after both loops, since the second compares with the last frame. If the
        // first field had the focus and the second lights up too, only the second is missing from
        // the list, so it wins.
        _focused.Clear();
        _focused.AddRange(fields.Where(f => f.isHighlighted));
        var numbers = string.Join("   ", fields.Select(f => f.GetNumber().ToString(CultureInfo.InvariantCulture)));
        readout.Value = "Fields read " + numbers + _entered;
    }

    private static bool Tapped(View field)
    {
        // Only a touch that begins in this frame counts; a finger dragged across a field does not
        // move the focus.
        foreach (var t in Input.Touches)
            if (t.Phase == TouchPhase.Began && field.ContainsWorldPoint(t.Position)) return true;
        return false;
    }

    private void Focus(MultiDigitPlaceholder field)
    {
        foreach (var f in fields)
        {
            f.isHighlighted = f == field;
            f.readyToHighlight = false;
        }
    }

    private void Typed(int d)
    {
        // Each field gets the digit, focused or not; unlike Erase, this leaves the choice to
        // DigitButtonPushed.
        foreach (var f in fields) f.DigitButtonPushed(d);
    }

    private void Erase()
    {
        foreach (var f in fields)
            if (f.isHighlighted) f.Clear();
    }

    private void Enter()
    {
        var f = fields.FirstOrDefault(x => x.isHighlighted);
        // With no field highlighted, Enter wipes the earlier note.
        _entered = f == null ? "" : "   (entered " + f.GetNumber().ToString(CultureInfo.InvariantCulture) + ")";
    }
}
