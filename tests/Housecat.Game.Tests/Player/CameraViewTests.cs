using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.Player;

/// <summary>The follow camera of the real gameplay scene keeps the cat in view, at a sensible size, wherever it stands.</summary>
public sealed class CameraViewTests
{
    /// <summary>Nearer than this to the cat's middle the screen would be the cat's back.</summary>
    private const float Nearest = 0.7f;

    private static readonly Vector3 Middle = new(0f, Cats.Height / 2f, 0f);

    // Under the tables, beside the chairs, into the corners of the rooms, at and in the open fridge.
    [Theory]
    [InlineData("under the kitchen table", 4.0f, 0f, -1.7f)]
    [InlineData("under the kitchen table's edge", 3.25f, 0f, -2.4f)]
    [InlineData("under the upstairs table", 7.4f, 3f, 5.2f)]
    [InlineData("beside a kitchen chair", 2.15f, 0f, -1.7f)]
    [InlineData("between chair and table", 4.0f, 0f, -0.7f)]
    [InlineData("kitchen corner by the door", 0.3f, 0f, 0.7f)]
    [InlineData("kitchen corner by the counter", 0.3f, 0f, -5.05f)]
    [InlineData("living room corner", -8.7f, 0f, -5.7f)]
    [InlineData("living room corner by the hall", -0.3f, 0f, 0.7f)]
    [InlineData("bedroom corner", -8.7f, 3f, 5.7f)]
    [InlineData("in front of the open fridge", 7.7f, 0f, -4.95f)]
    [InlineData("inside the open fridge", 8.45f, 0f, -4.95f)]
    [InlineData("beside the open fridge door", 7.6f, 0f, -3.9f)]
    public void The_camera_keeps_the_cat_in_view_at_a_sensible_size(string where, float x, float y, float z)
    {
        using var game = new LevelGame();
        Runtime.Current.Find("Fridge door")!.GetComponent<Engine.Animation.Animator>()!.SetBool("Open", true);
        game.Run(1.5f);
        var cat = game.Gm.player!.Transform;
        var camera = game.Gm.PlayerCamera!;
        var follow = camera.GetComponent<FollowCamera>()!;
        var lens = camera.GetComponent<Camera>()!;

        foreach (var facing in new[] { 0f, 90f, 180f, 270f })
        {
            cat.Position = new Vector3(x, y + 0.02f, z);
            cat.EulerAngles = new Vector3(0f, facing, 0f);
            follow.SnapBehind();
            for (var frame = 0; frame < 40; frame++)
            {
                game.Sim.Step();
                var body = cat.Position + Middle;
                var eye = camera.Transform.Position;
                var what = $"{where}, facing {facing}, frame {frame}: camera at {eye} (yaw {follow.yaw:0}, pitch {follow.ViewPitch:0}), cat at {cat.Position}";
                var inside = Physics.OverlapSphere(eye, 0.05f, Housecat.World.CameraObstacles);
                Assert.True(inside.Length == 0, $"{what}: inside {string.Join(", ", inside.Select(c => c.SceneObject.Name))}");
                var d = Vector3.Distance(eye, body);
                Assert.True(d >= Nearest, $"{what}: only {d:0.00} from the cat");
                Assert.True(d <= follow.distance + follow.pivotHeight, $"{what}: {d:0.00} away");
                var hidden = Physics.Raycast(eye, Vector3.Normalize(body - eye), d - 0.15f, out var hit, Housecat.World.CameraObstacles);
                Assert.False(hidden, $"{what}: the cat is hidden by {(hidden ? hit.SceneObject.Name : "")}");

                // The cat's height as a share of the picture's: neither a speck nor more than half of it.
                var share = Cats.Height / (2f * d * MathF.Tan(lens.FieldOfView * MathX.Deg2Rad / 2f));
                Assert.InRange(share, 0.08f, 0.45f);
            }
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-0.6f)]
    public void A_turn_on_the_spot_of_the_cats_own_mover_is_followed_smoothly(float stick)
    {
        using var game = new LevelGame();
        var cat = Cats.OwnMover(null, CatCoat.Tabby, new Vector3(-4.5f, 0.02f, -2.5f)).Root;
        cat.GetComponent<Controller>()!.MobileControls = true;
        var follow = game.Gm.PlayerCamera!.GetComponent<FollowCamera>()!;
        follow.target = cat.Transform;
        follow.SnapBehind();
        game.Run(1.2f);

        var lags = new List<float>();
        var turned = 0f;
        Engine.Input.VirtualAxes.Set("Horizontal", stick);
        for (var frame = 0; frame < 150; frame++)
        {
            var before = follow.yaw;
            var heading = cat.Transform.EulerAngles.Y;
            game.Sim.Step();
            turned += MathX.DeltaAngle(heading, cat.Transform.EulerAngles.Y);
            lags.Add(MathF.Abs(MathX.DeltaAngle(follow.yaw, cat.Transform.EulerAngles.Y)));
            Assert.True(MathF.Abs(MathX.DeltaAngle(before, follow.yaw)) <= 3f, "the view jumps");
        }

        // It keeps up, well within a quarter turn behind the cat's nose, and does not fall further behind.
        Assert.True(MathF.Abs(turned) > 120f * MathF.Abs(stick), $"the cat turned {turned:0} degrees");
        Assert.True(lags.Max() < 30f, $"lags {lags.Max():0} degrees behind");
        Assert.True(lags[^1] <= lags[75] + 1f, $"falls behind: {lags[75]:0} then {lags[^1]:0}");
    }

