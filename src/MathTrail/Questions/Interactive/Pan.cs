namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>
/// A pan of the balance scale: weights dropped on it lie side by side, neighbours pushed apart, all of
/// them on the pan. Lengths are world units, measured from the pan's pivot (where it hangs).
/// </summary>
public class Pan : PlaceHolder
{
    /// <summary>Height at which weights sit, from the pivot.</summary>
    public float localYPos;
    public float weightSide = 1;
    public int maxWeights = 4;
    private List<View>? _weights;
    public float minX;
    public float maxX;
    private bool _measured;

    public List<View> Weights => _weights ??= new List<View>();

    protected override void Start() => Measure();

    private void Measure()
    {
        if (_measured) return;
        _measured = true;
        var box = GetComponent<BoxCollider2D>();
        float half = (box == null || box.Size == Vector2.Zero ? View.RectSize.X : box.Size.X) * View.LocalScale.X / 2 / WorldSpace.UNIT;
        minX = -half + weightSide / 2;
        maxX = half - weightSide / 2;
    }

    public override View? PlaceObject(View o)
    {
        Measure();
        bool arriving = !Weights.Contains(o);
        // Only a new weight counts against the pan's room; one moved about on it stays.
        if (arriving && Weights.Count >= maxWeights) return o;
        DetachFromPrevious(o);
        if (arriving) Weights.Add(o);
        o.SetParentKeepWorld(View);

        var before = WeightsBeforeObject(o);
        var after = WeightsAfterObject(o);
        float x = LocalX(o);
        float lo = minX + weightSide * before.Count, hi = maxX - weightSide * after.Count;
        x = x < lo ? lo : x > hi ? hi : x;
        SetLocalX(o, x);

        // Push the neighbours apart, nearest first, outward.
        float right = x;
        for (int i = before.Count - 1; i >= 0; i--)
        {
            float wx = LocalX(before[i]);
            float overlap = weightSide - (right - wx);
            if (overlap > 0) wx -= overlap;
            SetLocalX(before[i], wx);
            right = wx;
        }
        float left = x;
        foreach (var w in after)
        {
            float wx = LocalX(w);
            float overlap = weightSide - (wx - left);
            if (overlap > 0) wx += overlap;
            SetLocalX(w, wx);
            left = wx;
        }
        KeepOnPan();
        Events.BroadcastIfHeard(ScaleEvent.WEIGHTS_CHANGED);
        return null;
    }

    /// <summary>
    /// Pushed weights never leave the pan: the row slides back inside, and a pan too narrow for its
    /// weights spaces them evenly across itself.
    /// </summary>
    private void KeepOnPan()
    {
        var row = Weights.OrderBy(LocalX).ToList();
        if (row.Count == 0) return;
        var xs = row.Select(LocalX).ToArray();
        for (int i = 0; i < xs.Length; i++) xs[i] = MathF.Max(xs[i], i == 0 ? minX : xs[i - 1] + weightSide);
        for (int i = xs.Length - 1; i >= 0; i--) xs[i] = MathF.Min(xs[i], i == xs.Length - 1 ? maxX : xs[i + 1] - weightSide);
        if (xs[0] < minX - 1e-4f)
        {
            float step = xs.Length > 1 ? (maxX - minX) / (xs.Length - 1) : 0;
            for (int i = 0; i < xs.Length; i++) xs[i] = xs.Length > 1 ? minX + step * i : (minX + maxX) / 2;
        }
        for (int i = 0; i < row.Count; i++) SetLocalX(row[i], xs[i]);
    }

    public override void RemoveObject(View o)
    {
        if (o.Parent == View) PlaceableObject.Of(o)?.DetachToHome();
        Weights.Remove(o);
        Events.BroadcastIfHeard(ScaleEvent.WEIGHTS_CHANGED);
    }

    public float GetWeight()
    {
        float sum = 0;
        foreach (var w in Weights) sum += w.GetComponent<Weight>()?.mass ?? 0;
        return sum;
    }

    /// <summary>The weights lying on the pan.</summary>
    public int GetNumWeights() => View.Children.Count(c => c.GetComponent<Weight>() != null);

    public List<View> WeightsBeforePos(Vector2 p) => Weights.Where(w => WorldSpace.Pos(w).X < p.X).OrderBy(w => WorldSpace.Pos(w).X).ToList();

    public List<View> WeightsAfterPos(Vector2 p) => Weights.Where(w => WorldSpace.Pos(w).X > p.X).OrderBy(w => WorldSpace.Pos(w).X).ToList();

    public List<View> WeightsBeforeObject(View o) => WeightsBeforePos(WorldSpace.Pos(o)).Where(w => w != o).ToList();

    public List<View> WeightsAfterObject(View o) => WeightsAfterPos(WorldSpace.Pos(o)).Where(w => w != o).ToList();

    /// <summary>A weight's x from the pan's pivot, world units.</summary>
    public float LocalX(View w) => WorldSpace.Pos(w).X - WorldSpace.Pos(View).X;

    private void SetLocalX(View w, float x)
    {
        Tween.Kill(w);
        WorldSpace.SetPos(w, WorldSpace.Pos(View) + new Vector2(x, localYPos));
    }
}
