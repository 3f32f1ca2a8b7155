using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// The dog of the level: its body and paw volume, its chase and bite, and its health bar on the heads-up display.
public static partial class Level05
{
    public const string DogName = "Dog";
    public const string DogBarName = "DogHealthBar";

    /// <summary>Pivot-to-pivot distance at which the running dog stops beside the cat, nose to nose.</summary>
    public const float DogStop = 0.62f;

    /// <summary>The dog at <paramref name="at"/>, chasing <paramref name="player"/> and running off to <paramref name="runTo"/> once beaten.</summary>
    internal static DogAI ChaseDog(Transform parent, Vector3 at, float yaw, SceneObject player, Transform runTo, Slider bar, SceneObject attackButton, Image health)
    {
        var dog = Prefabs.Dog(parent);
        dog.Name = DogName;
        dog.Transform.Position = at;
        dog.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        dog.AddComponent<Rigidbody>().IsKinematic = true;
        // One solid box on the kinematic body: it stops the cat, and a paw strike entering it is one hit.
        var body = dog.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.34f, 0.5f, 0.78f);
        body.Center = new Vector3(0f, 0.25f, 0.04f);

        var poser = dog.GetComponent<CreaturePoser>()!;
        poser.Striker = poser.Head;
        poser.StrikeEuler = new Vector3(28f, 0f, 0f);
        poser.StrikeSeconds = 0.35f;

        var agent = dog.AddComponent<NavAgent>();
        agent.Speed = 2.7f;
        agent.Acceleration = 10f;
        agent.StoppingDistance = DogStop;
        dog.AddComponent<CharacterDriver>();
        var growl = dog.AddComponent<AudioSource>();
        growl.PlayOnAwake = false;
        growl.Clip = SoundLibrary.Get(SoundLibrary.Bark);

        var ai = dog.AddComponent<DogAI>();
        ai.Player = player;
        ai.NewTarget = runTo;
        ai.DogHealthBar = bar;
        ai.AttackButton = attackButton;
        var bite = dog.AddComponent<DogBite>();
        bite.Dog = ai;
        bite.Health = health;
        bite.Growl = growl;
        return ai;
    }

    /// <summary>
    /// The dog's health bar at the bottom of the heads-up display, in the gap between the stick and the
    /// buttons (left of the middle, where that gap's middle stays at every width), hidden until the chase begins.
    /// </summary>
    internal static Slider DogBar(SceneObject hud)
    {
        var bar = Ui.Slider(hud, DogBarName, Anchor.Bottom, new Vector2(-165f, -110f), new Vector2(330f, 70f), new Color(0.18f, 0.11f, 0.07f, 0.6f), Color.Hex("#f08a3c"), value: 1f);
        bar.Interactable = false;
        bar.GetComponent<Image>()!.RaycastTarget = false;
        bar.Fill!.RectTransform.Place(Anchor.Stretch, new Vector2(60f, 0f), new Vector2(-150f, -22f));
        Ui.Text(bar.SceneObject, "DogLabel", "Dog", Anchor.Left, new Vector2(70f, 0f), new Vector2(110f, 56f), 36f, bold: true);
        bar.SceneObject.SetActive(false);
        return bar;
    }
}
