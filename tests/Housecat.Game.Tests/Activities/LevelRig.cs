using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Activities;

/// <summary>
/// The least of a level a world behaviour needs: a level controller with its action and jump buttons,
/// cash label, health image and panels, and a "Player" body that tests move into trigger volumes.
/// </summary>
internal sealed class LevelRig
{
    public LevelRig()
    {
        var canvas = Ui.Canvas().SceneObject;
        var managers = new SceneObject("GameManager", active: false);
        Gm = managers.AddComponent<GameManager>();
        Action = Ui.Button(canvas, "ActionButton", "", Anchor.BottomRight, Vector2.Zero, new Vector2(100f, 100f), Engine.Rendering.Color.White);
        Action.SceneObject.SetActive(false);
        Gm.ActionButton = Action;
        Gm.jumpButton = Ui.Button(canvas, "JumpButton", "", Anchor.BottomRight, Vector2.Zero, new Vector2(100f, 100f), Engine.Rendering.Color.White);
        Gm.Earnings = Ui.Text(canvas, "Cash", "", Anchor.TopLeft, Vector2.Zero, new Vector2(200f, 60f));
        Gm.PlayerFill = Ui.Panel(canvas, "Health", Anchor.TopLeft, Vector2.Zero, new Vector2(200f, 20f), Engine.Rendering.Color.White);
        Gm.JumpPanel = new SceneObject("JumpPanel", active: false);
        Gm.loading = new SceneObject("Loading", active: false);
        Gm.LevelCompletePanel = new SceneObject("WinPanel", active: false);
        Gm.LevelFailPanel = new SceneObject("FailPanel", active: false);
        managers.SetActive(true);
        Gm.Enabled = false; // the level start (cutscenes, activity chain) is not part of these tests
        Cat = Body("Cat", "Player", new Vector3(0f, 0f, -50f));
    }

    public GameManager Gm { get; }

    public Button Action { get; }

    /// <summary>A kinematic "Player" body standing in for the cat.</summary>
    public SceneObject Cat { get; }

    public bool Won => Gm.LevelCompletePanel!.ActiveSelf;

    public bool Lost => Gm.LevelFailPanel!.ActiveSelf;

    public static SceneObject Body(string name, string tag, Vector3 at)
    {
        var o = new SceneObject(name, at) { Tag = tag };
        o.AddComponent<SphereCollider>().Radius = 0.2f;
        o.AddComponent<Rigidbody>().IsKinematic = true;
        return o;
    }

    /// <summary>A trigger volume of 2 units round <paramref name="at"/> carrying <typeparamref name="T"/>.</summary>
    public static T Volume<T>(string name, Vector3 at, string tag = "Untagged", bool active = true)
        where T : Behaviour, new()
    {
        var o = new SceneObject(name, at) { Tag = tag };
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        o.SetActive(active);
        return o.AddComponent<T>();
    }

    /// <summary>Moves a body and lets the physics steps see it there.</summary>
    public static void Put(Housecat.Testing.Sim sim, SceneObject body, Vector3 at)
    {
        body.Transform.Position = at;
        sim.Step(3);
    }

    /// <summary>Records each firing of <paramref name="hook"/> as <paramref name="entry"/> in <paramref name="log"/>.</summary>
    public static void Record(EventHook hook, List<string> log, string entry) => hook.AddPersistentListener(() => log.Add(entry));
}
