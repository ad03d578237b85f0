namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;

/// <summary>Decides whether an object dropped onto this one makes a match.</summary>
public abstract class MatchObject : Component
{
    public abstract bool IsAMatch(View obj);
}
