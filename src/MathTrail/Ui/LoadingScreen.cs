/*
 * Listens for a show and a hide event from Awake until OnDestroy, so other code can toggle the
 * overlay without a reference to it. Start hides the overlay and fills in the localized text.
 */
namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;

/// <summary>A dimming overlay with a "loading" line, shown and hidden by broadcast.</summary>
public class LoadingScreen : Component
{
    public const string SHOW_EVENT = "SHOW_LOADING_SCREEN";
    public const string HIDE_EVENT = "HIDE_LOADING_SCREEN";

    public Text? loadingText;
    public View? darkView;

    protected override void Awake()
    {
        Events.Register(SHOW_EVENT, Show);
        Events.Register(HIDE_EVENT, Hide);
    }

    protected override void Start()
    {
        if (darkView != null) darkView.Active = false;
        if (loadingText != null) loadingText.Value = Localizer.localize("_LOADING");
    }

    public void Show()
    {
        // Only the dark view is toggled; this component's own view is left as it is.
        if (darkView != null) darkView.Active = true;
    }

    public void Hide()
    {
        if (darkView != null) darkView.Active = false;
    }

    protected override void OnDestroy()
    {
        // Otherwise a later broadcast would still call into the destroyed screen.
        Events.Unregister(SHOW_EVENT, Show);
        Events.Unregister(HIDE_EVENT, Hide);
    }
}
