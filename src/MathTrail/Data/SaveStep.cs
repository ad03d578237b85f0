namespace MathTrail.Data;

/// <summary>The points of a write, in order; a test stops a write at one of them as a kill would.</summary>
public enum SaveStep { TempHalfWritten, TempWritten, SumWritten, BackupTempWritten, BackupWritten, Replaced }
