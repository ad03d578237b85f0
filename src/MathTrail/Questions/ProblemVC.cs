namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>
/// The view of one problem: its title, its question and a grid of answer buttons. A press on a
/// button is recorded in the problem and announced as "QuestionAnswered".
/// </summary>
public class ProblemVC : Component
{
    /// <summary>Broadcast with whether the answer was right, once a choice is taken.</summary>
    public const string QUESTION_ANSWERED_EVENT = "QuestionAnswered";

    public enum QuestionFading { NONE = 0, ALL = 1 }
    public enum ChoicesFading { NONE = 0, CONTENT = 1, ALL = 2 }

    public const int MAX_PER_ROW = 3;
    public const float INSTRUCTION_FONT_SIZE = 52;

    public View? questionContainer;
    public View? choicesContainer;
    public View? titleContainer;
    public Text? title;
    public string choiceButtonRowTemplate = ChoiceButton.ROW_TEMPLATE;
    public string choiceButtonTemplate = ChoiceButton.TEMPLATE;
    public List<View> choiceButtons = new();
    public string? correctSymbolTemplate;
    public string? errorSymbolTemplate;
    public UIAnimator? uiAnimator;
    public Problem? problem;

    /// <summary>Room for the choices below the question, set by the template.</summary>
    public float choicesMaxHeight = 900f;
    public float choicesWidth = 1260f;
    public float buttonSpacing = 30f;

    private static readonly Key[] DigitKeys = { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9 };

    protected override void Start()
    {
        if (title != null) title.FontKey = GameDefs.FONT_2;
    }

    protected override void Update()
    {
        // The digit keys press the button of that number, left to right and top to bottom.
        if (InteractionManager.NO_INTERACTION) return;
        for (int k = 0; k < DigitKeys.Length; k++)
        {
            if (!Input.GetKeyDown(DigitKeys[k])) continue;
            if (!GameState.Current.digitKeysUsed)
            {
                GameState.Current.digitKeysUsed = true;
                ShowKeyHints();
            }
            if (k < choiceButtons.Count) choiceButtons[k].GetComponent<ChoiceButton>()?.Press();
            return;
        }
    }

    /// <summary>Each answer button shows the digit key that presses it.</summary>
    public void ShowKeyHints()
    {
        for (int i = 0; i < choiceButtons.Count && i < DigitKeys.Length; i++)
            choiceButtons[i].GetComponent<ChoiceButton>()?.ShowKeyHint(i + 1);
    }

    /// <summary>Rows and buttons per row for n choices: up to three a row, rows as even as can be.</summary>
    public static (int rows, int perRow) Grid(int n, bool vertical)
    {
        if (n <= 0) return (0, 0);
        if (vertical) return (n, 1);
        int rows = (int)Math.Ceiling(n / (double)MAX_PER_ROW);
        int perRow = (int)Math.Ceiling(n / (double)rows);
        return (rows, perRow);
    }

    public void SetupProblem(Problem p)
    {
        problem = p;
        string? t = p.Title();
        string? instruction = t == null ? QuestionInstruction.For(p) : null;
        if (t != null)
        {
            if (title != null) title.Value = t;
        }
        else if (instruction != null && title != null)
        {
            // A question without a title still says what it asks, a little smaller than a title.
            title.Value = instruction;
            title.FontSize = INSTRUCTION_FONT_SIZE;
        }
        else if (titleContainer != null)
        {
            titleContainer.Active = false;
        }

        var question = ContentViews.Create(p.Question());
        if (questionContainer != null) question.SetParent(questionContainer);

        var views = p.ChoiceViews();
        choiceButtons = new List<View>();
        int n = views.Count;
        var (rows, perRow) = Grid(n, p.VerticalChoices());
        var buttonSize = ButtonSize(rows, perRow);
        LayoutAreas(rows, buttonSize.Y);
        for (int r = 0; r < rows; r++)
        {
            var row = ViewUtils.ViewFromTemplatePath(choiceButtonRowTemplate)
                      ?? throw new InvalidOperationException($"No row template \"{choiceButtonRowTemplate}\".");
            row.SetParent(choicesContainer);
            row.Size = new Vector2(choicesWidth, buttonSize.Y);
            var rowElement = row.GetComponent<LayoutElement>();
            if (rowElement != null) rowElement.PreferredHeight = buttonSize.Y;
            for (int j = 0; j < perRow; j++)
            {
                int i = r * perRow + j;
                if (i >= n) continue;
                var button = ViewUtils.ViewFromTemplatePath(choiceButtonTemplate)
                             ?? throw new InvalidOperationException($"No button template \"{choiceButtonTemplate}\".");
                button.Size = buttonSize;
                var le = button.GetComponent<LayoutElement>();
                if (le != null)
                {
                    le.PreferredWidth = buttonSize.X;
                    le.PreferredHeight = buttonSize.Y;
                }
                var cb = button.GetComponent<ChoiceButton>()!;
                PlaceChoiceView(views[i], cb.content ?? button);
                button.SetParent(row);
                int index = i;
                View pressed = button;
                cb.Pressed += () => OnChoicePressed(pressed, index);
                // The keys, a pad and a switch go through the answers first, from the first one.
                FocusHint.Mark(button, startsHere: i == 0, order: -1);
                choiceButtons.Add(button);
            }
        }
        if (GameState.Current.digitKeysUsed) ShowKeyHints();
        QuestionReader.Attach(this);
    }

