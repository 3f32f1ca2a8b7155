/*
 * Covers the steps a level is made of: an Activity's delayed start, completion and failure, the
 * ActivityManager's stored choice of level, and the Activator that hands out items when its button
 * is pressed. The private helpers build these objects, and the tests drive them by activating
 * objects, moving a tagged player through a trigger and advancing the Sim. Hooks are counted to
 * show how often and when they fire. Cash and the chosen activity are read back through
 * PlayerPrefsManager.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Level;

public sealed class ActivityChainTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each one gets its own Sim and
    /// disposes it at the end.
    /// </summary>
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(2f, 2f * 60f)]
    public void OnInit_fires_a_wait_after_the_step_is_enabled_never_inside_the_call(float delay, float frames)
    {
        var (step, activity) = Step(delay);
        var fired = 0;
        activity.OnInit.AddPersistentListener(() => fired++);

        step.SetActive(true);
        Assert.Equal(0, fired);
        // Stops one frame short of the delay: 2 s is 120 frames, so 119 must not fire and two more
        // must. With no delay this is zero steps.
        sim.Step((int)frames - 1);
        Assert.Equal(0, fired);
        sim.Step(2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_step_hides_itself_when_created_so_it_runs_only_once_something_shows_it()
    {
        var (step, activity) = Step(0f);
        var fired = 0;
        activity.OnInit.AddPersistentListener(() => fired++);
        // The delay is zero, so a step that had stayed active would have fired within these ten
        // frames.
        sim.Step(10);
        Assert.False(step.ActiveSelf);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void The_init_wait_stands_still_while_time_is_stopped()
    {
        var (step, activity) = Step(3f);
        var fired = false;
        activity.OnInit.AddPersistentListener(() => fired = true);
        step.SetActive(true);
        sim.Seconds(1f);
        Time.TimeScale = 0f;
        sim.Seconds(10f);
        Time.TimeScale = 1f;
        // Only running time counts: 1 + 1.9 = 2.9 s is short of the 3 s delay, and 0.2 s more
        // passes it. The 10 s at time scale 0 add nothing.
        sim.Seconds(1.9f);
        Assert.False(fired);
        sim.Seconds(0.2f);
        Assert.True(fired);
    }

    [Fact]
    public void Each_completion_pays_1000_and_fires_its_hook_failure_pays_nothing()
    {
        var (step, activity) = Step(0f);
        step.SetActive(true);
        Prefs.SetInt("Cash", 100);
        var completed = 0;
        var failed = 0;
        activity.OnComplete.AddPersistentListener(() => completed++);
        activity.OnFailed.AddPersistentListener(() => failed++);

        // Completion is not limited to once: two calls pay twice, so 100 + 2 x 1000 = 2100, and
        // the failure leaves that sum alone.
        activity.ActivityComplete();
        activity.ActivityComplete();
        activity.ActivityFailed();
        Assert.Equal(2100, PlayerPrefsManager.CashPref);
        Assert.Equal((2, 1), (completed, failed));
    }

    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 0)]
    public void A_deactivated_step_drops_its_pending_completion(bool deactivate, int paid)
    {
        var (step, activity) = Step(0f);
        step.SetActive(true);
        // The payment is due after 2 s. Left alone, the step is paid by the 3 s mark; switched off
        // after 1 s, it loses the wait, and showing it again does not resume it although 3.5 s
        // pass in all.
        activity.ActivityComplete(2f);
        sim.Seconds(1f);
        if (deactivate)
        {
            step.SetActive(false);
            sim.Seconds(0.5f);
            step.SetActive(true);
        }

        sim.Seconds(2f);
        Assert.Equal(paid, PlayerPrefsManager.CashPref);
    }

    [Fact]
    public void Choosing_the_next_activity_only_stores_it()
    {
        var manager = new SceneObject("Chain").AddComponent<ActivityManager>();
        new SceneObject("Save").AddComponent<SaveManager>();
        var root = new SceneObject("Activities");
        for (var i = 0; i < 6; i++)
        {
            _ = new SceneObject($"Level{i}", root.Transform);
        }

        manager.Activities = root;
        Prefs.SetInt("Activity", 4);
        // Init shows the child whose index is stored, here 4. The unlock calls below change only
        // the stored number: without an argument it goes up by one to 5, with an argument it takes
        // that value.
        manager.Init();
        manager.NexActivityUnlock();
        Assert.Equal(5, PlayerPrefsManager.ActivityPref);
        Assert.True(root.Transform.GetChild(4).SceneObject.ActiveSelf);
        Assert.False(root.Transform.GetChild(5).SceneObject.ActiveSelf);

        manager.NexActivityUnlock(2);
        Assert.Equal(2, PlayerPrefsManager.ActivityPref);
    }

    // items: how many rows to pick; hidden: index of a pick source that is already gone (-1 none).
    [Theory]
    [InlineData(0, -1, 1, 0, 1)]
    [InlineData(2, -1, 1, 1, 0)]
    [InlineData(2, -1, 2, 2, 1)]
    [InlineData(2, -1, 4, 2, 3)]
    [InlineData(2, 1, 3, 1, 0)]
    public void The_activator_picks_one_item_a_press_and_ends_with_the_last(int items, int hidden, int presses, int picked, int ends)
    {
        // With two items, presses one and two pick them, the second also fires the end hook, and
        // each later press fires it again: four presses give two picks and three ends. With no
        // items the first press already ends.
        var (activator, button) = Activator(items);
        if (hidden >= 0)
        {
            // A source that is already gone blocks its pick: the later presses neither raise Items
            // nor reach the end hook.
            activator.PickFoodFalse[hidden].SetActive(false);
        }

        var endEvents = 0;
        activator.Endevents.AddPersistentListener(() => endEvents++);
        // Starts outside the trigger, so that the move to the origin counts as entering; the steps
        // between let physics see both positions.
        var player = Player(new Vector3(10f, 0f, 0f));
        sim.Step(2);
        player.Transform.Position = Vector3.Zero;
        sim.Step(2);

        for (var i = 0; i < presses; i++)
        {
            // After the last pick the button is hidden: walking in again brings it back.
            if (!button.SceneObject.ActiveSelf)
            {
                player.Transform.Position = new Vector3(10f, 0f, 0f);
                sim.Step(2);
                player.Transform.Position = Vector3.Zero;
                sim.Step(2);
            }

            button.Click();
        }

        Assert.Equal(picked, activator.Items);
        Assert.Equal(ends, endEvents);
        for (var i = 0; i < items; i++)
        {
            Assert.Equal(i < picked, activator.PickFoods[i].ActiveSelf);
            // A pick swaps the pair: the picked object appears and its source disappears. The
            // source hidden beforehand is unpicked but must stay hidden.
            Assert.Equal(i >= picked && i != hidden, activator.PickFoodFalse[i].ActiveSelf);
        }
    }

    [Fact]
    public void Entering_the_activator_takes_over_its_button_and_leaving_hides_it()
    {
        var (activator, button) = Activator(3);
        var wired = 0;
        var added = 0;
        button.OnClick.AddPersistentListener(() => wired++);
        // Entering drops listeners added with AddListener, keeps persistent ones and adds the
        // activator's own, hence one wired call, no added call and one item.
        button.OnClick.AddListener(() => added++);
        var player = Player(new Vector3(10f, 0f, 0f));
        sim.Step(2);
        Assert.False(button.SceneObject.ActiveSelf);

        player.Transform.Position = Vector3.Zero;
        sim.Step(2);
        Assert.True(button.SceneObject.ActiveSelf);
        button.Click();
        Assert.Equal((1, 0, 1), (wired, added, activator.Items));

        player.Transform.Position = new Vector3(10f, 0f, 0f);
        sim.Step(2);
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_activator_fires_its_start_hook_before_its_first_frame()
    {
        var obj = new SceneObject("Picker", active: false);
        var activator = obj.AddComponent<Activator>();
        var started = 0;
        activator.Startevents.AddPersistentListener(() => started++);
        obj.SetActive(true);
        // The hook does not run inside SetActive; it comes with the following frames, and only
        // once.
        Assert.Equal(0, started);
        sim.Step(3);
        Assert.Equal(1, started);
    }

    /// <summary>
    /// The activity hides its object on creation, so callers must activate the returned step
    /// themselves to start it.
    /// </summary>
    private static (SceneObject Step, Activity Activity) Step(float delay)
    {
        var step = new SceneObject("Step");
        var activity = step.AddComponent<Activity>();
        activity.OnInitDelayTimer = delay;
        return (step, activity);
    }

    private static (Activator Activator, Button Button) Activator(int items)
    {
        var button = new SceneObject("PickButton").AddComponent<Button>();
        button.SceneObject.SetActive(false);
        // Built inactive so that the button and both rows are assigned before the activator wakes.
        var obj = new SceneObject("Picker", active: false);
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        var activator = obj.AddComponent<Activator>();
        activator.FoodPickButton = button;
        activator.PickFoods = Row("Picked", items, active: false);
        activator.PickFoodFalse = Row("Source", items, active: true);
        obj.SetActive(true);
        return (activator, button);
    }

    /// <summary>
    /// The picked and source rows are matched by index, so both must have the same length.
    /// </summary>
    private static SceneObject[] Row(string name, int count, bool active) =>
        Enumerable.Range(0, count).Select(i => new SceneObject($"{name}{i}", active: active)).ToArray();

    /// <summary>
    /// The Player tag lets the activator recognise the cat. The body is kinematic and without
    /// gravity, so it stays where a test puts it.
    /// </summary>
    private static SceneObject Player(Vector3 at)
    {
        var player = new SceneObject("Cat", at) { Tag = "Player" };
        player.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        var body = player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return player;
    }
}
