/*
 * Keeps the typed text and a caret counted in text elements, and shows them through child views
 * that Start builds or adopts. A click or Activate takes the focus, which one field per thread can
 * hold; HandleText and HandleKey edit at the caret. Edits change the state at once, while Update
 * carries it to the views through Refresh and PlaceCaret, which also scrolls a text wider than the
 * field.
 */
namespace MathTrail.Platform.UI;

using System.Globalization;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using SkiaSharp;

/// <summary>One-line text entry: tap to focus, type, Backspace/Delete, Left/Right/Home/End move the caret, Enter ends.</summary>
public sealed class InputField : Component
{
    /// <summary>
    /// Shared by the fields of a thread, so Activate can end the previous field's edit without
    /// knowing the other fields.
    /// </summary>
    [ThreadStatic] private static InputField? t_focused;
    private string _value = "";
    /// <summary>
    /// Counted in text elements, from 0 to Length(_value), not in chars; Prefix turns it into a
    /// string index.
    /// </summary>
    private int _caret;
    private View? _caretView;
    /// <summary>
    /// What the two widths below were measured for; the caret of -1 matches no real state, so the
    /// first call measures.
    /// </summary>
    private (string, int, float, string) _measuredKey = ("", -1, 0, "");
    private float _caretWidth, _valueWidth;
    private (string, float, string) _placeholderKey = ("", -1, "");
    private float _placeholderWidth;
    // How far the text is moved to the right (negative: to the left) so that the caret stays in view.
    private float _scroll;
    private bool _clipped;

    public static InputField? Focused => t_focused;

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    /// <summary>The text shown; created as a child when not set.</summary>
    public Text? TextComponent { get; set; }
    public Text? PlaceholderComponent { get; set; }
    public string Placeholder { get; set; } = "";
    /// <summary>Maximum number of characters (text elements); 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool Interactable { get; set; } = true;
    public SKColor CaretColor { get; set; } = new(0x33, 0x2A, 0x24);

    public string Value
    {
        get => _value;
        set
        {
            // Cut before the comparison, so an over-long text that shortens to the present one
            // raises nothing.
            var v = Limit(value ?? "");
            if (v == _value) return;
            _value = v;
            // A focused field keeps its caret where it was, as far as the new text reaches; an
            // unfocused one gets it at the end.
            _caret = Math.Min(_caret, Length(_value));
            if (t_focused != this) _caret = Length(_value);
            ValueChanged?.Invoke(_value);
        }
    }

    public bool IsFocused => t_focused == this;
    public int CaretPosition => _caret;

    protected override void Start()
    {
        if (TextComponent == null)
        {
            var tv = View.AddChild(new View("Text"));
            tv.StretchWithMargins(24, 0, 24, 0);
            TextComponent = tv.AddComponent<Text>();
            TextComponent.FontSize = 48;
            TextComponent.Alignment = TextAlign.Left;
            TextComponent.Wrap = false;
            TextComponent.RichText = false;
        }
        if (PlaceholderComponent == null)
        {
            var pv = View.AddChild(new View("Placeholder"));
            pv.StretchWithMargins(24, 0, 24, 0);
            PlaceholderComponent = pv.AddComponent<Text>();
            PlaceholderComponent.FontSize = TextComponent.FontSize;
            PlaceholderComponent.FontKey = Fonts.REGULAR;
            PlaceholderComponent.Alignment = TextAlign.Left;
            PlaceholderComponent.Wrap = false;
            PlaceholderComponent.RichText = false;
            PlaceholderComponent.Color = new SKColor(0x33, 0x2A, 0x24, 0x70);
        }
        // Applies to a supplied text too: markup would make the drawn line differ from the raw
        // string measured for the caret.
        TextComponent.RichText = false;
        _clipped = ClipText(TextComponent.View);
        // A child of the text, so the caret moves along when the text is scrolled.
        _caretView = TextComponent.View.AddChild(new View("Caret"));
        var img = _caretView.AddComponent<Image>();
        img.Color = CaretColor;
        img.RaycastTarget = false;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (TextComponent == null) return;
        TextComponent.Value = _value;
        if (PlaceholderComponent != null)
        {
            PlaceholderComponent.Value = Placeholder;
            PlaceholderComponent.View.Active = _value.Length == 0;
        }
        if (_caretView != null)
        {
            bool blinkOn = ((int)(EngineClock.Time * 2)) % 2 == 0;
            _caretView.Active = IsFocused && blinkOn;
            // Asks to wake at the next blink edge: at 1.3 s this is floor(3.6) / 2 = 1.5 s.
            if (IsFocused) EngineClock.WakeAt(Math.Floor(EngineClock.Time * 2 + 1) / 2);
            PlaceCaret();
        }
    }