    private Vector2 ButtonSize(int rows, int perRow)
    {
        // The drawn button is 420 x 300; every size keeps that shape.
        const float w0 = 420f, h0 = 300f;
        if (rows == 0) return new Vector2(w0, h0);
        float byWidth = (choicesWidth - (perRow - 1) * buttonSpacing) / perRow / w0;
        float byHeight = (choicesMaxHeight - (rows - 1) * buttonSpacing) / rows / h0;
        float k = Math.Min(1f, Math.Min(byWidth, byHeight));
        return new Vector2(MathF.Floor(w0 * k), MathF.Floor(h0 * k));
    }

    // The question takes what the choices leave of the view.
    private void LayoutAreas(int rows, float buttonHeight)
    {
        if (choicesContainer == null || questionContainer == null) return;
        float choicesHeight = rows == 0 ? 0 : rows * buttonHeight + (rows - 1) * buttonSpacing;
        choicesContainer.SetAnchors(0, 0, 1, 0);
        choicesContainer.Pivot = new Vector2(0.5f, 0);
        choicesContainer.Size = new Vector2(0, choicesHeight);
        choicesContainer.AnchoredPosition = new Vector2(0, 20);
        // The question starts where the title's box ends, so a two-line title never runs into it.
        float top = titleContainer != null && titleContainer.Active ? titleContainer.Size.Y - titleContainer.AnchoredPosition.Y : 20;
        questionContainer.StretchWithMargins(30, choicesHeight + 60, 30, top);
    }

    private static void PlaceChoiceView(View choice, View holder)
    {
        choice.SetParent(holder);
        bool stretched = choice.AnchorMin != choice.AnchorMax;
        if (stretched) return;
        // A widget of its own size is shrunk to fit the button face.
        var room = holder.RectSize;
        var size = choice.Size;
        if (room.X <= 0 || room.Y <= 0 || size.X <= 0 || size.Y <= 0) return;
        float k = Math.Min(1f, Math.Min(room.X / size.X, room.Y / size.Y));
        // Times its own scale: a mirrored choice stays mirrored.
        choice.LocalScale *= k;
    }

    private void OnChoicePressed(View button, int index)
    {
        if (problem == null) return;
        problem.AddAnswer(index);
        ButtonPushed(button, index == problem.choices.correctIndex);
    }

    public void ButtonPushed(View button, bool isCorrect)
    {
        DisableButton(button);
        button.GetComponent<ChoiceButton>()?.DisplayAnswer(isCorrect, true);
        Events.Broadcast(ProblemVC.QUESTION_ANSWERED_EVENT, isCorrect);
    }

    public void DisableButton(View button) => button.GetComponent<ChoiceButton>()?.Disable();

    public void DisableAllButtons()
    {
        foreach (var b in choiceButtons) DisableButton(b);
    }

    public void FadeOut(float time, QuestionFading qFading, ChoicesFading cFading)
    {
        title?.CrossFadeAlpha(0f, time);
        if (qFading == QuestionFading.ALL && questionContainer != null)
            foreach (var g in questionContainer.GetComponentsInChildren<Graphic>(true)) g.CrossFadeAlpha(0f, time);
        switch (cFading)
        {
            case ChoicesFading.CONTENT:
                foreach (var b in choiceButtons) b.GetComponent<ChoiceButton>()?.FadeOut(time, false);
                break;
            case ChoicesFading.ALL:
                if (choicesContainer != null)
                    foreach (var g in choicesContainer.GetComponentsInChildren<Graphic>(true)) g.CrossFadeAlpha(0f, time);
                break;
        }
    }

    public void DisplayCorrectAnswer()
    {
        if (problem == null) return;
        int c = problem.choices.correctIndex;
        if (c >= 0 && c < choiceButtons.Count) choiceButtons[c].GetComponent<ChoiceButton>()?.DisplayAnswer(true, false);
    }

    /// <summary>After the last wrong tap: the right choice lights up, so the child sees what was right.</summary>
    public void LightMissedAnswer()
    {
        if (problem == null) return;
        int c = problem.choices.correctIndex;
        if (c >= 0 && c < choiceButtons.Count) choiceButtons[c].GetComponent<ChoiceButton>()?.ShowAsMissedAnswer();
    }

    public void DisplayAnswers()
    {
        DisplayCorrectAnswer();
        if (problem?.answerIndexes == null) return;
        foreach (int i in problem.answerIndexes)
            if (i != problem.choices.correctIndex && i >= 0 && i < choiceButtons.Count)
                choiceButtons[i].GetComponent<ChoiceButton>()?.DisplayAnswer(false, false);
    }
}
