namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>Builds the views of what problems show: the template of each content, filled by its <see cref="ContentView"/>.</summary>
public static class ContentViews
{
    /// <summary>A new view of the content; a missing template is a build fault, not a content gap.</summary>
    public static View Create(ViewContent content)
    {
        // The marked templates register themselves as the game's code loads (see MarkedTemplates), so a
        // tool or test that draws a problem before the game has booted finds them too.
        var view = Templates.Instantiate(content.TemplateKey);
        if (view == null)
            throw new InvalidOperationException("No view template \"" + content.TemplateKey + "\".");
        var shows = view.GetComponent<ContentView>() ?? view.GetComponentInChildren<ContentView>(true)
            ?? throw new InvalidOperationException("The template \"" + content.TemplateKey + "\" shows no content.");
        shows.Show(content);
        if (content.Scale != Vector2.One) view.LocalScale = content.Scale;
        return view;
    }

    /// <summary>One new view per choice; the view at position k is the content of choice button k.</summary>
    public static List<View> Render(this Choices choices) =>
        Enumerable.Range(0, choices.Count).Select(i => Create(choices.Choice(i))).ToList();

    public static View QuestionView(this Problem problem) => Create(problem.Question());

    /// <summary>The views of the problem's choices, as the problem draws them.</summary>
    public static List<View> ChoiceViews(this Problem problem) =>
        Enumerable.Range(0, problem.choices.Count).Select(i => Create(problem.Choice(i))).ToList();
}
