namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

/// <summary>
/// A shelf of vegetables in rows with the row sums; each kind of vegetable stands for a number.
/// questionParams: the kinds of the cells row by row, the row sums (-1 for the asked one), the kind
/// shown below the shelf and its number (-1 when it is asked).
/// </summary>
public abstract class ProblemPrealgebra : ProblemUniqueByQuestion
{
    public int numColumns;
    public int numRows;

    /// <summary>The shelf's view of a size. Numbers: the stored question numbers as they stand.</summary>
    public static string Key(int columns, int rows) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, ViewContent.QUESTIONS + "Prealgebra/PrealgebraQuestion_{0}x{1}", columns, rows);

    /// <summary>Each row's sum of the numbers its vegetables stand for.</summary>
    public List<int> RowSums(IList<int> vegTypes, IList<int> distinctTypes, IList<int> distinctValues)
    {
        var sums = new List<int>();
        for (int i = 0; i < numRows; i++)
        {
            int sum = 0;
            for (int j = 0; j < numColumns; j++)
                sum += distinctValues[distinctTypes.IndexOf(vegTypes[i * numColumns + j])];
            sums.Add(sum);
        }
        return sums;
    }

    public override ViewContent Question() => new(Key(numColumns, numRows), new List<int>(questionParams));
}