    /// <summary>
    /// Puts the text into a clipping area of its own place, so that a text wider than the field is cut at
    /// the field's inner edge and can be moved along under it.
    /// </summary>
    private static bool ClipText(View text)
    {
        if (text.Parent is not { } parent) return false;
        var area = new View("TextArea")
        {
            AnchorMin = text.AnchorMin,
            AnchorMax = text.AnchorMax,
            Pivot = text.Pivot,
            AnchoredPosition = text.AnchoredPosition,
            Size = text.Size,
            ClipChildren = true,
        };
        // Takes the text's slot among its siblings before the text moves inside, so the order of
        // the children stays the same.
        area.SetParent(parent, text.SiblingIndex);
        text.SetParent(area);
        text.Stretch();
        return true;
    }

    /// <summary>The caret where the next letter goes, at the size the text is drawn, never outside the field.</summary>
    private void PlaceCaret()
    {
        var text = TextComponent!;
        var r = text.View.RectSize;
        float fs = text.DrawnFontSize;
        var key = (_value, _caret, fs, text.FontKey);
        if (key != _measuredKey)
        {
            _measuredKey = key;
            _caretWidth = MeasureWidth(Prefix(_value, _caret), text.FontKey, fs);
            _valueWidth = MeasureWidth(_value, text.FontKey, fs);
        }
        float thickness = MathF.Max(3, fs * 0.07f);
        float room = MathF.Max(0, r.X - thickness);
        float start = StartOf(text.Alignment, r.X, _valueWidth);
        // Has to come before EmptyCaretX, which converts through the text view's position and
        // would otherwise include the old scroll.
        if (_value.Length == 0 && _scroll != 0) MoveText(0);
        float x = _value.Length == 0 ? EmptyCaretX(r.X) : start + _caretWidth;
        if (_valueWidth > room && _clipped)
        {
            // Scrolls just far enough to show the caret: x 500 with a room of 390 gives -110.
            float shown = x + _scroll;
            if (shown < 0) _scroll = -x;
            else if (shown > room) _scroll = room - x;
            // Keeps a shortened text from leaving a gap at either end. Math.Clamp throws when its
            // bounds are reversed; they are in order here because _valueWidth > room.
            _scroll = Math.Clamp(_scroll, room - (start + _valueWidth), -start);
        }
        else
        {
            _scroll = 0;
        }
        MoveText(_scroll);
        _caretView!.SetAnchor(0, 0.5f);
        _caretView.Pivot = new Vector2(0, 0.5f);
        _caretView.Size = new Vector2(thickness, MathF.Min(fs * 1.15f, r.Y));
        // Clamped in field coordinates, then _scroll is taken off again because the parent text
        // view already carries it: x 500 and scroll -110 give 390, stored as 500.
        _caretView.AnchoredPosition = new Vector2(Math.Clamp(x + _scroll, 0, room) - _scroll, 0);
    }

    private void MoveText(float scroll)
    {
        _scroll = scroll;
        if (_clipped) TextComponent!.View.AnchoredPosition = new Vector2(scroll, 0);
    }

