namespace MathTrail.Data;

/// <summary>How a played round ended.</summary>
public enum GameRoundResult
{
    COMPLETED = 0,
    FAILED_BY_ERRORS = 1,
    FAILED_BY_TIMES_UP = 2,
    CANCELLED = 3,
}
