namespace MathTrail.Problems.ChoiceSets;
/// <summary>Choices that name things shown in the question by letter: the value 0 reads "A", 1 "B", and so on.</summary>
public class LetterChoices : NumberChoices
{
    public LetterChoices() { }

    public LetterChoices(List<int> numbers, int cIndex) : base(numbers, cIndex) { }

    protected override string Text(int number) => Letter(number);

    public static string Letter(int number) => ((char)('A' + Math.Clamp(number, 0, 25))).ToString();
}
