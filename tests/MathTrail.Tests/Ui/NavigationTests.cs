/*
 * Checks how screens are pushed, popped, reloaded and faded, how back and load buttons drive that,
 * and how camera and list positions follow the display shape. Most tests start a headless host on
 * a registered screen, change the stack through SceneHierarchyManager or a button, let frames
 * pass, then compare the stack of names with the screen that is showing. The two can differ,
 * because the stack changes by name while the load itself comes at the end of a frame. The last
 * two theories are plain arithmetic and need no host.
 */
namespace MathTrail.Tests.Ui;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Texts;
using MathTrail.Ui;

public sealed class NavigationTests : IDisposable
{
    // Each test walks its own screens with its own lock.
    readonly GameState.Run run = GameState.Fresh();

    public void Dispose() => run.Dispose();

    const string A = "NavTest_A", B = "NavTest_B", C = "NavTest_C";

    /// <summary>
    /// These screens hold nothing but a fade overlay. Tests that need buttons register screens of
    /// their own.
    /// </summary>
    static NavigationTests()
    {
        foreach (var name in new[] { A, B, C })
            InfraHost.RegisterScreen(name, root => FadeScreen.AddTo(root));
    }

    /// <summary>
    /// Makes sure the stack begins with exactly the start screen, so the later comparisons can list
    /// it in full. The caller disposes the host.
    /// </summary>
    static HeadlessHost StartOn(string screen)
    {
        var host = InfraHost.Create(screen);
        Assert.Equal(new[] { screen }, SceneHierarchyManager.scenes);
        return host;
    }

    // Screen loads wait for the end of the frame.
    static void Settle(HeadlessHost host) => host.Step();

    [Fact]
    public void Pop_to_the_first_screen_unwinds_the_whole_stack()
    {
        using var host = StartOn(A);
        SceneHierarchyManager.PushScene(B);
        Settle(host);
        SceneHierarchyManager.PushScene(C);
        Settle(host);
        Assert.Equal(new[] { A, B, C }, SceneHierarchyManager.scenes);
        Assert.Equal(C, Screens.Current);

        // Removes every entry above A in one call, so B is not shown on the way.
        SceneHierarchyManager.PopToScene(A);
        Settle(host);
        Assert.Equal(new[] { A }, SceneHierarchyManager.scenes);
        Assert.Equal(A, Screens.Current);
    }

    [Fact]
    public void Pop_to_a_screen_not_on_the_stack_changes_and_loads_nothing()
    {
        using var host = StartOn(A);
        SceneHierarchyManager.PushScene(B);
        Settle(host);
        // Kept to notice a reload: a load would build a new root even for the same screen name.
        var root = host.Screen;

        SceneHierarchyManager.PopToScene(C);
        Settle(host);
        Assert.Equal(new[] { A, B }, SceneHierarchyManager.scenes);
        Assert.Same(root, host.Screen);
    }

    [Fact]
    public void A_screen_pushed_outside_the_stack_is_skipped_by_the_back_step()
    {
        using var host = StartOn(A);
        SceneHierarchyManager.PushScene(B);
        Settle(host);
        // With false the screen is loaded but gets no entry, so Current is C while the stack still
        // ends in B.
        SceneHierarchyManager.PushScene(C, false);
        Settle(host);
        Assert.Equal(C, Screens.Current);
        Assert.Equal(new[] { A, B }, SceneHierarchyManager.scenes);

        // Pops the top entry, B, and loads what is then on top, A. Going back from C therefore
        // does not stop at B.
        SceneHierarchyManager.PopScene();
        Settle(host);
        Assert.Equal(A, Screens.Current);
        Assert.Equal(new[] { A }, SceneHierarchyManager.scenes);
    }

    [Fact]
    public void Popping_the_last_entry_stays_where_it_is()
    {
        using var host = StartOn(A);
        var root = host.Screen;
        // With a single entry there is nothing to go back to, so the stack and the root both stay.
        SceneHierarchyManager.PopScene();
        Settle(host);
        Assert.Equal(new[] { A }, SceneHierarchyManager.scenes);
        Assert.Same(root, host.Screen);
    }

    [Fact]
    public void Reload_builds_the_screen_again_without_touching_the_stack()
    {
        using var host = StartOn(A);
        SceneHierarchyManager.PushScene(B);
        Settle(host);
        var before = host.Screen;
        SceneHierarchyManager.ReloadCurrentScene();
        Settle(host);
        Assert.Equal(B, Screens.Current);
        // Same name but a new root, which shows that the screen was really built again.
        Assert.NotSame(before, host.Screen);
        Assert.Equal(new[] { A, B }, SceneHierarchyManager.scenes);
    }

