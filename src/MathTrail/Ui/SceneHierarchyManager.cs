namespace MathTrail.Ui;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;

/// <summary>
/// The stack of screens the player has walked through, oldest first; the last entry is the
/// current screen. Lives for the whole process and is never saved. A screen may leave what it is to be
/// handed when the player steps back to it (the answers of the same round).
/// </summary>
public static class SceneHierarchyManager
{
    public static List<string> scenes => GameState.Current.scenes ??= new List<string> { Screens.Current ?? "" };

    // What a screen in the stack is handed when the player steps back to it, by name.
    static Dictionary<string, IScreenEntry> Entries => GameState.Current.sceneEntries;

    public static void PushScene(string name) => PushScene(name, true);

    public static void PushScene(string name, bool addToHierarchy)
    {
        if (addToHierarchy) scenes.Add(name);
        Entries.Remove(name);
        Screens.Load(name);
    }

    /// <summary>Opens the screen <paramref name="entry"/> names, handing it over; back leads here again.</summary>
    public static void PushScene(IScreenEntry entry) => PushScene(entry, true);

    /// <summary>Opens the screen <paramref name="entry"/> names, handing it over; in the history only when asked.</summary>
    public static void PushScene(IScreenEntry entry, bool addToHierarchy)
    {
        if (addToHierarchy) scenes.Add(entry.Screen);
        Entries.Remove(entry.Screen);
        Screens.Load(entry);
    }

    /// <summary>Is there a screen before the current one to go back to?</summary>
    public static bool CanPop => scenes.Count >= 2;

    /// <summary>
    /// What the screen <paramref name="entry"/> names is to be handed once, when the player steps back to it
    /// from a screen opened after it (the stage map with its dialog open, the answers of the round reviewed).
    /// </summary>
    public static void KeepForBack(IScreenEntry entry) => Entries[entry.Screen] = entry;

    /// <summary>Back to the previous screen. With a single entry there is nowhere to go, so it is ignored.</summary>
    public static void PopScene()
    {
        if (scenes.Count < 2) return;
        scenes.RemoveAt(scenes.Count - 1);
        LoadAsKept(scenes[^1]);
    }

    public static void PopToScene(string name)
    {
        if (!scenes.Contains(name)) return;
        while (scenes[^1] != name) scenes.RemoveAt(scenes.Count - 1);
        LoadAsKept(name);
    }

    /// <summary>Shows another screen in place of the current one, so that back skips it.</summary>
    public static void ReplaceScene(string name)
    {
        if (scenes.Count > 0) scenes[^1] = name;
        else scenes.Add(name);
        Entries.Remove(name);
        Forget();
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
        Entries.Remove(name);
        Forget();
        if (entry != null) Screens.Load(entry);
        else Screens.Load(name);
    }

    // One step back: the screen is handed what it left for it, once; the screens left behind forget theirs.
    static void LoadAsKept(string name)
    {
        Forget();
        if (Entries.Remove(name, out var kept)) Screens.Load(kept);
        else Screens.Load(name);
    }

    static void Forget()
    {
        foreach (var gone in Entries.Keys.Where(k => !scenes.Contains(k)).ToList()) Entries.Remove(gone);
    }

    public static void ReloadCurrentScene()
    {
        string? current = Screens.Current;
        if (!string.IsNullOrEmpty(current)) Screens.Load(current);
    }
}
