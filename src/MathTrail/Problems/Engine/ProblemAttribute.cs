namespace MathTrail.Problems.Engine;
/// <summary>
/// Marks a generator of the catalogue: <c>[Problem(305)]</c> on <c>Problem_305</c>. The build writes
/// the factory's list from these marks (see <c>src/MathTrail.Generators</c>), so a new generator is
/// one file; a mark whose class is not named for its id, is abstract or cannot be made stops the build.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class ProblemAttribute(int id) : Attribute
{
    public int Id { get; } = id;
}
