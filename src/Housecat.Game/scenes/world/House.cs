using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The shell of the two-storey family home: floors, walls with doorways, stairs, ceilings, windows and
/// roof. Ground floor: living room (south-west), kitchen (south-east), hall with the stairs (north-west)
/// and bathroom (north-east). Upstairs: the bedroom (west) and the boy's room (east).
/// </summary>
internal static class House
{
    public const float Storey = 3f;
    public const float Top = 5.8f;
    public const float StairRise = 0.25f;
    public const int StairSteps = 12;
    public const float StairX0 = -8f;
    public const float StairTread = 0.5f;

    // Where the top step ends: the stair well's east edge.
    public const float StairX1 = StairX0 + (StairSteps * StairTread);
    public const float StairZ0 = 4.6f;
    public const float StairZ1 = 5.9f;

    // Doorways, as (from, to) along their walls.
    public static readonly (float, float) FrontDoor = (-4.1f, -2.9f);
    public static readonly (float, float) KitchenDoor = (-2.6f, -1.4f);
    public static readonly (float, float) HallDoor = (-6.2f, -5.0f);
    public static readonly (float, float) KitchenHallDoor = (1.0f, 2.2f);
    public static readonly (float, float) BathDoor = (2.6f, 3.8f);
    public static readonly (float, float) BackDoor = (-3.2f, -2.0f);
    public static readonly (float, float) UpperDoor = (2.2f, 3.4f);

    public static void Build(HouseKit kit)
    {
        kit.Surface("plaster");
        kit.Surface("wood", Textures.Wood);
        kit.Surface("tiles", Textures.KitchenTiles);
        kit.Surface("bath", Textures.BathTiles);
        kit.Surface("glass", unlit: true);

        Floors(kit);
        GroundWalls(kit);
        Stairs(kit);
        UpperWalls(kit);
        Roof(kit);
        Outside(kit);
        Windows(kit);
        MarkInterior(kit);
    }

    // The panes are opaque, so the two outer doorways are the only ways to see out of the whole house, and
    // each room is seen out of only through its doorways (and the stair well between hall and bedroom).
    private static void MarkInterior(HouseKit kit)
    {
        var front = DoorX(-6f, FrontDoor, 0f);
        var back = DoorZ(9f, BackDoor, 0f);
        var kitchen = DoorZ(0f, KitchenDoor, 0f);
        var hall = DoorX(1f, HallDoor, 0f);
        var kitchenHall = DoorX(1f, KitchenHallDoor, 0f);
        var bath = DoorZ(3f, BathDoor, 0f);
        var upper = DoorZ(1f, UpperDoor, Storey);
        var well = (new Vector3(StairX0, Storey - 0.2f, StairZ0), new Vector3(StairX1, Storey, 6f));

        Room(kit, new Vector3(-9f, 0f, -6f), new Vector3(9f, Top, 6f), front, back);
        Room(kit, new Vector3(-9f, 0f, -6f), new Vector3(0f, Storey, 1f), front, kitchen, hall);
        Room(kit, new Vector3(0f, 0f, -6f), new Vector3(9f, Storey, 1f), kitchen, back, kitchenHall);
        Room(kit, new Vector3(-9f, 0f, 1f), new Vector3(3f, Storey, 6f), hall, kitchenHall, bath, well);
        Room(kit, new Vector3(3f, 0f, 1f), new Vector3(9f, Storey, 6f), bath);
        Room(kit, new Vector3(-9f, Storey, -6f), new Vector3(1f, Top, 6f), upper, well);
        Room(kit, new Vector3(1f, Storey, -6f), new Vector3(9f, Top, 6f), upper);
    }

    private static void Room(HouseKit kit, Vector3 min, Vector3 max, params (Vector3, Vector3)[] openings)
    {
        var room = kit.Root.SceneObject.AddComponent<Interior>();
        room.Min = min;
        room.Max = max;
        room.Openings.AddRange(openings);
    }

