namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

public static class ViewUtils
{
    /// <summary>A new view from the template at <paramref name="path"/>, or null when there is no such template.</summary>
    public static View? ViewFromTemplatePath(string path) => Templates.Instantiate(path);

    public static void DestroyAllChildren(View view)
    {
        foreach (var child in view.Children.ToList()) child.Destroy();
    }

    /// <summary>Fades every graphic below <paramref name="view"/> (not the view's own) to transparent.</summary>
    public static void FadeOutAllSubGraphics(View view, float time)
    {
        foreach (var child in view.Children)
        {
            foreach (var g in GraphicsOf(child)) g.CrossFadeAlpha(0f, time);
            FadeOutAllSubGraphics(child, time);
        }
    }

    internal static IEnumerable<Graphic> GraphicsOf(View view)
    {
        var g = view.GetComponent<Graphic>();
        if (g != null) yield return g;
    }
}
