namespace MathTrail.Tests.Screens;

using MathTrail.Boot;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Texts;

/// <summary>
/// The ground every scenario test stands on: a fresh run of its own (save file, preferences, texts),
/// the game's screens on a headless host, and the steps a child takes: tap what shows a text, see
/// which screen is up, take a picture. The scenario fixtures add what their screens need.
/// </summary>
internal abstract class ScreenFixture : IDisposable
{
    readonly GameState.Run run;
    readonly string shots;
    HeadlessHost? host;

    /// <param name="shots">The folder under the temporary "mathtrail-shots" that <see cref="Shot"/> writes to.</param>
    /// <param name="texts">The run's own texts and languages; none for the game's files.</param>
    protected ScreenFixture(string shots, LocalizerSources? texts = null)
    {
        run = GameState.Fresh(texts: texts);
        this.shots = shots;
        GameBoot.Register();
    }

    /// <summary>The host, made on first use when the fixture has not made one of its own.</summary>
    public HeadlessHost Host
    {
        get => host ??= new HeadlessHost();
        protected set => host = value;
    }

    /// <summary>The name of the screen shown now ("" before the first).</summary>
    public string Current => Screens.Current ?? "";

    /// <summary>
    /// Waits on the engine clock until <paramref name="screen"/> is showing and has run its first frames;
    /// the test fails, naming the screen still up, when it does not come within <paramref name="seconds"/>.
    /// </summary>
    public void WaitFor(string screen, float seconds = 3f)
    {
        Assert.True(Host.RunUntil(() => Current == screen && Host.Screen != null, seconds), $"still on {Current}, waiting for {screen}");
        Host.Step(2);
    }

    /// <summary>The button or row showing <paramref name="text"/>; the test fails, naming what the screen shows, when none does.</summary>
    public View ButtonShowing(string text) => Host.FindButtonByText(text)
        ?? throw new Xunit.Sdk.XunitException($"no button \"{text}\" on {Current}; shows: {string.Join(" | ", Host.VisibleTexts())}");

    /// <summary>Taps the button or row showing <paramref name="text"/>.</summary>
    public void Tap(string text) => Host.Tap(ButtonShowing(text));

    /// <summary>A picture of the screen as it is now, for a person to look at.</summary>
    public void Shot(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "mathtrail-shots", shots);
        Directory.CreateDirectory(folder);
        Host.Screenshot(Path.Combine(folder, name + ".png"));
    }

    public virtual void Dispose()
    {
        host?.Dispose();
        run.Dispose();
    }
}
