/*
 * Checks when the pointer is captured and when it is free. Cursor.Locked is what the game asks for
 * and Cursor.IsLocked what holds at the moment: Esc, Cursor.Free or an open panel can make the
 * second false, and a press on the world or the panel's going brings the capture back without
 * Locked being set again.
 */
using Nightlatch.Engine.Tests.UI;

namespace Nightlatch.Engine.Tests.Input;

public class PointerLockTests
{
    /// <summary>
    /// An empty component that serves as the owner of a pointer request.
    /// </summary>
    sealed class Panel : Behaviour { }

    [Fact]
    public void Esc_frees_the_pointer_and_a_press_on_the_world_captures_it_again()
    {
        var f = new UiFixture();
        Cursor.Locked = true;
        Assert.True(Cursor.IsLocked);
        f.Sim.SetKey(Key.Escape, true); f.Step();
        f.Sim.SetKey(Key.Escape, false); f.Step();
        Assert.False(Cursor.IsLocked);
        f.Tap(new(900, 500));
        Assert.True(Cursor.IsLocked);
    }

    [Fact]
    public void A_press_on_the_UI_keeps_the_pointer_free()
    {
        var f = new UiFixture();
        // The button covers the point tapped below, so the press goes to the UI and not to the
        // world.
        f.NewButton("b", new(900, 500), new(100, 100));
        Cursor.Locked = true;
        Cursor.Free();
        f.Tap(new(900, 500));
        Assert.False(Cursor.IsLocked);
    }

    [Fact]
    public void A_panel_that_asks_for_the_pointer_frees_it_until_it_is_gone()
    {
        var f = new UiFixture();
        Cursor.Locked = true;
        var panel = new GameObject("PanelSetup").AddComponent<Panel>();
        Cursor.RequestPointer(panel);
        Assert.False(Cursor.IsLocked);
        f.Tap(new(900, 500)); // a press while a panel is open does not capture
        Assert.False(Cursor.IsLocked);
        // Destroying the owner ends its request, and the capture returns with no press needed.
        EngineObject.DestroyImmediate(panel.GameObject);
        Assert.True(Cursor.IsLocked);
    }

    sealed class Backend : IInputBackend
    {
        /// <summary>
        /// Each call to ApplyPointerLock in order, so repeated calls would show up as extra
        /// entries.
        /// </summary>
        public readonly List<bool> Applied = new();
        public void Poll(InputState into) { }
        public void ApplyPointerLock(bool locked) => Applied.Add(locked);
    }

    [Fact]
    public void The_window_is_told_only_when_the_capture_changes()
    {
        var f = new UiFixture();
        var backend = new Backend();
        f.InputSys.Backend = backend;
        Cursor.Locked = true;
        // Neither the repeated request nor the two frames may reach the backend again.
        Cursor.Locked = true;
        f.Step(2);
        Cursor.Free();
        Assert.Equal([true, false], backend.Applied);
    }

    [Fact]
    public void A_new_scene_starts_with_the_pointer_free()
    {
        var f = new UiFixture();
        f.Context.Scenes.Register("PointerLockNext", () => new GameObject("Menu"));
        Cursor.Locked = true;
        SceneManager.LoadScene("PointerLockNext");
        f.Step();
        Assert.False(Cursor.IsLocked);
    }

    [Fact]
    public void A_panel_with_a_pointer_request_frees_the_pointer_while_shown()
    {
        var f = new UiFixture();
        Cursor.Locked = true;
        var panel = new GameObject("PanelDead");
        panel.AddComponent<PointerRequest>();
        Assert.False(Cursor.IsLocked);
        // Hiding the panel lifts its request and showing it again renews it, with no call from the
        // test.
        panel.SetActive(false);
        Assert.True(Cursor.IsLocked);
        panel.SetActive(true);
        Assert.False(Cursor.IsLocked);
    }
}
