namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>
/// A 4 × 4 sudoku on a board of four 2 × 2 boxes. Numbers: [16 cells row by row: a digit shown,
/// minus a digit left blank, 0 the asked cell].
/// </summary>
public class SudokoQuestion : ContentView
{
    public const string BOARD = "Img/Problems/Sudoku/sudoku_board";
    public const float SIDE = 640;
    // Cell centres along either side of the board picture, in its units.
    private static readonly float[] Centres = { 96, 236, 404, 544 };

    public List<Text> numberLabels = new();

    public override void Show(ViewContent content) => Setup(content.Params);

    public void Setup(List<int> numbers)
    {
        for (int i = 0; i < numbers.Count && i < numberLabels.Count; i++)
        {
            var label = numberLabels[i];
            int n = numbers[i];
            label.Value = n == 0 ? "?" : n < 0 ? "" : ChoiceText.Number(n);
            label.Color = n == 0 ? Palette.QuestionMarkRed : Palette.ObjectInk;
        }
    }

    [Template(Problem_513.SUDOKO_QUESTION)]
    public static View Build()
    {
        var v = Ui.Node("SudokoQuestion", SIDE, SIDE);
        var question = v.AddComponent<SudokoQuestion>();
        v.AddComponent<QuestionFit>();
        Ui.FillPicture(v, "Board", BOARD);
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
            {
                var cell = Ui.Node("Cell" + (row * 4 + column), 128, 128);
                v.AddChild(cell);
                WidgetPlacement.SetLocalPosition(cell, new Vector2(Centres[column] - SIDE / 2, SIDE / 2 - Centres[row]));
                question.numberLabels.Add(Ui.FillLabel(cell, "Number", 96, Palette.ObjectInk, GameDefs.FONT_1));
            }
        return v;
    }
}
