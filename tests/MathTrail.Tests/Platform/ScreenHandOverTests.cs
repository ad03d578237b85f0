/*
 * Checks how a typed entry travels from Screens.Load to the screen it opens. The static
 * constructor registers two screens; a test begins at the meadow, loads the pond with or without
 * an entry and steps two frames, since the swap comes at the end of a frame and Start runs after
 * it.
 */
namespace MathTrail.Tests.Platform;

using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;

/// <summary>A screen opened with an entry reads it when it starts; opened by name alone it reads none.</summary>
public class ScreenHandOverTests
{
    /// <summary>
    /// Records compare by value, so a test can match against a new PondEntry(3). Screen names the
    /// target, so Load needs no separate name.
    /// </summary>
    private sealed record PondEntry(int Ducks) : IScreenEntry
    {
        public string Screen => PondScreen;
    }

    private const string PondScreen = "HandOverPond";
    private const string MeadowScreen = "HandOverMeadow";

    private sealed class Pond : Component
    {
        public PondEntry? Seen;
        /// <summary>
        /// Tells a Start that found no entry from one that has not run, as Seen is null in both.
        /// </summary>
        public bool HasStarted;
        protected override void Start()
        {
            Seen = Screens.Entry<PondEntry>();
            HasStarted = true;
        }
    }

    static ScreenHandOverTests()
    {
        Screens.Register(PondScreen, () => { var v = new View("Pond"); v.AddComponent<Pond>(); return v; });
        Screens.Register(MeadowScreen, () => new View("Meadow"));
    }

    private static Pond PondOf(HeadlessHost host) => host.Screen!.GetComponent<Pond>()!;

    [Fact]
    public void TheEntryGivenAtLoadReachesTheScreenAndStaysWhileItIsShown()
    {
        using var host = new HeadlessHost(768, 1024, MeadowScreen);
        Screens.Load(new PondEntry(3));
        host.Step(2);
        Assert.Equal(PondScreen, Screens.Current);
        Assert.Equal(new PondEntry(3), PondOf(host).Seen);
        Assert.Equal(new PondEntry(3), Screens.Entry<PondEntry>());
    }

    [Fact]
    public void OpenedByNameTheScreenIsHandedNothingNotTheEntryOfAnEarlierVisit()
    {
        using var host = new HeadlessHost(768, 1024, MeadowScreen);
        Screens.Load(new PondEntry(3));
        host.Step(2);
        Screens.Load(MeadowScreen);
        host.Step(2);
        Assert.Null(Screens.Entry<PondEntry>());
        Screens.Load(PondScreen);
        host.Step(2);
        Assert.True(PondOf(host).HasStarted);
        Assert.Null(PondOf(host).Seen);
    }
}
