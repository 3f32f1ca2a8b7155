/*
 * Tests a blade that is dragged with the mouse in front of a camera and cuts the tagged pieces its
 * ray points at. Rig builds the camera, the blade at its resting pose, the finish button and
 * helpers that feed mouse snapshots to the Sim. A press detaches the blade and a drag moves it at
 * a fixed depth; a release returns it to its parent and end pose. A piece that has been pointed at
 * is counted a second later, and enough counted pieces reveal the button that ends the task.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

public sealed class DragRayCastBladeTests
{
    // The blade's up (its ray) points away from the camera, into the hedge.
    private static readonly Quaternion IntoHedge = MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ);

    /// <summary>
    /// Press, HoldAt and Release are meant to be called in that order, as one mouse gesture; they
    /// share the Sim's current input.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            var eye = new SceneObject("Camera");
            eye.Transform.Position = new Vector3(0f, 1f, -3f);
            Eye = eye.AddComponent<Camera>();
            Shake = eye.AddComponent<CameraShake>();

            Holder = new SceneObject("Tool rack").Transform;
            // The two poses differ in position and depth, so a test can tell whether the blade
            // took its place from the start pose or from the end pose it rests at.
            var start = new SceneObject("Start pose");
            start.Transform.SetPositionAndRotation(new Vector3(0.4f, 1.1f, -1f), IntoHedge);
            var end = new SceneObject("End pose");
            end.Transform.SetPositionAndRotation(new Vector3(-0.6f, 0.6f, -1.5f), IntoHedge);

            var tool = new SceneObject("Blade", Holder);
            tool.Transform.SetPositionAndRotation(end.Transform.Position, end.Transform.Rotation);
            tool.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.1f, 0.3f);
            var canvas = Ui.Canvas();
            Finish = Ui.Button(canvas.SceneObject, "Finish", "Finish", Anchor.Center, Vector2.Zero, new Vector2(300f, 120f), Color.White);
            // The button is hidden at first, so seeing it active means the blade showed it.
            Finish.SceneObject.SetActive(false);
            Blade = tool.AddComponent<DragRayCastBlade>();
            Blade.parentObj = Holder;
            Blade.startPos = start.Transform;
            Blade.endPos = end.Transform;
            Blade.finish = Finish;
            Blade.endEvent.AddPersistentListener(() => Ends++);
            // One frame passes with the whole scene in place before a test sends any input.
            Sim.Step();
        }

        /// <summary>
        /// Property initialisers run before the constructor's body, so the Sim already exists when
        /// the first scene object is made.
        /// </summary>
        public Sim Sim { get; } = new();

        public Camera Eye { get; }

        public CameraShake Shake { get; }

        public Transform Holder { get; }

        public DragRayCastBlade Blade { get; }

        public Button Finish { get; }

        public int Ends { get; private set; }

        public Vector2 ScreenOf(Vector3 world)
        {
            var p = Eye.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }

        /// <summary>A leaf sticking out of the hedge, 0.7 m beyond the drag plane.</summary>
        public SceneObject Piece(string name, float x, float y)
        {
            // The tag marks the piece as something the blade may cut.
            var piece = new SceneObject(name) { Tag = DragRayCastBlade.KidsTag };
            piece.Transform.Position = new Vector3(x, y, -0.8f);
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
            return piece;
        }

        public void Press(Vector2 at)
        {
            // MousePressed is set for this one frame only. HoldAt keeps the button down without
            // it, so a long hold remains a single press.
            Sim.Input = new InputSnapshot { MousePosition = at, MouseDown = MouseButtons.Left, MousePressed = MouseButtons.Left };
            Sim.Step();
        }

        public void HoldAt(Vector2 at, int frames = 1)
        {
            Sim.Input = new InputSnapshot { MousePosition = at, MouseDown = MouseButtons.Left };
            Sim.Step(frames);
        }

        public void Release(Vector2 at)
        {
            Sim.Input = new InputSnapshot { MousePosition = at, MouseReleased = MouseButtons.Left };
            Sim.Step();
            // The release lasts one frame; the empty input keeps later steps from repeating it.
            Sim.Input = InputSnapshot.Empty;
        }

        /// <summary>Grabs the blade where it lies and moves the pointer so the blade sits over <paramref name="world"/> (in its drag plane).</summary>
        public Vector2 DragOver(Vector3 world)
        {
            // Grabbing slightly off the blade's centre gives a non-zero Offset, which the next
            // step has to allow for.
            var grab = ScreenOf(Blade.Transform.Position) + new Vector2(2f, 1f);
            Press(grab);
            // The blade is drawn at the pointer plus Offset, so the pointer must go to the wanted
            // place minus Offset.
            var to = ScreenOf(world) - new Vector2(Blade.Offset.X, Blade.Offset.Y);
            HoldAt(to);
            return to;
        }

        public void Dispose() => Sim.Dispose();
    }

    [Fact]
    public void TouchJumpsToTheStartPoseThenFollowsThePointerWithTheOffsetAndDepthOfItsOldPlace()
    {
        using var rig = new Rig();
        var rest = rig.Blade.Transform.Position;
        // Taken before the press, because the press moves the blade to the start pose and its old
        // screen place would be lost.
        var restScreen = rig.Eye.WorldToScreenPoint(rest);
        var grab = rig.ScreenOf(rest) + new Vector2(6f, -4f);

        rig.Press(grab);
        Assert.True(rig.Blade.Dragging);
        Assert.Null(rig.Blade.Transform.Parent);
        Assert.Equal(new Vector3(0.4f, 1.1f, -1f), rig.Blade.tempPos);
        // Offset is the old place minus the grab point: with a grab 6 pixels to the right, X comes
        // to -6. Its Z holds the old depth from the camera.
        Assert.Equal(restScreen.X - grab.X, rig.Blade.Offset.X, 2);
        Assert.Equal(restScreen.Z, rig.Blade.Offset.Z, 3);

        foreach (var to in new[] { new Vector2(300f, 200f), new Vector2(900f, 500f) })
        {
            rig.HoldAt(to);
            var seen = rig.Eye.WorldToScreenPoint(rig.Blade.Transform.Position);
            Assert.Equal(to.X + rig.Blade.Offset.X, seen.X, 1);
            Assert.Equal(to.Y + rig.Blade.Offset.Y, seen.Y, 1);
            // The depth is that of the resting place at z = -1.5, not of the start pose at z = -1,
            // which the blade jumped to when touched.
            Assert.Equal(restScreen.Z, seen.Z, 3);
            Assert.Equal(IntoHedge, rig.Blade.Transform.Rotation);
        }
    }

    [Fact]
    public void AfterReleaseItIsBackOnItsParentExactlyAtTheEndPoseHalfASecondLater()
    {
        using var rig = new Rig();
        var end = rig.Blade.endPos!;
        rig.DragOver(new Vector3(1f, 1.5f, -1.5f));
        rig.Release(new Vector2(1000f, 100f));
        Assert.False(rig.Blade.Dragging);
        Assert.Same(rig.Holder, rig.Blade.Transform.Parent);
        // The parent is restored at once but the way back takes time, so straight after the
        // release the blade is not yet at its end pose.
        Assert.NotEqual(end.Position, rig.Blade.Transform.Position);

        rig.Sim.Seconds(0.55f);
        // Compared without a tolerance: the move has to finish on the pose itself and not merely
        // near it.
        Assert.Equal(end.Position, rig.Blade.Transform.Position);
        Assert.Equal(end.Rotation, rig.Blade.Transform.Rotation);

        // The cycle repeats.
        rig.DragOver(new Vector3(0f, 1.2f, -1.5f));
        Assert.True(rig.Blade.Dragging);
    }

    [Fact]
    public void APiecePointedAtIsLoggedAndCountedOnceASecondLaterWithAShake()
    {
        using var rig = new Rig();
        var piece = rig.Piece("Leaf", 0.5f, 1.3f);
        rig.Sim.Step();

        rig.DragOver(new Vector3(0.5f, 1.3f, -1.5f));
        // Ten frames are enough to log the hit but less than the second after which the piece is
        // removed and counted.
        rig.HoldAt(rig.Sim.Input.MousePosition, 10);
        Assert.True(rig.Sim.Runtime.Logger.Contains("enter"));
        Assert.True(piece.ActiveSelf);

        // The blade stays on the piece: it is still counted once.
        rig.HoldAt(rig.Sim.Input.MousePosition, 60);
        Assert.False(piece.ActiveSelf);
        Assert.False(piece.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(1, rig.Blade.current);
        Assert.True(rig.Shake.shakes);
        // More than another second on the same place would show a second count if the hit had been
        // scheduled again.
        rig.HoldAt(rig.Sim.Input.MousePosition, 90);
        Assert.Equal(1, rig.Blade.current);
    }

    [Fact]
    public void APieceGoneBeforeItsSecondIsNotCounted()
    {
        using var rig = new Rig();
        var piece = rig.Piece("Leaf", 0.5f, 1.3f);
        rig.Sim.Step();
        rig.DragOver(new Vector3(0.5f, 1.3f, -1.5f));
        rig.HoldAt(rig.Sim.Input.MousePosition, 5);
        // The hit is already registered and its second is running; switching the piece off now
        // must cancel both the count and the shake.
        piece.SetActive(false);
        rig.HoldAt(rig.Sim.Input.MousePosition, 80);
        Assert.Equal(0, rig.Blade.current);
        Assert.False(rig.Shake.shakes);
    }

    /// <summary>
    /// Four is the last count that keeps the button hidden, so the rows sit on both sides of that
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void FinishShowsOnceMoreThanFourAreCountedAndEndsTheTaskOnce(int pieces, bool shown)
    {
        using var rig = new Rig();
        for (var i = 0; i < pieces; i++)
        {
            // Pieces 0.2 wide stand 0.35 apart, which leaves a gap of 0.15 between neighbours, so
            // the ray meets them one by one.
            rig.Piece("Leaf" + i, -0.9f + (i * 0.35f), 1.3f);
        }

        rig.Sim.Step();
        var pointer = rig.DragOver(new Vector3(-0.9f, 1.3f, -1.5f));
        for (var i = 0; i < pieces; i++)
        {
            // The blade stays 20 frames on each piece, less than a second, so the waits of
            // neighbouring pieces overlap and each must still be counted.
            rig.HoldAt(rig.ScreenOf(new Vector3(-0.9f + (i * 0.35f), 1.3f, -1.5f)) - new Vector2(rig.Blade.Offset.X, rig.Blade.Offset.Y), 20);
        }

        // The last piece was reached only 20 frames ago; 70 more let its second run out before the
        // count is read.
        rig.HoldAt(pointer, 70);
        rig.Release(pointer);
        Assert.Equal(pieces, rig.Blade.current);
        Assert.Equal(shown, rig.Finish.SceneObject.ActiveSelf);
        if (shown)
        {
            rig.Finish.OnClick.Invoke();
            Assert.Equal(1, rig.Ends);
        }
    }
}
