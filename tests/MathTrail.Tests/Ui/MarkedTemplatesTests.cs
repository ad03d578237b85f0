/*
 * Checks the list of view templates that is generated from methods marked with TemplateAttribute.
 * MarkedTemplates.Builders gives pairs of a key and a function that builds the view. The first two
 * tests build views from the list and look at the result; the last one finds the marks again by
 * reflection and compares both sides, by key and then by the name of the view built.
 */
namespace MathTrail.Tests.Ui;

using System.Globalization;
using System.Reflection;
using MathTrail.Boot;
using MathTrail.Platform.Core;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Ui;

public class MarkedTemplatesTests
{
    [Fact]
    public void EveryMarkedBuilderHasAKeyOfItsOwnAndBuildsItsView()
    {
        var builders = MarkedTemplates.Builders().ToList();
        // Collects the repeated keys instead of counting them, so a failure names them. The
        // dictionaries in the other tests would throw on a repeated key.
        var twice = builders.GroupBy(b => b.Key).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(twice);
        foreach (var (key, build) in builders)
        {
            // Each builder is run, so one that throws fails the test even if its key needs no
            // content component.
            var view = build();
            // Objects and choices are shown from content; a picture question's view becomes a
            // ContentView with the first generator that draws it.
            if (key.StartsWith(ViewContent.OBJECTS, StringComparison.Ordinal) || key.StartsWith(ViewContent.CHOICES, StringComparison.Ordinal))
                Assert.True(view.GetComponent<ContentView>() != null, $"The template \"{key}\" has no component that shows a problem's content.");
        }
    }

    /// <summary>
    /// One builder method serves several keys, and the number in the mark decides what it builds:
    /// TemplateKey(4) leads to a grid named "GridShape_4x4".
    /// </summary>
    [Fact]
    public void AFamilyOfKeysPassesItsNumbersToTheBuilder()
    {
        var builders = MarkedTemplates.Builders().ToDictionary(b => b.Key, b => b.Build);
        Assert.Equal("GridShape_4x4", builders[GridShapesChoices.TemplateKey(4)]().Name);
        Assert.Equal("Shape_6", builders[ShapesChoices.TemplateKey(6)]().Name);
        Assert.Equal(0.8f, builders[GridShapesChoices.ChoiceKey(3)]().LocalScale.X, 3);
    }

    [Fact]
    public void TheGeneratedListHoldsEveryMarkAndNoOther()
    {
        // The game's list is written at compile time; here the marks are read back the slow way.
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // A method with several marks gives one row for each. DeclaredOnly keeps inherited methods
        // from being counted again under a derived class.
        var scanned = (from type in typeof(MarkedTemplates).Assembly.GetTypes()
                       from method in type.GetMethods(flags)
                       from mark in method.GetCustomAttributes<TemplateAttribute>()
                       select (mark.Key, Name: method.DeclaringType!.Name + "." + method.Name, Args: string.Join(",", mark.Args))).ToList();
        Assert.NotEmpty(scanned);
        var listed = MarkedTemplates.Builders().Select(b => b.Key).ToList();
        // Both sides are sorted because the order of the list is free. Repeated keys stay in, so
        // the counts must agree too.
        Assert.Equal(scanned.Select(s => s.Key).Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
        // Each listed builder is the marked method with the mark's numbers: same name of view as a direct call.
        var built = MarkedTemplates.Builders().ToDictionary(b => b.Key, b => b.Build);
        foreach (var (key, name, args) in scanned)
        {
            // The key is compared as well as the name, so an overload without this mark is not
            // picked. Single fails if no method or more than one fits.
            var method = typeof(MarkedTemplates).Assembly.GetTypes().SelectMany(t => t.GetMethods(flags))
                .Single(m => m.DeclaringType!.Name + "." + m.Name == name && m.GetCustomAttributes<TemplateAttribute>().Any(a => a.Key == key));
            // An empty string must be caught first: Split would return one empty entry, which
            // int.Parse rejects.
            var numbers = args.Length == 0 ? [] : args.Split(',').Select(a => (object)int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
            // Invoked without an object, so a marked method has to be static. The scan includes
            // instance methods, and a mark on one of them would fail here.
            var direct = (View)method.Invoke(null, numbers)!;
            Assert.True(direct.Name == built[key]().Name, $"The template \"{key}\" does not build what {name}({args}) builds.");
        }
    }
}