    // A doorway of a wall along X at z, or along Z at x, as a thin box across the wall.
    private static (Vector3, Vector3) DoorX(float z, (float From, float To) door, float floor) =>
        (new Vector3(door.From, floor, z - (HouseKit.WallThickness / 2f)), new Vector3(door.To, floor + HouseKit.DoorHeight, z + (HouseKit.WallThickness / 2f)));

    private static (Vector3, Vector3) DoorZ(float x, (float From, float To) door, float floor) =>
        (new Vector3(x - (HouseKit.WallThickness / 2f), floor, door.From), new Vector3(x + (HouseKit.WallThickness / 2f), floor + HouseKit.DoorHeight, door.To));

    // A thin skin of one warm colour round the outside, so the rooms' paints stay indoors.
    private static void Outside(HouseKit kit)
    {
        const float skin = 0.01f;
        const float at = (HouseKit.WallThickness / 2f) + (skin / 2f);
        const float h = Top;
        (float, float)[] none = [];
        kit.WallX("plaster", Palette.Outside, -6f - at, skin, -9.1f, 9.1f, 0f, h, [FrontDoor]);
        kit.WallX("plaster", Palette.Outside, 6f + at, skin, -9.1f, 9.1f, 0f, h, none);
        kit.WallZ("plaster", Palette.Outside, -9f - at, skin, -6.1f, 6.1f, 0f, h, none);
        kit.WallZ("plaster", Palette.Outside, 9f + at, skin, -6.1f, 6.1f, 0f, h, [BackDoor]);
        kit.Box("plaster", Palette.White, new Vector3(-9.12f, Storey - 0.12f, -6.12f), new Vector3(9.12f, Storey + 0.06f, -6.02f), solid: false);
    }

    private static void Floors(HouseKit kit)
    {
        kit.Floor("wood", Palette.Wood, -9f, -6f, 0f, 1f, 0f);
        kit.Floor("tiles", Palette.Tile, 0f, -6f, 9f, 1f, 0f);
        kit.Floor("wood", Palette.Wood, -9f, 1f, 3f, 6f, 0f);
        kit.Floor("bath", Palette.BathTile, 3f, 1f, 9f, 6f, 0f);

        // The upper floor, with the stair well left open; its underside is the ground floor's ceiling.
        var y = Storey;
        kit.Box("plaster", Palette.Ceiling, new Vector3(-9f, y - 0.2f, -6f), new Vector3(9f, y, StairZ0), solid: false);
        kit.Box("plaster", Palette.Ceiling, new Vector3(StairX1, y - 0.2f, StairZ0), new Vector3(9f, y, 6f), solid: false);
        kit.Box("plaster", Palette.Ceiling, new Vector3(-9f, y - 0.2f, StairZ0), new Vector3(StairX0, y, 6f), solid: false);
        kit.Floor("wood", Palette.Wood, -9f, -6f, 9f, StairZ0, y + 0.005f);
        kit.Floor("wood", Palette.Wood, StairX1, StairZ0, 9f, 6f, y + 0.005f);
        kit.Floor("wood", Palette.Wood, -9f, StairZ0, StairX0, 6f, y + 0.005f);

        // The top ceiling.
        kit.Box("plaster", Palette.Ceiling, new Vector3(-9f, Top - 0.2f, -6f), new Vector3(9f, Top, 6f));
    }

    private static void GroundWalls(HouseKit kit)
    {
        const float h = Storey;
        kit.WallX("plaster", Palette.Peach, -6f, -9f, 0f, 0f, h, FrontDoor);
        kit.WallX("plaster", Palette.Mint, -6f, 0f, 9f, 0f, h);
        kit.WallX("plaster", Palette.Cream, 6f, -9f, 9f, 0f, h);
        kit.WallZ("plaster", Palette.Peach, -9f, -6f, 6f, 0f, h);
        kit.WallZ("plaster", Palette.Mint, 9f, -6f, 1f, 0f, h, BackDoor);
        kit.WallZ("plaster", Palette.Sky, 9f, 1f, 6f, 0f, h);
        kit.WallZ("plaster", Palette.Butter, 0f, -6f, 1f, 0f, h, KitchenDoor);
        kit.WallX("plaster", Palette.Cream, 1f, -9f, 9f, 0f, h, HallDoor, KitchenHallDoor);
        kit.WallZ("plaster", Palette.Sky, 3f, 1f, 6f, 0f, h, BathDoor);
    }

