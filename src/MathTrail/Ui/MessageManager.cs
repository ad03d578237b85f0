namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.UI;

/// <summary>
/// One per screen: builds dialogs from the message template into the screen's UI root,
/// shows them and closes them. The title arguments are accepted and not shown.
/// </summary>
public class MessageManager : Component
{
    public View? canvas;
    public string messageTemplate = MessageTemplates.MESSAGE;
    public Message? currentMessage;

    // Open dialogs that a ready-made one was presented over; the latest becomes current again when the top one closes.
    readonly List<Message> covered = new();

    /// <summary>The active screen's message manager, if it has one.</summary>
    public static MessageManager? Current() => Screens.CurrentRoot?.GetComponentInChildren<MessageManager>(true);

    /// <summary>Gives a screen its message manager, with dialogs opening over <paramref name="uiRoot"/>.</summary>
    public static MessageManager AddTo(View uiRoot)
    {
        var manager = uiRoot.AddComponent<MessageManager>();
        manager.canvas = uiRoot;
        return manager;
    }

    public void PresentMessage(string title, View? obj, string? header, string? text, string button,
        Message.ButtonColor buttonColor, Action? action, bool showCloseButton, bool animated)
        => PresentMessageVerticalButtons(title, obj, header, text, new[] { button },
            new[] { buttonColor }, new[] { action }, showCloseButton, animated);

    public void PresentMessageVerticalButtons(string title, View? obj, string? header, string? text,
        string[] buttons, Action?[] actions, bool showCloseButton, bool animated)
        => PresentMessageVerticalButtons(title, obj, header, text, buttons, AllBrown(buttons.Length),
            actions, showCloseButton, animated);

    public void PresentMessageVerticalButtons(string title, View? obj, string? header, string? text,
        string[] buttons, Message.ButtonColor[] buttonColors, Action?[] actions, bool showCloseButton, bool animated)
    {
        var message = Begin();
        if (message == null) return;
        if (obj != null) message.AddObject(obj);
        AddTexts(message, header, text);
        var added = new List<Button>();
        for (int i = 0; i < buttons.Length; i++)
            if (message.AddButton(buttons[i], buttonColors[i], actions[i]) is { } b) added.Add(b);
        if (added.Count == 1) message.defaultButton = message.cancelButton = added[0];
        WireCloseButton(message, showCloseButton);
        message.PresentAnimated(animated);
    }

    public void PresentMessageHorizontalButtons(string title, string? header, string? text,
        string[] buttons, Action?[] actions, bool showCloseButton, bool animated)
        => PresentMessageHorizontalButtons(title, header, text, buttons, AllBrown(buttons.Length),
            actions, showCloseButton, animated);

    public void PresentMessageHorizontalButtons(string title, string? header, string? text,
        string[] buttons, Message.ButtonColor[] buttonColors, Action?[] actions, bool showCloseButton, bool animated)
    {
        var message = Begin();
        if (message == null) return;
        AddTexts(message, header, text);
        var row = message.AddHorizontalButtons(buttons, buttonColors, actions);
        // A row ends with the button that says no: "Cancel", "No".
        if (row.Count > 0) message.cancelButton = row[^1];
        // Enter says what the first button says ("Yes", "Delete"); Escape what the last one says.
        if (row.Count is 1 or 2) message.defaultButton = row[0];
        WireCloseButton(message, showCloseButton);
        message.PresentAnimated(animated);
    }

    /// <summary>Shows a dialog the caller has built. It goes over any open dialog, which stays underneath.</summary>
    public void PresentMessage(Message message, bool showCloseButton, bool animated)
    {
        if (currentMessage != null && currentMessage != message)
        {
            covered.Add(currentMessage);
            currentMessage.takesKeys = false;
        }
        currentMessage = message;
        Attach(message.View);
        WireCloseButton(message, showCloseButton);
        Layout.ForceRebuild(message.View);
        message.PresentAnimated(animated);
    }

    public void CloseMessage()
    {
        if (currentMessage != null)
        {
            currentMessage.View.Destroy();
            currentMessage = null;
        }
        // A dialog left underneath by a ready-made one becomes current again and keeps the lock.
        if (covered.Count > 0)
        {
            currentMessage = covered[^1];
            covered.RemoveAt(covered.Count - 1);
            currentMessage.takesKeys = true;
            InteractionManager.NO_INTERACTION = true;
            return;
        }
        InteractionManager.NO_INTERACTION = false;
    }

    Message? Begin()
    {
        if (currentMessage != null) return null;
        var view = ViewUtils.ViewFromTemplatePath(messageTemplate);
        var message = view?.GetComponent<Message>();
        if (message == null)
        {
            Log.Error($"Message template \"{messageTemplate}\" has no dialog.");
            return null;
        }
        currentMessage = message;
        Attach(view!);
        return message;
    }

    // Dialogs go over the screen but under its fade overlay, so that a fade covers them too.
    void Attach(View dialog)
    {
        dialog.SetParent(canvas);
        var fade = canvas?.Children.FirstOrDefault(c => c != dialog && c.GetComponent<FadeScreen>() != null);
        if (fade != null) dialog.SiblingIndex = fade.SiblingIndex;
    }

    static void AddTexts(Message message, string? header, string? text)
    {
        if (header != null) message.AddMessageHeader(header);
        if (text != null) message.AddMessageText(text);
    }

    void WireCloseButton(Message message, bool showCloseButton)
    {
        if (showCloseButton)
        {
            if (message.closeButton != null)
            {
                message.closeButton.View.Active = true;
                message.closeButton.Clicked += CloseMessage;
                message.cancelButton = message.closeButton;
            }
        }
        else
        {
            message.HideCloseButton();
        }
    }

    static Message.ButtonColor[] AllBrown(int n) => Enumerable.Repeat(Message.ButtonColor.brown, n).ToArray();

    protected override void OnDestroy()
    {
        // Leaving the screen with a dialog open must not leave the next screen locked.
        if (currentMessage != null) InteractionManager.NO_INTERACTION = false;
    }
}
