namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>One or more pool balls per choice; <see cref="UNKNOWN_BALL"/> is the ball with a question mark.</summary>
public class PoolBallsChoices : Choices
{
    public const string POOL_BALLS_CONTAINER = ViewContent.OBJECTS + "PoolBallsContainer";
    public const string POOL_BALL = ViewContent.OBJECTS + "PoolBall";
    public const int UNKNOWN_BALL = -1;

    public PoolBallsChoices() { }

    public PoolBallsChoices(List<List<int>> pList, int cIndex) : base(pList, cIndex) { }

    public PoolBallsChoices(List<int> intList, int cIndex) : base(ListUtils.ListOfLists(intList), cIndex) { }

    public override ViewContent Choice(int index) => new(POOL_BALLS_CONTAINER, ChoiceText.Parms(this)[index]);
}
