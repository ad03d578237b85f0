namespace MathTrail.Ui;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;

/// <summary>
/// The stack of screens the player has walked through, oldest first; the last entry is the
/// current screen. Lives for the whole process and is never saved.
/// </summary>
public static class SceneHierarchyManager
{
    public static List<string> scenes => GameState.Current.scenes ??= new List<string> { Screens.Current ?? "" };

    public static void PushScene(string name) => PushScene(name, true);

    public static void PushScene(string name, bool addToHierarchy)
    {
        if (addToHierarchy) scenes.Add(name);
        Screens.Load(name);
    }

    /// <summary>Opens the screen <paramref name="entry"/> names, handing it over; back leads here again.</summary>
    public static void PushScene(IScreenEntry entry)
    {
        scenes.Add(entry.Screen);
        Screens.Load(entry);
    }

    /// <summary>Is there a screen before the current one to go back to?</summary>
    public static bool CanPop => scenes.Count >= 2;

    /// <summary>Back to the previous screen. With a single entry there is nowhere to go, so it is ignored.</summary>
    public static void PopScene()
    {
        if (scenes.Count < 2) return;
        scenes.RemoveAt(scenes.Count - 1);
        Screens.Load(scenes[^1]);
    }

    public static void PopToScene(string name)
    {
        if (!scenes.Contains(name)) return;
        while (scenes[^1] != name) scenes.RemoveAt(scenes.Count - 1);
        Screens.Load(name);
    }

    /// <summary>Shows another screen in place of the current one, so that back skips it.</summary>
    public static void ReplaceScene(string name)
    {
        if (scenes.Count > 0) scenes[^1] = name;
        else scenes.Add(name);
        Screens.Load(name);
    }

    /// <summary>
    /// Back to an earlier screen, or, when the player came another way (a development entry, the
    /// debug screen), to that screen loaded afresh as the first of a new history.
    /// </summary>
    public static void BackToScene(string name) => BackToScene(name, null);

    /// <summary>Like <see cref="BackToScene(string)"/>, handing the screen <paramref name="entry"/>.</summary>
    public static void BackToScene(IScreenEntry entry) => BackToScene(entry.Screen, entry);

    private static void BackToScene(string name, IScreenEntry? entry)
    {
        if (scenes.Contains(name))
        {
            while (scenes[^1] != name) scenes.RemoveAt(scenes.Count - 1);
        }
        else
        {
            scenes.Clear();
            scenes.Add(name);
        }
        if (entry != null) Screens.Load(entry);
        else Screens.Load(name);
    }

    public static void ReloadCurrentScene()
    {
        string? current = Screens.Current;
        if (!string.IsNullOrEmpty(current)) Screens.Load(current);
    }
}
