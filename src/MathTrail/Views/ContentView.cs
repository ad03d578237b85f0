using MathTrail.Platform;

namespace MathTrail;

/// <summary>The component of a template that shows a problem's <see cref="ViewContent"/>: a question, a choice or an object.</summary>
public abstract class ContentView : Component
{
    public abstract void Show(ViewContent content);
}
