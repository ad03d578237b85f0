/*
 * Runs the builders that MarkedTemplates lists, each paired with a template key, and inspects the
 * views they return. No host or screen is needed, as a builder is called directly.
 */
using MathTrail.Platform;

namespace MathTrail.Tests.Views;

public class MarkedTemplatesTests
{
    [Fact]
    public void EveryMarkedBuilderHasAKeyOfItsOwnAndBuildsItsView()
    {
        var builders = MarkedTemplates.Builders().ToList();
        var twice = builders.GroupBy(b => b.Key).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(twice);
        foreach (var (key, build) in builders)
        {
            // Building happens for every key, so a builder that throws fails the test even when
            // its prefix asks for no ContentView.
            var view = build();
            // Objects and choices are shown from content; a picture question's view becomes a
            // ContentView with the first generator that draws it.
            if (key.StartsWith(ViewContent.OBJECTS, StringComparison.Ordinal) || key.StartsWith(ViewContent.CHOICES, StringComparison.Ordinal))
                Assert.True(view.GetComponent<ContentView>() != null, $"The template \"{key}\" has no component that shows a problem's content.");
        }
    }

    [Fact]
    public void AFamilyOfKeysPassesItsNumbersToTheBuilder()
    {
        // ToDictionary throws on a repeated key, so this lookup also depends on keys being unique.
        var builders = MarkedTemplates.Builders().ToDictionary(b => b.Key, b => b.Build);
        Assert.Equal("GridShape_4x4", builders[GridShapesChoices.TemplateKey(4)]().Name);
        Assert.Equal("Shape_6", builders[ShapesChoices.TemplateKey(6)]().Name);
        Assert.Equal(0.8f, builders[GridShapesChoices.ChoiceKey(3)]().LocalScale.X, 3);
    }
}