    // A drag turns the view round the cat at the stored sensitivity; one that starts on a button does not.
    [Theory]
    [InlineData(0, false, 1f, 1f, 1f)]
    [InlineData(0, false, 2f, 2f, 2f)]
    [InlineData(0, true, 1f, 1f, -1f)]
    [InlineData(1, false, 1f, 1f, 1f)]
    [InlineData(0, false, 1f, 0f, 0f, true)]
    [InlineData(1, false, 1f, 0f, 0f, true)]
    public void A_drag_orbits_the_camera_at_the_stored_sensitivity_and_invert_y(int button, bool invertY, float sensitivity, float yawTurns, float pitchTurns, bool onButton = false)
    {
        using var game = new LevelGame();
        DesktopPrefs.MouseSensitivity = sensitivity;
        DesktopPrefs.InvertY = invertY;
        game.Run(1.2f);
        var follow = game.Gm.PlayerCamera!.GetComponent<FollowCamera>()!;
        var start = onButton
            ? game.Object("InfoButton").GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center
            : new Vector2(640f, 300f);
        var (yaw, pitch) = (follow.yaw, follow.pitch);

        var input = new Engine.Input.InputBuilder().MoveMouse(start).PressMouse(button);
        game.Sim.Input = input.Next();
        game.Sim.Step();
        for (var i = 1; i <= 4; i++)
        {
            game.Sim.Input = input.MoveMouse(start + new Vector2(10f * i, 4f * i)).Next();
            game.Sim.Step();
        }

        game.Sim.Input = input.ReleaseMouse(button).Next();
        game.Sim.Step();
        game.Sim.Input = Engine.Input.InputSnapshot.Empty;

        // Every pixel of the drag counts: its first move already takes it past a click's few pixels.
        const float moved = 40f;
        Assert.Equal(yaw + (moved * follow.orbitSpeed * yawTurns), follow.yaw, 2);
        Assert.Equal(pitch + (moved * 0.4f * follow.orbitSpeed * pitchTurns), follow.pitch, 2);
    }

    // While the opening task panel holds the level's time, the camera already stands behind the level's cat.
    [Theory]
    [InlineData(0, "Career")]
    [InlineData(4, "Career")]
    [InlineData(10, "FreeMode")]
    public void At_a_level_start_the_camera_stands_behind_the_cat_not_inside_it(int activity, string mode)
    {
        using var game = new LevelGame(activity: activity, mode: mode, levels: Levels.All);
        game.RunUntilActive("TaskPanel", 30f);
        game.Run(0.5f);

        var lens = game.Gm.PlayerCamera!;
        var cat = lens.GetComponent<FollowCamera>()!.target!;
        var away = Vector3.Distance(lens.Transform.Position, cat.Position);
        Assert.True(away > 0.9f, $"the camera is {away:0.00} m from the cat");
    }
}
