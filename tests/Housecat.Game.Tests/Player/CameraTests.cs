/*
 * Tests the camera components: MoveCamera easing toward a chosen view, CameraShake jolting the
 * camera and settling it, and cameraMove following the view picked by the level controller. The
 * tests set fields on a component, step a Sim and compare the camera's transform with the expected
 * place. The easing cases rest on one rule: the share of the way covered in a frame is speed times
 * frame time, and 1 or more means arrival.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Game.Tests.Player;

public sealed class CameraTests
{
    /// <summary>
    /// The index starts at 0, so the first press already moves to view 1. With three views the
    /// fourth press is past the end and back at 1.
    /// </summary>
    [Fact]
    public void ViewButtonStepsRoundTheList()
    {
        using var sim = new Sim();
        var cam = new SceneObject("Cam").AddComponent<MoveCamera>();
        cam.changeViews = Enumerable.Range(0, 3).Select(i => new SceneObject($"View{i}").Transform).ToList();

        var steps = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            cam.changingCurrentViews();
            steps.Add(cam.camCount);
            Assert.Same(cam.changeViews[cam.camCount], cam.currentview);
        }

        Assert.Equal(new[] { 1, 2, 0, 1 }, steps);
    }

    /// <summary>
    /// At 60 the step is 1 and the camera arrives in a frame. At 300 it would be 5, which must land
    /// on the view and not beyond it. At 30 it is 0.5, so half of the distance from the origin,
    /// about 7.48, remains: 3.74.
    /// </summary>
    [Theory]
    [InlineData(60f, 1)] // speed × frame time = 1
    [InlineData(300f, 1)]
    [InlineData(30f, 0)] // 0.5: halfway only
    public void EasingSnapsOnlyWhenTheStepReachesOne(float speed, int snaps)
    {
        using var sim = new Sim();
        var view = new SceneObject("View", new Vector3(4f, 2f, -6f));
        view.Transform.EulerAngles = new Vector3(15f, 80f, 0f);
        var cam = new SceneObject("Cam").AddComponent<MoveCamera>();
        cam.trasitionSpeed = speed;
        cam.currentview = view.Transform;

        sim.Step();

        var distance = Vector3.Distance(cam.Transform.Position, view.Transform.Position);
        if (snaps == 1)
        {
            Assert.True(distance < 1e-4f, $"distance {distance}");
            Assert.True(MathX.Angle(cam.Transform.Rotation, view.Transform.Rotation) < 0.05f);
        }
        else
        {
            Assert.Equal(Vector3.Distance(Vector3.Zero, view.Transform.Position) / 2f, distance, 3);
        }
    }

    /// <summary>
    /// From 350 to 10 degrees the short way is 20, so half a step ends at 0 and the next at 5.
    /// Easing the plain numbers would pass through 180 instead.
    /// </summary>
    [Fact]
    public void YawEasesTheShortWayRound()
    {
        using var sim = new Sim();
        var view = new SceneObject("View");
        view.Transform.EulerAngles = new Vector3(0f, 10f, 0f);
        var cam = new SceneObject("Cam").AddComponent<MoveCamera>();
        cam.Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        cam.trasitionSpeed = 30f; // half the way each frame
        cam.currentview = view.Transform;

        sim.Step();
        // Measured as an angle difference, because a yaw just below zero may read as almost 360.
        Assert.InRange(MathX.DeltaAngle(0f, cam.Transform.EulerAngles.Y), -0.01f, 0.01f);
        sim.Step();
        Assert.Equal(5f, cam.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// The shake moves the camera at most 0.7 from rest and switches its own flag off after about
    /// 0.2 seconds.
    /// </summary>
    [Fact]
    public void ShakeReturnsExactlyToRest()
    {
        using var sim = new Sim();
        var cam = new SceneObject("Cam", new Vector3(1f, 2f, 3f));
        var shake = cam.AddComponent<CameraShake>();

        shake.shakes = true;
        sim.Step();
        Assert.NotEqual(new Vector3(1f, 2f, 3f), cam.Transform.LocalPosition);
        Assert.InRange(Vector3.Distance(new Vector3(1f, 2f, 3f), cam.Transform.LocalPosition), 0f, 0.7f);

        sim.RunUntil(() => !shake.shakes, 1f);
        Assert.InRange(Time.Seconds, 0.19f, 0.24f);
        // One more frame after the flag clears, and the position must equal the starting one with
        // no drift left over.
        sim.Step();
        Assert.Equal(new Vector3(1f, 2f, 3f), cam.Transform.LocalPosition);
    }

    [Fact]
    public void HouseCameraFollowsTheViewTheLevelControllerSelects()
    {
        using var sim = new Sim();
        var rig = new Activities.LevelRig();
        rig.Gm.CamPosition = [new SceneObject("House 0", new Vector3(0f, 2f, 0f)), new SceneObject("House 1", new Vector3(8f, 2f, 0f))];
        var cam = new SceneObject("Cam").AddComponent<cameraMove>();
        // At this speed one frame covers the whole way, so each position can be checked after a
        // single step.
        cam.trasitionSpeed = 60f;

        sim.Step();
        Assert.Equal(new Vector3(0f, 2f, 0f), cam.Transform.Position);
        rig.Gm.CamIndex = 1;
        sim.Step();
        Assert.Equal(new Vector3(8f, 2f, 0f), cam.Transform.Position);
        // The test never sets currentview; the component takes it from the controller's list by
        // CamIndex.
        Assert.Same(rig.Gm.CamPosition[1].Transform, cam.currentview);
    }
}
