namespace MathTrail.Characters;

using System.Collections;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>
/// The player summary panel: the current player's character, name, level name and totals. Still on the
/// start screen; after a round it counts up, and a new level changes the character and its name.
/// </summary>
public class PlayerInfo : Component
{
    // Wired by the panel's builder.
    public Text playerNameText = null!;
    public PlayerCharacter playerCharacter = null!;
    public Text levelName = null!;
    public PlayerScores playerScores = null!;

    protected override void Start()
    {
        playerNameText.FontKey = GameDefs.FONT_2;
        playerNameText.Value = GameData.Data().CurrentPlayer()!.name;
    }

    /// <param name="animated">Counted up and filled as after a round, else shown as it stands.</param>
    /// <param name="round">What the round just played did to its stage record; none outside the result.</param>
    public void Present(bool animated, LastRound? round = null)
    {
        var p = GameData.Data().CurrentPlayer()!;
        // Shown at once too, so that the panel never shows a frame without its name.
        playerNameText.Value = p.name;
        playerScores.Present(animated, round ?? new LastRound());
        if (!animated)
        {
            playerCharacter.SetupForPlayer(p);
            levelName.Value = LevelManager.LevelNameForPlayer(p);
            return;
        }
        playerCharacter.SetupForPlayerBeforeStage(p);
        levelName.Value = LevelManager.LevelName(p.level, p.isMale);
        if (p.level < LevelManager.LevelForCompletedStages(p.TotalCompletedStages()))
            StartCoroutine(NewLevel(GameDefs.RESULT_ANIMATION_TIME + 2));
    }

    IEnumerator NewLevel(float delay)
    {
        yield return new WaitForSeconds(delay);
        var p = GameData.Data().CurrentPlayer()!;
        playerCharacter.SetupForPlayer(p);
        levelName.Value = LevelManager.LevelNameForPlayer(p);
    }
}
