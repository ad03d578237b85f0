namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;

/// <summary>
/// A modal dialog: a dimming backdrop and a panel holding, top to bottom, an optional embedded
/// view, header, text and buttons, plus an optional close button.
/// </summary>
public class Message : Component
{
    public enum ButtonColor
    {
        brown = 0,
        green = 1,
        red = 2,
        black = 3,
    }

    public View? content;
    public Button? closeButton;
    public string textTemplate = MessageTemplates.TEXT;
    public string headerTemplate = MessageTemplates.HEADER;
    public string buttonTemplate = MessageTemplates.BUTTON;
    public string horizontalButtonsContainer = MessageTemplates.BUTTON_ROW;
    public Image? darkView;
    public View? msgView;
    /// <summary>What Escape does in this dialog: its close button, or the button that says no (the last of a row).</summary>
    public Button? cancelButton;
    /// <summary>What Enter does: the only button of a one-button dialog (Space too), the first of a two-button row.</summary>
    public Button? defaultButton;
    /// <summary>Only the topmost dialog of a screen listens to the keys.</summary>
    public bool takesKeys = true;

    public const float POP_IN_DURATION = 0.5f;
    public const float POP_IN_START_SCALE = 0.2f;

    /// <summary>Background colour (0xRRGGBB) of a button of that colour, or null for a colour the table does not know.</summary>
    public static int? ButtonBackgroundHex(ButtonColor color) => color switch
    {
        ButtonColor.brown => 0xB86D2C,
        ButtonColor.green => 0x52B73D,
        ButtonColor.red => 0xDD453E,
        ButtonColor.black => 0x595652,
        _ => null,
    };

    /// <summary>Colour of the caption's outline and drop shadow for a button of that colour.</summary>
    public static int? ButtonTextEffectHex(ButtonColor color) => color switch
    {
        ButtonColor.brown => 0x7C4519,
        ButtonColor.green => 0x3E7F32,
        ButtonColor.red => 0x99312F,
        ButtonColor.black => 0x3E3C3A,
        _ => null,
    };

    public void AddObject(View obj)
    {
        obj.SetParent(content);
    }

    public void AddMessageText(string text) => AddLabel(textTemplate, text);

    public void AddMessageHeader(string text) => AddLabel(headerTemplate, text);

    void AddLabel(string template, string text)
    {
        var view = ViewUtils.ViewFromTemplatePath(template);
        if (view == null) return;
        var label = view.GetComponentInChildren<Text>(true);
        if (label != null) label.Value = text;
        view.SetParent(content);
    }

    public Button? AddButton(string title, ButtonColor color, Action? action)
    {
        var button = InstantiateButton(color);
        if (button == null) return null;
        SetCaption(button, title);
        if (action != null) button.Clicked += action;
        button.View.SetParent(content);
        return button;
    }

    public Button? InstantiateButton(ButtonColor color)
    {
        var view = ViewUtils.ViewFromTemplatePath(buttonTemplate);
        var button = view?.GetComponent<Button>();
        if (button == null) return null;
        int? background = ButtonBackgroundHex(color);
        int? effect = ButtonTextEffectHex(color);
        if (background is int bg && effect is int fx)
        {
            var image = button.View.GetComponent<Image>();
            if (image != null) image.Color = GraphicsUtils.HexToColor(bg);
            SetButtonTextEffectColor(button, fx);
        }
        return button;
    }

    public void SetButtonTextEffectColor(Button button, int textEffectColorHex)
    {
        var caption = button.View.GetComponent<MessageButton>()?.buttonTitle
                      ?? button.View.GetComponentInChildren<Text>(true);
        var outline = caption?.View.GetComponent<Outline>();
        if (outline == null) return;
        var c = GraphicsUtils.HexToColor(textEffectColorHex);
        outline.Color = c;
        outline.ShadowColor = c;
    }

    public List<Button> AddHorizontalButtons(string[] texts, ButtonColor[] colors, Action?[] actions)
    {
        var added = new List<Button>();
        var row = ViewUtils.ViewFromTemplatePath(horizontalButtonsContainer);
        if (row == null) return added;
        row.SetParent(content);
        for (int i = 0; i < texts.Length; i++)
        {
            var button = InstantiateButton(colors[i]);
            if (button == null) continue;
            SetCaption(button, texts[i]);
            if (actions[i] is Action a) button.Clicked += a;
            button.View.SetParent(row);
            added.Add(button);
        }
        ShareRowWidth(row);
        return added;
    }

    // Keys do what the dialog's buttons do, so a dialog can be answered without the mouse.
    protected override void Update()
    {
        if (!takesKeys || msgView is { ActiveInHierarchy: false }) return;
        if (Input.GetKeyDown(Key.Escape) && Usable(cancelButton) is { } cancel)
        {
            Input.UseKeyDown(Key.Escape);
            cancel.Click();
        }
        // Space only where the dialog has one answer: with two, Space belongs to the focused button.
        else if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || (Input.GetKeyDown(Key.Space) && defaultButton == cancelButton))
                 && Usable(defaultButton) is { } ok)
        {
            Input.UseKeyDown(Key.Enter);
            Input.UseKeyDown(Key.KeypadEnter);
            Input.UseKeyDown(Key.Space);
            ok.Click();
        }
    }

    static Button? Usable(Button? b) => b != null && !b.IsDestroyed && b.View.ActiveInHierarchy && b.Interactable ? b : null;

    // Buttons side by side split the row's width instead of running out of the panel.
    static void ShareRowWidth(View row)
    {
        var group = row.GetComponent<HorizontalLayoutGroup>();
        var buttons = row.Children.Select(c => c.GetComponent<LayoutElement>()).OfType<LayoutElement>().ToList();
        if (group == null || buttons.Count == 0) return;
        float inner = row.Size.X - group.Padding.Horizontal - group.Spacing * (buttons.Count - 1);
        float each = inner / buttons.Count;
        foreach (var el in buttons)
            if (el.PreferredWidth < 0 || el.PreferredWidth > each) el.PreferredWidth = each;
    }

    public void HideCloseButton()
    {
        if (closeButton != null) closeButton.View.Active = false;
    }

    public void PresentAnimated(bool animated)
    {
        if ((defaultButton ?? cancelButton) is { } main) FocusHint.Mark(main.View, startsHere: true);
        if (animated)
        {
            if (msgView != null)
            {
                msgView.LocalScale = new(POP_IN_START_SCALE, POP_IN_START_SCALE);
                msgView.Active = true;
                Tween.Scale(msgView, 1f, POP_IN_DURATION, Ease.EaseOutBack);
            }
            if (darkView != null)
            {
                darkView.Alpha = 0f;
                darkView.CrossFadeAlpha(1f, POP_IN_DURATION);
            }
        }
        else
        {
            if (darkView != null) darkView.Alpha = 1f;
            if (msgView != null) msgView.Active = true;
        }
        InteractionManager.NO_INTERACTION = true;
    }

    static void SetCaption(Button button, string title)
    {
        var caption = button.View.GetComponent<MessageButton>()?.buttonTitle
                      ?? button.View.GetComponentInChildren<Text>(true);
        if (caption != null) caption.Value = title;
    }
}
