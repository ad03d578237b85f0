/*
 * Checks the rectangles that layout groups, size fitters and wrapped text produce, and how screens
 * and templates build view trees. The layout tests set up a tree by hand, call Layout.ForceRebuild
 * to compute it at once, and read sizes and positions back with no host running. The placement
 * cases go through Arrange, which turns world rectangles into strings measured from the group's
 * top-left. The screen test needs a HeadlessHost instead, because the swap and the Start callbacks
 * happen as frames are stepped.
 */
namespace MathTrail.Tests.Platform;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;

public class LayoutTests
{
    /// <summary>A 600x400 group at the origin with three children of 100x50; returns child rects as "left,top" from the group's top-left (y down).</summary>
    private static List<string> Arrange(Action<View> configure, int children = 3)
    {
        // The zero pivot puts the group's bottom-left corner at the world origin, so a child's
        // world coordinates are also its offsets inside the group.
        var group = new View("g") { Size = new Vector2(600, 400), Pivot = Vector2.Zero };
        for (int i = 0; i < children; i++) group.AddChild(new View("c" + i)).Size = new Vector2(100, 50);
        configure(group);
        Layout.ForceRebuild(group);
        return group.Children.Select(c =>
        {
            var r = c.WorldRect;
            // World y points up and Bottom holds the larger y, so 400 - Bottom is the distance
            // down from the group's top: a child spanning y 330 to 380 gives 20. The :0 format
            // rounds halves away from zero.
            return $"{r.Left:0},{400 - r.Bottom:0},{r.Width:0}x{r.Height:0}";
        }).ToList();
    }

