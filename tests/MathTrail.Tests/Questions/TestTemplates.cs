namespace MathTrail.Tests.Questions;

using MathTrail.Boot;

/// <summary>Registers the game's templates once for tests that build views from them.</summary>
internal static class TestTemplates
{
    public static void Ensure() => GameBoot.Register();
}
