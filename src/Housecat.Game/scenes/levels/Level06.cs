/*
 * Builds the bathing level up front, then hands level.Chain the steps that show and hide its
 * parts. Build makes the tub screen and its two washers, and Kittens makes the second screen with
 * the soap and the towel. Washer and the local Tool function wire the dragged tools to the dirt
 * and effects made by Oil, Tangles, Blob, Water and Foam. Cats have to be in place before their
 * effects and tools are made, and the chain comes last because its steps hold the finished
 * objects.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The root of activity 6, Adventure 2 "Bath time": in the bathroom the oily cat is showered clean and
/// brushed smooth in the tub (tools dragged onto it), then the two muddy kittens are soaped and towelled
/// dry on the bath mat; the towel's end wins the level.
/// </summary>
public static class Level06
{
    public const string ActorCat = "L7 actor cat";
    public const string OilyCat = "L7 oily cat";
    public const string KittenA = "L7 kitten 1";
    public const string KittenB = "L7 kitten 2";
    /// <summary>
    /// Passed to a washer as Checks. OilAt and TangleAt hold four points to match, so another spot
    /// means changing this number and both lists.
    /// </summary>
    public const int Spots = 4;

    public static readonly Vector3 InTub = new(7.55f, 0.24f, 5.0f);
    /// <summary>
    /// Index 0 is KittenA, index 1 KittenB. The mat view is aimed at x 5.4, halfway between 5.0 and
    /// 5.8, with numbers of its own, so it does not follow a change here.
    /// </summary>
    public static readonly Vector3[] OnMat = [new(5.0f, 0.015f, 2.75f), new(5.8f, 0.015f, 2.75f)];

    // Oil on the back, both flanks and the head of the cat in the tub, in the cat's own space.
    private static readonly Vector3[] OilAt = [new(0f, 0.29f, -0.05f), new(0.09f, 0.22f, 0.05f), new(-0.09f, 0.21f, -0.08f), new(0.03f, 0.4f, 0.2f)];

    // Tangles the brush smooths, over the back and shoulders.
    private static readonly Vector3[] TangleAt = [new(0f, 0.3f, 0.06f), new(0.08f, 0.26f, -0.1f), new(-0.08f, 0.27f, 0.02f), new(0f, 0.27f, -0.18f)];

    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var gm = level.Game;
        level.PlayerStart(new Vector3(3.8f, 0f, 3.3f), 90f);
        LevelKit.ActorCat(root, ActorCat);
        // An actor cat, not the bath cat made below. No tool is given these blobs; the washing
        // works on the second set, made by Oil.
        var oily = LevelKit.ActorCat(root, OilyCat).Transform;
        foreach (var (at, i) in OilAt.Select((p, i) => (p, i)))
        {
            Blob(oily, $"Oil {i}", at, Color.Hex("#2b2420"), 0.055f);
        }

        var coat = Cats.StoredCoat();
        var bathCat = CatModel.Build(root, coat, "Bath cat");
        bathCat.Root.Transform.Position = InTub;
        bathCat.Root.Transform.EulerAngles = new Vector3(0f, 250f, 0f);
        bathCat.Root.AddComponent<ModelsAnimator>();
        bathCat.Root.SetActive(false);

        var tub = new CareView(root, "Tub view", new Vector3(6.1f, 1.2f, 4.45f), InTub + new Vector3(0f, 0.34f, 0f), 40f);
        var catMark = CareView.Mark(tub.Target("Cat in the tub", bathCat.Rig, new Vector2(620f, 540f), "Cat"));
        var progress = tub.Progress("Wash progress", bathCat.Rig, new Vector2(0f, -330f));
        var shower = Washer(tub, 0, "Shower", DragDrop.Shower, ToolIcons.Shower, progress, bathCat, Oil(bathCat));
        var brush = Washer(tub, 1, "Brush", DragDrop.Brush, ToolIcons.Brush, progress, bathCat, Tangles(bathCat));
        brush.SceneObject.SetActive(false);
        shower.Marks.Add(catMark);
        brush.Marks.Add(catMark);
        shower.Particles = [Water(bathCat.Root.Transform, "Shower water", ParticleKind.Bubble, Color.Hex("#bfe8ff"))];
        brush.Particles = [Water(bathCat.Root.Transform, "Brush sparkle", ParticleKind.Sparkle, Palette.Glow)];
        // The same event ends the Shower step. The Brush step has no Show list: it relies on this
        // listener for its tool, and on the Shower step leaving the cat and the tub view on.
        shower.WaitEvents.AddPersistentListener(() => brush.SceneObject.SetActive(true));

        var (mat, kittens) = Kittens(root);

        level.Chain(
            new Step("Arrive") { Cutscene = Cutscene.Level7StartTimeLine, ShowsTask = true, Done = Until.Seconds(0.3f) },
            new Step("Shower")
            {
                Show = [bathCat.Root, tub.Root],
                OnStart = () => Care(gm, true),
                Objective = "Drag the shower onto the cat and wash off all the oil.",
                Done = Until.Hook(shower.WaitEvents),
            },
            new Step("Brush")
            {
                OnStart = () => Care(gm, true),
                Objective = "Now brush out the tangles.",
                Done = Until.Hook(brush.WaitEvents),
                Hide = [bathCat.Root, tub.Root],

                // The kittens come in during the next step's cutscene: on now, so its end leaves them on.
                OnEnd = () =>
                {
                    Care(gm, false);
                    LevelKit.Switch(kittens, true);
                },
            },
            new Step("Kittens")
            {
                Cutscene = Cutscene.Level7EndTimeLine,
                Show = [mat.Root],
                OnStart = () => Care(gm, true),
                Objective = "The kittens are muddy! Soap them both, then dry them with the towel.",
                Done = Until.LevelEnds,
            });
    }

    // On the care screens the cat is in the picture itself: the player's cat and the stick step aside.
    private static void Care(GameManager gm, bool on)
    {
        // The two calls run in opposite senses: on gives controlsHandler(0) and
        // playerActive(false), off gives 1 and true.
        gm.controlsHandler(on ? 0 : 1);
        gm.playerActive(!on);
    }

    /// <summary>
    /// Puts a tool in place index of the view and connects it to what it works on. The spots array
    /// must be as long as Spots, because the count is passed on its own and not read from the
    /// array.
    /// </summary>
    private static DragDrop Washer(CareView view, int index, string caption, string name, Sprite picture, Slider progress, CatModel cat, MeshRenderer[] spots)
    {
        var slot = view.Slot(index, caption);
        var tool = view.ToolOn(slot, name, picture, Color.White);
        var sound = tool.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(SoundLibrary.Splash);
        sound.Loop = true;
        sound.Enabled = false;
        var washer = tool.AddComponent<DragDrop>();
        washer.slot = slot.SceneObject;
        washer.canvas = view.Canvas;
        washer.slidebar = progress;
        washer.BathCat = cat.Root;
        washer.AnimBool = "IsWashing";
        washer.Checks = Spots;
        washer.oil = spots;
        washer.EventWait = 1f;
        return washer;
    }

    /// <summary>
    /// The spread runs the Select once into an array, so entry i is the blob at OilAt[i]. Hung on
    /// the cat's root, the points turn with its yaw of 250 degrees.
    /// </summary>
    private static MeshRenderer[] Oil(CatModel cat) => [.. OilAt.Select((at, i) =>
    {
        var spot = Blob(cat.Root.Transform, $"Oil {i}", at, Color.Hex("#2b2420"), 0.055f);
        spot.Material.Color = Color.Hex("#2b2420");
        return spot;
    })];

    // Each tangle: a clean shine (its renderer, off until brushed) over a tuft of messy fur (its first child).
    private static MeshRenderer[] Tangles(CatModel cat) => [.. TangleAt.Select((at, i) =>
    {
        var shine = Blob(cat.Root.Transform, $"Tangle {i}", at, Palette.Glow, 0.02f);
        shine.Material.Unlit = true;
        // The renderer goes off and not the object, because the tuft is its child and has to stay
        // visible.
        shine.Enabled = false;
        var tuft = new SceneObject("Tuft", shine.Transform);
        var r = tuft.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("tangle.tuft", b =>
        {
            b.Paint(Palette.White);
            for (var k = 0; k < 5; k++)
            {
                // Five cones 72 degrees apart fill a full turn, pitched from -30 to 30 in steps of
                // 15: k = 3 gives pitch 15, yaw 216.
                b.Cone(0.018f, 0.07f, MeshBuilder.At(Vector3.Zero, new Vector3(-30f + (k * 15f), k * 72f, 25f)), 5);
            }
        });
        r.Material = cat.Coat;
        return shine;
    })];

    /// <summary>
    /// Blobs share one cached unit mesh, so the size is set as scale: 0.055 gives a radius of 0.055
    /// and a half height of about 0.025. The material is made anew per blob, so changing one colour
    /// leaves the rest alone.
    /// </summary>
    private static MeshRenderer Blob(Transform parent, string name, Vector3 at, Color color, float size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("bath.blob", b => b.Paint(Palette.White).Sphere(1f, MeshBuilder.At(Vector3.Zero, default, new Vector3(1f, 0.45f, 1f)), 10, 6));
        o.Transform.LocalScale = new Vector3(size);
        r.Material = new Material(name) { Color = color };
        return r;
    }

    /// <summary>
    /// Reads the parent's position at the call, so the cat must already be in the tub: the spray
    /// sits at (7.55, 0.69, 5.0). PlayOnEnable lets the receiver start it just by switching the
    /// object on.
    /// </summary>
    private static SceneObject Water(Transform parent, string name, ParticleKind kind, Color color)
    {
        var fx = LevelKit.Burst(parent, name, parent.Position + new Vector3(0f, 0.45f, 0f), kind, color, size: 0.03f, speed: 0.5f);
        fx.Loop = true;
        fx.Rate = 30f;
        fx.PlayOnEnable = true;
        fx.SceneObject.SetActive(false);
        return fx.SceneObject;
    }

    /// <summary>The kittens on the bath mat with the soap, then the towel.</summary>
    private static (CareView View, SceneObject[] Kittens) Kittens(Transform root)
    {
        var view = new CareView(root, "Mat view", new Vector3(5.4f, 0.85f, 4.05f), new Vector3(5.4f, 0.15f, 2.75f), 44f);
        var kittens = new CatModel[2];
        var marks = new SceneObject[2][];
        var kittenCoats = new[] { CatCoat.Tabby, CatCoat.Calico };
        for (var i = 0; i < 2; i++)
        {
            kittens[i] = Prefabs.Kitten(root, kittenCoats[i], i == 0 ? KittenA : KittenB);
            kittens[i].Root.Transform.Position = OnMat[i];
            kittens[i].Root.Transform.EulerAngles = new Vector3(0f, i == 0 ? 20f : -20f, 0f);
            kittens[i].Coat.MainTexture = BathCoats.Muddy(kittenCoats[i]);
            marks[i] = [Blob(kittens[i].Root.Transform, "Mud", new Vector3(0f, 0.3f, 0f), Color.Hex("#7a5634"), 0.09f).SceneObject];
            // The kittens hang on the level root, not on the view, so showing mat.Root does not
            // bring them on; the end of the Brush step does.
            kittens[i].Root.SetActive(false);
        }

        // Targets, sliders and foam are ordered by kitten: index 0 goes to the fields ending in 1,
        // index 1 to those ending in 2. Swapping one pair alone would mix up the kittens.
        var targets = new[]
        {
            view.Target("Kitten 1 box", kittens[0].Rig, new Vector2(420f, 420f), "btn1").SceneObject,
            view.Target("Kitten 2 box", kittens[1].Rig, new Vector2(420f, 420f), "btn2").SceneObject,
        };
        var slides = new[] { view.Progress("Kitten 1 progress", kittens[0].Rig, new Vector2(0f, -260f)), view.Progress("Kitten 2 progress", kittens[1].Rig, new Vector2(0f, -260f)) };
        var foam = new[] { Foam(kittens[0]), Foam(kittens[1]) };
        var confetti = LevelKit.Burst(view.Root.Transform, "Confetti", new Vector3(5.4f, 0.6f, 2.8f), ParticleKind.Sparkle, Color.Hex("#ff6b8b"), count: 60, speed: 1.6f, size: 0.04f, lifetime: 1.6f);
        confetti.PlayOnEnable = true;
        confetti.SceneObject.SetActive(false);

        // Soap and towel get the same targets, coats, marks and foam, so both act on the same two
        // kittens.
        ToolDrag Tool(int index, string caption, string name, Sprite picture)
        {
            var slot = view.Slot(index, caption);
            var t = view.ToolOn(slot, name, picture, Color.White).AddComponent<ToolDrag>();
            t.temp = slot.SceneObject;
            (t.slide1, t.slide2) = (slides[0], slides[1]);
            (t.baby1, t.baby2) = (kittens[0].Coat, kittens[1].Coat);
            (t.alb1, t.alb2) = (BathCoats.Soapy(kittenCoats[0]), BathCoats.Soapy(kittenCoats[1]));
            (t.tempalb1, t.tempalb2) = (BathCoats.Clean(kittenCoats[0]), BathCoats.Clean(kittenCoats[1]));
            (t.sp1, t.sp2) = (marks[0], marks[1]);
            (t.btn1, t.btn2) = (targets[0], targets[1]);
            (t.soap1, t.soap2) = (foam[0], foam[1]);
            t.confetti = confetti.SceneObject;
            return t;
        }

        var soap = Tool(0, "Soap", ToolDrag.Soap, ToolIcons.Soap);
        var towel = Tool(1, "Towel", ToolDrag.Towel, ToolIcons.Towel);
        towel.SceneObject.SetActive(false);
        // The soap keeps a reference to the towel, so the towel has to be built first. It starts
        // off, which leaves the soap as the tool on offer.
        soap.towel = towel.SceneObject;
        return (view, [kittens[0].Root, kittens[1].Root]);
    }

    /// <summary>
    /// Has to run after the kitten is put on the mat, as its position is read here: (5.0, 0.235,
    /// 2.75) for the first. Returns the emitter, where Water returns the object.
    /// </summary>
    private static ParticleEmitter Foam(CatModel kitten)
    {
        var fx = LevelKit.Burst(kitten.Root.Transform, "Foam", kitten.Root.Transform.Position + new Vector3(0f, 0.22f, 0f), ParticleKind.Bubble, Color.White, size: 0.025f, speed: 0.3f);
        fx.Loop = true;
        fx.Rate = 25f;
        fx.PlayOnEnable = true;
        fx.SceneObject.SetActive(false);
        return fx;
    }
}
