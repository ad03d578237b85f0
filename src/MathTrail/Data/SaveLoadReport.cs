namespace MathTrail.Data;

public sealed class SaveLoadReport
{
    public const string HEADER_KEY = "_SAVE_NOTICE_HEADER";
    public const string RESTORED_KEY = "_SAVE_DAMAGED_RESTORED";
    public const string STARTED_NEW_KEY = "_SAVE_DAMAGED_STARTED_NEW";
    public const string FOLDER_UNUSABLE_KEY = "_SAVE_FOLDER_UNUSABLE";

    public SaveLoadOutcome Outcome { get; init; }
    /// <summary>Where the damaged save file was moved, when it was.</summary>
    public string? BrokenFilePath { get; init; }
    /// <summary>Class names of stored problems left out because this build has no such generator.</summary>
    public IReadOnlyList<string> DroppedProblems { get; init; } = [];
    /// <summary>Why the save file could not be used, when it could not.</summary>
    public string? Error { get; init; }
    /// <summary>Why nothing can be saved in the data folder, when it cannot; the game goes on without saving.</summary>
    public string? FolderError { get; internal set; }

    /// <summary>Set once the parent was told, so that one run tells it once.</summary>
    public bool Told { get; set; }

    /// <summary>True when something was lost or replaced, or cannot be kept, and the parent should be told.</summary>
    public bool ShouldTellParent => MessageKey != null;

    /// <summary>The text key of what the parent is told; none when all is well.</summary>
    public string? MessageKey =>
        FolderError != null ? FOLDER_UNUSABLE_KEY
        : Outcome == SaveLoadOutcome.StartedNew ? STARTED_NEW_KEY
        : Outcome == SaveLoadOutcome.RestoredFromBackup ? RESTORED_KEY
        : null;
}
