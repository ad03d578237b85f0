namespace MathTrail.Screens.Players;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Screens.Start;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The second step of creating or editing a player ("CreatePlayerStep2"): the look. The first half of the
/// character buttons are girls, the second half boys.
/// </summary>
public class CreatePlayerStep2 : Component
{
    public const string SCREEN = "CreatePlayerStep2";

    /// <summary>The index of the chosen character button, −1 while none is chosen.</summary>
    public int selectedCharacter = -1;
    ChooseLookEntry _entry = new(-1, null);
    PlayerPersistable? _edited;

    // Wired by the screen's builder.
    public Text title = null!;
    public Text chooseCharacterTitle = null!;
    public Button backButton = null!;
    public Text backLabel = null!;
    public Button doneButton = null!;
    public Text doneLabel = null!;
    public List<CharacterButton> characterButtons = new();

    protected override void Start()
    {
        backLabel.Value = Localizer.localize("_BACK");
        doneLabel.Value = Localizer.localize("_DONE");
        // The name just given heads the looks, so the child sees whose look is being picked.
        _entry = Screens.Entry<ChooseLookEntry>() ?? _entry;
        selectedCharacter = _entry.Character;
        _edited = _entry.EditPlayerId != -1 && GameData.Data().players.ContainsKey(_entry.EditPlayerId) ? GameData.GetPlayer(_entry.EditPlayerId) : null;
        title.Value = _entry.Name ?? Localizer.localize("_CHOOSE_CHARACTER");
        chooseCharacterTitle.Value = Localizer.localize("_CHOOSE_CHARACTER");
        if (_edited is { } edited && selectedCharacter == -1) selectedCharacter = edited.characterType;
        for (int i = 0; i < characterButtons.Count; i++)
        {
            var b = characterButtons[i];
            b.playerCharacter.SetupCharacter(IsMale(i), i, 1);
            b.button.Clicked += () => CharacterButtonPushed(b);
            if (i == selectedCharacter) b.SetSelected(true, false);
            else b.SetSelected(false, selectedCharacter != -1);
        }
    }

    static readonly Key[] DigitKeys = { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9 };

    // The keyboard does what the buttons do: a digit picks the look of that place, Enter is Done.
    protected override void Update()
    {
        if (InteractionManager.NO_INTERACTION) return;
        for (int k = 0; k < DigitKeys.Length && k < characterButtons.Count; k++)
            if (Input.GetKeyDown(DigitKeys[k])) characterButtons[k].button.Click();
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter)) doneButton.Click();
    }

    public bool IsMale(int i) => IsMale(i, characterButtons.Count);

    /// <summary>The first half of n buttons are girls; with an odd n the middle one is a boy.</summary>
    public static bool IsMale(int i, int n) => i >= n / 2;

    public void CharacterButtonPushed(CharacterButton button)
    {
        chooseCharacterTitle.Color = GraphicsUtils.HexToColor(GameDefs.DARK_BROWN_COLOR);
        if (selectedCharacter >= 0 && selectedCharacter < characterButtons.Count)
            characterButtons[selectedCharacter].SetSelected(false);
        else
            foreach (var b in characterButtons) b.SetSelected(false, true);
        selectedCharacter = characterButtons.IndexOf(button);
        button.SetSelected(true, false);
        // Back to the name and on again, the look stays picked.
        SceneHierarchyManager.KeepForBack(new CreatePlayerEntry(_entry.EditPlayerId, _entry.Name, selectedCharacter));
    }

    public void DonePushed()
    {
        if (!doneButton.Interactable) return;
        if (selectedCharacter < 0 || selectedCharacter >= characterButtons.Count)
        {
            chooseCharacterTitle.Color = Palette.PenaltyRed;
            return;
        }
        // Coming here without a name (a screen opened on its own) goes back for one.
        string? name = _entry.Name;
        if (string.IsNullOrWhiteSpace(name))
        {
            FadeScreen.Current()!.FadeOutAndLoadScene(new CreatePlayerEntry(_entry.EditPlayerId, null, selectedCharacter), false);
            return;
        }
        doneButton.Interactable = false;
        bool isMale = IsMale(selectedCharacter);
        if (_edited is { } p)
        {
            p.name = name;
            p.isMale = isMale;
            p.characterType = selectedCharacter;
            GameData.Save();
        }
        else
        {
            GameData.CreatePlayer(name, isMale, selectedCharacter);
        }
        FadeScreen.Current()!.FadeOutAndLoadScene(StartController.SCREEN);
    }
}
