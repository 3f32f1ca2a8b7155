using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Creatures;

/// <summary>The shark fight's pieces: the level controller on the shark level, a dialogue, the shark with its bite volume, three patrol points and the two health sliders.</summary>
internal sealed class SharkRig : IDisposable
{
    public static readonly Vector3 SharkAt = new(0f, 0f, 0f);

    public SharkRig(int activity = GameManager.SharkActivity)
    {
        PlayerPrefsManager.ActivityPref = activity;
        Level = new LevelRig();
        Level.Cat.AddComponent<Animator>();
        Dialogue();
        var canvas = Ui.Canvas().SceneObject;
        var o = new SceneObject("Shark", SharkAt) { Tag = "Shark" };
        o.AddComponent<Animator>();
        o.AddComponent<NavAgent>();
        o.AddComponent<CharacterDriver>();
        o.AddComponent<Engine.Audio.AudioSource>().PlayOnAwake = false;
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX;
        var bite = o.AddComponent<SphereCollider>();
        bite.IsTrigger = true;
        bite.Radius = 2.3f;
        Shark = o.AddComponent<SharkAI>();
        Shark.Enabled = false;
        Shark.Player = Level.Cat;
        Shark.nextAttackTimer = 3f;
        Shark.playerHealth = Ui.Slider(canvas, "CatHealth", Anchor.Top, Vector2.Zero, new Vector2(300f, 30f), Color.White, Color.White, value: 1f);
        Shark.sharkHealth = Ui.Slider(canvas, "SharkHealth", Anchor.Top, Vector2.Zero, new Vector2(300f, 30f), Color.White, Color.White, value: 1f);
        Shark.playerPart = new SceneObject("Bite fx").AddComponent<ParticleEmitter>();
        Shark.EnemyPart = new SceneObject("Hit fx").AddComponent<ParticleEmitter>();
        Shark.AttackImage = Ui.Panel(canvas, "AttackHint", Anchor.Center, Vector2.Zero, new Vector2(100f, 100f), Color.White);
        Shark.AttackImage.SceneObject.SetActive(false);
        Shark.navigationMarker = new SceneObject("Marker", o.Transform);
        for (var i = 0; i < 3; i++)
        {
            Shark.Target.Add(new SceneObject($"Point {i}", new Vector3(0f, 0f, 20f + (i * 5f))).Transform);
        }

        Level.Gm.cathealth = Shark;
        CatTo(30f);
    }

    public Sim Sim { get; } = new();

    public LevelRig Level { get; private set; } = null!;

    public SharkAI Shark { get; }

    public float CatHealth => Shark.playerHealth!.Value;

    public float SharkHealth => Shark.sharkHealth!.Value;

    /// <summary>Starts the fight: the shark's behaviour switched on and one frame run.</summary>
    public void Fight()
    {
        Shark.Enabled = true;
        Sim.Step();
    }

    /// <summary>
    /// Puts the cat this far north of the shark and lets the physics and the shark see it there. The shark
    /// measures the distance in its frame, after the physics step: the cat's body arrives a frame later, as
    /// a swimming cat would, so the bite volume meets it at the distance measured.
    /// </summary>
    public void CatTo(float distance)
    {
        var body = Level.Cat.GetComponent<SphereCollider>()!;
        body.Enabled = false;
        LevelRig.Put(Sim, Level.Cat, SharkAt + new Vector3(0f, 0f, distance));
        body.Enabled = true;
        Sim.Step(3);
    }

    /// <summary>The cat swims off, waits until the shark may bite again, and comes back into its jaws.</summary>
    public void Bite(float distance = 1.5f)
    {
        CatTo(30f);
        Sim.RunUntil(() => Shark.nextAttack || Shark.FightOver, 10f);
        CatTo(distance);
    }

    /// <summary>A strike at close range, and the 3 s until the gate opens again.</summary>
    public void Strike()
    {
        Level.Gm.Attack();
        Sim.Seconds(3.1f);
    }

    public void Dispose() => Sim.Dispose();

    private static void Dialogue()
    {
        var panel = new SceneObject("DialoguePanel");
        panel.AddComponent<Animator>();
        var o = new SceneObject("Dialogue", active: false);
        var dialogue = o.AddComponent<DialogueManager>();
        dialogue.DialoguePanel = panel;
        dialogue.Dialogue = Ui.Text(Ui.Canvas("Dialogue canvas").SceneObject, "DialogueText", "", Anchor.Top, Vector2.Zero, new Vector2(800f, 100f));
        o.SetActive(true);
    }
}
