/*
 * Builds the two overlays that cover the whole screen and registers their builders with Templates.
 * The fade overlay is one stretched image driven by a FadeScreen component and lets taps through.
 * The loading overlay blocks taps, hands its dark view and its text to a LoadingScreen component,
 * and has a spinner that the nested Spin component turns frame by frame.
 */
namespace MathTrail.Ui;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using SkiaSharp;

/// <summary>The full-screen fade overlay and the loading overlay.</summary>
public static class NavigationTemplates
{
    public const string FADE_SCREEN = "Prefabs/Navigation/FadeScreen";
    public const string LOADING_SCREEN = "Prefabs/Navigation/LoadingScreen";

    /// <summary>
    /// Fully opaque, with the same red, green and blue as the dark view of the loading overlay,
    /// which adds its own alpha.
    /// </summary>
    public static readonly SKColor FadeColor = new(0x1D, 0x14, 0x20);

    public static void Register()
    {
        Templates.Register(FADE_SCREEN, BuildFadeScreen);
        Templates.Register(LOADING_SCREEN, BuildLoadingScreen);
    }

    public static View BuildFadeScreen()
    {
        var view = new View("FadeScreen");
        view.Stretch();
        var overlay = view.AddComponent<Image>();
        overlay.Color = FadeColor;
        // Taps pass through. A fade-out still running when its screen goes ends with the screen's routines.
        overlay.RaycastTarget = false;
        view.AddComponent<FadeScreen>();
        return view;
    }

    public static View BuildLoadingScreen()
    {
        var view = new View("LoadingScreen");
        view.Stretch();
        var loading = view.AddComponent<LoadingScreen>();

        var dark = view.AddChild(new View("DarkView"));
        dark.Stretch();
        dark.BlocksInput = true;
        dark.AddComponent<Image>().Color = new SKColor(0x1D, 0x14, 0x20, 0xB0);
        // Spinner and text are children of this view, so switching it off hides them too.
        loading.darkView = dark;

        var spinner = dark.AddChild(new View("Spinner"));
        spinner.SetAnchor(0.5f, 0.5f);
        spinner.Size = new Vector2(260, 260);
        // Raised above the middle, while the text sits 110 below it, so the two stay apart.
        spinner.AnchoredPosition = new Vector2(0, 120);
        var dots = spinner.AddComponent<Image>();
        dots.Sprite = "Img/UI/loading_spinner";
        dots.PreserveAspect = true;
        spinner.AddComponent<Spin>();

        var label = dark.AddChild(new View("LoadingText"));
        // Anchored to both side edges, so the width of 0 below means no more and no less than the
        // parent's width.
        label.SetAnchors(0, 0.5f, 1, 0.5f);
        label.Size = new Vector2(0, 140);
        label.AnchoredPosition = new Vector2(0, -110);
        var text = label.AddComponent<Text>();
        text.FontKey = GameDefs.FONT_1;
        text.FontSize = 84;
        text.Color = SKColors.White;
        text.Wrap = false;
        var outline = label.AddComponent<Outline>();
        outline.Color = Palette.Ink;
        loading.loadingText = text;
        return view;
    }

    /// <summary>Turns the loading dots steadily while they are shown.</summary>
    sealed class Spin : Component
    {
        protected override void Update()
        {
            // Scaled by the frame time, so the speed does not depend on the frame rate: 240
            // degrees a second is a full turn in 1.5 seconds.
            View.Rotation -= 240f * EngineClock.DeltaTime;
        }
    }
}
