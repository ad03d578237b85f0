namespace MathTrail.Tests.Ui;

using MathTrail.Boot;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;

/// <summary>A headless host with the game's screens and templates. A test that needs a run of its own starts one
/// with <see cref="GameState.Fresh"/>.</summary>
internal static class InfraHost
{
    public static HeadlessHost Create(string? screen = null)
    {
        GameBoot.Register();
        var host = new HeadlessHost();
        if (screen != null) host.LoadScreen(screen);
        return host;
    }

    /// <summary>A plain screen with a name label, registered under a name of the test's own.</summary>
    public static void RegisterScreen(string name, Action<View>? fill = null)
    {
        Screens.Register(name, () =>
        {
            var root = new View(name);
            root.AddComponent<Image>().Color = SkiaSharp.SKColors.Beige;
            fill?.Invoke(root);
            return root;
        });
    }
}
