/*
 * Checks the view tree: the order of component callbacks, deferred destruction, lookups,
 * parenting, and the geometry that turns anchors, pivot, rotation and scale into world rectangles.
 * The lifecycle tests run in a HeadlessHost and compare the call lists of recording components
 * after a number of steps. The lookup and geometry tests need no host, since the tree answers them
 * directly. World y points up, so a rectangle's Top is its lower edge and Bottom its upper one.
 */
namespace MathTrail.Tests.Platform;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;

public class SceneTests
{
    /// <summary>
    /// Keeps callbacks in the order received. Awake is noted without Tag because it runs inside
    /// AddComponent, before a caller can set Tag.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();
        public string Tag = "";
        protected override void Awake() => Calls.Add("Awake");
        protected override void Start() => Calls.Add("Start" + Tag);
        protected override void Update() => Calls.Add("Update" + Tag);
        protected override void OnDestroy() => Calls.Add("OnDestroy" + Tag);
    }

    /// <summary>
    /// Hangs a stretched root under the canvas so that its views take part in frames. The caller
    /// has to dispose the host.
    /// </summary>
    private static (HeadlessHost host, View root) NewScene()
    {
        var host = new HeadlessHost();
        var root = new View("root");
        root.Stretch();
        root.SetParent(host.Canvas);
        return (host, root);
    }

    [Fact]
    public void Lifecycle_runs_awake_at_once_start_once_then_update_each_frame()
    {
        var (host, root) = NewScene();
        using var _ = host;
        var rec = root.AddChild(new View("a")).AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake" }, rec.Calls);
        host.Step(2);
        // The first frame runs Start and then Update, so two steps give one Start and two Updates.
        Assert.Equal(new[] { "Awake", "Start", "Update", "Update" }, rec.Calls);
    }

    [Fact]
    public void Inactive_view_gets_no_start_until_shown()
    {
        var (host, root) = NewScene();
        using var _ = host;
        var child = root.AddChild(new View("a"));
        var rec = child.AddComponent<Recorder>();
        // Hides the parent and leaves the child's own flag alone; the child still counts as
        // inactive through the hierarchy.
        root.Active = false;
        host.Step(2);
        Assert.Equal(new[] { "Awake" }, rec.Calls);
        Assert.False(child.ActiveInHierarchy);
        root.Active = true;
        host.Step();
        // Start was held back, not lost, and the two hidden frames left no Update behind.
        Assert.Equal(new[] { "Awake", "Start", "Update" }, rec.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_reaches_the_subtree()
    {
        var (host, root) = NewScene();
        using var _ = host;
        var parent = root.AddChild(new View("parent"));
        var p = parent.AddComponent<Recorder>();
        var c = parent.AddChild(new View("child")).AddComponent<Recorder>();
        var killer = root.AddChild(new View("killer")).AddComponent<DestroyOnUpdate>();
        killer.Target = parent;
        host.Step();
        // Destroyed during the frame: the parent still ran its Update that frame, then went.
        Assert.Contains("Update", p.Calls);
        Assert.Equal("OnDestroy", p.Calls[^1]);
        // Destroy was called on the parent alone; the child's OnDestroy follows from that.
        Assert.Equal("OnDestroy", c.Calls[^1]);
        Assert.True(parent.IsDestroyed);
        Assert.Null(root.Find("parent"));
        int count = p.Calls.Count;
        // A further frame must add no calls to a destroyed component.
        host.Step();
        Assert.Equal(count, p.Calls.Count);
    }

    private sealed class DestroyOnUpdate : Component
    {
        public View? Target;
        public bool SawTargetAfterDestroy;
        protected override void Update()
        {
            if (Target == null) return;
            Target.Destroy();
            SawTargetAfterDestroy = Target.Parent != null;
            // Forgets the target so that later frames do not destroy it again.
            Target = null;
        }
    }

    [Fact]
    public void Component_lookups_search_the_view_and_below_skipping_inactive_unless_asked()
    {
        var root = new View("r");
        var a = root.AddChild(new View("a"));
        var b = a.AddChild(new View("b"));
        var hidden = root.AddChild(new View("hidden"));
        hidden.Active = false;
        var tb = b.AddComponent<Text>();
        var th = hidden.AddComponent<Text>();
        // GetComponent looks at the view itself, and root has no Text of its own.
        Assert.Null(root.GetComponent<Text>());
        Assert.Same(tb, root.GetComponentInChildren<Text>());
        Assert.Equal(new[] { tb }, root.GetComponentsInChildren<Text>());
        // Results follow tree order, so the Text under a comes before the one on hidden.
        Assert.Equal(new[] { tb, th }, root.GetComponentsInChildren<Text>(includeInactive: true));
        // Find reaches below direct children, since b lies under a, and it also returns an
        // inactive view.
        Assert.Same(b, root.Find("b"));
        Assert.Same(hidden, root.Find("hidden"));
    }

    [Fact]
    public void SetParent_refuses_cycles_and_sibling_index_orders_children()
    {
        var a = new View("a");
        var b = a.AddChild(new View("b"));
        var c = a.AddChild(new View("c"));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        // Setting the index moves the child and shifts its siblings: [b, c] becomes [c, b].
        c.SiblingIndex = 0;
        Assert.Equal(new[] { c, b }, a.Children);
        // Naming the current parent again with an index reorders the child within it.
        b.SetParent(a, 0);
        Assert.Equal(new[] { b, c }, a.Children);
    }

    // parent 1000x500 at the origin; expected world rect (left, bottom, right, top), y up.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, float[]> RectCases => new()
    {
        // anchors at the centre, pivot centre
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new[] { 450f, 225, 550, 275 } },
        // stretched with size 0 fills the parent
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new[] { 0f, 0, 1000, 500 } },
        // stretched with negative size: 20 in from every side
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new[] { 20f, 20, 980, 480 } },
        // top-left anchor, pivot top-left, moved right and down
        { new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 50), new[] { 10f, 430, 110, 480 } },
        // bottom-right anchor, pivot bottom-right
        { new(1, 0), new(1, 0), new(1, 0), Vector2.Zero, new(100, 50), new[] { 900f, 0, 1000, 50 } },
        // horizontal stretch across the top, fixed height, pivot at the top
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 80), new[] { 0f, 410, 1000, 490 } },
        // pivot off-centre moves the rect around the anchored point
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), Vector2.Zero, new(100, 50), new[] { 500f, 250, 600, 300 } },
    };

    /// <summary>
    /// On each axis the rect's size is the anchor span times the parent's size, plus Size. With
    /// Size (-40, -40) that is 1000-40=960 by 500-40=460 around (500, 250), so 20 to 980 and 20 to
    /// 480. For the strip across the top, the pivot is on the upper edge at y 500-10=490, so a
    /// height of 80 reaches down to 410.
    /// </summary>
    [Theory]
    [MemberData(nameof(RectCases))]
    public void World_rect_follows_anchors_pivot_position_and_size(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, float[] expected)
    {
        var parent = new View("p") { Size = new Vector2(1000, 500), Pivot = Vector2.Zero };
        var v = parent.AddChild(new View("v"));
        v.AnchorMin = aMin; v.AnchorMax = aMax; v.Pivot = pivot; v.AnchoredPosition = pos; v.Size = size;
        var r = v.WorldRect;
        Assert.Equal(expected, new[] { r.Left, r.Top, r.Right, r.Bottom }, new ApproxComparer());
    }

    [Fact]
    public void Rotation_scale_and_mirroring_transform_about_the_pivot()
    {
        var parent = new View("p") { Size = new Vector2(1000, 1000), Pivot = Vector2.Zero };
        var v = parent.AddChild(new View("v"));
        v.Size = new Vector2(200, 100);
        v.Rotation = 90;
        var r = v.WorldRect;
        // The default anchors and pivot put the centre at (500, 500). A quarter turn swaps the
        // sides, so 200x100 covers 450 to 550 across and 400 to 600 up.
        Assert.Equal(new[] { 450f, 400, 550, 600 }, new[] { r.Left, r.Top, r.Right, r.Bottom }, new ApproxComparer());
        v.Rotation = 0;
        v.LocalScale = new Vector2(-1, 1);
        // Mirrored: the local right edge lands on the world's left.
        var rightEdge = v.LocalToWorld(new Vector2(200, 50));
        // The point lies 100 to the right of the pivot; mirrored, it lies 100 to the left, at
        // 500-100=400.
        Assert.Equal(400f, rightEdge.X, 3);
        v.LocalScale = new Vector2(2, 2);
        Assert.Equal(400f, v.WorldRect.Width, 3);
        // Scaling works about the pivot, so the width doubles while this point stays put.
        Assert.Equal(new Vector2(500, 500), v.WorldPosition);
    }

    [Fact]
    public void Setting_world_position_moves_the_pivot_there_under_a_scaled_parent()
    {
        var canvas = new View("c") { Size = new Vector2(1000, 1000), Pivot = Vector2.Zero };
        var holder = canvas.AddChild(new View("h"));
        holder.LocalScale = new Vector2(2, 2);
        holder.AnchoredPosition = new Vector2(100, 0);
        var v = holder.AddChild(new View("v"));
        // The setter has to undo the holder's offset and scale. The holder's pivot is at (500+100,
        // 500), so v ends up at a local offset of (300-600, 700-500)/2 = (-150, 100) from it.
        v.WorldPosition = new Vector2(300, 700);
        Assert.Equal(300f, v.WorldPosition.X, 3);
        Assert.Equal(700f, v.WorldPosition.Y, 3);
    }

    internal sealed class ApproxComparer : IEqualityComparer<float>
    {
        /// <summary>
        /// Absorbs float rounding; a difference of 0.01 or more counts as unequal.
        /// </summary>
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.01f;
        /// <summary>
        /// Values that compare equal must share a hash code, and with a tolerance a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
