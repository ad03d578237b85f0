namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI;

/// <summary>Placement helpers shared by the object widgets and the picture questions.</summary>
public static class WidgetPlacement
{
    /// <summary>Puts a child at a local position relative to its parent's centre.</summary>
    public static void SetLocalPosition(View view, Vector2 position) => SetLocalPosition(view, position, new Vector2(0.5f, 0.5f));

    /// <summary>Puts a child at a local position relative to an anchor point of its parent, y pointing up.</summary>
    public static void SetLocalPosition(View view, Vector2 position, Vector2 anchor)
    {
        view.AnchorMin = anchor;
        view.AnchorMax = anchor;
        view.AnchoredPosition = position;
    }

    /// <summary>The local position of a child relative to its parent's centre.</summary>
    public static Vector2 LocalPosition(View view) => view.AnchoredPosition;

    public static View Instantiate(Func<View>? template, string what)
    {
        if (template == null)
            throw new InvalidOperationException("No template set for " + what + ".");
        return template();
    }

    /// <summary>A holder of laid-out objects takes the size of what it holds, so that fitting it to a button scales the objects, not empty room.</summary>
    public static void FitToContent(View holder)
    {
        var kids = holder.Children.Where(c => c.Active).ToList();
        if (kids.Count == 0)
            return;
        if (holder.GetComponent<HorizontalLayoutGroup>() is { } row)
        {
            // The objects keep their own sizes in a row (a picture's native size would be far larger).
            float w = kids.Sum(k => k.Size.X) + row.Spacing * (kids.Count - 1) + row.Padding.Horizontal;
            float h = kids.Max(k => k.Size.Y) + row.Padding.Vertical;
            holder.Size = new Vector2(w, h);
        }
        else if (holder.GetComponent<GridLayoutGroup>() != null)
        {
            holder.Size = Layout.PreferredSize(holder);
        }
    }

    /// <summary>The main component of a widget view, on the view itself or below it.</summary>
    public static T Main<T>(View view) where T : Component
    {
        return view.GetComponent<T>() ?? view.GetComponentInChildren<T>(true)
            ?? throw new InvalidOperationException("The view \"" + view.Name + "\" has no " + typeof(T).Name + ".");
    }
}
