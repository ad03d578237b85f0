/*
 * Makes the page at the given index active and the others inactive; an index outside the array
 * hides them all but is still kept in Current.
 */
namespace MathTrail.Screens.Widgets;

using MathTrail.Platform.Core;

/// <summary>Shows one page at a time.</summary>
internal sealed class WidgetsTabs : Component
{
    public View[] pages = Array.Empty<View>();

    public int Current { get; private set; }

    public void Show(int index)
    {
        Current = index;
        for (int i = 0; i < pages.Length; i++) pages[i].Active = i == index;
    }
}
