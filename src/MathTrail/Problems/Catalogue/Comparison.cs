namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;

/// <summary>The comparison sign between two values: "&gt;" first, "&lt;" second.</summary>
internal static class Comparison
{
    public static OperatorChoices Choices(int left, int right) =>
        new(new List<int> { OperatorChoices.GREATER_THAN, OperatorChoices.LESS_THAN }, right >= left ? 1 : 0);
}
