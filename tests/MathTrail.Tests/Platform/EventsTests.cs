/*
 * Checks the named events that parts of the program use to call each other: who hears a broadcast,
 * when one without handlers throws, and how long a registration lasts. Handlers registered outside
 * a host and those registered by a host's components are told apart by disposing the host.
 * Registrations outlive a single test, so each begins with Events.Clear.
 */
namespace MathTrail.Tests.Platform;

using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;

public class EventsTests
{
    [Fact]
    public void Broadcast_reaches_every_handler_and_unregistered_ones_no_more()
    {
        Events.Clear();
        var got = new List<string>();
        // The delegates are kept in variables because Unregister needs the same one that was
        // registered.
        Action<bool> a = b => got.Add("a" + b);
        Action<bool> c = b => got.Add("c" + b);
        Events.Register("QuestionAnswered", a);
        Events.Register("QuestionAnswered", c);
        Events.Broadcast("QuestionAnswered", true);
        Events.Unregister("QuestionAnswered", a);
        Events.Broadcast("QuestionAnswered", false);
        Assert.Equal(new[] { "aTrue", "cTrue", "cFalse" }, got);
    }

    [Fact]
    public void Broadcast_without_a_handler_raises_even_after_the_last_one_left()
    {
        Events.Clear();
        Assert.Throws<NoEventHandlerException>(() => Events.Broadcast("ObjectsMatched", true));
        Action h = () => { };
        Events.Register("WEIGHTS_CHANGED", h);
        Events.Broadcast("WEIGHTS_CHANGED");
        Events.Unregister("WEIGHTS_CHANGED", h);
        Assert.Throws<NoEventHandlerException>(() => Events.Broadcast("WEIGHTS_CHANGED"));
    }

    [Fact]
    public void Handlers_of_a_host_go_with_it_and_thread_handlers_are_heard_inside_a_host()
    {
        Events.Clear();
        int threadCalls = 0;
        Events.Register("HIDE_LOADING_SCREEN", () => threadCalls++);
        // The listener registers while this host exists; disposing the host must remove it without
        // any Unregister call.
        using (var host = new HeadlessHost())
        {
            host.Canvas.AddChild(new View("listener")).AddComponent<Listener>();
            Events.Broadcast("SHOW_LOADING_SCREEN");
            Events.Broadcast("HIDE_LOADING_SCREEN");
        }
        Assert.Equal(1, threadCalls);
        Assert.Equal(1, Listener.Heard);
        using var next = new HeadlessHost();
        Assert.Throws<NoEventHandlerException>(() => Events.Broadcast("SHOW_LOADING_SCREEN"));
    }

    private sealed class Listener : Component
    {
        /// <summary>
        /// Static, so the count can be read after the host is gone; per thread, so tests on other
        /// threads do not disturb it.
        /// </summary>
        [ThreadStatic] public static int Heard;
        protected override void Awake() { Heard = 0; Events.Register("SHOW_LOADING_SCREEN", OnShow); }
        private void OnShow() => Heard++;
    }

    [Fact]
    public void A_handler_may_unregister_itself_while_being_called()
    {
        Events.Clear();
        int calls = 0;
        Action? self = null;
        self = () => { calls++; Events.Unregister("SHOW_LOADING_SCREEN", self!); };
        Events.Register("SHOW_LOADING_SCREEN", self);
        Events.Register("SHOW_LOADING_SCREEN", () => calls += 10);
        Events.Broadcast("SHOW_LOADING_SCREEN");
        // One call from the handler that removes itself plus 10 from the second: removal during
        // the broadcast must not make it skip the next handler.
        Assert.Equal(11, calls);
    }
}
