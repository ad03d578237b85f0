namespace MathTrail.Characters;

using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// A player's drawn character: the level's scene behind seven tinted parts from the character sheets.
/// The parts share one square, so each is shown at its own size about its own pivot in <see cref="figure"/>,
/// which is scaled to the character's view.
/// </summary>
public class PlayerCharacter : Component
{
    // Wired by the character's builder.
    public Image background = null!;
    public Image body = null!;
    public Image hair = null!;
    public Image eyeBrows = null!;
    public Image eyes = null!;
    public Image nose = null!;
    public Image mouth = null!;
    public Image clothing = null!;
    /// <summary>Holds the parts; sized to the parts' square and kept fitted to the character's view.</summary>
    public View figure = null!;

    /// <summary>The level the character is drawn at now (0 before it is set up).</summary>
    public int shownLevel;

    /// <summary>The sex of the drawing comes from the characters file; <paramref name="isMale"/> is not used.</summary>
    public void SetupCharacter(bool isMale, int characterType, int level)
    {
        _ = isMale;
        CharacterLayers.LoadSheets();
        shownLevel = level;
        background.Sprite = CharacterLayers.BackgroundKey(level);
        var c = CharacterLayers.Character(characterType);
        foreach (var part in CharacterLayers.Parts(c, level))
        {
            var image = LayerImage(part.Layer);
            image.View.Active = true;
            image.Color = part.Tint ?? SKColors.White;
            image.View.GetComponent<SpriteSheetImage>()!.SetSprite(SpriteManager.GetSprite(part.SpriteName));
        }
        if (body.SpriteAsset is { } square) figure.Size = new System.Numerics.Vector2(square.Width, square.Height);
    }

    /// <summary>The look of the level the player has earned now.</summary>
    public void SetupForPlayer(PlayerPersistable player) =>
        SetupCharacter(false, player.characterType, LevelManager.LevelForPlayer(player));

    /// <summary>The look of the level stored before the last stage.</summary>
    public void SetupForPlayerBeforeStage(PlayerPersistable player) =>
        SetupCharacter(false, player.characterType, player.level);

    Image LayerImage(string layer) => layer switch
    {
        "body" => body,
        "hair" => hair,
        "eyeBrows" => eyeBrows,
        "eyes" => eyes,
        "nose" => nose,
        "mouth" => mouth,
        "clothing" => clothing,
        _ => throw new ArgumentException($"no character layer \"{layer}\"", nameof(layer)),
    };
}
