using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Builds the player's cat in the gameplay world, with the third-person package or with its own mover.</summary>
internal static class Cats
{
    /// <summary>The layer of the player's characters; the follow camera and ground probes look past it.</summary>
    public const int PlayerLayer = 8;

    public const float Radius = 0.13f;
    public const float Height = 0.36f;

    /// <summary>The scene's player cat: the stored coat on the third-person package, standing on <paramref name="spot"/>.</summary>
    public static CatModel Player(Transform spot) => Package(null, StoredCoat(), spot.Position, spot.EulerAngles.Y);

    /// <summary>A cat driven by the third-person package: capsule mover, motor, input and the paw capsule.</summary>
    public static CatModel Package(Transform? parent, CatCoat coat, Vector3 position, float yaw = 0f)
    {
        var cat = Base(parent, coat, position, yaw);
        var root = cat.Root;
        var mover = root.AddComponent<CharacterMover>();
        mover.Radius = Radius;
        mover.Height = Height;
        mover.Center = new Vector3(0f, Height / 2f, 0f);
        mover.StepOffset = 0.27f;
        Body(root);
        root.AddComponent<ThirdPersonCharacter>();
        var input = root.AddComponent<ThirdPersonInput>();
        input.caps = Paw(cat);
        input.CatHand = cat.Paw;
        return cat;
    }

    /// <summary>A cat on its own <see cref="Controller"/>: a rigid body kept upright, a capsule collider, and the package's paw strike.</summary>
    public static CatModel OwnMover(Transform? parent, CatCoat coat, Vector3 position, float yaw = 0f)
    {
        var cat = Base(parent, coat, position, yaw);
        var root = cat.Root;
        Body(root);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 4f;
        rb.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var controller = root.AddComponent<Controller>();
        controller.rotateValue = 140f;

        // Only the strike: without the package's motor the input side moves nothing.
        var strike = root.AddComponent<ThirdPersonInput>();
        strike.caps = Paw(cat);
        strike.CatHand = cat.Paw;
        return cat;
    }

    /// <summary>A level's own cat on <see cref="Controller"/>, in the stored coat, hidden until the level hands it the controls.</summary>
    public static CatModel LevelCat(Transform root, string name, Vector3 position, float yaw)
    {
        var cat = OwnMover(root, StoredCoat(), position, yaw);
        cat.Root.SetActive(false);
        cat.Root.Name = name;
        cat.Root.AddComponent<OwnMoverKeys>();
        return cat;
    }

    /// <summary>Hides the player's package cat and gives the level's own cat the camera and the jump, run and attack buttons.</summary>
    public static void TakeOver(GameManager gm, CatModel cat)
    {
        var controller = cat.Root.GetComponent<Controller>()!;
        gm.playerActive(false);
        gm.ChanegePLayer(cat.Root);
        gm.PlayerCamera!.GetComponent<FollowCamera>()!.target = cat.Root.Transform;
        gm.jumpButton!.OnClick.AddListener(controller.Jump);
        gm.attackButton?.OnClick.AddListener(cat.Root.GetComponent<ThirdPersonInput>()!.Attack);
        if (Runtime.Current.Find("RunButton")?.GetComponent<PointerTrigger>() is { } run)
        {
            run.OnDown.AddListener(() => controller.RunState(true));
            run.OnUp.AddListener(() => controller.RunState(false));
        }
    }

    public static CatCoat StoredCoat()
    {
        var stored = PlayerPrefsManager.CharacterPref;
        return Enum.IsDefined((CatCoat)stored) ? (CatCoat)stored : CatCoat.Ginger;
    }

    /// <summary>Fits the shop's accessories to <paramref name="cat"/> and has it wear the stored ones and the stored coat.</summary>
    public static CatModel Dressed(CatModel cat)
    {
        var fitted = Accessories.FitAll(cat);
        var slots = fitted.ShoeSlots;
        cat.Root.AddComponent(new GamePlayCustomizationActive
        {
            Hats = fitted.Hats,
            Glasses = fitted.Glasses,
            Bow_Tie = fitted.BowTies,
            ShoesFl = slots[0].Transform,
            ShoesFR = slots[1].Transform,
            ShoesBL = slots[2].Transform,
            ShoesBR = slots[3].Transform,
        });
        cat.Root.AddComponent(new CatMaterial { text = [.. Enum.GetValues<CatCoat>().Select(TextureFactory.Coat)] });
        return cat;
    }

    private static CatModel Base(Transform? parent, CatCoat coat, Vector3 position, float yaw)
    {
        var cat = Dressed(CatModel.Build(parent, coat, "Cat"));
        var root = cat.Root;
        root.Tag = "Player";
        root.Layer = PlayerLayer;
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        root.AddComponent<AudioSource>().PlayOnAwake = false;
        return cat;
    }

    // The body that enters trigger volumes (and, with a rigid body, collides).
    private static void Body(SceneObject root)
    {
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = Radius;
        body.Height = Height;
        body.Center = new Vector3(0f, Height / 2f, 0f);
    }

    // The strike collider on the paw: switched on only while a blow lands.
    private static CapsuleCollider Paw(CatModel cat)
    {
        cat.Paw.Layer = PlayerLayer;
        var caps = cat.Paw.AddComponent<CapsuleCollider>();
        caps.Radius = 0.05f;
        caps.Height = 0.14f;
        caps.IsTrigger = true;
        caps.Enabled = false;
        return caps;
    }
}
