/*
 * Shows one world's state on its world map button, from values handed to Setup. It decides nothing
 * about locking and handles no press: WorldMapController passes in the lock state and attaches the
 * click itself.
 */
namespace MathTrail.Screens.Maps;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>One world on the world map: its picture, name, stars and gold medals, or a padlock.</summary>
public class WorldButton : Component
{
    public const string LOCKED_NAME = "???";

    public Image image = null!;
    public Text worldName = null!;
    public Text numStarsText = null!;
    public Text numMedalsText = null!;
    public Button button = null!;

    /// <summary>
    /// World numbers count from 0 but picture names from 1: (0, true) gives "world_1_button", (2,
    /// false) gives "world_3_button_locked@2x@2x".
    /// </summary>
    public static string SpriteName(int number, bool unlocked) =>
        "world_" + (number + 1).ToString(CultureInfo.InvariantCulture) + "_button" + (unlocked ? "" : "_locked@2x@2x");

    public void Setup(int number, string name, CategoryPersistable? categoryPersistable, bool isUnLocked)
    {
        image.SetSprite(SpriteManager.GetSprite(SpriteName(number, isUnLocked)));
        worldName.Value = isUnLocked ? name : LOCKED_NAME;
        var culture = Localizer.SystemCultureInfo();
        // A world without a record counts as 0. With three stars for each of 25 stages it reads
        // "0/75".
        numStarsText.Value = string.Format(culture, "{0}/{1}", categoryPersistable?.NumStars() ?? 0, GameDefs.NUM_STAGES_PER_WORLD * 3);
        numMedalsText.Value = string.Format(culture, "{0}/{1}", categoryPersistable?.NumStageGoldMedals() ?? 0, GameDefs.NUM_STAGES_PER_WORLD);
    }
}