    private static void Stairs(HouseKit kit)
    {
        for (var k = 0; k < StairSteps; k++)
        {
            var x0 = StairX0 + (k * StairTread);
            kit.Box("wood", k % 2 == 0 ? Palette.Wood : Palette.DarkWood,
                new Vector3(x0, 0f, StairZ0), new Vector3(x0 + StairTread, (k + 1) * StairRise, StairZ1));
        }

        // Banisters: along the stair's open side below, and round the stair well above.
        kit.Box("wood", Palette.DarkWood, new Vector3(StairX0, 0f, StairZ0 - 0.12f), new Vector3(StairX1, 0.9f, StairZ0 - 0.04f), solid: false);
        kit.Box("wood", Palette.DarkWood, new Vector3(StairX0, Storey, StairZ0 - 0.1f), new Vector3(-2.6f, Storey + 0.9f, StairZ0));
    }

    private static void UpperWalls(HouseKit kit)
    {
        var y = Storey;
        var h = Top - Storey;
        kit.WallX("plaster", Palette.Lavender, -6f, -9f, 9f, y, h);
        kit.WallX("plaster", Palette.Lavender, 6f, -9f, 9f, y, h);
        kit.WallZ("plaster", Palette.Lavender, -9f, -6f, 6f, y, h);
        kit.WallZ("plaster", Palette.Butter, 9f, -6f, 6f, y, h);
        kit.WallZ("plaster", Palette.Butter, 1f, -6f, 6f, y, h, UpperDoor);
    }

    private static void Roof(HouseKit kit)
    {
        // A gable along X: two sloping slabs meeting at the ridge, and the gable ends.
        var roof = kit.Builder("plaster");
        const float rise = 2.6f;
        var slope = MathF.Atan2(rise, 6.6f) * MathX.Rad2Deg;
        var length = MathF.Sqrt((6.6f * 6.6f) + (rise * rise));
        roof.Paint(Palette.Roof);
        roof.Box(new Vector3(19.2f, 0.25f, length), MeshBuilder.At(new Vector3(0f, Top + (rise / 2f), -3.3f), new Vector3(-slope, 0f, 0f)));
        roof.Box(new Vector3(19.2f, 0.25f, length), MeshBuilder.At(new Vector3(0f, Top + (rise / 2f), 3.3f), new Vector3(slope, 0f, 0f)));
        roof.Paint(Palette.Outside);
        foreach (var x in new[] { -9f, 9f })
        {
            roof.Extrude([new Vector2(-6f, 0f), new Vector2(6f, 0f), new Vector2(0f, rise)], 0.2f,
                MeshBuilder.At(new Vector3(x, Top, 0f), new Vector3(0f, 90f, 0f)));
        }
    }

    private static void Windows(HouseKit kit)
    {
        // Glass panes on both faces of the outer walls, with a white frame round the outer one.
        foreach (var (x, z, alongX) in new[]
                 {
                     (-7f, -6f, true), (-1.2f, -6f, true), (4.5f, -6f, true),
                     (-7f, 6f, true), (6f, 6f, true), (-9f, -2.5f, false), (9f, 3.5f, false), (9f, -4.8f, false),
                 })
        {
            foreach (var y in new[] { 1.7f, Storey + 1.5f })
            {
                var half = alongX ? new Vector3(0.55f, 0.5f, 0.13f) : new Vector3(0.13f, 0.5f, 0.55f);
                var frame = alongX ? new Vector3(0.68f, 0.62f, 0.12f) : new Vector3(0.12f, 0.62f, 0.68f);
                var c = new Vector3(x, y, z);
                kit.Box("plaster", Palette.White, c - frame, c + frame, solid: false);
                kit.Box("glass", Palette.Glass, c - half, c + half, solid: false);
            }
        }
    }
}