    /// <summary>Where a line of a width begins in a box of a width, by alignment.</summary>
    private static float StartOf(TextAlign align, float box, float width) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box - width,
        _ => (box - width) / 2,
    };

    // An empty centred field shows the caret where its placeholder begins, not in the middle of it.
    private float EmptyCaretX(float box)
    {
        var text = TextComponent!;
        // Where a text of no width would begin: the middle when centred, the right edge when
        // right-aligned.
        float middle = StartOf(text.Alignment, box, 0);
        if (text.Alignment is TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft) return 0;
        var ph = PlaceholderComponent;
        if (ph == null || !ph.View.ActiveInHierarchy || ph.Value.Length == 0) return middle;
        float pfs = ph.DrawnFontSize;
        var key = (ph.Value, pfs, ph.FontKey);
        if (key != _placeholderKey)
        {
            _placeholderKey = key;
            _placeholderWidth = MeasureWidth(ph.Value, ph.FontKey, pfs);
        }
        float begin = StartOf(ph.Alignment, ph.View.RectSize.X, _placeholderWidth);
        // The placeholder may sit in a different view from the text, so its start goes through
        // world space. In matching 400 wide boxes, a centred placeholder 200 wide puts the caret
        // at 100, not 200.
        var world = ph.View.LocalToWorld(new Vector2(begin, 0));
        return MathF.Min(middle, text.View.WorldToLocal(world).X);
    }

    private static float MeasureWidth(string s, string fontKey, float fontSize)
    {
        if (s.Length == 0) return 0;
        var l = TextLayoutEngine.Layout(s, fontKey, fontSize, false, null, 1);
        var w = l.Width;
        l.Dispose();
        return w;
    }

    protected override Handles Handled => Handles.Click;

    public override void OnPointerClick(PointerEvent e)
    {
        if (!Interactable) return;
        Activate();
    }

    public void Activate()
    {
        if (t_focused == this) return;
        // The old field's EndEdit is raised here, before this field holds the focus.
        t_focused?.Deactivate();
        t_focused = this;
        _caret = Length(_value);
    }

    public void Deactivate()
    {
        if (t_focused != this) return;
        // Cleared first, so an EndEdit handler finds the field unfocused and a nested Deactivate
        // does nothing.
        t_focused = null;
        EndEdit?.Invoke(_value);
    }

    internal void HandleText(string text)
    {
        // One control character rejects the whole text, not just itself.
        foreach (var ch in text)
            if (char.IsControl(ch)) return;
        var before = Prefix(_value, _caret);
        var after = _value[before.Length..];
        var combined = before + text;
        if (CharacterLimit > 0)
        {
            // With a limit of 5 and 3 elements present, typing abcd keeps ab; a full field ignores
            // the input.
            int room = CharacterLimit - Length(_value);
            if (room <= 0) return;
            if (Length(text) > room) text = Prefix(text, room);
            combined = before + text;
        }
        _value = combined + after;
        // Counted again rather than added up: a combining accent typed after an e joins it, so the
        // count stays the same. Set before ValueChanged, so handlers see text and caret agree.
        _caret = Length(combined);
        ValueChanged?.Invoke(_value);
    }

    internal void HandleKey(Key key)
    {
        int len = Length(_value);
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                {
                    var a = Prefix(_value, _caret - 1);
                    // The rest starts after the element left of the caret. With an emoji between a
                    // and b and the caret at 2, the whole emoji goes and ab is left.
                    var b = _value[Prefix(_value, _caret).Length..];
                    _value = a + b;
                    _caret--;
                    ValueChanged?.Invoke(_value);
                    break;
                }
            case Key.Delete when _caret < len:
                {
                    var a = Prefix(_value, _caret);
                    // Skips the element right of the caret; what lies before it is unchanged, so
                    // the caret keeps its number.
                    var b = _value[Prefix(_value, _caret + 1).Length..];
                    _value = a + b;
                    ValueChanged?.Invoke(_value);
                    break;
                }
            case Key.Left: _caret = Math.Max(0, _caret - 1); break;
            case Key.Right: _caret = Math.Min(len, _caret + 1); break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = len; break;
            case Key.Enter:
            case Key.KeypadEnter:
                Deactivate();
                break;
        }
    }

    protected override void OnDestroy()
    {
        // Lets go of the focus without raising EndEdit.
        if (t_focused == this) t_focused = null;
    }

    private string Limit(string v) => CharacterLimit > 0 && Length(v) > CharacterLimit ? Prefix(v, CharacterLimit) : v;

    /// <summary>
    /// A surrogate pair, or a letter with its combining accent, counts as one.
    /// </summary>
    private static int Length(string s) => new StringInfo(s).LengthInTextElements;

    /// <summary>The first n text elements (so a surrogate pair is never cut).</summary>
    private static string Prefix(string s, int n)
    {
        if (n <= 0) return "";
        var e = StringInfo.GetTextElementEnumerator(s);
        int count = 0, end = 0;
        while (e.MoveNext())
        {
            if (count == n) break;
            count++;
            // ElementIndex is a char index, so end falls on an element boundary; when n exceeds
            // the count, the whole string comes back.
            end = e.ElementIndex + ((string)e.Current).Length;
        }
        return s[..end];
    }
}
