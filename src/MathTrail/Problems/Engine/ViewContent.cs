namespace MathTrail.Problems.Engine;

using System.Numerics;

/// <summary>
/// What one view of a problem shows, in keys and numbers only: the template to build, its numbers,
/// its text and the objects placed on it. Problems say what to show; the view side builds it.
/// </summary>
public sealed class ViewContent
{
    public const string QUESTIONS = "Prefabs/Problems/Questions/";
    public const string CHOICES = "Prefabs/Problems/Choices/";
    public const string OBJECTS = "Prefabs/Problems/Objects/";

    public const string TEXT_QUESTION = QUESTIONS + "TextQuestion";
    public const string TEX_QUESTION = QUESTIONS + "TEXQuestion";
    public const string SCATTERED_OBJECTS_QUESTION = QUESTIONS + "ScatteredObjectsQuestion";
    public const string TEXT_CHOICE = CHOICES + "TextChoice";
    public const string TEX_CHOICE = CHOICES + "TEXChoice";
    public const string OPERATOR_CHOICE = CHOICES + "OperatorChoice";

    public string TemplateKey { get; }
    public List<int> Params { get; }
    public string? Text { get; }

    /// <summary>The scale of the view; (−1, 1) turns it over left to right, as in a mirror.</summary>
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Objects the view puts at points given as fractions of its width and height.</summary>
    public List<(ViewContent Object, Vector2 Position)> Placed { get; } = new();

    public ViewContent(string templateKey, List<int>? parameters = null, string? text = null)
    {
        TemplateKey = templateKey;
        Params = parameters ?? new List<int>();
        Text = text;
    }

    public static ViewContent OfText(string text) => new(TEXT_QUESTION, text: text);

    public static ViewContent OfTex(string tex) => new(TEX_QUESTION, text: tex);

    public static ViewContent Object(string templateKey, params int[] parameters) => new(templateKey, parameters.ToList());

    public ViewContent Place(ViewContent obj, Vector2 position)
    {
        Placed.Add((obj, position));
        return this;
    }

    /// <summary>This view's key and the keys of everything placed on it, for checks that every key has a template.</summary>
    public IEnumerable<string> AllKeys() => Placed.SelectMany(p => p.Object.AllKeys()).Prepend(TemplateKey);
}
