/*
 * Draws the layered player character in a headless host and checks which sprite, colour and mood
 * its layers get for a character and a level. The drawing tests build the view from its template,
 * hang it on the host's canvas and call SetupCharacter, which may be called again on the same
 * view. The last test covers the rule that divides the character buttons into girls and boys.
 */
namespace MathTrail.Tests.Characters;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Screens.Players;
using MathTrail.Tests.Ui;
using MathTrail.Ui;

public class PlayerCharacterTests
{
    public static IEnumerable<object[]> Levels() => Enumerable.Range(1, GameDefs.LEVEL_MAX).Select(l => new object[] { l });

    /// <summary>
    /// The serious levels are a subset of the angry ones: level 6 has angry eyebrows over a happy
    /// mouth, level 7 has both moods, level 5 neither.
    /// </summary>
    static readonly HashSet<int> AngryLevels = new() { 6, 7, 8, 10, 11 };
    static readonly HashSet<int> SeriousLevels = new() { 7, 10, 11 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_character_at_every_level_shows_all_its_parts_in_the_moods_of_the_level(int level)
    {
        using var run = GameState.Fresh();
        using var host = InfraHost.Create();
        var character = ViewUtils.ViewFromTemplatePath(PlayerTemplates.PLAYER_CHARACTER)!.GetComponent<PlayerCharacter>()!;
        character.View.SetParent(host.Canvas);
        string eyebrows = AngryLevels.Contains(level) ? "angry" : "neutral";
        string mouth = SeriousLevels.Contains(level) ? "serious" : "happy";
        for (int type = 0; type < DataManager.Characters.Count; type++)
        {
            var c = DataManager.Characters[type];
            // The flag is the opposite of the row's own Male, yet the sprite names expected below
            // follow the row: the character at this index decides the sex of the parts, not the
            // argument. The view is reused for all types, so a part left over from the character
            // before would fail the name checks.
            character.SetupCharacter(!c.Male, type, level);
            host.Step();
            string s = c.Male ? "male" : "female";
            Assert.Equal($"Img/Levels/Backgrounds/background_level_{level}@0.5x", character.background.Sprite);
            Assert.NotNull(character.background.SpriteAsset);
            var parts = new[] { character.body, character.hair, character.eyeBrows, character.eyes, character.nose, character.mouth, character.clothing };
            Assert.All(parts, p => Assert.True(p.View.ActiveInHierarchy && p.SpriteAsset != null, $"{p.View.Name} of {c.Id} at {level}"));
            Assert.Equal($"eyebrows_{s}_{c.EyeBrows}_{eyebrows}", character.eyeBrows.SpriteAsset!.Name);
            Assert.Equal($"mouth_{s}_{c.Mouth}_{mouth}", character.mouth.SpriteAsset!.Name);
            Assert.Equal($"clothing_{s}_level_{level}", character.clothing.SpriteAsset!.Name);
            Assert.Equal((c.SkinColor, c.SkinColor, c.HairColor, c.EyebrowsColor), (character.body.Color, character.nose.Color, character.hair.Color, character.eyeBrows.Color));
            // The parts share one square and fill the character's view.
            Assert.All(parts, p => Assert.Equal(character.View.WorldRect, p.View.WorldRect));
        }
    }

    [Fact]
    public void A_part_missing_from_the_sheets_hides_its_layer_and_the_rest_still_draws()
    {
        using var run = GameState.Fresh();
        using var host = InfraHost.Create();
        var character = ViewUtils.ViewFromTemplatePath(PlayerTemplates.PLAYER_CHARACTER)!.GetComponent<PlayerCharacter>()!;
        character.View.SetParent(host.Canvas);
        CharacterLayers.LoadSheets();
        // The sheets are loaded before this so that the name is in the shared map when it is taken
        // out. The setup that follows must cope with the gap and not fill it again.
        SpriteManager.Sprites.Remove("clothing_female_level_3");
        character.SetupCharacter(false, 0, 3);
        host.Step();
        Assert.False(character.clothing.View.Active);
        Assert.True(character.body.View.Active);
        // The next look that has the part shows it again.
        character.SetupCharacter(false, 0, 4);
        Assert.True(character.clothing.View.Active);
    }

    /// <summary>
    /// Halves are whole numbers: 8 buttons give girls at 0 to 3 and boys from 4, while 7 buttons
    /// give 7 / 2 = 3 girls at 0 to 2, so the middle index 3 is a boy.
    /// </summary>
    [Theory]
    [InlineData(8, 3, false)]
    [InlineData(8, 4, true)]
    [InlineData(7, 2, false)]
    [InlineData(7, 3, true)]
    public void The_first_half_of_the_buttons_are_girls_and_an_odd_middle_is_a_boy(int n, int i, bool male) =>
        Assert.Equal(male, CreatePlayerStep2.IsMale(i, n));
}
