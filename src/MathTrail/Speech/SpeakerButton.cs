namespace MathTrail.Speech;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Texts;

/// <summary>
/// The speaker button: a tap says its texts (or stops the voice when it speaks), and it lights
/// while its own texts are spoken. Shown only where the language has a voice. Of all buttons
/// shown, the one opened last (a dialog over a screen) also takes the key S.
/// </summary>
public sealed class SpeakerButton : Component
{
    public const string IMG = "Img/UI/button_speaker";
    public const string IMG_ON = "Img/UI/button_speaker_on";
    public const string NAME = "SpeakerButton";

    // The buttons of the run, oldest first.
    [ThreadStatic] private static List<SpeakerButton>? t_live;

    /// <summary>The texts to say with their tags, worked out when they are said.</summary>
    public Func<IEnumerable<(string Text, int Tag)>>? texts;
    public Image? icon;

    private static List<SpeakerButton> Live => t_live ??= new List<SpeakerButton>();

    protected override Handles Handled => Handles.Down;

    /// <summary>A speaker button of the given size on <paramref name="parent"/>; the caller places it.</summary>
    public static SpeakerButton Add(View parent, Func<IEnumerable<(string Text, int Tag)>> texts, float size = 120)
    {
        var v = parent.AddChild(new View(NAME) { Size = new Vector2(size, size) });
        var b = v.AddComponent<SpeakerButton>();
        b.texts = texts;
        var iconView = v.AddChild(new View("Icon"));
        iconView.Stretch();
        b.icon = iconView.AddComponent<Image>();
        b.icon.Sprite = IMG;
        b.icon.PreserveAspect = true;
        b.icon.View.Active = false;
        return b;
    }

    /// <summary>A button for plain shown texts (a dialog's title and message, say).</summary>
    public static SpeakerButton AddForTexts(View parent, Func<IEnumerable<string?>> shown, float size = 120) =>
        Add(parent, () => shown().Where(s => !string.IsNullOrWhiteSpace(s)).Select(s => (NumberWords.InWords(SpokenSentence.Say(s!), Localizer.CurrentLanguage), Platform.Speech.Utterance.NoTag)), size);

    /// <summary>
    /// A button for whatever <paramref name="root"/> shows when it is tapped: its texts in the order
    /// they are laid out, hidden ones and a text field's typing left out.
    /// </summary>
    public static SpeakerButton AddForShown(View parent, View root, float size = 120) =>
        AddForTexts(parent, () => ShownTexts(root), size);

    /// <summary>The texts shown under <paramref name="root"/>, top to bottom as the views are made.</summary>
    public static IEnumerable<string> ShownTexts(View root)
    {
        // What a child typed is theirs; the field's prompt is read while it shows.
        var typed = root.GetComponentsInChildren<InputField>().Select(f => f.TextComponent).ToHashSet();
        foreach (var t in root.GetComponentsInChildren<Text>())
        {
            if (t.Alpha <= 0.01f || t.Color.Alpha == 0 || typed.Contains(t)) continue;
            yield return t.PlainText;
        }
    }

    /// <summary>The button in front: the last one shown.</summary>
    public static SpeakerButton? Front()
    {
        for (int i = Live.Count - 1; i >= 0; i--)
            if (Live[i].IsActiveAndEnabled && Live[i].Shown) return Live[i];
        return null;
    }

    public bool Shown => icon != null && icon.View.Active;

    protected override void Awake() => Live.Add(this);

    protected override void OnDestroy() => Live.Remove(this);

    protected override void Start() => Pump.Ensure();

    protected override void Update()
    {
        var reader = ReadAloud.Current;
        if (icon == null) return;
        bool show = reader.CanSpeak;
        if (icon.View.Active != show) icon.View.Active = show;
        if (!reader.VoicesKnown && reader.Engine != null) EngineClock.WakeAt(EngineClock.Time + 0.05);
        string sprite = ReferenceEquals(reader.Owner, this) ? IMG_ON : IMG;
        if (icon.Sprite != sprite) icon.Sprite = sprite;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (!Shown) return;
        var reader = ReadAloud.Current;
        reader.TapTakenFrame = ReadAloud.Engine_FrameCount();
        e.Used = true;
        if (ReferenceEquals(reader.Owner, this)) reader.Stop();
        else Speak();
    }

    /// <summary>Says this button's texts.</summary>
    public void Speak()
    {
        if (texts == null) return;
        ReadAloud.Current.Say(this, texts());
    }

    /// <summary>Puts the button at the top right corner of its parent, inset by <paramref name="margin"/>.</summary>
    public SpeakerButton AtTopRight(float margin = 10)
    {
        View.SetAnchors(1, 1, 1, 1);
        View.Pivot = new Vector2(1, 1);
        View.AnchoredPosition = new Vector2(-margin, -margin);
        return this;
    }

    public SpeakerButton AtTopLeft(float margin = 10)
    {
        View.SetAnchors(0, 1, 0, 1);
        View.Pivot = new Vector2(0, 1);
        View.AnchoredPosition = new Vector2(margin, -margin);
        return this;
    }
}
