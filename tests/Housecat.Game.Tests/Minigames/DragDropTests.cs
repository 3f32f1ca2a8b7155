/*
 * Tests a washing tool that is dragged onto a cat and cleans a row of spots while it touches the
 * cat's box. Bath builds the tool and what it acts on: sound, foam, slider, animator and spots.
 * The drag test calls the pointer handlers directly; the washing tests place the tool by its
 * AnchoredPosition and advance physics with fixed steps. Contact fills the slider, a full slider
 * finishes a spot, and the last spot sends the tool home and fires two events, the second after a
 * wait.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Minigames;

public sealed class DragDropTests
{
    /// <summary>
    /// Home serves both the slot and the tool, so a tool that snaps to its slot lands exactly here.
    /// CatAt is 700 by 400 units away, which keeps a tool at home clear of the cat.
    /// </summary>
    private static readonly Vector2 Home = new(100f, 100f);
    private static readonly Vector2 CatAt = new(800f, 500f);

    /// <summary>
    /// Holds one tool with its surroundings, everything it can switch on starting off, so that a
    /// later change can be put down to the tool.
    /// </summary>
    private sealed class Bath
    {
        public Bath(WashRig rig, string toolName, int checks = 3)
        {
            var slot = Ui.Element(rig.Root, "Slot", Anchor.TopLeft, Home, new Vector2(100f, 100f));
            var image = Ui.Panel(rig.Root, toolName, Anchor.TopLeft, Home, new Vector2(100f, 100f), Color.White);
            Tool = image.SceneObject;
            Tool.AddComponent<PanelGroup>();
            Tool.AddComponent<UiCollider2D>();
            Sound = Tool.AddComponent<AudioSource>();
            Sound.Enabled = false;
            Cat = rig.Box("Cat box", CatAt, "Cat");
            var model = new SceneObject("Bath cat");
            model.AddComponent<Animator>();
            model.AddComponent<ModelsAnimator>();
            Foam = new SceneObject("Foam", active: false);
            Spots = new MeshRenderer[checks];
            for (var i = 0; i < checks; i++)
            {
                var spot = new SceneObject($"Spot {i}").AddComponent<MeshRenderer>();
                // Each spot begins as an active object with its renderer off and an active child,
                // the state against which the effect of a cleaned spot is judged.
                spot.Enabled = false;
                new SceneObject("Tangle", spot.Transform);
                Spots[i] = spot;
            }

            Drag = Tool.AddComponent<DragDrop>();
            Drag.slot = slot.SceneObject;
            Drag.slidebar = rig.Slider("Progress");
            Drag.canvas = rig.Canvas;
            Drag.BathCat = model;
            Drag.AnimBool = "IsWashing";
            Drag.Particles = [Foam];
            Drag.Checks = checks;
            Drag.oil = Spots;
            // This is the gap in seconds between the "events" and "wait events" entries in Log;
            // the tests that wait for the tool to go away must run at least this long.
            Drag.EventWait = 1.5f;
            Drag.Events.AddPersistentListener(() => Log.Add("events"));
            Drag.WaitEvents.AddPersistentListener(() => Log.Add("wait events"));
        }

        public SceneObject Tool { get; }

        public AudioSource Sound { get; }

        public UiCollider2D Cat { get; }

        public SceneObject Foam { get; }

        public MeshRenderer[] Spots { get; }

        public DragDrop Drag { get; }

        public List<string> Log { get; } = new();

        public RectTransform Rect => Tool.GetComponent<RectTransform>()!;

        public Slider Slider => Drag.slidebar!;

        /// <summary>
        /// Reads the animator flag by the same name that AnimBool is given above; the two strings
        /// must stay equal or this tells nothing about the tool.
        /// </summary>
        public bool Washing => Drag.BathCat!.GetComponent<Animator>()!.GetBool("IsWashing");

        /// <summary>Puts the tool on the cat and lets the first contact (the enter) happen.</summary>
        public void OnCat(WashRig rig)
        {
            Rect.AnchoredPosition = CatAt;
            rig.FixedStep(1);
        }
    }

    [Fact]
    public void DraggingLiftsTheToolMovesItByThePointerAndDroppingSendsItHome()
    {
        using var rig = new WashRig();
        var bath = new Bath(rig, DragDrop.Shower);
        var group = bath.Tool.GetComponent<PanelGroup>()!;
        var data = new PointerEventData(Vector2.Zero, new Vector2(300f, 150f), Vector2.Zero);

        bath.Drag.OnBeginDrag(data);
        bath.Drag.OnDrag(data);

        Assert.Equal(DragTool.HeldAlpha, group.Alpha);
        Assert.False(group.BlocksPointer);
        // The pointer's delta is in screen pixels and AnchoredPosition in canvas units, hence the
        // division by the canvas scale.
        Assert.Equal(Home + new Vector2(300f, 150f) / rig.Canvas.ScaleFactor, bath.Rect.AnchoredPosition);

        bath.Drag.OnEndDrag(data);

        Assert.Equal(Home, bath.Rect.AnchoredPosition);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksPointer);
    }

    [Fact]
    public void AboutAHundredStepsOnTheCatCleanASpotAndLeavingKeepsTheProgress()
    {
        using var rig = new WashRig();
        var bath = new Bath(rig, DragDrop.Shower);

        bath.OnCat(rig);
        // Fifty steps bring the slider to 0.5, which makes 0.01 a step and about a hundred steps a
        // spot.
        rig.FixedStep(50);

        Assert.True(bath.Washing);
        Assert.True(bath.Sound.Enabled);
        Assert.True(bath.Foam.ActiveSelf);
        Assert.True(bath.Slider.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, bath.Slider.Value, 3);

        bath.Rect.AnchoredPosition = Home;
        // A few steps let the contact end. Effects go off, but the slider keeps its 0.5 for the
        // next contact.
        rig.FixedStep(5);

        Assert.False(bath.Washing);
        Assert.False(bath.Sound.Enabled);
        Assert.False(bath.Foam.ActiveSelf);
        Assert.Equal(0.5f, bath.Slider.Value, 3);

        bath.OnCat(rig);
        // From 0.5, these 48 steps reach about 0.98, so the spot is still there. The three that
        // follow pass 1, finish it and leave at most a couple of steps on the next spot's slider.
        rig.FixedStep(48);
        Assert.True(bath.Spots[0].SceneObject.ActiveSelf);

        rig.FixedStep(3);
        Assert.False(bath.Spots[0].SceneObject.ActiveSelf);
        Assert.True(bath.Spots[1].SceneObject.ActiveSelf);
        Assert.Equal(1, bath.Drag.currentchecks);
        Assert.InRange(bath.Slider.Value, 0f, 0.021f);
    }

    /// <summary>
    /// The shower switches off the spot's object, and the brush shows the spot's renderer and hides
    /// its child. A tool with another name, here "Sponge", leaves all three values as Bath set
    /// them.
    /// </summary>
    [Theory]
    [InlineData(DragDrop.Shower, false, false, true)]
    [InlineData(DragDrop.Brush, true, true, false)]
    [InlineData("Sponge", true, false, true)]
    public void TheToolsNameDecidesWhatACleanedSpotShows(string name, bool spotActive, bool rendererOn, bool tangleActive)
    {
        using var rig = new WashRig();
        var bath = new Bath(rig, name, checks: 2);

        bath.OnCat(rig);
        // 101 steps finish one spot but not the second of two, so the log must still be empty.
        rig.FixedStep(101);

        var spot = bath.Spots[0];
        Assert.Equal(1, bath.Drag.currentchecks);
        Assert.Equal(spotActive, spot.SceneObject.ActiveSelf);
        Assert.Equal(rendererOn, spot.Enabled);
        Assert.Equal(tangleActive, spot.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Empty(bath.Log);
    }

    [Fact]
    public void AfterTheLastSpotTheToolGoesHomeFiresItsEventsAndGoesAwayWithoutWashingOrDraggingMore()
    {
        using var rig = new WashRig();
        var bath = new Bath(rig, "Sponge", checks: 2);

        bath.OnCat(rig);
        rig.RunUntilSpots(bath.Drag, 2);

        Assert.Equal(["events"], bath.Log);
        Assert.Equal(Home, bath.Rect.AnchoredPosition);
        Assert.False(bath.Slider.SceneObject.ActiveSelf);
        Assert.Equal(0f, bath.Slider.Value);

        // During the wait the tool no longer takes the pointer, and put back on the cat it washes no third spot.
        Assert.False(bath.Tool.GetComponent<PanelGroup>()!.Interactable);
        bath.OnCat(rig);
        // If washing went on, sixty steps would show as about 0.6 on the slider; it has to stay at
        // zero.
        rig.FixedStep(60);
        Assert.Equal(2, bath.Drag.currentchecks);
        Assert.Equal(0f, bath.Slider.Value);
        Assert.True(bath.Tool.ActiveSelf);

        // Together with the steps already taken, this passes the 1.5 s EventWait, after which the
        // second event fires and the tool is switched off.
        rig.Sim.Seconds(1.5f);
        Assert.Equal(["events", "wait events"], bath.Log);
        Assert.False(bath.Tool.ActiveSelf);
    }

    [Fact]
    public void SwitchedOnAgainTheToolStartsFromTheFirstSpot()
    {
        using var rig = new WashRig();
        var bath = new Bath(rig, DragDrop.Brush, checks: 1);
        bath.OnCat(rig);
        rig.RunUntilSpots(bath.Drag, 1);
        // Two seconds outlast the 1.5 s wait, so the tool has switched itself off before it is
        // switched on again.
        rig.Sim.Seconds(2f);
        Assert.False(bath.Tool.ActiveSelf);

        bath.Tool.SetActive(true);

        Assert.Equal(0, bath.Drag.currentchecks);
    }

    [Fact]
    public void OnlyTheCatsBoxWashes()
    {
        using var rig = new WashRig();
        var bath = new Bath(rig, DragDrop.Shower);
        // This box differs from the cat's by its tag. Thirty steps on it would fill the slider to
        // about 0.3 if contact alone were enough.
        rig.Box("Towel rail", new Vector2(400f, 400f), "Untagged");

        bath.Rect.AnchoredPosition = new Vector2(400f, 400f);
        rig.FixedStep(30);

        Assert.False(bath.Washing);
        Assert.Equal(0f, bath.Slider.Value);
    }
}