    /// <summary>
    /// Looks up the overlay of the current screen at each call, so it must be called again after a
    /// load and not kept in a variable.
    /// </summary>
    static Image Overlay(HeadlessHost host) => FadeScreen.Current()!.View.GetComponent<Image>()!;

    [Fact]
    public void A_new_screen_starts_opaque_and_clears_over_the_fade_time()
    {
        using var host = StartOn(A);
        Assert.Equal(1f, Overlay(host).Alpha);
        host.Wait(0.1f);
        // Half of the 0.2 second fade has passed, so the alpha should be near 0.5.
        Assert.InRange(Overlay(host).Alpha, 0.4f, 0.6f);
        // The extra frame covers rounding when frame times are added up.
        host.Wait(0.1f + 1f / 60f);
        Assert.Equal(0f, Overlay(host).Alpha);
    }

    [Fact]
    public void Fade_out_covers_the_screen_before_the_next_one_loads()
    {
        using var host = StartOn(A);
        host.Wait(0.3f);
        var fade = FadeScreen.Current()!;
        Assert.Equal(GameDefs.DEFAULT_FADE_DURATION, fade.fadeTime);

        fade.FadeOutAndLoadScene(B);
        double start = host.Time;
        // RunUntil gives false if the screen has not changed within one second, so a fade that
        // never ends fails here and does not hang.
        Assert.True(host.RunUntil(() => Screens.Current == B, 1f));
        double took = host.Time - start;
        // Opaque after fadeTime, then the load lands at the end of that frame.
        Assert.InRange(took, 0.2 - 1e-3, 0.2 + 2.5 / 60);
        // The load after the fade is a push: A stays below B.
        Assert.Equal(new[] { A, B }, SceneHierarchyManager.scenes);
        // The new screen is first drawn fully covered.
        Assert.Equal(1f, Overlay(host).Alpha);
    }

    [Fact]
    public void A_load_button_fades_out_and_pushes_its_screen_once()
    {
        InfraHost.RegisterScreen("NavTest_Menu", root =>
        {
            var go = root.AddChild(new View("Go"));
            go.Size = new(300, 200);
            go.AddComponent<Image>();
            go.AddComponent<Button>();
            // The button pushes this name when its fade is done, not at the tap, which is why the
            // menu is still current right after it.
            go.AddComponent<LoadSceneButton>().sceneName = C;
            FadeScreen.AddTo(root);
        });
        using var host = StartOn("NavTest_Menu");
        host.Wait(0.3f);
        var go = host.FindByName("Go")!;
        host.Tap(go);
        Assert.Equal("NavTest_Menu", Screens.Current);
        // A second tap while the screen fades out: its fade ends with the old screen and pushes nothing.
        host.Tap(go);
        Assert.True(host.RunUntil(() => Screens.Current == C, 1f));
        // Leaves time for a second push to show up. If it came through, C would be on the stack
        // twice.
        host.Wait(0.5f);
        Assert.Equal(new[] { "NavTest_Menu", C }, SceneHierarchyManager.scenes);
    }

    [Fact]
    public void Back_key_and_back_button_in_one_frame_each_pop_once()
    {
        InfraHost.RegisterScreen("NavTest_WithBack", root =>
        {
            var back = root.AddChild(new View("Back"));
            back.Size = new(200, 200);
            back.AddComponent<Image>();
            back.AddComponent<Button>();
            back.AddComponent<BackButton>();
            FadeScreen.AddTo(root);
        });
        // Three entries are needed to tell the pops apart: one would end on B, two end on A.
        using var host = StartOn(A);
        SceneHierarchyManager.PushScene(B);
        Settle(host);
        SceneHierarchyManager.PushScene("NavTest_WithBack");
        Settle(host);
        host.Wait(0.3f);

        // The tap releases in the same frame as the key goes down.
        var back = host.FindByName("Back")!;
        // Pointer and key are driven by hand, because both events have to reach the same Step. Tap
        // and PressKey would run one after the other.
        host.Game.PointerDownCanvas(0, back.WorldCenter);
        host.Step();
        host.Game.KeyDown(Key.Escape);
        host.Game.PointerUpCanvas(0, back.WorldCenter);
        host.Step();
        host.Game.KeyUp(Key.Escape);

        // The back button may need its fade before it pops, so the test waits for A and does not
        // count frames.
        Assert.True(host.RunUntil(() => Screens.Current == A, 1f));
        Assert.Equal(new[] { A }, SceneHierarchyManager.scenes);
    }

