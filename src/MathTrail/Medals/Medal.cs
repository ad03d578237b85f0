namespace MathTrail.Medals;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using SkiaSharp;

/// <summary>A medal picture: the disc of its level with the world's (or the whole game's) symbol on it.</summary>
public class Medal : Component
{
    public const int MEDAL_LEVEL_NO = MedalLevels.MEDAL_LEVEL_NO;
    public const int MEDAL_LEVEL_BRONZE = MedalLevels.MEDAL_LEVEL_BRONZE;
    public const int MEDAL_LEVEL_SILVER = MedalLevels.MEDAL_LEVEL_SILVER;
    public const int MEDAL_LEVEL_GOLD = MedalLevels.MEDAL_LEVEL_GOLD;

    public const string EMPTY_DISC = "Img/Medals/medal_empty";
    public const string GAME_SYMBOL = "Img/Medals/symbol_main_adventure";

    static readonly string[] Discs = { "Img/Medals/medal_bronze", "Img/Medals/medal_silver", "Img/Medals/medal_gold" };

    // The symbol is pressed into the disc: the disc's own colour, a little see-through.
    static readonly SKColor[] SymbolTints =
    {
        new(169, 105, 80, 179), new(104, 121, 136, 179), new(194, 132, 0, 179),
    };

    // The discs are drawn in white and greys for the metal's colour to tint.
    static readonly SKColor[] DiscTints =
    {
        new(0xE8, 0xA8, 0x7C), new(0xD8, 0xE0, 0xE8), new(0xFF, 0xD0, 0x4A),
    };

    public Image bgImg = null!;
    public Image symbolImg = null!;

    public static string WorldSymbol(int category) =>
        "Img/Medals/symbol_world_" + (category + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A world's medal; <paramref name="category"/> counts from 0.</summary>
    public void Setup(int category, int medalLevel) => Show(WorldSymbol(category), medalLevel);

    public void SetupTotalGameMedals(int medalLevel) => Show(GAME_SYMBOL, medalLevel);

    void Show(string symbol, int medalLevel)
    {
        if (medalLevel == MEDAL_LEVEL_NO)
        {
            bgImg.Sprite = EMPTY_DISC;
            bgImg.Color = SKColors.White;
            symbolImg.View.Active = false;
            return;
        }
        if (medalLevel < MEDAL_LEVEL_BRONZE || medalLevel > MEDAL_LEVEL_GOLD) return;
        bgImg.Sprite = Discs[medalLevel];
        bgImg.Color = DiscTints[medalLevel];
        symbolImg.Sprite = symbol;
        symbolImg.Color = SymbolTints[medalLevel];
        symbolImg.View.Active = true;
    }
}
