namespace MathTrail.Medals;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>An announced medal: the medal on a rosette with tails, as a dialog shows it.</summary>
public class MedalWithRibbon : Component
{
    public Medal medal = null!;
    public Image ribbonImg = null!;

    public void SetupForCategory(int category, int medalLevel) => medal.Setup(category, medalLevel);

    public void SetupForGame(int medalLevel) => medal.SetupTotalGameMedals(medalLevel);
}
