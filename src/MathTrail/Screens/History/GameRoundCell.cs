/*
 * Shows one stored round as a row of the history table. Build creates the views and wires them to
 * the public fields, and SetupCell then writes a round into those fields, so it needs a built
 * cell. The right side holds two overlapping displays, the score with its stars and a status text,
 * and SetupCell turns on the one that the round's result calls for.
 */
namespace MathTrail.Screens.History;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Screens.Game;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>One stored round in the history: its stage, when it was played, and its score and stars, or that it was not finished.</summary>
public class GameRoundCell : TableCell
{
    public const string TEMPLATE = "Prefabs/Answers/GameRoundCell";

    const float HEIGHT = 190;

    // Wired by the cell's builder.
    public Text stageName = null!;
    public Text dateText = null!;
    public Text scoreText = null!;
    public View starsContainer = null!;
    public Image[] stars = new Image[3];
    public Text notCompletedText = null!;

    public void SetupCell(GameRoundPersistable round)
    {
        stageName.Value = string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_STAGE_N"), round.stageNumber);
        dateText.Value = round.date.ToString("g", Localizer.SystemCultureInfo());
        // Null stands for a finished round and drives the switches below; both kinds of failure
        // share one text.
        string? notCompleted = round.result switch
        {
            GameRoundResult.FAILED_BY_ERRORS or GameRoundResult.FAILED_BY_TIMES_UP => "_RESULT_TYPE_FAILED",
            GameRoundResult.CANCELLED => "_RESULT_TYPE_CANCELLED",
            _ => null,
        };
        // All three are set both ways, so the outcome does not depend on what was visible before.
        scoreText.View.Active = notCompleted == null;
        starsContainer.Active = notCompleted == null;
        notCompletedText.View.Active = notCompleted != null;
        if (notCompleted != null)
        {
            notCompletedText.Value = Localizer.localize(notCompleted);
            return;
        }
        scoreText.Value = Localizer.IntToLocalizedString(round.score);
        // Two stars give full, full, empty; a count above the array's length simply fills them
        // all.
        for (int i = 0; i < stars.Length; i++)
            stars[i].Sprite = i < round.numStars ? GameTemplates.STAR_FULL : GameTemplates.STAR_EMPTY;
    }

    [Template(TEMPLATE)]
    public static View Build()
    {
        var cell = TableTemplates.BuildCell<GameRoundCell>("GameRoundCell", HEIGHT);
        var view = cell.View;
        cell.stageName = Ui.Label(view, "StageName", 50, 22, 560, 84, GameDefs.FONT_2, 72, Palette.Ink);
        cell.stageName.Alignment = TextAlign.Left;
        cell.dateText = Ui.Label(view, "DateText", 50, 106, 560, 66, GameDefs.FONT_4, 58, Palette.SoftInk);
        cell.dateText.Alignment = TextAlign.Left;

        var starRow = Ui.Place(view.AddChild(new View("Stars")), 630, 45, 300, 100);
        // The count must match the length of stars, since SetupCell sets a sprite on each element.
        // Steps of 100 put the pictures at 0, 100 and 200, the last ending at 296 inside the 300
        // wide row.
        for (int i = 0; i < 3; i++)
        {
            var star = Ui.Picture(starRow, "Star" + (i + 1).ToString(CultureInfo.InvariantCulture), GameTemplates.STAR_EMPTY);
            star.PreserveAspect = true;
            Ui.Place(star.View, i * 100, 0, 96, 96);
            cell.stars[i] = star;
        }
        cell.starsContainer = starRow;

        cell.scoreText = Ui.Label(view, "ScoreText", 940, 45, 320, 100, GameDefs.FONT_1, 68, Palette.Ink);
        cell.scoreText.Alignment = TextAlign.Right;
        // Spans 630 to 1260, the same stretch as the stars and the score together, so it must not
        // be visible along with them.
        cell.notCompletedText = Ui.Label(view, "NotCompletedText", 630, 45, 630, 100, GameDefs.FONT_3, 60, Palette.SoftInk);
        cell.notCompletedText.Alignment = TextAlign.Right;
        cell.notCompletedText.View.Active = false;
        return view;
    }
}
