namespace MathTrail.Profiles;
/// <summary>
/// What the game keeps of a player beyond the save file: a stable id (the save's player ids are
/// reused after a delete) and the settings a grown-up chooses for this child. The save file
/// itself never holds any of it, so it stays readable by every build.
/// </summary>
public sealed class PlayerProfile
{
    public const double MIN_SWITCH_PACE = 1.0;
    public const double MAX_SWITCH_PACE = 3.0;
    public const double DEFAULT_SWITCH_PACE = 2.0;

    /// <summary>Stable for the life of the player, never reused; the answer log keys its rows by it.</summary>
    public string Id { get; }

    /// <summary>The save file's id of the player this profile belongs to.</summary>
    public int PlayerId { get; internal set; }

    /// <summary>Each new question is spoken by itself, then each choice in turn.</summary>
    public bool ReadAloud { get; set; }

    /// <summary>Question, choices and instructions one step larger.</summary>
    public bool LargerText { get; set; }

    /// <summary>One-switch play: the highlight steps through the buttons, any press takes the lit one.</summary>
    public bool SwitchMode { get; set; }

    private double switchPace = DEFAULT_SWITCH_PACE;

    /// <summary>Seconds the highlight rests on each button in switch mode, held to 1 to 3.</summary>
    public double SwitchPace
    {
        get => switchPace;
        set => switchPace = double.IsFinite(value) ? Math.Clamp(value, MIN_SWITCH_PACE, MAX_SWITCH_PACE) : DEFAULT_SWITCH_PACE;
    }

    /// <summary>A teacher opened every world for this child, whatever the stars say.</summary>
    public bool AllWorldsOpen { get; set; }

    public PlayerProfile(string id, int playerId)
    {
        Id = id;
        PlayerId = playerId;
    }

    public static string NewId() => Guid.NewGuid().ToString("N");
}
