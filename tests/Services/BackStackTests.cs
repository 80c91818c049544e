/*
 * Checks the back-key stack of BrankelBackHandler: what a press runs, who pops, and what becomes
 * of entries whose owner is destroyed or whose scene is left. The constructor of BackStackTests
 * puts its own release signal and background counter in place before it adds the handler and steps
 * once; a test then pushes delegates and calls PressBack. A press runs the top entry without
 * removing it, so an entry that should go has to call PopStack itself. BackKeyTests takes the same
 * path from the Escape key of the input driver.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Services;

public class BackStackTests : ServiceTest
{
    bool backReleased;
    int toBackground;
    readonly BrankelBackHandler back;

    public BackStackTests()
    {
        BrankelBackHandler.BackKeyReleased = () => backReleased;
        Screen.MoveToBackgroundHandler = () => toBackground++;
        back = new GameObject("BackHandler").AddComponent<BrankelBackHandler>();
        h.Step();
    }

    /// <summary>
    /// Holds the release signal for just one step, so the handler sees one press. Leaving it on
    /// would make each later h.Step count as a further press.
    /// </summary>
    void PressBack()
    {
        backReleased = true;
        h.Step();
        backReleased = false;
    }

    /// <summary>
    /// A Component rather than a plain object, so that its Close delegate has a target that can be
    /// destroyed or leave with its scene.
    /// </summary>
    sealed class Panel : Component
    {
        public int closes;
        public void Close() => closes++;
    }

    [Fact]
    public void Push_pop_peek_clear_keep_order_and_log_counts()
    {
        int a = 0, b = 0;
        BrankelBackHandler.BackDelegate da = () => a++, db = () => b++;

        back.PushToBackStack(da);
        back.PushToBackStack(db);
        Assert.Same(db, back.PeekBackStack());
        Assert.Equal(2, back.Count); // peek does not remove
        back.PopStack();
        Assert.Same(da, back.PeekBackStack());
        back.PopStack();
        Assert.Null(back.PeekBackStack());
        back.PopStack(); // popping an empty stack leaves it empty

        // The third POP line still reports 0: popping an empty stack is logged like the others and
        // the count doesn't go below zero.
        var lines = h.Log.Lines.Select(l => l.Text).Where(t => t.Contains("back stack")).ToArray();
        Assert.Equal(new[] { "PUSH back stack: 1", "PUSH back stack: 2", "POP back stack: 1", "POP back stack: 0", "POP back stack: 0" }, lines);

        back.PushToBackStack(da);
        back.PushToBackStack(db);
        back.ClearStack();
        Assert.Equal(0, back.Count);
        Assert.Equal(0, a + b);
    }

    [Fact]
    public void Back_with_empty_stack_sends_app_to_background_and_changes_nothing_else()
    {
        PressBack();
        Assert.Equal(1, toBackground);
        Assert.Equal(0, back.Count);
        Assert.False(h.Log.Contains("BackPressed"));
    }

    [Fact]
    public void Back_runs_top_entry_without_popping_the_panels_own_close_does_the_pop()
    {
        var panel = new GameObject("Panel").AddComponent<Panel>();
        int under = 0;
        back.PushToBackStack(() => under++);
        // Two entries lie on the stack when the key is pressed, so the log says 2, although this
        // entry's own PopStack then brings the count to 1.
        back.PushToBackStack(() => { panel.Close(); back.PopStack(); });

        PressBack();
        Assert.Equal(1, panel.closes);
        Assert.Equal(1, back.Count);
        Assert.True(h.Log.Contains("BackPressed: 2"));

        PressBack();
        Assert.Equal(1, under);
        Assert.Equal(1, back.Count); // that entry does not pop itself
        Assert.Equal(0, toBackground);
    }

    [Fact]
    public void Holding_the_key_does_nothing_only_the_release_frame_counts()
    {
        int calls = 0;
        back.PushToBackStack(() => calls++);
        h.Step(5);
        Assert.Equal(0, calls);
        PressBack();
        h.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Back_disabled_ignores_presses_then_first_press_afterward_acts()
    {
        int closes = 0;
        back.PushToBackStack(() => closes++);
        // The two presses made while disabled are lost, not saved up: after enabling, one press
        // gives one close and not three.
        back.backEnabled = false;
        PressBack();
        PressBack();
        Assert.Equal(0, closes);

        back.backEnabled = true;
        PressBack();
        Assert.Equal(1, closes);

        // Disabled with an empty stack: no trip to the background either.
        back.ClearStack();
        back.backEnabled = false;
        PressBack();
        Assert.Equal(0, toBackground);
    }

    [Fact]
    public void Pause_menu_replaces_the_top_entry_and_the_count_comes_back()
    {
        int opens = 0, continues = 0;
        BrankelBackHandler.BackDelegate? open = null, cont = null;
        // Each entry pops itself before it pushes the other, so the count goes 1, 0, 1 within one
        // press. The delegates name each other, which is why both are declared as null first and
        // filled in afterwards.
        open = () => { opens++; back.PopStack(); back.PushToBackStack(cont!); };
        cont = () => { continues++; back.PopStack(); back.PushToBackStack(open!); };
        back.PushToBackStack(open);
        int before = back.Count;

        PressBack();
        Assert.Same(cont, back.PeekBackStack());
        PressBack();
        Assert.Same(open, back.PeekBackStack());
        Assert.Equal((1, 1, before), (opens, continues, back.Count));
    }

    [Fact]
    public void An_entry_of_a_destroyed_controller_is_dropped_with_an_error_and_the_one_below_runs()
    {
        var below = new GameObject("Below").AddComponent<Panel>();
        var gone = new GameObject("Gone").AddComponent<Panel>();
        back.PushToBackStack(below.Close);
        back.PushToBackStack(gone.Close);
        // Destroying the object leaves its delegate on the stack. The step lets the destruction
        // take effect; the press then finds a dead target on top, drops it with the error and goes
        // on to below, which stays because Close doesn't pop.
        GameObject.Destroy(gone.GameObject);
        h.Step();

        PressBack();
        Assert.Equal(0, gone.closes);
        Assert.Equal(1, below.closes);
        Assert.Equal(1, back.Count);
        Assert.Single(h.Log.Errors, e => e.StartsWith("*** ERROR *** BackPressed") && e.Contains("Close"));
    }

    // A missed pop leaves an entry of a screen that is gone; under a later entry the back key would reach it
    // after that one pops. The scene change itself clears it out, wherever it lies.
    [Fact]
    public void A_scene_change_drops_every_entry_of_the_scene_that_went_and_keeps_the_rest_in_order()
    {
        Panel? deLaEscena = null;
        SceneManager.Register("prueba-back-A", () =>
        {
            // Created detached and returned in the list, so the panel belongs to the loaded scene.
            // deLaEscena is filled only when this factory runs, so its Close can be pushed only
            // after LoadScene.
            var go = GameObject.CreateDetached("PanelEscena");
            deLaEscena = go.AddComponent<Panel>();
            return new List<GameObject> { go };
        });
        SceneManager.Register("prueba-back-B", () => new List<GameObject> { GameObject.CreateDetached("Otra") });
        try
        {
            h.LoadScene("prueba-back-A");
            var abajo = new GameObject("Abajo").AddComponent<Panel>();
            var arriba = new GameObject("Arriba").AddComponent<Panel>();
            // These two must outlive the change to scene B; otherwise their entries would go as
            // well and no order would be left to check.
            GameObject.DontDestroyOnLoad(abajo.GameObject);
            GameObject.DontDestroyOnLoad(arriba.GameObject);
            back.PushToBackStack(abajo.Close);
            back.PushToBackStack(deLaEscena!.Close);
            back.PushToBackStack(arriba.Close);
            back.PushToBackStack(null!);

            h.LoadScene("prueba-back-B");
            h.Step();
            // Four entries were pushed: abajo, deLaEscena, arriba and the null one. Only
            // deLaEscena's goes, and the null entry counts among the three left, as it has no
            // owner that could have gone.
            Assert.Equal(3, back.Count);
            Assert.Single(h.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("cambio de escena") && l.Text.Contains("Close"));

            back.PopStack(); // the unset entry
            PressBack();
            back.PopStack();
            PressBack();
            Assert.Equal((1, 0, 1), (arriba.closes, deLaEscena.closes, abajo.closes));
            Assert.Empty(h.Log.Errors);
        }
        finally
        {
            SceneManager.Unregister("prueba-back-A");
            SceneManager.Unregister("prueba-back-B");
        }
    }

    [Fact]
    public void An_entry_that_is_not_set_is_skipped_and_stays()
    {
        // A null entry on top still takes the press: the stack isn't empty, so the app doesn't go
        // to the background.
        back.PushToBackStack(null!);
        PressBack();
        Assert.Equal(1, back.Count);
        Assert.Equal(0, toBackground);
        Assert.Empty(h.Log.Errors);
    }

    [Fact]
    public void A_second_copy_destroys_itself_and_keeps_the_stack()
    {
        back.PushToBackStack(() => { });
        var second = new GameObject("OtherScene").AddComponent<BrankelBackHandler>();
        h.Step();
        Assert.Same(back, BrankelBackHandler.backHandlerInstance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, back.Count);
        Assert.Same(back.GameObject.Scene, h.World.PersistentScene);
    }

    [Fact]
    public void Instance_makes_a_handler_when_no_scene_brought_one()
    {
        // Clears the static instance that back had set; otherwise Instance would hand back that
        // one and nothing new would be made.
        GameStatics.Reset();
        var made = BrankelBackHandler.Instance;
        Assert.NotSame(back, made);
        Assert.Same(made, BrankelBackHandler.backHandlerInstance);
        Assert.Same(made, BrankelBackHandler.Instance);
        made.PushToBackStack(() => { });
        Assert.Equal(1, made.Count);
    }
}

public class BackKeyTests : ServiceTest
{
    [Fact]
    public void The_escape_key_acts_when_released_not_while_held()
    {
        int calls = 0, toBackground = 0;
        Screen.MoveToBackgroundHandler = () => toBackground++;
        var back = new GameObject("BackHandler").AddComponent<BrankelBackHandler>();
        h.Step();
        back.PushToBackStack(() => calls++);

        var keys = Input.System.Driver;
        keys.PressKey(KeyCode.Escape);
        h.Step(4);
        Assert.Equal(0, calls);
        keys.ReleaseKey(KeyCode.Escape);
        h.Step();
        Assert.Equal(1, calls);
        h.Step(3);
        Assert.Equal(1, calls);

        back.PopStack();
        keys.TapKey(h, KeyCode.Escape);
        h.Step();
        Assert.Equal(1, toBackground);
    }
}
