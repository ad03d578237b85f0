namespace MathTrail.Screens.Rewards;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>One level in the levels list: the character dressed for it (or a question mark until it is reached), its name and the stages it takes.</summary>
public class LevelCell : TableCell
{
    public const string TEMPLATE = "Prefabs/Rewards/LevelCell";
    public const string UNKNOWN_LEVEL = "Img/Levels/level_unknown";

    const float HEIGHT = 260, PICTURE = 220;

    // Wired by the cell's builder.
    public PlayerCharacter character = null!;
    public Image unknownLevel = null!;
    public Text levelName = null!;
    public Text numStagesLabel = null!;

    /// <summary>What the dialog of a tap on the row says; no title for a level not reached.</summary>
    public string? dialogTitle;
    public string dialogText = "";

    public void ShowReached(PlayerPersistable p, int level, string name)
    {
        character.View.Parent!.Active = true;
        unknownLevel.View.Active = false;
        character.SetupCharacter(p.isMale, p.characterType, level);
        levelName.Value = name;
    }

    public void ShowUnreached()
    {
        character.View.Parent!.Active = false;
        unknownLevel.View.Active = true;
        levelName.Value = "???";
    }

    [Template(TEMPLATE)]
    public static View Build()
    {
        var cell = TableTemplates.BuildCell<LevelCell>("LevelCell", HEIGHT);
        var view = cell.View;
        float top = (HEIGHT - PICTURE) / 2;
        cell.character = PlayerTemplates.FramedCharacter(view, "Character", 50, top, PICTURE);
        var unknown = Ui.Picture(view, "UnknownLevel", UNKNOWN_LEVEL);
        unknown.PreserveAspect = true;
        Ui.Place(unknown.View, 50, top, PICTURE, PICTURE);
        unknown.View.Active = false;
        cell.unknownLevel = unknown;

        cell.levelName = Ui.Label(view, "LevelName", 320, 48, 930, 96, GameDefs.FONT_2, 76, Palette.Ink);
        cell.levelName.Alignment = TextAlign.Left;
        cell.numStagesLabel = Ui.Label(view, "NumStagesLabel", 320, 146, 930, 70, GameDefs.FONT_4, 58, Palette.SoftInk);
        cell.numStagesLabel.Alignment = TextAlign.Left;
        return view;
    }
}
