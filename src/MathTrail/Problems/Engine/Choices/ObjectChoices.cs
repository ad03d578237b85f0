using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>A set of coins per choice, each list entry a coin's value.</summary>
public class CoinsChoices : Choices
{
    public const string COINS_CONTAINER = "Prefabs/Problems/Objects/CoinsContainer";
    public const string COIN = "Prefabs/Problems/Objects/Coin";

    public CoinsChoices() { }

    public CoinsChoices(List<List<int>> pList, int cIndex)
    {
        choicesParms = pList;
        correctIndex = cIndex;
    }

    public override List<View> Render()
    {
        var views = new List<View>();
        foreach (var p in ChoiceViews.Parms(this))
        {
            var container = ChoiceViews.Create(COINS_CONTAINER);
            var holder = container.GetComponent<CoinsContainer>()?.coinsHolder ?? container;
            foreach (int value in p)
            {
                var coin = ChoiceViews.Create(COIN);
                WidgetPlacement.Main<Coin>(coin).Setup(value);
                coin.SetParent(holder);
            }
            WidgetPlacement.FitToContent(holder);
            views.Add(container);
        }
        return views;
    }
}

/// <summary>A stack of discs per choice: the first half of a list the widths, the second half the colours.</summary>
public class DiscsChoices : Choices
{
    public const string DISCS_CHOICE = "Prefabs/Problems/Choices/DiscsChoice";

    public DiscsChoices() { }

    public DiscsChoices(List<List<int>> pList, int cIndex)
    {
        choicesParms = pList;
        correctIndex = cIndex;
    }

    public override List<View> Render()
    {
        var views = new List<View>();
        foreach (var p in ChoiceViews.Parms(this))
        {
            var view = ChoiceViews.Create(DISCS_CHOICE);
            WidgetPlacement.Main<DiscChoice>(view).Setup(p);
            views.Add(view);
        }
        return views;
    }
}

/// <summary>A row of gems per choice, one gem type per entry.</summary>
public class GemsChoices : Choices
{
    public const string GEMS_CHOICE = "Prefabs/Problems/Choices/GemsChoice";

    public GemsChoices() { }

    public GemsChoices(List<List<int>> pList, int cIndex)
    {
        choicesParms = pList;
        correctIndex = cIndex;
    }

    public override List<View> Render()
    {
        var views = new List<View>();
        foreach (var p in ChoiceViews.Parms(this))
        {
            var view = ChoiceViews.Create(GEMS_CHOICE);
            WidgetPlacement.Main<GemChoice>(view).Setup(p);
            views.Add(view);
        }
        return views;
    }
}

/// <summary>A shape of filled cells on a square grid per choice.</summary>
public class GridShapesChoices : Choices
{
    public int shapeSize;
    public bool innerGrid;

    public GridShapesChoices() { }

    public GridShapesChoices(int size, bool grid, List<List<int>> shapes, int cIndex)
    {
        choicesParms = shapes;
        correctIndex = cIndex;
        shapeSize = size;
        innerGrid = grid;
    }

    public static string TemplateKey(int size) => string.Format("Prefabs/Problems/Objects/GridShapes/GridShape_{0}x{0}", size);

    public override List<View> Render()
    {
        var views = new List<View>();
        foreach (var p in ChoiceViews.Parms(this))
        {
            var view = ChoiceViews.Create(TemplateKey(shapeSize));
            WidgetPlacement.Main<GridShape>(view).Setup(shapeSize, innerGrid, p);
            view.LocalScale = view.LocalScale * 0.8f;
            views.Add(view);
        }
        return views;
    }
}

/// <summary>One or more pool balls per choice; -1 is the ball with a question mark.</summary>
public class PoolBallsChoices : Choices
{
    public const string POOL_BALLS_CONTAINER = "Prefabs/Problems/Objects/PoolBallsContainer";
    public const string POOL_BALL = "Prefabs/Problems/Objects/PoolBall";

    public PoolBallsChoices() { }

    public PoolBallsChoices(List<List<int>> pList, int cIndex)
    {
        choicesParms = pList;
        correctIndex = cIndex;
    }

    public PoolBallsChoices(List<int> intList, int cIndex)
    {
        choicesParms = ListUtils.ListOfLists(intList);
        correctIndex = cIndex;
    }

    public override List<View> Render()
    {
        var views = new List<View>();
        foreach (var p in ChoiceViews.Parms(this))
        {
            var view = ChoiceViews.Create(POOL_BALLS_CONTAINER);
            var container = WidgetPlacement.Main<PoolBallsContainer>(view);
            foreach (int n in p)
            {
                var ball = ChoiceViews.Create(POOL_BALL);
                WidgetPlacement.Main<PoolBall>(ball).Setup(n);
                container.AddPoolBall(ball);
            }
            views.Add(view);
        }
        return views;
    }
}

/// <summary>Two shapes laid on each other per choice: [shape 1, rotation 1, shape 2, rotation 2].</summary>
public class ShapesChoices : Choices
{
    public int shapeSize;
    public bool innerGrid;

    public ShapesChoices() { }

    public ShapesChoices(List<List<int>> shapes, int cIndex)
    {
        choicesParms = shapes;
        correctIndex = cIndex;
    }

    public static string TemplateKey(int shape) => "Prefabs/Problems/Objects/Shapes/Shape_" + shape;

    public override List<View> Render()
    {
        var views = new List<View>();
        foreach (var p in ChoiceViews.Parms(this))
        {
            var first = ChoiceViews.Create(TemplateKey(p[0]));
            WidgetPlacement.Main<Shape>(first).SetRotation(p[1]);
            var second = ChoiceViews.Create(TemplateKey(p[2]));
            // The second shape rides on the first, so it only turns by the difference.
            WidgetPlacement.Main<Shape>(second).SetRotation(p[3] - p[1]);
            second.SetParent(first);
            first.LocalScale = new Vector2(0.6f, 0.6f);
            views.Add(first);
        }
        return views;
    }
}
