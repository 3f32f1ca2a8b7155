using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// The treatment screen: the hurt cat on the picnic blanket seen close up, its four wound places pinned
// over it, and the tray of the ice pack, the cotton and the four plasters, offered one stage at a time.
public static partial class Level05
{
    public const string IceText = "Hold the ice pack on each wound until it fades.";
    public const string CottonText = "Now dab each wound with the cotton.";
    public const string PlasterText = "Put each plaster on its own wound.";

    /// <summary>The plaster captions, one per place, in the places' order.</summary>
    private static readonly string[] PlaceCaptions = ["Head", "Back", "Front leg", "Back leg"];

    private static readonly Color Locked = Color.White.WithAlpha(0.4f);

    /// <summary>The 3D stage (camera, hurt cat) and the interface of the treatment, both off until its step shows them.</summary>
    internal sealed record WoundScreen(SceneObject Stage, SceneObject Screen, CatHurtTreatment Ice, CatHurtTreatment Cotton, CatHurtTreatment[] Plasters, CatHurtTrigger[] Places);

    internal static WoundScreen Treatment(LevelScene level)
    {
        var stage = new SceneObject("Treatment stage", level.Parent, active: false);
        var camera = TreatmentCamera(stage.Transform);
        var cat = CatModel.Build(stage.Transform, Cats.StoredCoat(), "Hurt cat");
        LevelKit.Place(cat.Root, "Hurt cat", Backyard.Blanket + new Vector3(-0.05f, 0.02f, 0.05f), 90f);
        cat.Root.GetComponent<Animator>()!.SetBool("die", true); // lying on its side
        Transform[] spots =
        [
            Wound(cat.Head, new Vector3(0.121f, 0.07f, 0.05f)),
            Wound(cat.Rig, new Vector3(0.085f, 0.06f, -0.03f)),
            Wound(cat.Legs[1], new Vector3(0.03f, -0.06f, 0.015f)),
            Wound(cat.Legs[3], new Vector3(0.03f, -0.05f, 0.01f)),
        ];

        var canvas = Ui.Canvas("TreatmentCanvas", 3, level.Parent);
        var screen = canvas.SceneObject;
        screen.SetActive(false);
        // The places first, so the tools drawn after them pass over.
        var places = new CatHurtTrigger[4];
        var fitted = new SceneObject?[4];
        for (var i = 0; i < 4; i++)
        {
            var o = Ui.Element(screen, CatHurtTrigger.Places[i], Anchor.Center, Vector2.Zero, new Vector2(170f)).SceneObject;
            o.AddComponent<UiCollider2D>().Size = new Vector2(140f);
            var pin = o.AddComponent<ScreenPin>();
            pin.Target = spots[i];
            pin.View = camera;
            var place = o.AddComponent<CatHurtTrigger>();
            place.HurtPlace = spots[i].SceneObject;
            place.Sperete = Ui.Panel(o, "Cotton patch", Anchor.Center, Vector2.Zero, new Vector2(120f), Color.White.WithAlpha(0f));
            place.Sperete.Sprite = ToolIcons.Salve;
            place.Sperete.RaycastTarget = false;
            place.HealParticle = HealBurst(stage.Transform, spots[i]);
            var plaster = Ui.Panel(o, "Plaster on " + CatHurtTrigger.Places[i], Anchor.Center, Vector2.Zero, new Vector2(150f), Color.White);
            plaster.Sprite = ToolIcons.Plaster;
            plaster.RaycastTarget = false;
            plaster.SceneObject.SetActive(false);
            fitted[i] = plaster.SceneObject;
            places[i] = place;
        }

        var tray = DragTray.Build(screen, canvas, 6);
        var ice = Tool(tray, 0, "Ice pack", ToolIcons.IcePack, "Ice", CatHurtTreatment.IceTag, fitted);
        var cotton = Tool(tray, 1, "Cotton", ToolIcons.Cotton, "Cotton", CatHurtTreatment.CottonTag, fitted);
        var plasters = new CatHurtTreatment[4];
        for (var i = 0; i < 4; i++)
        {
            plasters[i] = Tool(tray, i + 2, CatHurtTrigger.Bandages[i], ToolIcons.Plaster, PlaceCaptions[i], "Untagged", fitted);
        }

        foreach (var place in places)
        {
            tray.Mark(place.SceneObject, 200f, [.. tray.Tools]);
        }

        ice.Help = tray.Hint(ice, "Drag me!");
        cotton.Help = tray.Hint(cotton, "Your turn!");
        cotton.Help.SetActive(false);
        Lock(cotton);
        foreach (var p in plasters)
        {
            Lock(p);
        }

        // Stage by stage: each tool's end offers the next.
        ice.WaitEvents.AddPersistentListener(() =>
        {
            Retire(ice);
            Unlock(cotton);
            cotton.Help!.SetActive(true);
            level.Dialogue.ShowObjectives(CottonText);
        });
        cotton.WaitEvents.AddPersistentListener(() =>
        {
            Retire(cotton);
            foreach (var p in plasters)
            {
                Unlock(p);
            }

            level.Dialogue.ShowObjectives(PlasterText);
        });
        tray.Cursor();
        return new WoundScreen(stage, screen, ice, cotton, plasters, places);
    }

