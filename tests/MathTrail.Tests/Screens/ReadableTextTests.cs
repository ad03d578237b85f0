namespace MathTrail.Tests.Screens;

using System.Numerics;
using MathTrail.Boot;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Resources;
using MathTrail.Screens;
using MathTrail.Texts;
using SkiaSharp;

// A child reads the game from arm's length: every label on a played screen has a cap height of at
// least 14 pixels in the window's usual first size (653 x 870, on a 1280 x 1024 monitor), in every
// language: a label that shrinks to fit a long word must stay readable.
public class ReadableTextTests
{
    const float MinCapHeightPx = 14f;

    // Screens for developers, not children.
    static readonly string[] DevelopmentScreens = { "Gallery", "CharacterSheet", "Widgets", "Debug" };

    public static TheoryData<string, string> PlayedScreens()
    {
        GameBoot.Register();
        var data = new TheoryData<string, string>();
        foreach (var name in ScreenEntry.Names.Where(n => !DevelopmentScreens.Contains(n)))
            foreach (var language in Localizer.SupportedLanguages)
                data.Add(name, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayedScreens))]
    public void Every_label_is_big_enough_to_read(string screen, string language)
    {
        using var shown = new ShownScreen(screen, language);
        var host = shown.Host;
        var small = new SortedSet<string>();
        // Early (a count-down, a dialog popping in) and settled.
        foreach (int frames in new[] { 60, 240 })
        {
            host.Step(frames);
            foreach (var (text, cap) in DrawnTexts(host))
                if (cap < MinCapHeightPx) small.Add($"\"{text.PlainText}\" ({text.View.Name}): {cap:0.0} px");
        }
        Assert.True(small.Count == 0, $"{screen} in {language}: too small to read:\n" + string.Join("\n", small));
    }

    /// <summary>A played screen of a device of its own in a language, in the window's first size, with a player.</summary>
    internal sealed class ShownScreen : IDisposable
    {
        readonly GameState.Run run;
        public readonly HeadlessHost Host;

        public ShownScreen(string screen, string language, bool largerText = false)
        {
            run = GameState.Fresh(texts: Localizer.Sources(Resources.LoadText, () => language, () => null));
            var player = GameData.CreatePlayer("Ann", false, 1);
            if (largerText)
            {
                var profiles = MathTrail.Profiles.PlayerProfiles.Current;
                profiles.For(player.playerId).LargerText = true;
                profiles.Save();
            }
            Assert.Null(ScreenEntry.Prepare(screen));
            (int w, int h) = MathTrail.Desktop.WindowLayout.InitialSize(1280, 1024);
            Host = new HeadlessHost(w, h);
            Host.LoadScreen(screen);
        }

        public void Dispose()
        {
            Host.Dispose();
            run.Dispose();
        }
    }

    /// <summary>Each visible text with the cap height its letters are drawn at, in window pixels.</summary>
    internal static IEnumerable<(Text text, float capPx)> DrawnTexts(HeadlessHost host)
    {
        foreach (var v in host.Canvas.Descendants())
        {
            if (!v.ActiveInHierarchy || v.IsDestroyed) continue;
            var t = v.GetComponent<Text>();
            if (t == null || !t.Enabled || string.IsNullOrWhiteSpace(t.PlainText) || t.Color.Alpha == 0 || EffectiveAlpha(v) < 0.5f) continue;
            var m = v.WorldMatrix;
            float scale = new Vector2(m.M21, m.M22).Length(); // vertical scale of the view on the canvas
            using var font = new SKFont(Fonts.Resolve(t.FontKey), t.DrawnFontSize);
            yield return (t, font.Metrics.CapHeight * scale * host.Game.DisplayScale);
        }
    }

    static float EffectiveAlpha(View v)
    {
        float a = 1;
        for (var x = v; x != null; x = x.Parent) a *= x.Alpha;
        return a;
    }
}