    [Fact]
    public void Back_on_the_first_screen_keeps_it_in_sight_instead_of_fading_to_dark()
    {
        InfraHost.RegisterScreen("NavTest_FirstWithBack", root =>
        {
            var back = root.AddChild(new View("Back"));
            back.Size = new(200, 200);
            back.AddComponent<Image>();
            back.AddComponent<Button>();
            back.AddComponent<BackButton>();
            FadeScreen.AddTo(root);
        });
        using var host = StartOn("NavTest_FirstWithBack");
        var root = host.Screen;
        host.Wait(0.5f);

        host.Tap(host.FindByName("Back")!);
        // Far longer than the fade, so an overlay that had started to close would be dark by now.
        host.Wait(1f);
        Assert.Same(root, host.Screen);
        Assert.Equal(0f, Overlay(host).Alpha);
    }

    [Fact]
    public void Back_button_with_a_target_pops_to_it_without_a_fade_overlay()
    {
        // The view has neither an image nor a button, so it is the Escape key that triggers the
        // step back.
        InfraHost.RegisterScreen("NavTest_BackTo", root =>
            root.AddChild(new View("Back")).AddComponent<BackButton>().popToScene = A);
        using var host = StartOn(A);
        SceneHierarchyManager.PushScene(B);
        Settle(host);
        SceneHierarchyManager.PushScene("NavTest_BackTo");
        Settle(host);

        host.PressKey(Key.Escape);
        // No overlay means no fade to wait for, so A is current as soon as the key press returns.
        // The target skips B.
        Assert.Equal(A, Screens.Current);
        Assert.Equal(new[] { A }, SceneHierarchyManager.scenes);
    }

    [Fact]
    public void Loading_overlay_answers_its_broadcasts_until_destroyed()
    {
        InfraHost.RegisterScreen("NavTest_Loading", root =>
            root.AddChild(Templates.Instantiate(NavigationTemplates.LOADING_SCREEN)!));
        using var host = StartOn("NavTest_Loading");
        host.Step();
        var loading = host.Screen!.GetComponentInChildren<LoadingScreen>()!;
        // Starts hidden and is switched by the two broadcasts; the component itself stays on the
        // screen.
        Assert.False(loading.darkView!.Active);
        Assert.Equal(Localizer.localize("_LOADING"), loading.loadingText!.Value);

        Events.Broadcast(LoadingScreen.SHOW_EVENT);
        Assert.True(loading.darkView.Active);
        Events.Broadcast(LoadingScreen.HIDE_EVENT);
        Assert.False(loading.darkView.Active);

        host.LoadScreen(A);
        // Loading another screen destroys the overlay and takes its listener away. A broadcast
        // without a listener throws, which proves that none was left behind.
        Assert.Throws<NoEventHandlerException>(() => Events.Broadcast(LoadingScreen.SHOW_EVENT));
    }

    /// <summary>
    /// The factors equal 0.75 divided by width over height: 1080 by 2160 is 0.5, which gives 1.5.
    /// The extra space in these rows equals 10.24 * (1 - factor), so 1.5 gives -5.12 and 0.5625
    /// gives 4.48. A negative value goes with displays narrower than 3:4.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 1f, 0f)]
    [InlineData(768, 1024, 1f, 0f)]
    [InlineData(1080, 2160, 1.5f, -5.12f)]
    [InlineData(2048, 1536, 0.5625f, 4.48f)]
    public void Camera_factor_follows_the_display_shape(float w, float h, float factor, float extra)
    {
        var display = new System.Numerics.Vector2(w, h);
        Assert.Equal(factor, ScaleCameraByWidth.ScaleFactor(display), 4);
        Assert.Equal(extra, ScaleCameraByWidth.ExtraTopAndBottomSpace(display), 3);
    }

    /// <summary>
    /// In both rows the top is the size minus 0.715, the bottom is 1.3 minus the size, and the
    /// teeter lies 6.5 above the bottom. For 0.5 that is 12.495 - 0.715 = 11.78, 1.3 - 12.495 =
    /// -11.195 and -11.195 + 6.5 = -4.695.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 11.3025f, 10.5875f, -10.0025f, -3.5025f)]
    [InlineData(0.5f, 12.495f, 11.78f, -11.195f, -4.695f)]
    public void Screen_lists_follow_the_camera_size(float r, float size, float top, float bottom, float teeter)
    {
        Assert.Equal(size, ScreenManager.CameraSize(r), 4);
        Assert.Equal(top, ScreenManager.TopListY(size), 4);
        Assert.Equal(bottom, ScreenManager.BottomListY(size), 4);
        Assert.Equal(teeter, ScreenManager.TeeterY(bottom), 4);
    }
}
