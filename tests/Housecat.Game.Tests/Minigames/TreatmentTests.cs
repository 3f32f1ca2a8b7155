/*
 * Tests how CatHurtTreatment tools act on CatHurtTrigger places in a running LevelGame. The
 * constructor builds four places and a set of tools, then steps once so that they start before a
 * test touches them. Hold puts a tool over a place for some seconds, and Home sends it back to the
 * tray. Ice and cotton work gradually through alpha and keep a count on the tool, while bandages
 * fit at once and share a count on CatHurtTrigger. Tool events go to the log; speech, analytics
 * events and panels are read from the game.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.Minigames;

/// <summary>The wound places and the treatment tools: ice, cotton, the four bandages and the win they lead to.</summary>
public sealed class TreatmentTests : IDisposable
{
    private static readonly Vector2 Tray = new(0f, 420f);

    private readonly LevelGame game = new(activity: 5, mode: "Adventure");
    private readonly CatHurtTrigger[] places = new CatHurtTrigger[4];
    private readonly SceneObject[] fitted = new SceneObject[4];
    private readonly List<string> log = new();

    /// <summary>
    /// Places stand at x = -600, -200, 200 and 600, and the tray is 520 above them. With places 170
    /// wide and tool colliders 120 wide, a tool over one place touches neither its neighbours nor
    /// anything from the tray.
    /// </summary>
    public TreatmentTests()
    {
        var canvas = Ui.Canvas("Treatment");
        for (var i = 0; i < 4; i++)
        {
            var o = Ui.Element(canvas.SceneObject, CatHurtTrigger.Places[i], Anchor.Center, new Vector2(-600f + (i * 400f), -100f), new Vector2(170f)).SceneObject;
            o.AddComponent<UiCollider2D>();
            var place = o.AddComponent<CatHurtTrigger>();
            place.HurtPlace = new SceneObject("Wound " + i);
            // The wound's material starts at alpha 0.4, while the place's own color is expected to
            // start at 1; the two are compared only once the ice has done its work.
            place.HurtPlace.AddComponent<MeshRenderer>().Material = new Material("wound") { Color = new Color(0.8f, 0.1f, 0.1f, 0.4f) };
            place.Sperete = Ui.Panel(o, "Patch", Anchor.Center, Vector2.Zero, new Vector2(80f), Color.White.WithAlpha(0f));
            var fx = new SceneObject("Heal " + i);
            place.HealParticle = fx.AddComponent<ParticleEmitter>();
            fx.AddComponent<AudioSource>().PlayOnAwake = false;
            places[i] = place;
            fitted[i] = new SceneObject("Fitted " + i, active: false);
        }

        Ice = Tool(canvas.SceneObject, "Ice", CatHurtTreatment.IceTag);
        Cotton = Tool(canvas.SceneObject, "Cotton", CatHurtTreatment.CottonTag);
        // Bandages carry no special tag, so their name is what ties them to a place. Ice and
        // cotton are given tags instead.
        Bandages = CatHurtTrigger.Bandages.Select(n => Tool(canvas.SceneObject, n, "Untagged")).ToArray();
        game.Sim.Step();
    }

    private CatHurtTreatment Ice { get; }

    private CatHurtTreatment Cotton { get; }

    private CatHurtTreatment[] Bandages { get; }

    public void Dispose() => game.Dispose();

    private CatHurtTreatment Tool(SceneObject canvas, string name, string tag)
    {
        var slot = Ui.Element(canvas, name + " slot", Anchor.Center, Tray, new Vector2(150f));
        var o = Ui.Element(canvas, name, Anchor.Center, Tray, new Vector2(150f)).SceneObject;
        o.Tag = tag;
        o.AddComponent<PanelGroup>();
        o.AddComponent<UiCollider2D>().Size = new Vector2(120f);
        var tool = o.AddComponent<CatHurtTreatment>();
        tool.slot = slot.SceneObject;
        // The tools share one array, in place order, so a bandage has to switch on the right
        // entry.
        tool.bandage = fitted;
        tool.EventWait = 1.5f;
        tool.Events.AddPersistentListener(() => log.Add(name + " events"));
        tool.WaitEvents.AddPersistentListener(() => log.Add(name + " wait events"));
        tool.Help = new SceneObject(name + " help");
        return tool;
    }

    /// <summary>Holds the tool over a place for <paramref name="seconds"/>.</summary>
    private void Hold(CatHurtTreatment tool, int place, float seconds)
    {
        tool.rectTransform!.AnchoredPosition = places[place].GetComponent<RectTransform>()!.AnchoredPosition;
        game.Run(seconds);
    }

    /// <summary>
    /// The two extra frames let the tool leave the place before it is put on another.
    /// </summary>
    private void Home(CatHurtTreatment tool)
    {
        tool.RealPosition();
        game.Sim.Step(2);
    }

    /// <summary>
    /// Each wound is checked halfway and at the end. After 1.5 seconds its alpha is between 0.1 and
    /// 0.5 and the count has not moved; by 2.3 seconds it is gone and the count goes up by one.
    /// </summary>
    [Fact]
    public void Fading_all_four_wounds_with_the_ice_heals_each_once_and_then_retires_the_tool()
    {
        Assert.All(places, p => Assert.Equal(1f, p.color.A));
        for (var i = 0; i < 4; i++)
        {
            Hold(Ice, i, 1.5f);
            Assert.InRange(places[i].color.A, 0.1f, 0.5f);
            Assert.Equal(i, Ice.IceTreatment);
            Hold(Ice, i, 0.8f);
            Assert.True(places[i].color.A <= 0f);
            Assert.Equal(places[i].color, places[i].HurtPlace!.GetComponent<MeshRenderer>()!.Material.Color);
            Assert.NotEmpty(places[i].HealParticle!.Particles);
            Assert.Equal(i + 1, Ice.IceTreatment);
            // After the fourth wound the tool is not sent home, since it must find its own way
            // back to the tray when it retires.
            if (i < 3)
            {
                Home(Ice);
            }
        }

        Assert.Equal(["Ice events"], log);
        Assert.False(Ice.GetComponent<UiCollider2D>()!.Enabled);
        // EventWait is 1.5 seconds, so 1.6 is just enough for the second group of events, the
        // return to the tray and the disabling of the tool.
        game.Run(1.6f);
        Assert.Equal(["Ice events", "Ice wait events"], log);
        Assert.Equal(Tray, Ice.rectTransform!.AnchoredPosition);
        Assert.False(Ice.Enabled);
    }

    /// <summary>
    /// The first 2.5 seconds heal the wound. Another 2.5 on the same place must leave the count at
    /// 1 and the color as it was, and the wound next to it at full alpha.
    /// </summary>
    [Fact]
    public void The_ice_held_on_a_healed_wound_changes_and_counts_nothing()
    {
        Hold(Ice, 2, 2.5f);
        Assert.Equal(1, Ice.IceTreatment);
        var healed = places[2].color;
        Hold(Ice, 2, 2.5f);
        Assert.Equal(1, Ice.IceTreatment);
        Assert.Equal(healed, places[2].color);
        Assert.Equal(1f, places[1].color.A);
    }

    /// <summary>
    /// The count marks the moment a patch becomes full. From 0 or 0.5 that happens once, but a
    /// patch that starts at 1 never gets there, so it counts 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 0)]
    public void The_cotton_fills_a_patch_to_full_once_and_a_patch_already_full_never_counts(float startAlpha, int counted)
    {
        places[0].Sperete!.Color = Color.White.WithAlpha(startAlpha);
        Hold(Cotton, 0, 2.5f);
        Assert.Equal(counted, Cotton.CottonTreatment);
        Assert.True(places[0].Sperete!.Color.A >= 1f);
        Hold(Cotton, 0, 1f);
        Assert.Equal(counted, Cotton.CottonTreatment);
        // One finished place of the four must not set off the tool's events.
        Assert.Empty(log);
    }

    [Fact]
    public void A_bandage_fits_only_its_own_place_and_stays_in_the_tray_otherwise()
    {
        // "Bandage2" belongs to the front leg: on the head nothing happens.
        Hold(Bandages[2], 0, 0.2f);
        Assert.True(Bandages[2].SceneObject.ActiveSelf);
        Assert.Equal(0, CatHurtTrigger.bandages);
        Assert.All(fitted, f => Assert.False(f.ActiveSelf));
        Home(Bandages[2]);
        Assert.Equal(Tray, Bandages[2].rectTransform!.AnchoredPosition);

        Hold(Bandages[2], 2, 0.2f);
        Assert.False(Bandages[2].SceneObject.ActiveSelf);
        Assert.True(fitted[2].ActiveSelf);
        Assert.Equal(1, CatHurtTrigger.bandages);
        Assert.Equal([false, false, true, false], fitted.Select(f => f.ActiveSelf));
    }

    /// <summary>
    /// Shows that the bandages alone finish the activity. Completion speaks the text and logs its
    /// event at once, and the panel follows later.
    /// </summary>
    [Fact]
    public void The_fourth_bandage_completes_the_treatment_once_without_ice_or_cotton()
    {
        for (var i = 0; i < 4; i++)
        {
            Hold(Bandages[i], i, 0.2f);
        }

        Assert.Equal(4, CatHurtTrigger.bandages);
        Assert.Contains((CatHurtTrigger.CompleteText, DialogueManager.Voice), game.Speech.Spoken);
        Assert.Equal("ActivityComplete5", game.Events[^1]);
        // Taken so the check for the panel can be timed from completion, however long the cotton
        // takes in between.
        var completed = Time.Seconds;

        // The cotton wandering over the places before the panel starts nothing more.
        for (var i = 0; i < 4; i++)
        {
            Hold(Cotton, i, 0.3f);
            Home(Cotton);
        }

        Assert.Single(game.Events, e => e == "ActivityComplete5");
        Assert.Single(game.Speech.Spoken, s => s.Text == CatHurtTrigger.CompleteText);
        // Runs only what is left of 4.9 seconds. The panel must still be hidden then, and the win
        // panel must appear within 4 more.
        game.Run(4.9f - (Time.Seconds - completed));
        Assert.False(game.Gm.LevelCompletePanel!.ActiveSelf);
        game.RunUntilActive("WinPanel", 4f);
    }

    /// <summary>
    /// The bandage count belongs to the class and outlives the places, so loading the scene has to
    /// reset it. Otherwise two left over from before would let the next round finish after two
    /// more.
    /// </summary>
    [Fact]
    public void Every_load_of_the_gameplay_scene_starts_the_bandage_count_again()
    {
        Hold(Bandages[0], 0, 0.2f);
        Hold(Bandages[1], 1, 0.2f);
        Assert.Equal(2, CatHurtTrigger.bandages);

        game.Runtime.Scenes.LoadNow(GameScenes.GamePlay);
        game.Sim.Step();
        Assert.Equal(0, CatHurtTrigger.bandages);
    }
}
