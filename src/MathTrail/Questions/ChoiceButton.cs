namespace MathTrail.Questions;

using System.Collections;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Ui;

/// <summary>
/// One answer button: reacts when the finger goes down on it, and shows a right answer with a
/// green look and a light burst, a wrong one with a red look and a rising penalty text.
/// </summary>
public class ChoiceButton : Component, IHoverable, IFocusable
{
    /// <summary>The template of one button and of the row that holds them (the game screen builds both).</summary>
    public const string TEMPLATE = "Prefabs/GameView/ChoiceButton";
    public const string ROW_TEMPLATE = "Prefabs/GameView/ChoiceButtonRow";

    public const string IMG_NORMAL = "Img/Game view/answer_button";
    public const string IMG_CORRECT = "Img/Game view/answer_button_correct";
    public const string IMG_INCORRECT = "Img/Game view/answer_button_incorrect";
    /// <summary>The tick of a right answer, as the answer review draws it.</summary>
    public const string RIGHT_MARK = "Img/Answers/answer_mark_correct";
    public const int CORRECT_PATTERN_COLOR = 0xB4E26A;
    public const int INCORRECT_PATTERN_COLOR = 0xF57B52;

    public Text? penaltyText;
    /// <summary>The digit key of this button, small in its corner; hidden until the keys are used.</summary>
    public Text? keyHint;
    /// <summary>The key cap drawn around <see cref="keyHint"/>.</summary>
    public View? keyHintCap;
    public Image? patternImg;
    public Image? correctLightFX;
    /// <summary>The tick that marks the right answer of a question the child missed.</summary>
    public Image? rightMark;

    /// <summary>The button's own background picture.</summary>
    public Image? background;
    /// <summary>Where the choice view goes.</summary>
    public View? content;
    public UIAnimator? uiAnimator;

    /// <summary>Raised when a finger goes down on the button while it is interactable.</summary>
    public event Action? Pressed;

    public bool interactable = true;

    bool penaltyShown;

    protected override void Start()
    {
        if (penaltyText != null && !penaltyShown) penaltyText.View.Active = false;
    }

    // Click too, so that the resting mouse finds it as it finds every other button; the press itself acts on the way down.
    protected override Handles Handled => Handles.Down | Handles.Click;

    public override void OnPointerClick(PointerEvent e) { }

    bool _hovered;

    public bool Tappable => interactable && !InteractionManager.NO_INTERACTION;

    /// <summary>Lifts under the mouse like every other button, while it can still be answered.</summary>
    public void SetHovered(bool hovered)
    {
        _hovered = hovered;
        Button.Lift(View, _hovered && Tappable);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (!interactable || InteractionManager.NO_INTERACTION) return;
        Press();
    }

    public void ShowKeyHint(int digit)
    {
        if (keyHint == null) return;
        keyHint.Value = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        keyHint.View.Active = true;
        if (keyHintCap != null) keyHintCap.Active = true;
    }

    public bool CanFocus => interactable && Pressed != null && !InteractionManager.NO_INTERACTION;

    public void PressByFocus() => Press();

    /// <summary>Acts as a finger going down on the button (the digit keys).</summary>
    public void Press()
    {
        if (!interactable) return;
        Pressed?.Invoke();
    }

    /// <summary>Removes the press handlers; a disabled button never comes back.</summary>
    public void Disable()
    {
        interactable = false;
        Pressed = null;
        Button.Lift(View, false);
    }

    public void DisplayAnswer(bool correct, bool animated)
    {
        AnswerMark.Put(background?.View ?? View, correct);
        if (correct)
        {
            if (background != null) background.Sprite = IMG_CORRECT;
            if (patternImg != null) patternImg.Color = GraphicsUtils.HexToColor(CORRECT_PATTERN_COLOR);
            if (animated)
            {
                StartCoroutine(AnimateCorrectLightFXPart1(0f, 0.1f));
                StartCoroutine(AnimateCorrectLightFXPart2(0.1f, 0.4f));
            }
        }
        else
        {
            if (background != null) background.Sprite = IMG_INCORRECT;
            if (patternImg != null) patternImg.Color = GraphicsUtils.HexToColor(INCORRECT_PATTERN_COLOR);
            AnimatePenaltyText();
        }
    }

    /// <summary>The right answer of a missed question: green, its burst and its tick popping in.</summary>
    public void ShowAsMissedAnswer()
    {
        DisplayAnswer(true, true);
        if (rightMark == null) return;
        rightMark.View.Active = true;
        var animator = uiAnimator ?? View.GetComponent<UIAnimator>() ?? View.AddComponent<UIAnimator>();
        animator.ScaleAndFade(rightMark, 1.6f, 1f, 0f, 1f, 0.3f);
    }

    public void AnimatePenaltyText()
    {
        if (penaltyText == null) return;
        penaltyShown = true;
        penaltyText.View.Active = true;
        var animator = uiAnimator ?? View.GetComponent<UIAnimator>() ?? View.AddComponent<UIAnimator>();
        animator.MoveByAndFade(penaltyText, new Vector2(0, 50), 0.5f, 0f, 1f);
        StartCoroutine(RemovePenaltyText(1.1f));
    }

    IEnumerator RemovePenaltyText(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (penaltyText != null)
        {
            penaltyText.View.Destroy();
            penaltyText = null;
        }
    }

    /// <summary>Fades every graphic of the button; its own background only when asked.</summary>
    public void FadeOut(float time, bool fadeOutAlsoButtons)
    {
        foreach (var g in View.GetComponentsInChildren<Graphic>(true))
        {
            if (!fadeOutAlsoButtons && g == background) continue;
            if (g == correctLightFX) continue; // the burst runs its own fade
            g.CrossFadeAlpha(0f, time);
        }
    }

    public IEnumerator AnimateCorrectLightFXPart1(float delay, float time)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        if (correctLightFX == null) yield break;
        correctLightFX.View.Active = true;
        float t = 0f;
        while (t < time)
        {
            float k = t / time;
            float s = Lerp(1f, 1.9f, k);
            correctLightFX.View.LocalScale = new Vector2(s, s);
            correctLightFX.Alpha = Lerp(0f, 1f, k);
            yield return null;
            t += EngineClock.DeltaTime;
        }
    }

    public IEnumerator AnimateCorrectLightFXPart2(float delay, float time)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        if (correctLightFX == null) yield break;
        float t = 0f;
        while (t < time)
        {
            float k = t / time;
            float s = Lerp(1.9f, 1f, k);
            correctLightFX.View.LocalScale = new Vector2(s, s);
            correctLightFX.View.Rotation = -30f * k;
            correctLightFX.Alpha = Lerp(1f, 0f, k);
            yield return null;
            t += EngineClock.DeltaTime;
        }
        // The routine ends without a last step; the burst is spent, so it is hidden.
        correctLightFX.View.Active = false;
    }

    static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
