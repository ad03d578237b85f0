namespace MathTrail.Platform.Graphics;

/// <summary>What one drawing unit (a view's own graphics) looked like, and how many clips were open around it.</summary>
internal readonly record struct UnitState(int Hash, int OpenClips);
