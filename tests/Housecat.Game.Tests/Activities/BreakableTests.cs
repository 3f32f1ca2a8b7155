/*
 * Drives ObjectBreak through two ways of breaking: a trigger sphere tagged CatHand, which pays
 * cash and counts towards a target, and a falling ball on the breaker layer, which is counted on
 * the game manager and pays nothing. The constructor prepares the shared labels and a closing
 * cutscene controller in a running LevelGame; Breakable and Paw build the props, and Touch plays
 * one contact. The paw count is the static ObjectBreak.GlassBreakCount, so it outlasts single
 * glasses and is expected back at zero after the gameplay scene loads again.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.Activities;

/// <summary>Glass and vases broken by the paw's volume or by a knock, in the gameplay scene headless.</summary>
public sealed class BreakableTests : IDisposable
{
    private readonly LevelGame game = new(activity: 3, cash: 500);
    private readonly Text current;
    private readonly Text target;
    private readonly TimelineController closing;
    /// <summary>
    /// Raised by the cutscene's own start event, so it counts starts that really happened and stays
    /// at 0 while the closing is only waiting.
    /// </summary>
    private int closingStarts;

    public BreakableTests()
    {
        var canvas = Ui.Canvas("Counters").SceneObject;
        current = Ui.Text(canvas, "Broken", "", Anchor.TopLeft, Vector2.Zero, Vector2.One);
        target = Ui.Text(canvas, "Goal", "", Anchor.TopLeft, Vector2.Zero, Vector2.One);
        closing = new SceneObject("Closing").AddComponent<TimelineController>();
        closing.Cutscene = Cutscene.Level4EndTimeLine;
        // The events object is looked up by the cutscene's name and must already be in the loaded
        // scene, or the constructor throws here.
        game.Runtime.Find(nameof(Cutscene.Level4EndTimeLine))!.GetComponent<TimelineEvents>()!.OnTimelineStart.AddListener(() => closingStarts++);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Adds up over the whole test, also across a scene load, so a second play that succeeds raises
    /// it to 2.
    /// </summary>
    private int SuccessTexts => game.Speech.Spoken.Count(s => s.Text == ObjectBreak.SuccessText);

    private ObjectBreak Breakable(int i, int goal = 3, ObjectBreak.Mode mode = ObjectBreak.Mode.Glass, bool kinematic = true, bool active = true)
    {
        // Built inactive and switched on as the last step, so the component's fields are filled
        // before the object first becomes active. With active false the test switches it on
        // itself.
        var o = new SceneObject($"Glass {i}", active: false);
        // Neighbours stand 3 units apart and are 0.3 wide, so a paw of radius 0.1 reaches one at a
        // time; glass 2, for example, stands at x = 46.
        o.Transform.Position = new Vector3(40f + (i * 3f), 0.2f, 40f);
        o.AddComponent<MeshRenderer>().Mesh = Props.Mesh(PropKind.Glass);
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.4f, 0.3f);
        o.AddComponent<HudMarker>();
        var glass = o.AddComponent<ObjectBreak>();
        glass.mode = mode;
        glass.Target = goal;
        glass.CurrentBreakObject = current;
        glass.TargetBreakObject = target;
        glass.BreakAbaleObject = new SceneObject($"Shards {i}", active: false);
        glass.Flower = new SceneObject($"Flowers {i}", o.Transform);
        glass.particle = () => new SceneObject("Glass burst");
        glass.Timeline = closing;
        glass.TimeLineData = new SceneObject($"Closing props {i}", active: false);
        o.SetActive(active);
        return glass;
    }

    private static SceneObject Paw()
    {
        // Parked at z = -60, far from the row of glasses at z = 40. The body is kinematic, so the
        // paw stays where Touch puts it.
        var paw = new SceneObject("Test paw", new Vector3(0f, 0f, -60f)) { Tag = "CatHand" };
        var reach = paw.AddComponent<SphereCollider>();
        reach.Radius = 0.1f;
        reach.IsTrigger = true;
        paw.AddComponent<Rigidbody>().IsKinematic = true;
        return paw;
    }

    private void Touch(SceneObject paw, ObjectBreak glass)
    {
        // The second move takes the paw out again, so that the next Touch is a new entry. A paw
        // left inside would not enter the same glass twice.
        LevelRig.Put(game.Sim, paw, glass.Transform.Position);
        LevelRig.Put(game.Sim, paw, new Vector3(0f, 0f, -60f));
    }

    [Fact]
    public void Each_paw_break_pays_once_and_reaching_the_target_closes_the_level_once()
    {
        var glasses = Enumerable.Range(0, 4).Select(i => Breakable(i)).ToArray();
        var paw = Paw();
        game.Sim.Step();
        Assert.Equal(("0", "3"), (current.Value, target.Value));
        var cash = PlayerPrefsManager.CashPref;

        Touch(paw, glasses[0]);
        Touch(paw, glasses[0]); // a second touch of a broken glass counts nothing
        Assert.Equal(cash + ObjectBreak.BreakCash, PlayerPrefsManager.CashPref);
        Assert.Equal(PlayerPrefsManager.CashLabel(cash + ObjectBreak.BreakCash), game.Gm.Earnings!.Value);
        Assert.True(glasses[0].BreakObject);
        Assert.False(glasses[0].GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(glasses[0].GetComponent<BoxCollider>()!.Enabled);
        Assert.False(glasses[0].GetComponent<HudMarker>()!.Enabled);
        Assert.True(glasses[0].GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(glasses[0].BreakAbaleObject!.ActiveSelf);
        // One burst after two touches shows that the second touch did not run the break again.
        Assert.Equal(1, game.Runtime.AllObjects().Count(o => o.Name == "Glass burst"));

        Touch(paw, glasses[1]);
        Touch(paw, glasses[2]);
        Assert.Equal("3", current.Value);
        Assert.Equal(1, SuccessTexts);

        // A break past the target pays but does not start the closing again.
        Touch(paw, glasses[3]);
        Assert.Equal(cash + (4 * ObjectBreak.BreakCash), PlayerPrefsManager.CashPref);
        Assert.Equal(("4", 4), (current.Value, ObjectBreak.GlassBreakCount));

        // The closing waits: at 4.2 s the fade is up but the cutscene has not started, and by 5.2
        // s it has.
        game.Run(4.2f);
        Assert.True(game.Gm.Fade!.ActiveSelf);
        Assert.Equal(0, closingStarts);
        game.Run(1f);
        Assert.Equal(1, closingStarts);
        Assert.Same(game.Timelines.Custscens[(int)Cutscene.Level4EndTimeLine], game.Timelines.playableDirector!.Asset);
        // The props shown are those of the third glass, which met the target. The fourth broke
        // past the target and leaves its own hidden.
        Assert.True(glasses[2].TimeLineData!.ActiveSelf);
        Assert.False(glasses[3].TimeLineData!.ActiveSelf);
        // The extra time would let a second closing, started by the fourth break, show up in the
        // counts.
        game.Run(6f);
        Assert.Equal((1, 1), (SuccessTexts, closingStarts));
    }

    [Theory]
    [InlineData(ObjectBreak.Mode.Vase, false)]
    [InlineData(ObjectBreak.Mode.Glass, true)]
    public void A_vase_loses_its_flowers_and_a_glass_has_none_to_hide(ObjectBreak.Mode mode, bool flowersAfter)
    {
        var glass = Breakable(0, mode: mode);
        var paw = Paw();
        game.Sim.Step();
        Touch(paw, glass);
        Assert.True(glass.BreakObject);
        Assert.Equal(flowersAfter, glass.Flower!.ActiveSelf);
    }

    [Fact]
    public void A_breakable_switched_on_late_keeps_the_count_and_the_target_stays_reachable()
    {
        var first = Enumerable.Range(0, 2).Select(i => Breakable(i)).ToArray();
        var late = Breakable(2, active: false);
        var paw = Paw();
        game.Sim.Step();
        Touch(paw, first[0]);
        Touch(paw, first[1]);

        // The count is shared by the breakables, so one that becomes active late must not reset
        // it: 2 stays 2, and its own break makes the 3 that meets the target.
        late.SceneObject.SetActive(true);
        game.Sim.Step();
        Assert.Equal(2, ObjectBreak.GlassBreakCount);
        Assert.Equal("2", current.Value);
        Touch(paw, late);
        Assert.Equal(3, ObjectBreak.GlassBreakCount);
        Assert.Equal(1, SuccessTexts);
    }

    [Fact]
    public void Loading_the_gameplay_scene_again_starts_the_count_from_nothing()
    {
        var paw = Paw();
        var glass = Breakable(0, goal: 1);
        game.Sim.Step();
        Touch(paw, glass);
        Assert.Equal(1, ObjectBreak.GlassBreakCount);

        // The count is static and would otherwise carry the 1 into the new play, where a goal of 1
        // could no longer be reached by the first break.
        game.Runtime.Scenes.LoadNow(GameScenes.GamePlay);
        game.Sim.Step();
        Assert.Equal(0, ObjectBreak.GlassBreakCount);

        // And the closing routine may run again in the new play.
        var again = Breakable(1, goal: 1);
        paw = Paw();
        game.Sim.Step();
        Touch(paw, again);
        Assert.Equal(2, SuccessTexts);
    }

    [Fact]
    public void Without_any_cutscene_controller_the_closing_is_skipped_with_a_warning()
    {
        var glass = Breakable(0, goal: 1);
        // The controller made in the constructor is still in the scene; only this glass's link to
        // it is missing.
        glass.Timeline = null;
        var paw = Paw();
        game.Sim.Step();
        Touch(paw, glass);
        // Longer than the 5.2 s by which a linked closing has started, so closingStarts at 0 means
        // skipped and not merely late. The props are still shown.
        game.Run(5.5f);
        Assert.True(glass.TimeLineData!.ActiveSelf);
        Assert.Equal(0, closingStarts);
        Assert.True(game.Runtime.Logger.Contains("no closing cutscene"));
    }

    [Fact]
    public void Eleven_knocks_win_the_level_once_and_pay_nothing()
    {
        // A goal of 99 keeps the paw's target out of the way, so a win here can only come from the
        // knocks. The loose bodies get 30 steps to settle first.
        var glasses = Enumerable.Range(0, 12).Select(i => Breakable(i, goal: 99, kinematic: false)).ToArray();
        game.Sim.Step(30);
        var cash = PlayerPrefsManager.CashPref;

        void Knock(int i)
        {
            // The ball's centre starts 1.2 above the glass. Less its radius of 0.12 and the box's
            // half height of 0.2, it falls about 0.88 before it hits.
            var ball = new SceneObject($"Knock {i}", glasses[i].Transform.Position + new Vector3(0f, 1.2f, 0f)) { Layer = ObjectBreak.BreakerLayer };
            ball.AddComponent<SphereCollider>().Radius = 0.12f;
            ball.AddComponent<Rigidbody>();
        }

        for (var i = 0; i < 11; i++)
        {
            Knock(i);
        }

        game.Sim.RunUntil(() => game.Gm.GlassBreakCount == 11, 3f);
        Assert.All(glasses.Take(11), g => Assert.True(g.BreakObject));
        Assert.Equal(1, SuccessTexts);
        Assert.Equal(cash, PlayerPrefsManager.CashPref);
        // Knocks and paw breaks have separate counts: the manager's stands at 11 while the label
        // of the paw count still shows 0.
        Assert.Equal("0", current.Value);

        // The twelfth knock is still counted, but it must not win again: one completion event and
        // one success text remain once the win panel is up.
        Knock(11);
        game.Sim.RunUntil(() => game.Gm.GlassBreakCount == 12, 3f);
        game.Sim.RunUntil(() => game.Gm.LevelCompletePanel!.ActiveSelf, 8f);
        Assert.Equal(1, game.Events.Count(e => e == "ActivityComplete3"));
        Assert.Equal(1, SuccessTexts);
    }
}