    private static CatHurtTreatment Tool(DragTray tray, int slot, string name, Sprite icon, string caption, string tag, SceneObject?[] fitted)
    {
        var tool = tray.Add<CatHurtTreatment>(slot, name, icon, caption, tag);
        tool.bandage = fitted;
        tool.EventWait = 1f;
        return tool;
    }

    private static void Lock(CatHurtTreatment tool)
    {
        tool.Enabled = false;
        tool.GetComponent<Image>()!.Color = Locked;
    }

    private static void Unlock(CatHurtTreatment tool)
    {
        tool.Enabled = true;
        tool.GetComponent<Image>()!.Color = Color.White;
    }

    // Done with: it stays in the tray, faded, with a tick.
    private static void Retire(CatHurtTreatment tool)
    {
        tool.GetComponent<Image>()!.Color = Locked;
        Ui.Icon(tool.SceneObject, "Done", IconShape.Check, Anchor.TopRight, new Vector2(-10f, 10f), new Vector2(60f), MenuUi.Green).RaycastTarget = false;
    }

    private static Camera TreatmentCamera(Transform stage)
    {
        var o = new SceneObject("TreatmentCamera", stage);
        // From high over its paws: the cat lies on its side (back to the north, legs to the south), its upper
        // flank towards the lens and its legs towards the player, a little above the middle of the screen.
        var eye = Backyard.Blanket + new Vector3(-0.05f, 1.12f, -0.4f);
        o.Transform.SetPositionAndRotation(eye, MathX.LookRotation(Backyard.Blanket + new Vector3(-0.05f, 0f, 0.1f) - eye));
        var camera = o.AddComponent<Camera>();
        camera.Depth = 2;
        camera.FieldOfView = 40f;
        camera.Near = 0.05f;
        return camera;
    }

    /// <summary>A wound mark on a part of the hurt cat: three red scratches, in a material of its own so it can fade.</summary>
    private static Transform Wound(Transform part, Vector3 local)
    {
        var o = new SceneObject("Wound", part);
        o.Transform.LocalPosition = local;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("wound.scratches", b =>
        {
            b.Paint(Color.White);
            // Flat against a surface facing +X (the cat's right side, upward as it lies).
            for (var i = -1; i <= 1; i++)
            {
                b.Capsule(0.008f, 0.06f - (MathF.Abs(i) * 0.012f), MeshBuilder.At(new Vector3(0f, 0f, i * 0.02f), new Vector3(22f, 0f, 0f), new Vector3(0.4f, 1f, 1f)), 6, 2);
            }
        });
        r.Material = new Material("wound") { Color = Color.Hex("#d2303a"), Transparent = true, Unlit = true };
        return o.Transform;
    }

    private static ParticleEmitter HealBurst(Transform stage, Transform at)
    {
        var fx = LevelKit.Burst(stage, "Heal sparkles", Vector3.Zero, ParticleKind.Sparkle, Palette.Glow, count: 14, speed: 0.25f, size: 0.02f, lifetime: 0.9f);
        fx.Gravity = new Vector3(0f, 0.2f, 0f);
        fx.Radius = 0.03f;
        fx.Transform.SetParent(at, false);
        var chime = fx.SceneObject.AddComponent<AudioSource>();
        chime.PlayOnAwake = false;
        chime.Clip = SoundLibrary.Get(SoundLibrary.Coin);
        return fx;
    }
}
