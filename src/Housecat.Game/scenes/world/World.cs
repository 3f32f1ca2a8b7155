/*
 * Assembles the whole gameplay world under one root and hands back the places and objects that
 * other code needs. Build sets the light, puts the house, furniture, garden and home street into
 * one shared kit, then adds the outlying places, many through Region with a kit each. Doors,
 * fridge, water and other separate objects follow once the static parts stand. Parts that need the
 * on-screen action button cannot have it yet, so they leave setters in a list that travels out in
 * the returned WorldPlaces.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The shared world of the gameplay scene: the family home with its garden, warmly lit.</summary>
public static class World
{
    /// <summary>The layer of slender solids (table and chair legs): they block the cat, not the camera's view.</summary>
    public const int SlenderLayer = 9;

    /// <summary>What the follow camera keeps out of: the world, without the player's characters and slender parts.</summary>
    public const int CameraObstacles = Engine.Physics.Physics.AllLayers & ~(1 << Cats.PlayerLayer) & ~(1 << SlenderLayer);

    /// <summary>A solid this thin both ways across is slender.</summary>
    internal const float SlenderWidth = 0.15f;

    /// <summary>
    /// With a null parent the world has no object above it. Runtime.Current must already exist,
    /// because the light is written to its render settings first.
    /// </summary>
    public static WorldPlaces Build(Transform? parent)
    {
        Light(Runtime.Current.Render);
        var kit = new HouseKit(parent, "World");
        var root = kit.Root;
        House.Build(kit);
        Furniture.Build(kit);
        Garden.Build(kit);
        Street.Build(kit);
        // Closes the home's shared kit, so whatever belongs to the home's static geometry has to
        // be added above this call.
        kit.Finish();
        Farm.Build(root);
        Garage.Build(root);
        Lake.Build(root);
        var horse = HorseWash.Build(root);
        Region(root, "Park", Park.Build);
        Region(root, "Hills", Hills.Build);
        Region(root, "Airfield", Airfield.Build);
        Region(root, "West street", Street.West);
        Region(root, "East street", Street.East);
        Region(root, "Car wash", CarWash.Build);
        Region(root, "Backyard", Backyard.Build);
        WorldPaths.Build(new SceneObject("Paths", root).Transform);

        // Each entry takes a Button and stores it in the component that reacts to it. Whoever
        // receives ButtonUsers must call them all with the real button, or the fridge and the
        // bathroom door are left without one.
        var buttonUsers = new List<Action<Button>>();
        HouseDoors(root, buttonUsers);
        var (fridge, fish) = Kitchen.Fridge(root);
        // The fridge works as a PressDoor too, so it shares the sound setup of the front door,
        // with its own object as the leaf.
        Sounds(fridge, fridge.SceneObject);
        buttonUsers.Add(b => fridge.actionbtn = b);
        var fruit = Kitchen.FruitBowl(root);
        Bathwater(root);
        Garden.Butterflies(root);
        var pond = Garden.PondWater(root);
        var cars = Street.Cars(root);
        root.SceneObject.AddComponent<RotateSkyBox>().rotateSpeed = 0.8f;
        var corner = Kitchen.FoodCorner(root);
        var (seat, basket, basketFish) = Kitchen.GrandmaCorner(root);

        // Some entries are still built here, as the initialiser runs from top to bottom: the cat
        // bed, the marker spots and the vehicles. FruitBowl is read as the parent of the first
        // fruit, so Kitchen.FruitBowl has to return at least one.
        return new WorldPlaces
        {
            Root = root.SceneObject,
            CatBed = CatBed(root),
            KitchenDoorway = Spot(root, "Kitchen doorway", new Vector3(0f, 0f, -2f)),
            FruitBowl = fruit[0].Transform.Parent!,
            Fruit = fruit,
            FoodCorner = corner,
            Fridge = fridge,
            FridgeFront = Spot(root, "Fridge front", new Vector3(7.6f, 0f, -4.95f)),
            FridgeFish = fish,
            GrandmaSeat = seat,
            Basket = basket,
            BasketFish = basketFish,
            Garden = Spot(root, "Garden", new Vector3(-3.5f, 0f, -10f)),
            Pond = pond,
            ParkedCars = cars,
            ButtonUsers = buttonUsers,
            Farm = Farm.Places(root),
            Horse = horse,
            Vehicles = WorldVehicles.Build(root),
            PathSpots = WorldPaths.Spots(),
        };
    }

    // A place of its own: its static geometry merged apart from the rest, so it is drawn only when in view.
    private static void Region(Transform root, string name, Action<HouseKit> build)
    {
        // The kit takes the region's name and lives only for this call; Finish has to come after
        // build, when all the pieces are in.
        var kit = new HouseKit(root, name);
        build(kit);
        kit.Finish();
    }

    /// <summary>
    /// Overwrites the sky, sun, ambient and fog values of the settings it is given, so they hold
    /// for the whole scene and not just the home.
    /// </summary>
    private static void Light(RenderSettings r)
    {
        r.SkyTop = Color.Hex("#6fb4ec");
        r.SkyHorizon = Color.Hex("#fde7c8");
        r.Ground = Palette.Grass;
        r.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
        r.SunColor = new Color(0.62f, 0.56f, 0.46f);
        r.Ambient = new Color(0.86f, 0.8f, 0.72f);
        r.FogColor = Color.Hex("#f6e6d2");
        r.FogStart = 30f;
        r.FogEnd = 120f;
    }

    /// <summary>
    /// Hangs the four doors of the house, each with its own way of opening. Of these only the
    /// bathroom door needs the action button, so it alone adds to the list.
    /// </summary>
    private static void HouseDoors(Transform root, List<Action<Button>> buttonUsers)
    {
        var front = Doors.Hinged(root, "Front door", new Vector3(House.FrontDoor.Item1, 0f, -6f), Vector3.UnitX, -95f, new Vector3(1.6f, 2f, 1.6f));
        Sounds(front.AddComponent<DoorOpenClose>(), front);

        var kitchen = Doors.Hinged(root, "Kitchen door", new Vector3(0f, 0f, House.KitchenDoor.Item1), Vector3.UnitZ, 95f, new Vector3(2.8f, 2f, 1.6f));
        kitchen.AddComponent<opencloseDoor>().Door = kitchen;

        // The volume passed here is only 0.1 each way, against metres for the other doors; the
        // usable ones are the two that Side adds.
        var bath = Doors.Hinged(root, "Bathroom door", new Vector3(3f, 0f, House.BathDoor.Item1), Vector3.UnitZ, 95f, new Vector3(0.1f, 0.1f, 0.1f));
        // At 0.75 either way and 1.3 deep, the two volumes cover 0.1 to 1.4 and -1.4 to -0.1 in
        // the door's space. The gap of 0.2 keeps them from overlapping in the doorway.
        var inside = Side(bath, "Bathroom door inside", NewDoorController.Door.DoorInside, 0.75f);
        var outside = Side(bath, "Bathroom door outside", NewDoorController.Door.DoorOutside, -0.75f);
        // Each side holds the other, so both have to be created before they can be linked.
        inside.newDoorController = outside;
        outside.newDoorController = inside;
        // A single setter gives both sides the same button.
        buttonUsers.Add(b => inside.ActionBtn = outside.ActionBtn = b);

        Doors.Sliding(root, "Back door", new Vector3(9f, 0f, House.BackDoor.Item1), Vector3.UnitZ, new Vector3(3f, 2f, 1.8f));
    }

    /// <summary>
    /// Takes the base type so that different kinds of pressed door can share it; both callers pass
    /// the very object the component sits on.
    /// </summary>
    private static void Sounds(PressDoor door, SceneObject leaf)
    {
        door.door = leaf;
        door.dooropen = SoundLibrary.Get(SoundLibrary.DoorOpen);
        door.doorclose = SoundLibrary.Get(SoundLibrary.DoorClose);
    }

    // One side of the two-sided door: its own volume in front of the doorway, sharing the door's animator.
    private static NewDoorController Side(SceneObject door, string name, NewDoorController.Door which, float offset)
    {
        var side = new SceneObject(name, door.Transform);
        // Half the door's width along z centres the volume on the leaf, and a height of 1 with a
        // size of 2 makes it stand on the floor.
        side.Transform.LocalPosition = new Vector3(offset, 1f, Doors.Width / 2f);
        var volume = side.AddComponent<Engine.Physics.BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.3f, 2f, 1.6f);
        var controller = side.AddComponent<NewDoorController>();
        controller.door = which;
        // Both sides drive this one animator, so the door must have it before Side is called.
        controller.DoorAnimator = door.GetComponent<Engine.Animation.Animator>();
        return controller;
    }

    // The tub's water: its own material, so it can scroll.
    private static void Bathwater(Transform root)
    {
        var water = new SceneObject("Bath water", root);
        water.Transform.Position = new Vector3(7.65f, 0.48f, 5f);
        var r = water.AddComponent<MeshRenderer>();
        // Painted white, so the blue comes from the material's colour alone.
        r.Mesh = MeshCache.Get("bath.water", b => b.Paint(Palette.White).Plane(new Vector2(2.2f, 1.5f), Matrix4x4.Identity, 0.8f));
        r.Material = new Material("water") { MainTexture = Textures.Water, Color = Color.Hex("#9fd8f5") };
        water.AddComponent<WaterFlow>().speed = 0.05f;
    }

    private static Transform CatBed(Transform root)
    {
        var bed = ModelKit.Prop(root, "Cat bed", MeshCache.Get("cat.bed", b =>
        {
            // The scale comes before the lift, so it thickens the rim from 0.09 to 0.108 without
            // raising its centre. The rim therefore dips 0.018 into the floor and shows no gap
            // beneath.
            b.Paint(Color.Hex("#e07a5f")).Torus(0.3f, 0.09f, Matrix4x4.CreateScale(1f, 1.2f, 1f) * Matrix4x4.CreateTranslation(0f, 0.09f, 0f), 20, 8);
            b.Paint(Color.Hex("#f4f1de")).Cylinder(0.3f, 0.3f, 0.05f, MeshBuilder.At(0f, 0.03f, 0f), 20);
        }), isStatic: true, new Material("cat bed"));
        // The mesh is modelled round the origin, so the bed can be moved by changing this position
        // alone.
        bed.Transform.Position = new Vector3(-7.6f, 0f, -5.2f);
        return bed.Transform;
    }

    /// <summary>
    /// An empty object that only marks a position: it has no mesh or collider, and its rotation is
    /// left as created.
    /// </summary>
    private static Transform Spot(Transform root, string name, Vector3 at)
    {
        var o = new SceneObject(name, root);
        o.Transform.Position = at;
        return o.Transform;
    }
}
