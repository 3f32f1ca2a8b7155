/*
 * Builds the guide trail and the fish picker with LevelKit inside a running LevelGame, then drives
 * them by placing the cat and pressing the action button. Each test passes its own build action as
 * the first level and fills the other ten with empty ones, since activity 0 makes the first root
 * active. That action runs inside the LevelGame constructor, so the locals it fills are set once
 * the constructor returns.
 */
using System.Numerics;
using Housecat.Engine;

namespace Housecat.Game.Tests.Level;

/// <summary>The shared level pieces that guide a new player: the arrow that follows the trail, and the fridge that hands out its fish.</summary>
public sealed class LevelOneGuidanceTests
{
    // Round a corner: the goal is ahead-left of the start, but the trail goes forward first.
    private static readonly Vector3[] Path = [new(-7f, 0f, -5f), new(-3f, 0f, -5f), new(-3f, 0f, -2f), new(-1f, 0f, -2f)];

    [Fact]
    public void The_guide_arrow_leads_to_the_next_trail_point_not_straight_at_the_goal()
    {
        TrailLead? lead = null;
        GuideTrail? guide = null;
        using var game = new LevelGame(activity: 0, levels: [level =>
        {
            guide = LevelKit.Guide(level.Parent, level.Game.player!.Transform, Path, [Path[3]]);
            lead = guide.Root.GetComponent<TrailLead>();
            guide.Root.SetActive(true);
        }, .. LevelGame.EmptyLevels.Skip(1)]);
        var cat = game.Gm.player!.Transform;
        var arrow = guide!.Arrow.GetComponent<pointer>()!;

        var seen = new List<int>();
        // The stops are the start, 1 m short of the corner at Path[1], 1 m beyond that corner, and
        // 0.5 m beyond Path[2]. Next should read 1, 1, 2 and 3: a point 1 m ahead is still the one
        // to aim for, and one already passed is not.
        foreach (var at in new[] { Path[0], new Vector3(-4f, 0f, -5f), new Vector3(-3f, 0f, -4f), new Vector3(-2.5f, 0f, -2f) })
        {
            cat.Position = at + new Vector3(0f, 0.02f, 0f);
            game.Sim.Step(3);
            seen.Add(lead!.Next);
            var aim = arrow.target!.Position;
            Assert.Equal(lead.Next < 3 ? Path[lead.Next] + new Vector3(0f, LevelKit.ArrowHeight, 0f) : Path[3] + new Vector3(0f, LevelKit.ArrowHeight, 0f), aim);
            // Height is dropped from both directions because the target floats ArrowHeight above
            // the trail. A dot product above 0.95 allows about 18° of error.
            var pointing = Vector3.Normalize(arrow.Transform.Forward with { Y = 0f });
            var wanted = Vector3.Normalize((aim - arrow.Transform.Position) with { Y = 0f });
            Assert.True(Vector3.Dot(pointing, wanted) > 0.95f, $"at {at} the arrow points along {pointing}, not at {aim}");
        }

        Assert.Equal([1, 1, 2, 3], seen);
    }

    [Fact]
    public void At_the_open_fridge_the_action_button_takes_a_fish_while_fish_remain_then_closes_it()
    {
        Activator? picker = null;
        using var game = new LevelGame(activity: 0, levels: [level =>
        {
            var carried = level.World.FridgeFish.Select(f => new SceneObject(f.Name + " carried", level.Parent, active: false)).ToArray();
            picker = LevelKit.Picker(level.Parent, "Fish picker", new Vector3(8.5f, 0f, -4.95f), new Vector3(0.6f, 0.8f, 1f), level.Game.ActionButton!, level.World.FridgeFish, carried);
            level.World.Fridge.stock = picker;
            level.LendActionButtonToDoors();
        }, .. LevelGame.EmptyLevels.Skip(1)]);
        var fridge = Runtime.Current.FindAll<FridgeDoor>().Single();
        game.Gm.player!.Transform.Position = new Vector3(7.6f, 0.02f, -4.95f);
        game.Run(0.3f);

        // Closed, a press opens it; open with nothing asked for, it would close again.
        game.Press("ActionButton");
        Assert.True(fridge.IsOpen);
        Assert.False(fridge.OffersFood);
        // The open door offers nothing until its stock, the picker, is active, so this switch
        // changes what the next press does.
        picker!.SceneObject.SetActive(true);
        game.Run(0.3f);
        Assert.True(fridge.OffersFood);

        for (var fish = 1; fish <= 3; fish++)
        {
            game.Press("ActionButton");
            Assert.Equal(fish, picker.Items);
            Assert.True(fridge.IsOpen);
        }

        // The third fish used up the stock, so the next press closes the door instead of picking.
        // The button is switched on and handed to the fridge directly, without walking the cat
        // away and back.
        Assert.False(fridge.OffersFood);
        game.Gm.ActionButton!.SceneObject.SetActive(true);
        fridge.ActionButtonFunction(game.Gm.ActionButton);
        game.Press("ActionButton");
        Assert.False(fridge.IsOpen);
    }
}
