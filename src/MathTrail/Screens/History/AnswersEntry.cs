namespace MathTrail.Screens.History;

using MathTrail.Data;
using MathTrail.Platform.Core;

/// <summary>What the answers screen is handed when it is opened: the round whose answers it lists.</summary>
public sealed record AnswersEntry(GameRoundPersistable Round) : IScreenEntry
{
    public string Screen => AnswersController.SCREEN;
}
