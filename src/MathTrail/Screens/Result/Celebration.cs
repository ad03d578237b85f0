namespace MathTrail.Screens.Result;

using System.Collections;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Screens.Game;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// The result screen's moment for a stage medal, a new best or a new level: once the numbers have
/// counted up, a line saying what was won pops in over the stage panel, stars burst out from it and
/// a short chime plays. A round that won nothing new shows none of it.
/// </summary>
public class Celebration : Component
{
    public const string NEW_MEDAL_KEY = "_CELEBRATE_NEW_MEDAL", NEW_BEST_KEY = "_CELEBRATE_NEW_BEST", NEW_LEVEL_KEY = "_CELEBRATE_NEW_LEVEL";
    /// <summary>After the score has counted up and the stars have dropped in.</summary>
    public const float DELAY = GameDefs.RESULT_ANIMATION_TIME + 0.3f;
    public const float SHOWN = 2.2f;
    public const int PIECES = 12;

    // Wired by the result screen's builder.
    public Text banner = null!;
    public View burst = null!;

    /// <summary>The keys of what this round won, the biggest first; empty for a round that won nothing new.</summary>
    public static List<string> Won(bool newMedal, bool newBest, bool newLevel)
    {
        var keys = new List<string>();
        if (newMedal) keys.Add(NEW_MEDAL_KEY);
        if (newBest) keys.Add(NEW_BEST_KEY);
        if (newLevel) keys.Add(NEW_LEVEL_KEY);
        return keys;
    }

    public bool Playing { get; private set; }

    public void Play(IReadOnlyList<string> keys)
    {
        if (keys.Count == 0) return;
        banner.Value = string.Join("  ", keys.Select(Localizer.localize));
        StartCoroutine(Run());
    }

    IEnumerator Run()
    {
        yield return new WaitForSeconds(DELAY);
        Playing = true;
        SoundManager.instance?.PlayCelebrateSound();
        banner.View.Active = true;
        banner.Alpha = 0;
        banner.View.LocalScale = new Vector2(0.3f, 0.3f);
        Tween.Scale(banner.View, 1f, 0.45f, Ease.EaseOutBack);
        Tween.Alpha(banner, 1f, 0.2f);
        Burst();
        yield return new WaitForSeconds(SHOWN);
        Tween.Alpha(banner, 0f, 0.4f);
        yield return new WaitForSeconds(0.4f);
        banner.View.Active = false;
        Playing = false;
    }

    // Stars fly out on a ring, turning and fading as they go.
    void Burst()
    {
        for (int i = 0; i < PIECES; i++)
        {
            var star = burst.AddChild(new View("BurstStar"));
            star.SetAnchor(0.5f, 0.5f);
            float size = i % 2 == 0 ? 90 : 60;
            star.Size = new Vector2(size, size);
            var image = star.AddComponent<Image>();
            image.Sprite = GameTemplates.STAR_FULL;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            float angle = MathF.Tau * i / PIECES + 0.2f;
            float reach = i % 2 == 0 ? 520 : 380;
            Tween.Move(star, new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.6f), 0.9f, Ease.EaseOutQuad);
            Tween.Rotate(star, i % 2 == 0 ? 180 : -160, 0.9f);
            Tween.Alpha(image, 0f, 0.9f, Ease.EaseInQuad, () => star.Destroy());
        }
    }

    /// <summary>Builds the banner and the burst's centre over the stage panel of the result screen.</summary>
    public static Celebration Build(View area)
    {
        var root = Ui.Place(area.AddChild(new View("Celebration")), 0, 420, 1536, 260);
        var c = root.AddComponent<Celebration>();
        var burst = root.AddChild(new View("Burst"));
        burst.SetAnchor(0.5f, 0.5f);
        burst.Size = Vector2.Zero;
        c.burst = burst;
        c.banner = Ui.Label(root, "Banner", 100, 40, 1336, 180, GameDefs.FONT_1, 130, new SKColor(0xFF, 0xD2, 0x3F));
        c.banner.BestFit = true;
        c.banner.MinFontSize = 60;
        c.banner.Wrap = false;
        Ui.Outlined(c.banner, Palette.Ink, 0.12f);
        c.banner.View.Active = false;
        return c;
    }
}
