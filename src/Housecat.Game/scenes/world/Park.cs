/*
 * Adds the park to a HouseKit supplied by the caller: drawn shapes go into the kit's mesh builders
 * and matching boxes into its solids. Build lays the lawn and hill first, then passes one shared
 * "park" builder through the helpers for paths, gate, board, slide, fair and benches. Pieces that
 * need turning are modelled round the origin in a builder of their own, then appended through a
 * matrix. Build doesn't call the kit's Finish, so the kit stays open for its caller. The lawn, the
 * hill's collision and the slide's path all come from the same Hill, and must keep doing so to fit
 * together.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The park west of the home: lawns and sandy paths from the street gate, benches and trees, the map
/// board by the gate, the round hill with the slide down its north side, and the fair at its foot with
/// the merry-go-round, striped stalls, bunting and balloons.
/// </summary>
internal static class Park
{
    public static readonly Vector3 Gate = new(-62f, 0f, -18f);
    public const float GateHalfWidth = 2.2f;

    /// <summary>The west side path, which runs on north round the hill to the fair.</summary>
    public const float FairPathX = -86f;
    /// <summary>The map board stands beside the path facing west, so the path runs past its face.</summary>
    public static readonly Vector3 MapBoard = new(-59.2f, 0f, -6f);

    /// <summary>Where the cat reads the board: on the path in front of its face.</summary>
    public static readonly Vector3 BoardFront = new(-61.4f, 0f, -6f);

    /// <summary>The hill the slide comes down; its top is where the slide starts.</summary>
    public static readonly Dome Hill = new(-62f, 12f, 4.5f, 20f);

    /// <summary>
    /// Centre of the merry-go-round; the flag poles stand in a ring of radius 6.5 round it, so
    /// moving it moves them, but not the paved ground or the stalls.
    /// </summary>
    public static readonly Vector3 Ride = new(-71f, 0f, 34f);

    /// <summary>
    /// The lawn's edges, giving 57 by 60 with its middle at (-67.5, 11). The gate stands just
    /// inside the south edge.
    /// </summary>
    private const float X0 = -96f;
    private const float X1 = -39f;
    private const float Z0 = -19f;
    private const float Z1 = 41f;

    private static readonly Color Sand = Color.Hex("#ead6a6");
    private static readonly Color Bench = Color.Hex("#b77846");
    private static readonly Color Iron = Color.Hex("#4a4f57");
    /// <summary>
    /// Stalls, balloons and fittings pick from this by fixed index up to 4, so it needs at least
    /// five entries, and reordering them recolours the park. The flags wrap round its length
    /// instead.
    /// </summary>
    private static readonly Color[] Stripes = [Color.Hex("#e8423a"), Color.Hex("#3d8ee0"), Color.Hex("#5cc08a"), Color.Hex("#f2c14e"), Color.Hex("#f49ac1")];

    /// <summary>The slide's centre line from the top of the hill down to the fair, in order.</summary>
    public static Vector3[] SlidePath()
    {
        var points = new List<Vector3>();
        // Starts 2 past the hill's centre, beyond the deck, and steps north by 1 to beyond the
        // hill's foot, which gives a level run-out.
        for (var z = Hill.Z + 2f; z <= Hill.Z + Hill.Footprint + 4.5f; z += 1f)
        {
            // The floor of 0 stops the path dipping where the dome's surface falls below the
            // ground. There the point is at y 0.45, the same clearance as on the slope.
            points.Add(new Vector3(Hill.X, MathF.Max(Hill.SurfaceAt(Hill.X, z), 0f) + 0.45f, z));
        }

        return [.. points];
    }

    public static void Build(HouseKit kit)
    {
        kit.Surface("park grass", Textures.Grass);
        kit.Surface("park");
        var size = new Vector2(X1 - X0, Z1 - Z0);
        var middle = new Vector3((X0 + X1) / 2f, 0f, (Z0 + Z1) / 2f);
        // The height function receives points relative to the mesh's middle, so the middle is
        // added back before asking the hill. Local (5.5, 1) becomes (-62, 12), the hill's centre.
        // The colour turns paler with height: half way at y 2.5, fully at 5.
        kit.Builder("park grass").Terrain(size, 40, (x, z) => Hill.SurfaceAt(x + middle.X, z + middle.Z) + 0.01f, MeshBuilder.At(middle),
            (_, y, _) => Color.Lerp(Palette.Grass, Color.Hex("#b9df7a"), MathX.Clamp01(y / 5f)), 0.3f);
        // The terrain above is only drawn; this gives the hill its collision, from the same dome,
        // so what is seen and what is stood on agree.
        Hill.Solid(kit.Root, "Park hill");

        var p = kit.Builder("park");
        Paths(p);
        GateArch(kit, p);
        Board(kit, p);
        Slide(kit, p);
        Fair(kit, p);
        foreach (var (x, z) in new[] { (-56f, -12f), (-68f, -12f), (-54f, 2f), (-84f, 2f) })
        {
            // The benches on either side of the gate's x are turned opposite ways. BenchAt's solid
            // needs quarter turns, which these are.
            BenchAt(kit, p, new Vector3(x, 0f, z), x > -62f ? -90f : 90f);
        }

        // Each entry is x, z and scale.
        foreach (var (x, z, s) in new[] { (-90f, -14f, 2.2f), (-80f, -6f, 1.8f), (-46f, -14f, 2f), (-44f, 8f, 2.4f), (-92f, 14f, 2.1f), (-47f, 22f, 1.9f), (-90f, 38f, 2.3f), (-42f, 38f, 2f), (-52f, -4f, 1.6f) })
        {
            // The yaw is worked out from x, so the trees differ from one another yet look the same
            // on every build.
            p.Append(Props.Mesh(PropKind.Tree), MeshBuilder.At(new Vector3(x, 0f, z), new Vector3(0f, x * 13f, 0f), new Vector3(s)));
            // Only a trunk-sized box is solid. At scale 2.2 it is 0.88 wide and 3.52 high, centred
            // at 1.76 so it stands on the ground.
            kit.Solid(new Vector3(x, 1.6f * s / 2f, z), new Vector3(0.4f * s, 1.6f * s, 0.4f * s));
        }
    }

    private static void Paths(MeshBuilder p)
    {
        p.Paint(Sand);
        // Each slab is 0.03 thick and centred at 0.015, so its top shows above the lawn's 0.01
        // lift. This one runs from the park's south edge at z -19 to z 3, crossing the next slab,
        // which leads west to the fair path.
        p.Box(new Vector3(3f, 0.03f, 22f), MeshBuilder.At(Gate.X, 0.015f, -8f));
        p.Box(new Vector3(40f, 0.03f, 3f), MeshBuilder.At(-66f, 0.015f, -3f));
        p.Box(new Vector3(3f, 0.03f, 34f), MeshBuilder.At(FairPathX, 0.015f, 14f));
        p.Box(new Vector3(3f, 0.03f, 12f), MeshBuilder.At(-46f, 0.015f, 3f));
        p.Box(new Vector3(44f, 0.03f, 10f), MeshBuilder.At(-68f, 0.015f, 34f));
    }

    private static void GateArch(HouseKit kit, MeshBuilder p)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var post = Gate + new Vector3(side * GateHalfWidth, 0f, 0f);
            p.Paint(Color.Hex("#f6f1e6")).Cylinder(0.22f, 0.26f, 3.6f, MeshBuilder.At(post + new Vector3(0f, 1.8f, 0f)), 10);
            p.Paint(Stripes[0]).Sphere(0.32f, MeshBuilder.At(post + new Vector3(0f, 3.75f, 0f)), 10, 7);
            // The solids are 0.5 wide at 2.2 either side of the middle, leaving 3.9 clear to walk
            // through. The beam overhead gets no solid.
            kit.Solid(post + new Vector3(0f, 1.8f, 0f), new Vector3(0.5f, 3.6f, 0.5f));
        }

        p.Paint(Color.Hex("#4fa35a")).RoundedBox(new Vector3(4.9f, 0.9f, 0.25f), 0.12f, MeshBuilder.At(Gate + new Vector3(0f, 3.3f, 0f)), 2);
        p.Paint(Color.Hex("#fff3df"));
        // The beam's front is at z -0.125 and the letters reach from -0.12 to -0.16, so they are
        // rooted in it and stand out by 0.035. They read correctly to someone coming in from the
        // south.
        Lettering.Write(p, "PARK", MeshBuilder.At(Gate + new Vector3(0f, 3.3f, -0.14f)), 0.5f, 0.04f);
    }

    /// <summary>The map board by the path: two posts, a frame and a painted map of the park with the fair marked.</summary>
    private static void Board(HouseKit kit, MeshBuilder p)
    {
        var local = new MeshBuilder().WithFar();
        local.Paint(Bench);
        local.Box(new Vector3(0.18f, 2.4f, 0.18f), MeshBuilder.At(-1.3f, 1.2f, 0.15f));
        local.Box(new Vector3(0.18f, 2.4f, 0.18f), MeshBuilder.At(1.3f, 1.2f, 0.15f));
        local.Paint(Palette.DarkWood).RoundedBox(new Vector3(2.9f, 1.7f, 0.12f), 0.05f, MeshBuilder.At(0f, 1.65f, 0.15f), 1);
        // Marks the middle of the painted sheet, which fills z 0.07 to 0.09 in front of the frame.
        // The strips and disc below are offset by -0.015 so that they lie on its surface instead
        // of inside it.
        var face = new Vector3(0f, 1.65f, 0.08f);
        local.Paint(Color.Hex("#9fd07a")).Box(new Vector3(2.6f, 1.4f, 0.02f), MeshBuilder.At(face));
        local.Paint(Sand).Box(new Vector3(0.14f, 1.2f, 0.01f), MeshBuilder.At(face + new Vector3(0.1f, 0f, -0.015f)));
        local.Paint(Sand).Box(new Vector3(2f, 0.12f, 0.01f), MeshBuilder.At(face + new Vector3(0f, -0.3f, -0.015f)));
        local.Paint(Color.Hex("#5a9e4a")).Cylinder(0.3f, 0.3f, 0.01f, MeshBuilder.At(face + new Vector3(0.1f, 0.2f, -0.015f), new Vector3(90f, 0f, 0f)), 14);
        local.Paint(Stripes[0]).Cone(0.14f, 0.22f, MeshBuilder.At(face + new Vector3(-0.3f, 0.5f, -0.02f), new Vector3(-90f, 0f, 0f)), 8);
        local.Paint(Stripes[1]).Sphere(0.06f, MeshBuilder.At(face + new Vector3(0.1f, -0.55f, -0.03f)), 8, 5);
        // The board is modelled facing -Z, and the quarter turn makes it face west. The turn must
        // come before the move, or the board would swing round the world's origin.
        p.Append(local.Build("park.board"), Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(MapBoard));
        // The solid doesn't go through that matrix, so its numbers are already turned: the local z
        // offset of 0.15 becomes x, and the 2.9 width runs along z.
        kit.Solid(MapBoard + new Vector3(0.15f, 1.2f, 0f), new Vector3(0.25f, 2.4f, 2.9f));
    }

    private static void Slide(HouseKit kit, MeshBuilder p)
    {
        // A little deck on the top of the hill, then the chute down to the fair.
        var top = Hill.Top;
        p.Paint(Bench).Cylinder(1.6f, 1.6f, 0.2f, MeshBuilder.At(top + new Vector3(0f, 0.05f, 0f)), 16);
        p.Paint(Stripes[3]).Rod(top + new Vector3(-0.9f, 0f, 1.4f), top + new Vector3(-0.9f, 1.4f, 1.4f), 0.06f, 6);
        p.Paint(Stripes[3]).Rod(top + new Vector3(0.9f, 0f, 1.4f), top + new Vector3(0.9f, 1.4f, 1.4f), 0.06f, 6);
        p.Paint(Stripes[0]).RoundedBox(new Vector3(2.2f, 0.5f, 0.1f), 0.08f, MeshBuilder.At(top + new Vector3(0f, 1.45f, 1.4f)), 1);

        var path = SlidePath();
        for (var i = 0; i + 1 < path.Length; i++)
        {
            // The chute is drawn 0.3 below the path, so its middle is 0.15 above the slope and
            // whatever follows the path travels over the chute's floor.
            var a = path[i] + new Vector3(0f, -0.3f, 0f);
            var b = path[i + 1] + new Vector3(0f, -0.3f, 0f);
            var mid = (a + b) / 2f;
            // A positive turn about X lowers the +Z end, hence the minus sign: a drop of 1 over a
            // run of 1 gives a pitch of +45 degrees.
            var pitch = -MathF.Atan2(b.Y - a.Y, b.Z - a.Z) * MathX.Rad2Deg;
            // The extra 0.08 makes neighbouring sections overlap, covering the gaps that would
            // open where the slope changes.
            var length = Vector3.Distance(a, b) + 0.08f;
            p.Paint(Stripes[1]).Box(new Vector3(1.1f, 0.08f, length), MeshBuilder.At(mid, new Vector3(pitch, 0f, 0f)));
            p.Paint(Color.Hex("#f6f1e6"));
            p.Box(new Vector3(0.08f, 0.3f, length), MeshBuilder.At(mid + new Vector3(-0.55f, 0.12f, 0f), new Vector3(pitch, 0f, 0f)));
            p.Box(new Vector3(0.08f, 0.3f, length), MeshBuilder.At(mid + new Vector3(0.55f, 0.12f, 0f), new Vector3(pitch, 0f, 0f)));
        }

        // The square solid's corners are about 1.56 from the centre, just inside the round deck's
        // 1.6, so nothing invisible sticks out. Its top matches the deck's, and the chute gets no
        // solid here.
        kit.Solid(top + new Vector3(0f, 0.05f, 0f), new Vector3(2.2f, 0.2f, 2.2f));
    }

    private static void Fair(HouseKit kit, MeshBuilder p)
    {
        // The ride's platform is its own model; round it, a ring of flag poles with bunting between them.
        var poles = new List<Vector3>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            poles.Add(Ride + new Vector3(MathF.Sin(a) * 6.5f, 0f, MathF.Cos(a) * 6.5f));
        }

        for (var i = 0; i < poles.Count; i++)
        {
            var pole = poles[i];
            p.Paint(Color.Hex("#f6f1e6")).Rod(pole, pole + new Vector3(0f, 4f, 0f), 0.07f, 6);
            p.Paint(Stripes[i % Stripes.Length]).Sphere(0.16f, MeshBuilder.At(pole + new Vector3(0f, 4.1f, 0f)), 8, 5);
            // The remainder joins the last pole back to the first, closing the ring.
            var next = poles[(i + 1) % poles.Count];
            for (var f = 0; f < 7; f++)
            {
                // Flags hang at the middles of seven equal parts, so none lands on a pole.
                var t = (f + 0.5f) / 7f;
                // The sine is 0 at the poles and 1 half way, so the line sags from 3.8 to 3.2 in
                // the middle.
                var at = Vector3.Lerp(pole, next, t) + new Vector3(0f, 3.8f - (MathF.Sin(t * MathF.PI) * 0.6f), 0f);
                // The arctangent gives the yaw that points local Z at the next pole; the added 90
                // degrees lays the flag's flat width along the line instead.
                var yaw = MathF.Atan2(next.X - pole.X, next.Z - pole.Z) * MathX.Rad2Deg + 90f;
                p.Paint(Stripes[(f + i) % Stripes.Length]).Extrude([new(-0.2f, 0f), new(0.2f, 0f), new(0f, -0.4f)], 0.02f, MeshBuilder.At(at, new Vector3(0f, yaw, 0f)));
            }
        }

        Stall(kit, p, new Vector3(-52f, 0f, 33f), -90f, 1);
        Stall(kit, p, new Vector3(-90f, 0f, 31f), 90f, 0);
        Stall(kit, p, new Vector3(-84f, 0f, 39f), 180f, 4);
        foreach (var (x, z, c) in new[] { (-64f, 37f, 2), (-66f, 38f, 4), (-86f, 26f, 0), (-88f, 27f, 3) })
        {
            var at = new Vector3(x, 0f, z);
            // The string ends at 3.1, a little inside the balloon, whose underside is at 3.4 -
            // 0.42 = 2.98.
            p.Paint(Color.Hex("#f6f1e6")).Rod(at + new Vector3(0f, 0.9f, 0f), at + new Vector3(0f, 3.1f, 0f), 0.01f, 4);
            p.Paint(Stripes[c]).Sphere(0.35f, MeshBuilder.At(at + new Vector3(0f, 3.4f, 0f), default, new Vector3(1f, 1.2f, 1f)), 10, 7);
        }
    }

    /// <summary>A market stall with a striped awning and a counter.</summary>
    private static void Stall(HouseKit kit, MeshBuilder p, Vector3 at, float yaw, int colour)
    {
        var turn = Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(at);
        var local = new MeshBuilder().WithFar();
        local.Paint(Color.Hex("#f6e7cc")).Box(new Vector3(3f, 1f, 1f), MeshBuilder.At(0f, 0.5f, 0.6f));
        local.Paint(Bench).Box(new Vector3(3.2f, 0.1f, 1.2f), MeshBuilder.At(0f, 1.05f, 0.6f));
        foreach (var x in new[] { -1.5f, 1.5f })
        {
            local.Paint(Color.Hex("#f6f1e6")).Rod(new Vector3(x, 0f, 1.2f), new Vector3(x, 2.6f, 1.2f), 0.06f, 6).Rod(new Vector3(x, 0f, -0.4f), new Vector3(x, 2.9f, -0.4f), 0.06f, 6);
        }

        for (var i = 0; i < 6; i++)
        {
            // Six strips of 0.55 make an awning 3.3 wide, from -1.65 to 1.65, which just overhangs
            // the posts at 1.5. The stall's own colour alternates with white.
            local.Paint(i % 2 == 0 ? Stripes[colour] : Color.White).Box(new Vector3(0.55f, 0.06f, 2f), MeshBuilder.At(new Vector3(-1.375f + (i * 0.55f), 2.75f, 0.4f), new Vector3(-9f, 0f, 0f)));
        }

        // The name carries the colour because that is all that differs between the stalls' meshes;
        // position and yaw come in afterwards through the matrix.
        p.Append(local.Build("park.stall." + colour), turn);
        // The counter's offset is turned with the stall, but the box's size can only swap its
        // sides, so yaw must be a multiple of 90. At -90 the box is 1 by 3 and its centre moves
        // 0.6 west; at 180 it stays 3 by 1.
        kit.Solid(at + Vector3.Transform(new Vector3(0f, 0.5f, 0.6f), Quaternion.CreateFromYawPitchRoll(yaw * MathX.Deg2Rad, 0f, 0f)), new Vector3(yaw % 180f == 0f ? 3f : 1f, 1f, yaw % 180f == 0f ? 1f : 3f));
    }

    private static void BenchAt(HouseKit kit, MeshBuilder p, Vector3 at, float yaw)
    {
        var local = new MeshBuilder().WithFar();
        local.Paint(Bench);
        for (var i = 0; i < 3; i++)
        {
            local.Box(new Vector3(1.8f, 0.05f, 0.12f), MeshBuilder.At(0f, 0.45f, -0.15f + (i * 0.15f)));
        }

        // The back rails are on local +Z, so a sitter faces local -Z before the bench is turned.
        local.Box(new Vector3(1.8f, 0.12f, 0.05f), MeshBuilder.At(new Vector3(0f, 0.75f, 0.25f), new Vector3(-10f, 0f, 0f)));
        local.Box(new Vector3(1.8f, 0.12f, 0.05f), MeshBuilder.At(new Vector3(0f, 0.92f, 0.27f), new Vector3(-10f, 0f, 0f)));
        local.Paint(Iron);
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            local.Box(new Vector3(0.06f, 0.45f, 0.4f), MeshBuilder.At(x, 0.22f, 0f)).Box(new Vector3(0.06f, 0.5f, 0.06f), MeshBuilder.At(x, 0.7f, 0.24f));
        }

        p.Append(local.Build("park.bench"), Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(at));
        // As with the stalls, width and depth are swapped by hand, so only quarter turns fit: at
        // 90 or -90 the solid is 0.5 along x and 1.8 along z.
        kit.Solid(at + new Vector3(0f, 0.4f, 0f), new Vector3(yaw % 180f == 0f ? 1.8f : 0.5f, 0.8f, yaw % 180f == 0f ? 0.5f : 1.8f));
    }
}
