/*
 * Keeps four of the Widgets pages live once they are built. The friends and digit components
 * subscribe to events in Awake and unsubscribe in OnDestroy, so a destroyed page gets no more
 * calls. The digit, scale and clock components also rewrite their readouts in Update from the
 * current state of the widgets. The public fields must be filled in before the first Deal, Start,
 * Update or event that reads them.
 */
using System.Globalization;
using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>The number friends of the Widgets screen: says what each drop made, deals new friends.</summary>
internal sealed class FriendsPage : Component
{
    public const int TARGET = 10;
    public Text status = null!;
    public View area = null!;
    private readonly List<View> _friends = new();

    protected override void Awake() => Events.Register<bool>(MatchPlaceHolder.OBJECTS_MATCHED, Matched);

    protected override void OnDestroy() => Events.Unregister<bool>(MatchPlaceHolder.OBJECTS_MATCHED, Matched);

    private void Matched(bool match) =>
        status.Value = match ? "A match: together they make 10!" : "Not 10 together: try another friend";

    /// <summary>
    /// Needs area to be set. The old views are destroyed before the list is cleared, since the list
    /// is what this class finds them by on the next deal.
    /// </summary>
    public void Deal()
    {
        foreach (var f in _friends) f.Destroy();
        _friends.Clear();
        // Neighbours add up to TARGET: 3 + 7, 4 + 6, 2 + 8 and 5 + 5, so the whole deal can be
        // paired off.
        int[] values = { 3, 7, 4, 6, 2, 8, 5, 5 };
        for (int i = 0; i < values.Length; i++)
        {
            // Four to a row: i = 5 gives column 1, row 1, so the centre is at x 390, y 400.
            var f = WidgetsScreen.Make(area, TalKamrat.KEY, 130 + (i % 4) * 260, 170 + (i / 4) * 230);
            f.GetComponent<TalKamrat>()!.Setup(values[i], TARGET);
            _friends.Add(f);
        }
    }
}

/// <summary>The digit fields of the Widgets screen: the pad types into the field with the focus, a tap gives one the focus.</summary>
internal sealed class DigitsPage : Component
{
    public MultiDigitPlaceholder[] fields = Array.Empty<MultiDigitPlaceholder>();
    public View[] buttons = Array.Empty<View>();
    public Text readout = null!;
    private string _entered = "";
    /// <summary>
    /// The fields that were highlighted at the end of the last Update; a highlighted field not in
    /// here is new to the focus.
    /// </summary>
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
            f.firstDigitPos = new Vector3(left + 0.2f + f.digitWidth / 2, 0, 0);
            f.firstDigitPos.Y = WorldSpace.Pos(f.View).Y;
            var first = WorldSpace.Pos(buttons[0]);
            // The distance between the first two buttons stands for the button width, gap
            // included, so the buttons must be evenly spaced, in digit order and at least two.
            f.firstButtonPos = first;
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
        _focused.Clear();
        _focused.AddRange(fields.Where(f => f.isHighlighted));
        var numbers = string.Join("   ", fields.Select(f => f.GetNumber().ToString(CultureInfo.InvariantCulture)));
        readout.Value = "Fields read " + numbers + _entered;
    }

    private static bool Tapped(View field)
    {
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
        // Goes to every field, highlighted or not, unlike Erase, which picks the highlighted one
        // here.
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
        // The number is kept as text, so it stays in the readout until the next Enter; with no
        // field highlighted, Enter blanks it.
        _entered = f == null ? "" : "   (entered " + f.GetNumber().ToString(CultureInfo.InvariantCulture) + ")";
    }
}

/// <summary>Says which side of the Widgets screen's scale is heavier.</summary>
internal sealed class ScalePage : Component
{
    public Scale scale = null!;
    public Text readout = null!;

    protected override void Update()
    {
        float l = scale.leftPan.GetWeight(), r = scale.rightPan.GetWeight();
        var c = Localizer.SystemCultureInfo();
        // IsBalanced decides first and the weights are compared only after it, so the words follow
        // the scale's own idea of balance.
        string side = scale.IsBalanced() ? "balanced" : l > r ? "the left is heavier" : "the right is heavier";
        readout.Value = $"Left {l.ToString(c)}   Right {r.ToString(c)}: {side}";
    }
}

/// <summary>Shows the time the Widgets screen's clock reads, digital and spoken.</summary>
internal sealed class ClockPage : Component
{
    public Clock clock = null!;
    public Text digital = null!;
    public Text spoken = null!;

    protected override void Update()
    {
        digital.Value = clock.GetTimeString();
        spoken.Value = clock.GetTimeStringSpelledOut() ?? "";
    }
}
