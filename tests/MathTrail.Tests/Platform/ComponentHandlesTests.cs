/*
 * Guards the hand-written PointerHandles of the component classes against drifting from the
 * pointer callbacks they override. Reflection gathers the concrete component types from three
 * assemblies, works out the flags each should have from the table of callbacks, and compares them
 * with what the type says.
 */
namespace MathTrail.Tests.Platform;

using System.Reflection;
using System.Runtime.CompilerServices;
using MathTrail.Boot;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI;

public class ComponentHandlesTests
{
    /// <summary>
    /// The three drag callbacks share one flag, so overriding any one of them calls for Drag. A new
    /// pointer callback needs a row here to be checked.
    /// </summary>
    private static readonly (string Method, Component.Handles Kind)[] Callbacks =
    [
        (nameof(Component.OnPointerDown), Component.Handles.Down),
        (nameof(Component.OnPointerUp), Component.Handles.Up),
        (nameof(Component.OnPointerClick), Component.Handles.Click),
        (nameof(Component.OnBeginDrag), Component.Handles.Drag),
        (nameof(Component.OnDrag), Component.Handles.Drag),
        (nameof(Component.OnEndDrag), Component.Handles.Drag),
        (nameof(Component.OnScroll), Component.Handles.Scroll),
        (nameof(Component.OnPointerExit), Component.Handles.Exit),
        (nameof(Component.OnPointerEnter), Component.Handles.Enter),
    ];

    [Fact]
    public void EveryComponentSaysExactlyTheCallbacksItOverrides()
    {
        // The game says them by hand; here they are found the slow way, over engine, game and tests.
        var types = new[] { typeof(Component).Assembly, typeof(MarkedTemplates).Assembly, typeof(ComponentHandlesTests).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.ContainsGenericParameters)
            .ToList();
        // Without a known type in the list, a scan that found nothing would pass.
        Assert.Contains(typeof(Button), types);
        var wrong = new List<string>();
        foreach (var type in types)
        {
            var overridden = Component.Handles.None;
            // DeclaringType is the class nearest the type that overrides the method, so callbacks
            // inherited from a base component count too.
            foreach (var (method, kind) in Callbacks)
                if (type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, [typeof(PointerEvent)])!.DeclaringType != typeof(Component))
                    overridden |= kind;
            // No constructor runs, so types that need arguments can be asked as well.
            // PointerHandles must therefore not rely on fields that a constructor or initialiser
            // sets.
            var said = ((Component)RuntimeHelpers.GetUninitializedObject(type)).PointerHandles;
            if (said != overridden) wrong.Add($"{type.FullName} says {said} but overrides {overridden}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
