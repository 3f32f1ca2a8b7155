using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The builders every level uses for its objects: trigger volumes (press, auto, wait, plain), pickers,
/// particle bursts, actors and solid blockers, and the guide (paw trail, zone rings and arrow). The
/// glowing rings, coins and prints themselves are <see cref="Markers"/>. Volumes stand on the floor:
/// <c>at</c> is the middle of their bottom face.
/// </summary>
public static partial class LevelKit
{
    /// <summary>A plain trigger volume, optionally tagged and turned, that behaviours of the cat react to.</summary>
    public static SceneObject Volume(Transform parent, string name, Vector3 at, Vector3 size, string tag = "Untagged", Quaternion? rotation = null, bool active = true)
    {
        var o = new SceneObject(name, parent, active) { Tag = tag };
        o.Transform.SetPositionAndRotation(at, rotation ?? Quaternion.Identity);
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        volume.Center = new Vector3(0f, size.Y / 2f, 0f);
        return o;
    }

    /// <summary>A trigger volume carrying the behaviour <typeparamref name="T"/>.</summary>
    public static T Volume<T>(Transform parent, string name, Vector3 at, Vector3 size, bool active = true)
        where T : Behaviour, new() => Volume(parent, name, at, size, active: active).AddComponent<T>();

    /// <summary>
    /// An action-button volume, off until a step shows it: in it, the action button runs its
    /// <c>TriggerEvents</c>, then <paramref name="wait"/> seconds later its <c>waitEvents</c>.
    /// </summary>
    public static TriggerEnterEvent Press(Transform parent, string name, Vector3 at, Vector3 size, float wait = 0f)
    {
        var press = Volume<TriggerEnterEvent>(parent, name, at, size, active: false);
        press.waittime = wait;
        return press;
    }

    /// <summary>A volume that runs its hooks as soon as the cat (or the drivable car) walks in, no press.</summary>
    public static TriggerEnterEvent Auto(Transform parent, string name, Vector3 at, Vector3 size, float wait = 0f, bool active = true)
    {
        var auto = Volume<TriggerEnterEvent>(parent, name, at, size, active);
        auto.mode = TriggerEnterEvent.Mode.AutoPlay;
        auto.waittime = wait;
        return auto;
    }

    /// <summary>
    /// A wait volume, off until a step shows it: <c>TriggerEvents</c>, then <paramref name="wait"/> seconds
    /// later <c>WaitEvent</c>; on a press of the action button, or on entry when not <paramref name="interactable"/>.
    /// </summary>
    public static WaitTrigger Wait(Transform parent, string name, Vector3 at, Vector3 size, float wait, bool interactable = true, WaitTrigger.Mode mode = WaitTrigger.Mode.Cat)
    {
        var trigger = Volume<WaitTrigger>(parent, name, at, size, active: false);
        trigger.eventwait = wait;
        trigger.Interactable = interactable;
        trigger.mode = mode;
        return trigger;
    }

    /// <summary>
    /// A picker, off until a step shows it: each press of <paramref name="button"/> in its volume hides
    /// <paramref name="shelf"/>[i] and shows <paramref name="carried"/>[i]; the last pick fires <c>Endevents</c>.
    /// </summary>
    public static Activator Picker(Transform parent, string name, Vector3 at, Vector3 size, Button button, SceneObject[] shelf, SceneObject[] carried)
    {
        var picker = Volume<Activator>(parent, name, at, size, active: false);
        picker.FoodPickButton = button;
        picker.PickFoodFalse = shelf;
        picker.PickFoods = carried;
        return picker;
    }

    /// <summary>A particle burst that waits at <paramref name="at"/> until something calls its <c>Play</c>.</summary>
    public static ParticleEmitter Burst(Transform parent, string name, Vector3 at, ParticleKind kind, Color color, int count = 12, float speed = 1f, float size = 0.06f, float lifetime = 0.8f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        var fx = o.AddComponent<ParticleEmitter>();
        fx.Kind = kind;
        fx.Color = color;
        fx.BurstCount = count;
        fx.Speed = speed;
        fx.Size = size;
        fx.Lifetime = lifetime;
        return fx;
    }

    /// <summary>Switches every object on or off.</summary>
    public static void Switch(IEnumerable<SceneObject> objects, bool on)
    {
        foreach (var o in objects)
        {
            o.SetActive(on);
        }
    }

    /// <summary>Puts a character (or any object) at a spot, turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public static SceneObject Place(SceneObject actor, string name, Vector3 at, float yaw)
    {
        actor.Name = name;
        actor.Transform.Position = at;
        actor.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return actor;
    }

    /// <summary>A cat in the stored coat and accessories for cutscenes to move (the player's is hidden while one plays); hidden until one shows it.</summary>
    public static SceneObject ActorCat(Transform parent, string name)
    {
        var actor = Cats.Dressed(CatModel.Build(parent, Cats.StoredCoat(), name)).Root;
        actor.SetActive(false);
        return actor;
    }

    /// <summary>An invisible solid box the cat cannot walk through, centred at <paramref name="localCenter"/> of <paramref name="parent"/>.</summary>
    public static SceneObject Solid(Transform parent, string name, Vector3 localCenter, Vector3 size)
    {
        var solid = new SceneObject(name, parent);
        solid.Transform.LocalPosition = localCenter;
        solid.AddComponent<BoxCollider>().Size = size;
        return solid;
    }
}
