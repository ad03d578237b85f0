/*
 * Deals eight number friends onto a card and tells in the status line whether a drop matched. The
 * result arrives through the OBJECTS_MATCHED event, which is registered from Awake to OnDestroy.
 * Deal needs area set, and can be repeated because it first destroys the friends it dealt before.
 */
namespace MathTrail.Screens.Widgets;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Questions.Interactive;

/// <summary>The number friends of the Widgets screen: says what each drop made, deals new friends.</summary>
internal sealed class FriendsPage : Component
{
    public const int TARGET = 10;
    public Text status = null!;
    public View area = null!;
    private readonly List<View> _friends = new();

    protected override void Awake() => Events.Register<bool>(MatchPlaceHolder.OBJECTS_MATCHED, Matched);

    protected override void OnDestroy() => Events.Unregister<bool>(MatchPlaceHolder.OBJECTS_MATCHED, Matched);

    private void Matched(bool match) =>
        status.Value = match ? "A match: together they make 10!" : "Not 10 together: try another friend";

    public void Deal()
    {
        foreach (var f in _friends) f.Destroy();
        _friends.Clear();
        // Four pairs that each add up to TARGET: 3+7, 4+6, 2+8 and 5+5.
        int[] values = { 3, 7, 4, 6, 2, 8, 5, 5 };
        for (int i = 0; i < values.Length; i++)
        {
            // Four to a row: i = 5 is column 1, row 1, so x = 390 and y = 400.
            var f = WidgetsScreen.Make(area, TalKamrat.KEY, 130 + (i % 4) * 260, 170 + (i / 4) * 230);
            f.GetComponent<TalKamrat>()!.Setup(values[i], TARGET);
            _friends.Add(f);
        }
    }
}
