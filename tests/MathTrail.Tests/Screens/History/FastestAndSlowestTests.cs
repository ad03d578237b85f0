namespace MathTrail.Tests.Screens.History;

using System.Globalization;
using MathTrail.Problems.Engine;
using MathTrail.Screens.History;
using MathTrail.Tests.Screens.Game;

public class FastestAndSlowestTests
{
    // One problem per word: a number is a right answer after that many seconds (a leading "w" adds a
    // wrong answer before it), "x" a problem answered only wrong (the one a round failed on), "-" one
    // never answered (the one a round was stopped on). The marks: H hare, T tortoise, . none.
    [Theory]
    [InlineData("3 1 5 2", ". H T .")]
    [InlineData("2", "H")]
    [InlineData("1 4 1 4", "H T . .")]
    [InlineData("2 2 2", "H . .")]
    [InlineData("3 5 x", "H T .")]
    [InlineData("4 2 -", "T H .")]
    [InlineData("-", ".")]
    [InlineData("x", ".")]
    [InlineData("w3 6 w1", ". T H")]
    public void The_hare_marks_the_quickest_right_answer_and_the_tortoise_the_slowest(string answers, string marks)
    {
        var problems = answers.Split(' ').Select(Problem).ToList();
        var (fastest, slowest) = AnswersController.FastestAndSlowest(problems);
        string shown = string.Join(' ', Enumerable.Range(0, problems.Count).Select(i => AnswersController.AttributeFor(i, fastest, slowest) switch
        {
            AnswerCell.QuestionAttribute.Fastest => 'H',
            AnswerCell.QuestionAttribute.Slowest => 'T',
            _ => '.',
        }));
        Assert.Equal(marks, shown);
    }

    static Problem Problem(string word)
    {
        var p = new Problem_961();
        p.Generate(0, 0);
        int right = p.choices.correctIndex, wrong = right == 0 ? 1 : 0;
        if (word == "-") return p;
        if (word == "x")
        {
            p.AddAnswer(wrong);
            return p;
        }
        if (word.StartsWith('w'))
        {
            p.AddAnswer(wrong);
            word = word[1..];
        }
        p.AddAnswer(right);
        p.answerTime = double.Parse(word, CultureInfo.InvariantCulture);
        return p;
    }
}
