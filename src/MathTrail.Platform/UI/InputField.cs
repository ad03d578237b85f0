using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace MathTrail.Platform;

/// <summary>One-line text entry: tap to focus, type, Backspace/Delete, Left/Right/Home/End move the caret, Enter ends.</summary>
public sealed class InputField : Component
{
    [ThreadStatic] private static InputField? t_focused;
    private string _value = "";
    private int _caret;
    private View? _caretView;
    private (string, int, float, string) _measuredKey = ("", -1, 0, "");
    private float _caretWidth, _valueWidth;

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
            var v = Limit(value ?? "");
            if (v == _value) return;
            _value = v;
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
        TextComponent.RichText = false;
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
            if (IsFocused) EngineClock.WakeAt(Math.Floor(EngineClock.Time * 2 + 1) / 2);
            var r = TextComponent.View.RectSize;
            float fs = TextComponent.FontSize;
            var key = (_value, _caret, fs, TextComponent.FontKey);
            if (key != _measuredKey)
            {
                _measuredKey = key;
                _caretWidth = MeasureWidth(Prefix(_value, _caret));
                _valueWidth = MeasureWidth(_value);
            }
            float w = _caretWidth;
            _caretView.SetAnchor(0, 0.5f);
            _caretView.Pivot = new Vector2(0, 0.5f);
            _caretView.Size = new Vector2(MathF.Max(3, fs * 0.07f), fs * 1.15f);
            float x = TextComponent.Alignment switch
            {
                TextAlign.Center or TextAlign.Top or TextAlign.Bottom => (r.X - _valueWidth) / 2 + w,
                TextAlign.Right or TextAlign.TopRight or TextAlign.BottomRight => r.X - _valueWidth + w,
                _ => w,
            };
            _caretView.AnchoredPosition = new Vector2(x, 0);
        }
    }

    private float MeasureWidth(string s)
    {
        if (s.Length == 0 || TextComponent == null) return 0;
        var l = TextLayoutEngine.Layout(s, TextComponent.FontKey, TextComponent.FontSize, false, null, 1);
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
        t_focused?.Deactivate();
        t_focused = this;
        _caret = Length(_value);
    }

    public void Deactivate()
    {
        if (t_focused != this) return;
        t_focused = null;
        EndEdit?.Invoke(_value);
    }

    internal void HandleText(string text)
    {
        foreach (var ch in text)
            if (char.IsControl(ch)) return;
        var before = Prefix(_value, _caret);
        var after = _value[before.Length..];
        var combined = before + text;
        if (CharacterLimit > 0)
        {
            int room = CharacterLimit - Length(_value);
            if (room <= 0) return;
            if (Length(text) > room) text = Prefix(text, room);
            combined = before + text;
        }
        _value = combined + after;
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
                var b = _value[Prefix(_value, _caret).Length..];
                _value = a + b;
                _caret--;
                ValueChanged?.Invoke(_value);
                break;
            }
            case Key.Delete when _caret < len:
            {
                var a = Prefix(_value, _caret);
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
        if (t_focused == this) t_focused = null;
    }

    private string Limit(string v) => CharacterLimit > 0 && Length(v) > CharacterLimit ? Prefix(v, CharacterLimit) : v;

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
            end = e.ElementIndex + ((string)e.Current).Length;
        }
        return s[..end];
    }
}
