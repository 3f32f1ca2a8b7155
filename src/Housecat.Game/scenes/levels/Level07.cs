/*
 * Builds the lake level's stages in advance and lets level.Chain open them in order: healing,
 * swimming out, fighting. Healing returns the close view and the bandage tool, whose OnTargetEnter
 * ends its stage, and passes from tool to tool through listeners. Fight returns the shark,
 * disabled and carried round by a turning pivot, with the screen of sliders. Build joins the
 * parts: the hurdle volume is given the shark, and the last step frees the shark and enables it.
 * Both helpers must run before the chain, which holds what they return.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The root of activity 7, Adventure 3 "The shark": at the lake the cat first heals its scratched paw
/// (cotton, medicine, bandage dragged onto it), swims out past the log boom, and fights the shark with
/// its paw; the two health sliders decide the level.
/// </summary>
public static class Level07
{
    public const string Shark = "Shark";
    public const string ActorCat = "L8 actor cat";

    // The middle of the cat's front right leg, a little above the paw, as it stands on the beach.
    private static readonly Vector3 Paw = Lake.Beach + new Vector3(0.055f, 0.1f, 0.12f);

    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var gm = level.Game;
        level.PlayerStart(Lake.Beach, 0f);
        LevelKit.ActorCat(root, ActorCat);

        var (heal, bandage) = Healing(root);
        // Off until the Swim step shows it, so it cannot be set off earlier. It lies 1.6 beyond
        // HurdleZ, past the boom, and the ring marks nearly the same line at 1.5.
        var hurdle = LevelKit.Volume<hurdleDestroy>(root, "Past the hurdle", new Vector3(0f, 0f, Lake.HurdleZ + 1.6f), new Vector3(40f, 1.2f, 1.6f), active: false);
        var boomRing = Markers.Ring(root, "Hurdle ring", new Vector3(0f, Lake.WaterLevel, Lake.HurdleZ + 1.5f), 0.8f, active: false);
        var (shark, fightHud) = Fight(root, gm);
        hurdle.shark = shark.SceneObject;
        // The volume switches itself off on its own event, which is why the Swim step's Hide list
        // names the ring alone.
        hurdle.triggerEvent.AddPersistentListener(() => hurdle.SceneObject.SetActive(false));

        level.Chain(
            new Step("Arrive") { Cutscene = Cutscene.Level8StartTimeLine, ShowsTask = true, Done = Until.Seconds(0.3f) },
            new Step("Heal")
            {
                Show = [heal.Root],
                OnStart = () => Hold(gm, true),
                Objective = "Your paw is scratched! Drag the cotton onto it.",
                Done = Until.Hook(bandage.OnTargetEnter),
                CompleteDelay = 1.6f,
                Hide = [heal.Root],
                OnEnd = () => Hold(gm, false),
            },
            new Step("Swim")
            {
                Show = [hurdle.SceneObject, boomRing],
                Objective = "All better! Swim out over the log boom.",
                Done = Until.Hook(hurdle.triggerEvent),
                Hide = [boomRing],
            },
            new Step("Fight")
            {
                Show = [fightHud],
                OnStart = () =>
                {
                    // Detached first: left on the pivot, the shark would go on being carried round
                    // by the Rotator while its agent steers it. It is enabled last, so the AI
                    // starts free of the pivot and after Idle.
                    shark.Transform.SetParent(root, true);
                    shark.Idle();
                    shark.Enabled = true;
                },
                Objective = "The shark! Swim close and hit it with your paw (F).",
                Done = Until.LevelEnds,
            });
    }

    // While the paw is treated the cat keeps still and the on-screen controls step aside.
    private static void Hold(GameManager gm, bool on)
    {
        gm.controlsHandler(on ? 0 : 1);
        // The close view shows the player's own cat, so its input is disabled and the cat stays
        // visible. With no player or no ThirdPersonInput this part is skipped and just the
        // on-screen controls change.
        if (gm.player?.GetComponent<ThirdPersonInput>() is { } input)
        {
            input.Enabled = !on;
        }
    }

    /// <summary>The healing screen: a close view of the scratched paw, the health bar, and the cotton, salve and plaster in turn.</summary>
    private static (CareView View, ToolDrag Bandage) Healing(Transform root)
    {
        var view = new CareView(root, "Healing", Lake.Beach + new Vector3(0.55f, 0.42f, 0.95f), Lake.Beach + new Vector3(0.03f, 0.13f, 0.12f), 40f);
        var scratch = Mark(view.Root.Transform, "Scratch", Color.Hex("#d9364a"), 0f);
        var plaster = Mark(root, "Paw plaster", Color.Hex("#f7ead9"), 0.001f);
        plaster.SetActive(false);
        var wound = view.Target("Wound", scratch.Transform, new Vector2(420f, 420f), "btn1");

        var healing = view.Root.AddComponent<healingController>();
        var bar = Ui.Panel(view.Layer, "Heal bar", Anchor.Bottom, new Vector2(380f, -130f), new Vector2(620f, 56f), Color.Hex("#3b2a20").WithAlpha(0.6f), 28f);
        var fill = Ui.Panel(bar.SceneObject, "Heal fill", Anchor.Stretch, new Vector2(30f, 0f), new Vector2(-80f, -16f), Color.Hex("#e8566a"), 20f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.3f;
        Ui.Icon(bar.SceneObject, "Heal heart", IconShape.Heart, Anchor.Left, new Vector2(6f, 0f), new Vector2(70f, 70f), Color.Hex("#e8566a")).RaycastTarget = false;
        // Despite its name this field holds the heal bar's fill; the shark's slider is set on
        // SharkAI in Fight.
        healing.sharkHealth = fill;
        healing.spark = LevelKit.Burst(view.Root.Transform, "Healing sparks", Paw + new Vector3(0f, 0.05f, 0f), ParticleKind.Sparkle, Palette.Glow, size: 0.02f, speed: 0.25f);
        healing.spark.Loop = true;
        healing.spark.Rate = 25f;
        // Hung on the level root, so hiding the healing view does not take the burst with it.
        healing.explosion = LevelKit.Burst(root, "Plaster burst", Paw + new Vector3(0f, 0.05f, 0f), ParticleKind.Heart, Color.Hex("#ff6b8b"), count: 14, size: 0.03f, speed: 0.5f);
        healing.hand = Ui.Icon(view.Layer, "Healing hand", IconShape.Hand, Anchor.BottomLeft, new Vector2(300f, -300f), new Vector2(110f, 110f), Color.White).SceneObject;

        // The order here is the order of treatment, and it also fixes the tray place, the
        // healing.btn index and the drags index. Reordering the entries would give cotton,
        // medicine and bandage below the wrong tools.
        var tools = new[] { ("cotton", "Cotton", ToolIcons.Cotton), ("medicine", "Salve", ToolIcons.Salve), (ToolDrag.Healing, "Plaster", ToolIcons.Plaster) };
        var drags = new ToolDrag[tools.Length];
        for (var i = 0; i < tools.Length; i++)
        {
            var slot = view.Slot(i, tools[i].Item2);
            var tool = view.ToolOn(slot, tools[i].Item1, tools[i].Item3, Color.White);
            tool.AddComponent<ScaleUp>().Enabled = false;
            drags[i] = tool.AddComponent<ToolDrag>();
            drags[i].temp = slot.SceneObject;
            healing.btn.Add(tool);
            tool.SetActive(i == 0);
        }

        var (cotton, medicine, bandage) = (drags[0], drags[1], drags[2]);
        // The cotton works while it is held on the wound (OnTargetStay); the next two act at the
        // moment they arrive (OnTargetEnter).
        cotton.OnTargetStay.AddPersistentListener(healing.cottonhealing);
        healing.Healed.AddPersistentListener(() =>
        {
            cotton.SceneObject.SetActive(false);
            medicine.SceneObject.SetActive(true);
            healing.StartRoutine(healing.medicinetrue());
            healing.hand.SetActive(true);
        });
        medicine.OnTargetEnter.AddPersistentListener(() =>
        {
            medicine.SceneObject.SetActive(false);
            bandage.SceneObject.SetActive(true);
            healing.StartRoutine(healing.lastItem());
        });
        // This event also ends the Heal step in Build, whose CompleteDelay of 1.6 keeps the view
        // up for the plaster and the routine started here before it is hidden.
        bandage.OnTargetEnter.AddPersistentListener(() =>
        {
            wound.SceneObject.SetActive(false);
            scratch.SetActive(false);
            plaster.SetActive(true);
            healing.StartRoutine(healing.bandagetrue());
        });
        return (view, bandage);
    }

    // A mark on the cat's front paw (it stands still on the beach while it is treated).
    private static SceneObject Mark(Transform parent, string name, Color color, float lift)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = Paw + new Vector3(0f, lift, 0f);
        var r = o.AddComponent<MeshRenderer>();
        // The shape depends on lift, which the key does not hold, so the name has to tell the
        // shapes apart: two marks with one name would share the mesh built first.
        r.Mesh = MeshCache.Get("paw.mark." + name, b =>
        {
            b.Paint(Palette.White);
            // A lift of 0.001 gives the plaster, a cylinder round the leg; 0 gives the scratch,
            // three thin bars at x -0.012, 0 and 0.012, tilted by 20 degrees.
            if (lift > 0f)
            {
                b.Cylinder(0.038f, 0.038f, 0.05f, Matrix4x4.Identity, 12);
                return;
            }

            for (var i = -1; i <= 1; i++)
            {
                b.Box(new Vector3(0.006f, 0.05f, 0.006f), MeshBuilder.At(new Vector3(i * 0.012f, 0f, 0.034f), new Vector3(0f, 0f, 20f)));
            }
        });
        r.Material = new Material(name) { Color = color };
        return o;
    }

    /// <summary>The shark circling in its water until the fight, and the fight's health sliders and strike hint.</summary>
    private static (SharkAI Shark, SceneObject Hud) Fight(Transform root, GameManager gm)
    {
        // The pivot turns and the shark rides on it, 5 units out from the first water point. The
        // half turn in its local yaw lays the body along the circle and not across it.
        var pivot = new SceneObject("Shark circle", root);
        pivot.Transform.Position = Lake.SharkWater[0];
        pivot.AddComponent<Rotator>().speed = 0.35f;
        var o = new SceneObject(Shark, pivot.Transform) { Tag = "Shark" };
        o.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var model = Prefabs.Shark(o.Transform);
        model.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);

        // A little smaller than a grown shark, so at its stopping distance its snout meets the cat, not its body.
        model.Transform.LocalScale = new Vector3(0.7f);
        var agent = o.AddComponent<NavAgent>();
        // A grid of its own, made from the shark's water columns, so its paths are planned over
        // that water.
        agent.Grid = new NavGrid(Lake.SharkWaterColumns);
        agent.Speed = 2f;
        o.AddComponent<CharacterDriver>();
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        var jaws = o.AddComponent<SphereCollider>();
        jaws.IsTrigger = true;
        jaws.Radius = 1.3f;
        var hitSound = o.AddComponent<AudioSource>();
        hitSound.PlayOnAwake = false;
        hitSound.Clip = SoundLibrary.Get(SoundLibrary.PawHit);

        var shark = o.AddComponent<SharkAI>();
        // Enabled by the Fight step; before that the pivot alone moves the shark.
        shark.Enabled = false;
        shark.Player = gm.player;
        shark.nextAttackTimer = 5f;
        // Both bursts take the shark's world position at the call, so they must come after the
        // shark has been put on the pivot.
        shark.playerPart = LevelKit.Burst(o.Transform, "Bite splash", o.Transform.Position + new Vector3(0f, 0.4f, 0f), ParticleKind.Splash, Color.Hex("#e8f6ff"), count: 18, speed: 1.4f, size: 0.07f);
        shark.EnemyPart = LevelKit.Burst(o.Transform, "Hit stars", o.Transform.Position + new Vector3(0f, 0.6f, 0f), ParticleKind.Sparkle, Palette.Glow, count: 10, speed: 1.1f, size: 0.08f);
        // One target per water point, under the level root and not under the shark, or the points
        // would move along with the shark as it swims to them.
        foreach (var (at, i) in Lake.SharkWater.Select((p, i) => (p, i)))
        {
            shark.Target.Add(new SceneObject($"Shark point {i}", root) { Transform = { Position = at } }.Transform);
        }

        var marker = new SceneObject("Shark marker", o.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var arrow = marker.AddComponent<MeshRenderer>();
        arrow.Mesh = MeshCache.Get("shark.marker", b => b.Paint(Palette.White).Cone(0.09f, 0.17f, MeshBuilder.At(Vector3.Zero, new Vector3(180f, 0f, 0f)), 12));
        arrow.Material = new Material("marker") { Color = Color.Hex("#ff5a4e"), Unlit = true };
        marker.AddComponent<ScaleHelper>().FinalScale = new Vector3(1.25f);
        marker.SetActive(false);
        shark.navigationMarker = marker;
        // The manager is given the SharkAI itself and not a slider; the cat's and the shark's bars
        // are both set on it below.
        gm.cathealth = shark;

        var canvas = Ui.Canvas("Fight canvas", 1, root);
        var hud = canvas.SceneObject;
        hud.SetActive(false);
        shark.playerHealth = Health(hud, "Cat health", "You", -300f, Color.Hex("#4cc38a"));
        shark.sharkHealth = Health(hud, "Shark health", "Shark", 300f, Color.Hex("#e8566a"));
        var hint = Ui.Panel(hud, "Strike hint", Anchor.Bottom, new Vector2(0f, -300f), new Vector2(340f, 96f), Color.Hex("#ff8a3d"), 48f);
        Ui.Text(hint.SceneObject, "Strike hint text", "Hit it now!", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 40f, bold: true);
        // The hint is there to be seen: as a raycast target it would take touches meant for what
        // lies under it.
        hint.RaycastTarget = false;
        hint.SceneObject.AddComponent<ScaleHelper>().FinalScale = new Vector3(1.12f);
        hint.SceneObject.SetActive(false);
        shark.AttackImage = hint;

        // The marker comes on with the fight.
        hud.AddComponent<EnvActivator>().Env = [marker];
        return (shark, hud);
    }

    /// <summary>
    /// Makes a full bar that the player cannot drag, with its label 45 units from it at the same x.
    /// The callers use x -300 and 300, so two bars 460 wide leave a gap of 140 between them.
    /// </summary>
    private static Slider Health(SceneObject hud, string name, string label, float x, Color fill)
    {
        var slider = Ui.Slider(hud, name, Anchor.Top, new Vector2(x, 345f), new Vector2(460f, 40f), Color.Hex("#3b2a20").WithAlpha(0.6f), fill, value: 1f);
        slider.Interactable = false;
        Ui.Text(hud, name + " label", label, Anchor.Top, new Vector2(x, 300f), new Vector2(300f, 50f), 36f, Color.White, bold: true);
        return slider;
    }
}
