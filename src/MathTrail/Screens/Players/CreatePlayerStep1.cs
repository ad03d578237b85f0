namespace MathTrail.Screens.Players;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The first step of creating or editing a player ("CreatePlayerStep1"): the name. The first player of a
/// device has no way back from here.
/// </summary>
public class CreatePlayerStep1 : Component
{
    public const string SCREEN = "CreatePlayerStep1";

    /// <summary>−1 while a new player is made, else the id of the player being edited.</summary>
    public int editPlayerId = -1;
    public PlayerPersistable? editPlayer;
    // The look picked in the next step, kept for it when the child comes back here and on.
    int _character = -1;

    // Wired by the screen's builder.
    public Text title = null!;
    public Text inputFieldTitle = null!;
    public InputField nameInputField = null!;
    public Button backButton = null!;
    public Button nextButton = null!;
    public Text nextLabel = null!;
    public Button cancelButton = null!;
    public Text cancelLabel = null!;
    public View navigationBar = null!;

    protected override void Start()
    {
        if (GameData.Data().players.Count == 0)
        {
            navigationBar.Destroy();
            cancelButton.View.Destroy();
        }
        else
        {
            // Cancel leaves as the back button does; the back button's own tap and key go back already.
            cancelButton.Clicked += () => backButton.View.GetComponent<BackButton>()!.BackButtonPushed();
        }
        var entry = Screens.Entry<CreatePlayerEntry>() ?? new CreatePlayerEntry();
        editPlayerId = entry.EditPlayerId;
        _character = entry.Character;
        bool editing = editPlayerId != -1 && GameData.Data().players.ContainsKey(editPlayerId);
        editPlayer = editing ? GameData.GetPlayer(editPlayerId) : null;
        if (!editing) editPlayerId = -1;
        title.Value = Localizer.localize(editing ? "_PLAYER" : "_NEW_PLAYER");
        nameInputField.Value = entry.Name ?? editPlayer?.name ?? "";
        inputFieldTitle.Value = Localizer.localize("_YOUR_NAME");
        nameInputField.Placeholder = Localizer.localize("_YOUR_NAME");
        nextLabel.Value = Localizer.localize("_NEXT");
        cancelLabel.Value = Localizer.localize("_CANCEL");
        nameInputField.ValueChanged += NameChanged;
        // The child can type straight away.
        nameInputField.Activate();
    }

    protected override void Update()
    {
        if (InteractionManager.NO_INTERACTION) return; // the dialog over the screen has the keys
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter))
        {
            // Used up, so that a dialog this opens does not take the same press as its answer.
            Input.UseKeyDown(Key.Enter);
            Input.UseKeyDown(Key.KeypadEnter);
            NextPushed();
        }
    }

    static string Trimmed(string name) => name.Trim();

    public void NameChanged(string name)
    {
        if (Trimmed(name).Length > 0) inputFieldTitle.Color = GraphicsUtils.HexToColor(GameDefs.DARK_BROWN_COLOR);
    }

    public void NextPushed()
    {
        if (!nextButton.Interactable) return;
        string name = Trimmed(nameInputField.Value);
        if (name.Length == 0)
        {
            inputFieldTitle.Color = Palette.PenaltyRed;
            nameInputField.Activate();
            return;
        }
        if (NameTakenByAnother(name) && MessageManager.Current() is { } dialogs)
        {
            // Two players of one name are told apart by nothing but their looks: ask first.
            dialogs.PresentMessageHorizontalButtons("",
                string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_NAME_TAKEN_TITLE"), name), Localizer.localize("_NAME_TAKEN_TEXT"),
                new[] { Localizer.localize("_YES"), Localizer.localize("_NO") },
                new[] { Message.ButtonColor.green, Message.ButtonColor.black },
                new Action?[] { () => { dialogs.CloseMessage(); GoOn(name); }, () => { dialogs.CloseMessage(); nameInputField.Activate(); } },
                false, true);
            // The header carries the name as it was typed, never read as markup.
            if (dialogs.currentMessage?.View.Find("MessageHeader")?.GetComponentInChildren<Text>() is { } header)
                header.RichText = false;
            return;
        }
        GoOn(name);
    }

    void GoOn(string name)
    {
        nextButton.Interactable = false;
        // Back from the look, the name is still there.
        SceneHierarchyManager.KeepForBack(new CreatePlayerEntry(editPlayerId, name, _character));
        FadeScreen.Current()!.FadeOutAndLoadScene(new ChooseLookEntry(editPlayerId, name, _character));
    }

    /// <summary>True when a player other than the one being edited has this name, whatever its case.</summary>
    public bool NameTakenByAnother(string name) =>
        GameData.Data().players.Values.Any(p => p.playerId != editPlayerId
            && string.Equals(Trimmed(p.name), name, StringComparison.OrdinalIgnoreCase));
}
