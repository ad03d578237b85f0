namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Speech;
using MathTrail.Speech;
using SkiaSharp;

/// <summary>
/// Reads a round's question aloud: a speaker button on the question area, and with the player's
/// "read aloud" setting the question by itself as soon as it is shown, then each choice in turn
/// while its button lights. The round's clock and the answer buttons never wait for the voice.
/// </summary>
public sealed class QuestionReader : Component
{
    public static readonly SKColor LIT = new(0xFF, 0xE4, 0x5C);
    public const float LIT_SCALE = 1.06f;
    public const float BUTTON = 120;

    public ProblemVC? problemVC;
    public SpeakerButton? button;
    private int _lit = Utterance.NoTag;

    /// <summary>Puts a reader on a problem's view (its button top right of the question area).</summary>
    public static QuestionReader Attach(ProblemVC vc)
    {
        var r = vc.View.AddComponent<QuestionReader>();
        r.problemVC = vc;
        if (vc.titleContainer is { Active: true } title)
        {
            // Beside the title line, which gives up room on both sides so it stays centred and
            // the button never covers a picture of the question.
            title.Size = new Vector2(title.Size.X - 2 * (BUTTON + 30), title.Size.Y);
            r.button = SpeakerButton.Add(vc.View, r.Texts, BUTTON).AtTopRight(0);
            r.button.View.AnchoredPosition = new Vector2(-30, title.AnchoredPosition.Y - (title.Size.Y - BUTTON) / 2);
        }
        else
        {
            r.button = SpeakerButton.Add(vc.questionContainer ?? vc.View, r.Texts, BUTTON).AtTopRight(0);
        }
        return r;
    }

    /// <summary>The question, then each choice tagged with its index.</summary>
    public IEnumerable<(string Text, int Tag)> Texts()
    {
        if (problemVC?.problem is not { } p) yield break;
        var spoken = ProblemSentences.For(p);
        yield return (spoken.Question, Utterance.NoTag);
        for (int i = 0; i < spoken.Choices.Count; i++) yield return (spoken.Choices[i], i);
    }

    // The setting's reading waits for the voice list when the round opens before it is known.
    private bool _toSpeak;

    protected override void Start() => _toSpeak = ReadAloud.SettingOn();

    protected override void Update()
    {
        var reader = ReadAloud.Current;
        if (_toSpeak && (reader.CanSpeak || reader.VoicesKnown || reader.Engine == null))
        {
            _toSpeak = false;
            button?.Speak();
        }
        int tag = button != null && ReferenceEquals(reader.Owner, button) ? reader.Speaker!.CurrentTag : Utterance.NoTag;
        if (tag == _lit) return;
        Light(_lit, false);
        Light(tag, true);
        _lit = tag;
    }

    protected override void OnDestroy()
    {
        // A question going away takes its voice with it.
        if (button != null && ReferenceEquals(ReadAloud.Current.Owner, button)) ReadAloud.Current.Stop();
    }

    private void Light(int index, bool on)
    {
        if (problemVC == null || index < 0 || index >= problemVC.choiceButtons.Count) return;
        var b = problemVC.choiceButtons[index];
        if (b.IsDestroyed) return;
        var cb = b.GetComponent<ChoiceButton>();
        if (cb?.background != null) cb.background.Color = on ? LIT : SKColors.White;
        b.LocalScale = on ? new Vector2(LIT_SCALE, LIT_SCALE) : Vector2.One;
    }
}
