namespace MathTrail.Questions;

using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;

/// <summary>The component of a template that shows a problem's <see cref="ViewContent"/>: a question, a choice or an object.</summary>
public abstract class ContentView : Component
{
    public abstract void Show(ViewContent content);
}
