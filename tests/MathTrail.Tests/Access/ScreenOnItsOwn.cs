namespace MathTrail.Tests.Access;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Resources;
using MathTrail.Screens;
using MathTrail.Texts;

/// <summary>
/// A registered screen opened in a run of its own, with a first player and texts of its own:
/// pressing a language's button there must not change the language of other tests.
/// </summary>
internal sealed class ScreenOnItsOwn : IDisposable
{
    private readonly GameState.Run run;
    private string? stored;

    public HeadlessHost Host { get; }

    public ScreenOnItsOwn(string screen, float settle)
    {
        run = GameState.Fresh(texts: Localizer.Sources(Resources.LoadText, () => stored, () => null, storeLanguage: l => stored = l));
        GameData.CreatePlayer("Ann", false, 1);
        GameData.Unload();
        Assert.Null(ScreenEntry.Prepare(screen));
        Host = new HeadlessHost();
        Host.LoadScreen(screen);
        Host.Wait(settle);
    }

    public void Dispose()
    {
        Host.Dispose();
        run.Dispose();
    }
}