    /// <summary>
    /// The names are matched by the switch in the test. Padding of 10 at the sides and 20 above and
    /// below leaves 580x360 for children. Vertical tops are 20, 20+50+5=75 and 130. The centred
    /// column is 3*50+2*5=160 high, so it starts at 20+(360-160)/2=120, with x at
    /// 10+(580-100)/2=250.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "vertical", new[] { "10,20,100x50", "10,75,100x50", "10,130,100x50" } },
        { "vertical centred", new[] { "250,120,100x50", "250,175,100x50", "250,230,100x50" } },
        { "vertical width controlled", new[] { "10,20,580x50", "10,75,580x50", "10,130,580x50" } },
        { "horizontal", new[] { "10,20,100x50", "115,20,100x50", "220,20,100x50" } },
        { "horizontal lower right", new[] { "280,330,100x50", "385,330,100x50", "490,330,100x50" } },
        { "horizontal expanded", new[] { "10,20,190x50", "205,20,190x50", "400,20,190x50" } },
        { "grid two columns", new[] { "10,20,120x80", "135,20,120x80", "10,105,120x80" } },
        { "grid centred", new[] { "178,118,120x80", "303,118,120x80", "178,203,120x80" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Groups_place_children_by_padding_spacing_and_alignment(string name, string[] expected)
    {
        var got = Arrange(g =>
        {
            var pad = new Padding(10, 10, 20, 20);
            switch (name)
            {
                case "vertical":
                    var v = g.AddComponent<VerticalLayoutGroup>(); v.Padding = pad; v.Spacing = 5; break;
                case "vertical centred":
                    var vc = g.AddComponent<VerticalLayoutGroup>(); vc.Padding = pad; vc.Spacing = 5; vc.ChildAlignment = TextAlign.Center; break;
                case "vertical width controlled":
                    var vw = g.AddComponent<VerticalLayoutGroup>(); vw.Padding = pad; vw.Spacing = 5;
                    vw.ControlChildWidth = true; vw.ChildForceExpandWidth = true; break;
                case "horizontal":
                    var h = g.AddComponent<HorizontalLayoutGroup>(); h.Padding = pad; h.Spacing = 5; break;
                // The row is 3*100+2*5=310 wide, so it starts at 600-10-310=280, with its top at
                // 400-20-50=330.
                case "horizontal lower right":
                    var hl = g.AddComponent<HorizontalLayoutGroup>(); hl.Padding = pad; hl.Spacing = 5; hl.ChildAlignment = TextAlign.BottomRight; break;
                // Two gaps take 10 of the 580 units and the children share the rest,
                // (580-10)/3=190, in place of their own width of 100.
                case "horizontal expanded":
                    var he = g.AddComponent<HorizontalLayoutGroup>(); he.Padding = pad; he.Spacing = 5;
                    he.ControlChildWidth = true; he.ChildForceExpandWidth = true; break;
                case "grid two columns":
                    var gr = g.AddComponent<GridLayoutGroup>(); gr.Padding = pad; gr.Spacing = new Vector2(5, 5);
                    gr.CellSize = new Vector2(120, 80); gr.ConstraintCount = 2; break;
                // The block is 2*120+5=245 by 2*80+5=165, so it starts at 10+(580-245)/2=177.5 and
                // 20+(360-165)/2=117.5, printed as 178 and 118. The third cell keeps the first
                // column's x: the block is centred as a whole, not row by row.
                case "grid centred":
                    var gc = g.AddComponent<GridLayoutGroup>(); gc.Padding = pad; gc.Spacing = new Vector2(5, 5);
                    gc.CellSize = new Vector2(120, 80); gc.ConstraintCount = 2; gc.ChildAlignment = TextAlign.Center; break;
            }
        });
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Inactive_and_ignoring_children_are_left_out()
    {
        var got = Arrange(g =>
        {
            var v = g.AddComponent<VerticalLayoutGroup>();
            g.Children[0].Active = false;
            g.Children[1].AddComponent<LayoutElement>().IgnoreLayout = true;
            g.Children[1].AnchoredPosition = new Vector2(7, 7);
        });
        // The other two children take neither room nor spacing, so the third gets the first slot.
        // It is still at index 2 because they remain in Children.
        Assert.Equal("0,0,100x50", got[2]);
    }

    [Fact]
    public void A_fitter_grows_the_group_to_its_children_and_a_wrapped_text_to_its_lines()
    {
        var list = new View("list") { Size = new Vector2(500, 10), Pivot = new Vector2(0.5f, 1) };
        var vl = list.AddComponent<VerticalLayoutGroup>();
        vl.Padding = new Padding(0, 0, 10, 10);
        vl.Spacing = 4;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 30; i++) list.AddChild(new View("row")).Size = new Vector2(500, 60);
        Layout.ForceRebuild(list);
        // Padding of 10+10, thirty rows of 60 and twenty-nine gaps of 4 make 1936, which replaces
        // the starting height of 10.
        Assert.Equal(20 + 30 * 60 + 29 * 4, list.Size.Y, 2);

        var label = new View("label") { Size = new Vector2(300, 10) };
        var t = label.AddComponent<Text>();
        t.FontSize = 40;
        t.Value = "one two three four five six seven eight nine ten";
        label.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Layout.ForceRebuild(label);
        // Line breaks depend on measured glyph widths, so the height is bounded through the
        // reported line count: three lines at size 40 must give 120 to 192.
        Assert.True(t.LineCount >= 3, $"{t.LineCount} lines");
        Assert.InRange(label.Size.Y, t.LineCount * 40f, t.LineCount * 40f * 1.6f);
    }
}

public class ScreenAndTemplateTests
{
    /// <summary>
    /// Probes share one static list because screen factories create them, out of the test's direct
    /// reach.
    /// </summary>
    private sealed class Probe : Component
    {
        public static readonly List<string> Log = new();
        public string Name = "";
        protected override void Start() => Log.Add("start " + Name);
        protected override void OnDestroy() => Log.Add("destroy " + Name);
    }

    private static View Screen(string name)
    {
        var v = new View(name);
        // Name can be set after AddComponent because Start waits for a frame.
        v.AddComponent<Probe>().Name = name;
        return v;
    }

    [Fact]
    public void Loading_a_screen_waits_for_the_frame_end_then_replaces_the_old_tree()
    {
        Screens.Register("TestA", () => Screen("TestA"));
        Screens.Register("TestB", () => Screen("TestB"));
        // The list outlives a test, so it is locked and cleared before the host builds the first
        // screen; the exact sequence asserted below tolerates no stray entry.
        lock (Probe.Log)
        {
            Probe.Log.Clear();
            using var host = new HeadlessHost(screen: "TestA");
            host.Step();
            var a = host.Screen!;
            Screens.Load("TestB");
            Assert.Same(a, host.Screen); // nothing happens until the frame ends
            host.Step();
            Assert.True(a.IsDestroyed);
            Assert.Equal("TestB", Screens.Current);
            host.Step();
            Assert.Equal(new[] { "start TestA", "destroy TestA", "start TestB" }, Probe.Log);
            // An unregistered name fails in the Load call itself, not at the end of the frame.
            Assert.Throws<InvalidOperationException>(() => Screens.Load("NoSuchScreen"));
        }
    }

    [Fact]
    public void Templates_build_a_fresh_tree_each_time_and_an_unknown_key_gives_null()
    {
        Templates.Register("Prefabs/Test/Chip", () =>
        {
            var v = new View("Chip");
            v.AddChild(new View("Label")).AddComponent<Text>().Value = "7";
            return v;
        });
        var a = Templates.Instantiate("Prefabs/Test/Chip");
        var b = Templates.Instantiate("Prefabs/Test/Chip");
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Equal("7", a!.Find("Label")!.GetComponent<Text>()!.Value);
        // Unlike Screens.Load, an unknown key here is no error.
        Assert.Null(Templates.Instantiate("Prefabs/Test/Missing"));
    }
}
