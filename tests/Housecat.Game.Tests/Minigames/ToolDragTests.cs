/*
 * Tests ToolDrag, the tool dragged over two targets to soap them and then towel them dry, and used
 * again for healing. A WashRig supplies the canvas and physics steps, and the nested Tub builds a
 * soap and a towel that share targets, sliders, materials and confetti. Tests place a tool on a
 * target with Tub.Put, then run until its count or a kitten's texture changes. The count follows
 * target order, not the order in which the targets are finished. Pointer events are passed
 * straight to the tool where dragging itself is tested.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;

namespace Housecat.Game.Tests.Minigames;

public sealed class ToolDragTests
{
    /// <summary>
    /// The places are at least 500 units apart and the boxes 100 wide, so a tool at one of them
    /// touches nothing at the others.
    /// </summary>
    private static readonly Vector2 Home = new(100f, 900f);
    private static readonly Vector2 First = new(600f, 400f);
    private static readonly Vector2 Second = new(1200f, 400f);

    /// <summary>
    /// The textures look the same; tests tell them apart by reference, to see which stage a
    /// kitten's material has reached.
    /// </summary>
    private static readonly Texture Dirty = new("dirty", 1, 1, [Color.White]);
    private static readonly Texture Soapy1 = new("soapy 1", 1, 1, [Color.White]);
    private static readonly Texture Soapy2 = new("soapy 2", 1, 1, [Color.White]);
    private static readonly Texture Dry1 = new("dry 1", 1, 1, [Color.White]);
    private static readonly Texture Dry2 = new("dry 2", 1, 1, [Color.White]);

    private sealed class Tub
    {
        /// <summary>
        /// The order matters: Tool reads both targets and the confetti, so they are made first. The
        /// towel starts hidden and is handed to the soap, which brings it out when its own work is
        /// done.
        /// </summary>
        public Tub(WashRig rig)
        {
            Target1 = rig.Box("Kitten 1", First, "btn1");
            Target2 = rig.Box("Kitten 2", Second, "btn2");
            var home = Ui.Element(rig.Root, "Tool home", Anchor.TopLeft, Home, new Vector2(100f, 100f)).SceneObject;
            Confetti = new SceneObject("Confetti", active: false);
            Soap = Tool(rig, ToolDrag.Soap, home);
            Towel = Tool(rig, ToolDrag.Towel, home);
            Towel.SceneObject.SetActive(false);
            Soap.towel = Towel.SceneObject;
        }

        public UiCollider2D Target1 { get; }

        public UiCollider2D Target2 { get; }

        public SceneObject Confetti { get; }

        public Material Kitten1 { get; } = new("kitten 1") { MainTexture = Dirty };

        public Material Kitten2 { get; } = new("kitten 2") { MainTexture = Dirty };

        public SceneObject[] Mud1 { get; } = [new("Mud 1")];

        public SceneObject[] Mud2 { get; } = [new("Mud 2")];

        public ToolDrag Soap { get; }

        public ToolDrag Towel { get; }

        /// <summary>
        /// Moves the tool without pointer events, then runs one physics step so that the new
        /// overlap can be noticed.
        /// </summary>
        public static void Put(WashRig rig, ToolDrag tool, Vector2 at)
        {
            tool.GetComponent<RectTransform>()!.AnchoredPosition = at;
            rig.FixedStep(1);
        }

        /// <summary>
        /// Both tools get the same wiring except for their name, which tells ToolDrag how to
        /// behave. The foam emitters are separate for each tool and start inactive, so a test can
        /// see them being switched on.
        /// </summary>
        private ToolDrag Tool(WashRig rig, string name, SceneObject home)
        {
            var image = Ui.Panel(rig.Root, name, Anchor.TopLeft, Home, new Vector2(100f, 100f), Color.White);
            image.SceneObject.AddComponent<UiCollider2D>();
            var t = image.SceneObject.AddComponent<ToolDrag>();
            t.temp = home;
            t.slide1 = Shared(rig, "Slider 1");
            t.slide2 = Shared(rig, "Slider 2");
            t.baby1 = Kitten1;
            t.baby2 = Kitten2;
            (t.alb1, t.alb2, t.tempalb1, t.tempalb2) = (Soapy1, Soapy2, Dry1, Dry2);
            t.sp1 = Mud1;
            t.sp2 = Mud2;
            t.btn1 = Target1.SceneObject;
            t.btn2 = Target2.SceneObject;
            t.soap1 = new SceneObject("Foam 1", active: false).AddComponent<ParticleEmitter>();
            t.soap2 = new SceneObject("Foam 2", active: false).AddComponent<ParticleEmitter>();
            t.confetti = Confetti;
            return t;
        }

        // The two tools share the scene's two sliders.
        private Slider Shared(WashRig rig, string name) =>
            rig.Root.Transform.Find(name)?.SceneObject.GetComponent<Slider>() ?? rig.Slider(name);
    }

    [Fact]
    public void TheSoapFoamsTarget1ThenTarget2ThenMakesWayForTheTowel()
    {
        using var rig = new WashRig();
        var tub = new Tub(rig);

        Tub.Put(rig, tub.Soap, First);
        Assert.True(tub.Soap.soap1!.SceneObject.ActiveSelf);
        Assert.True(tub.Soap.slide1!.SceneObject.ActiveSelf);
        // Finishing the first target takes the count to 1, swaps the texture, hides the mud,
        // disables the target's collider and returns the slider to 0.
        rig.Sim.RunUntil(() => tub.Soap.count == 1, 10f);

        Assert.Same(Soapy1, tub.Kitten1.MainTexture);
        Assert.False(tub.Mud1[0].ActiveSelf);
        Assert.False(tub.Target1.Enabled);
        Assert.Equal(0f, tub.Soap.slide1.Value);
        Assert.False(tub.Soap.soap1.SceneObject.ActiveSelf);

        Tub.Put(rig, tub.Soap, Second);
        // The count goes back to 0 when the second target is done, so the test waits for it to
        // leave 1 rather than to reach 2.
        rig.Sim.RunUntil(() => tub.Soap.count != 1, 10f);

        Assert.Equal(0, tub.Soap.count);
        Assert.Same(Soapy2, tub.Kitten2.MainTexture);
        Assert.False(tub.Soap.GetComponent<Image>()!.Enabled);
        Assert.False(tub.Soap.GetComponent<UiCollider2D>()!.Enabled);
        // The soap loses its image and collider at once, but the towel comes only within the next
        // 2.05 seconds, together with both target colliders for the second round.
        Assert.False(tub.Towel.SceneObject.ActiveSelf);

        rig.Sim.Seconds(2.05f);
        Assert.True(tub.Towel.SceneObject.ActiveSelf);
        Assert.True(tub.Target1.Enabled);
        Assert.True(tub.Target2.Enabled);
    }

    /// <summary>
    /// Starts the slider empty, near its end and exactly on Done. Each start must finish the
    /// target, so completion cannot depend on the slider landing on one particular value.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.97f)]
    [InlineData(ToolDrag.Done)]
    [InlineData(0.99f)]
    public void ASoapSliderFromAnyValueFinishesItsTarget(float start)
    {
        using var rig = new WashRig();
        var tub = new Tub(rig);
        tub.Soap.slide1!.Value = start;

        Tub.Put(rig, tub.Soap, First);
        rig.Sim.RunUntil(() => tub.Soap.count == 1, 10f);

        Assert.Same(Soapy1, tub.Kitten1.MainTexture);
    }

    /// <summary>
    /// Target 2 may be soaped first, but it counts only after target 1. Until then it keeps its
    /// full slider and enabled collider, so that a later touch can still complete it.
    /// </summary>
    [Fact]
    public void Target2FinishedFirstWaitsFullAndCountsAfterTarget1()
    {
        using var rig = new WashRig();
        var tub = new Tub(rig);

        Tub.Put(rig, tub.Soap, Second);
        rig.Sim.RunUntil(() => tub.Kitten2.MainTexture == Soapy2, 10f);
        // Twenty more steps on the finished target show that holding the tool there does not push
        // the count on.
        rig.FixedStep(20);
        Assert.Equal(0, tub.Soap.count);
        Assert.True(tub.Target2.Enabled);
        Assert.True(tub.Soap.slide2!.Value >= ToolDrag.Done);

        Tub.Put(rig, tub.Soap, First);
        rig.Sim.RunUntil(() => tub.Soap.count == 1, 10f);
        Tub.Put(rig, tub.Soap, Second);
        // Two steps are enough here because the slider is already full; nothing has to be filled
        // again.
        rig.FixedStep(2);

        Assert.False(tub.Soap.GetComponent<UiCollider2D>()!.Enabled);
    }

    /// <summary>
    /// Dries target 2 first and leaves it uncounted. Once target 1 is dry the count reaches 2
    /// without the test moving the towel back, both targets disappear and the confetti shows.
    /// </summary>
    [Fact]
    public void TheTowelDriesBothTargetsInOrderThenCelebratesAndWins()
    {
        using var sim = new WashRig();
        var level = new LevelRig();
        var tub = new Tub(sim);
        tub.Towel.SceneObject.SetActive(true);

        Tub.Put(sim, tub.Towel, Second);
        sim.Sim.RunUntil(() => tub.Kitten2.MainTexture == Dry2, 10f);
        Assert.Equal(0, tub.Towel.count);
        Assert.True(tub.Target2.SceneObject.ActiveSelf);

        Tub.Put(sim, tub.Towel, First);
        sim.Sim.RunUntil(() => tub.Towel.count == 2, 10f);
        Assert.Same(Dry1, tub.Kitten1.MainTexture);
        Assert.False(tub.Target1.SceneObject.ActiveSelf);
        Assert.False(tub.Target2.SceneObject.ActiveSelf);
        Assert.True(tub.Confetti.ActiveSelf);

        // The win is delayed: absent after 1.9 seconds, present by 5.2 seconds in total.
        sim.Sim.Seconds(1.9f);
        Assert.False(level.Won);
        sim.Sim.Seconds(3.3f);
        Assert.True(level.Won);
    }

    /// <summary>
    /// From 100 pixels away the tool goes to 65, then 30. The third step would overshoot by 5, so
    /// it must stop on home exactly.
    /// </summary>
    [Fact]
    public void AReleasedToolGlidesHome35PixelsAFrameAndStopsOnIt()
    {
        using var rig = new WashRig();
        var tub = new Tub(rig);
        var rect = tub.Soap.GetComponent<RectTransform>()!;
        var home = tub.Soap.temp!.GetComponent<RectTransform>()!.Position;

        tub.Soap.OnPointerDown(new PointerEventData(Vector2.Zero, Vector2.Zero, Vector2.Zero));
        // The tool's position becomes the pointer's position, which puts it exactly 100 pixels to
        // the right of home.
        tub.Soap.OnDrag(new PointerEventData(home + new Vector2(100f, 0f), Vector2.Zero, Vector2.Zero));
        Assert.Equal(home + new Vector2(100f, 0f), rect.Position);
        tub.Soap.OnPointerUp(new PointerEventData(Vector2.Zero, Vector2.Zero, Vector2.Zero));

        rig.Sim.Step();
        Assert.Equal(65f, rect.Position.X - home.X, 3);
        rig.Sim.Step(2);
        Assert.Equal(home, rect.Position);
        Assert.False(tub.Soap.isDone);
    }

    /// <summary>
    /// The tool is given no reference to the healing controller, only its name. The controller
    /// holds the inner fill, yet it is the fill's parent bar that must be hidden.
    /// </summary>
    [Fact]
    public void LettingGoOfTheHealingToolHidesTheHealthBarAndTheHand()
    {
        using var rig = new WashRig();
        var bar = Ui.Panel(rig.Root, "Health bar", Anchor.Top, Vector2.Zero, new Vector2(400f, 40f), Color.White);
        var fill = Ui.Panel(bar.SceneObject, "Health", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White);
        var screen = new SceneObject("Healing", active: false);
        var healing = screen.AddComponent<healingController>();
        healing.sharkHealth = fill;
        healing.hand = new SceneObject("Hand");
        screen.SetActive(true);
        // Switched on after the screen has started, so the hand is surely visible before the
        // release that should hide it.
        healing.hand.SetActive(true);
        var tool = Ui.Panel(rig.Root, ToolDrag.Healing, Anchor.TopLeft, Home, new Vector2(100f, 100f), Color.White).SceneObject.AddComponent<ToolDrag>();

        tool.OnPointerUp(new PointerEventData(Vector2.Zero, Vector2.Zero, Vector2.Zero));

        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.False(healing.hand.ActiveSelf);
    }
}
