namespace MathTrail.Data;

/// <summary>What loading the save file found, for the title screen to tell a parent.</summary>
public enum SaveLoadOutcome
{
    /// <summary>No save file yet: a new, empty graph.</summary>
    NoFile,
    /// <summary>The save file was read.</summary>
    Loaded,
    /// <summary>The save file was damaged; it was moved aside and the backup was loaded.</summary>
    RestoredFromBackup,
    /// <summary>Neither the save file nor a backup could be read; they were moved aside and a new graph started.</summary>
    StartedNew,
}
