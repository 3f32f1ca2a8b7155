/*
 * Assembles toy vehicles and a merry-go-round as small object trees. Each public builder makes a
 * material and a root object, then uses Part to attach a body mesh and one child for each part
 * that moves on its own. Meshes are requested from MeshCache under a string key, with a lambda
 * that paints and adds the shapes, so a key must stand for one exact geometry. Moving parts are
 * modelled round their own origin and placed by the child's position, which lets them turn in
 * place. Wheels, Wheel, Blades and Lights hold the geometry that several builders share.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>
/// Vehicles and rides with moving parts as child objects: cars, the van and the tractor have "Wheel0".."Wheel3"
/// (spin about local X), the helicopter "Rotor" and "TailRotor", the airplane "Propeller" (spin about local Z)
/// and the fairground ride its "Spinner" (about Y). All face +Z and stand on their origin.
/// </summary>
public static class Vehicles
{
    /// <summary>
    /// Matches the number of body shapes in CarBody and of entries in CarColors. Raising it alone
    /// would make kind 4 a second red hatchback, since unknown kinds fall to the default shape and
    /// the colour index wraps to 0.
    /// </summary>
    public const int CarCount = 4;

    /// <summary>
    /// Indexed by car kind, so the order here decides which body gets which colour.
    /// </summary>
    private static readonly Color[] CarColors = [Color.Hex("#e8423a"), Color.Hex("#3d8ee0"), Color.Hex("#f2c14e"), Color.Hex("#5cc08a")];
    private static readonly Color Tyre = Color.Hex("#2a2a30");
    private static readonly Color Window = Color.Hex("#a8d8f0");

    /// <summary>Car <paramref name="kind"/> (0..3): hatchback, sports car, jeep, beetle; each about 4 long.</summary>
    public static SceneObject Car(Transform? parent, int kind)
    {
        var mat = ToyMaterial("car" + kind);
        var root = new SceneObject("Car" + kind, parent);
        // The key carries the kind because the lambda's result depends on it; one key for all cars
        // would mix up their bodies.
        Part(root.Transform, "Body", Vector3.Zero, MeshCache.Get("car" + kind, b => CarBody(b, kind)), mat);
        // Track and axle are half distances: the wheels sit at plus and minus these values, so the
        // jeep's wheels are 1.7 apart across and 2.7 along. Kinds 0 and 3 share the last set.
        var (track, axle, radius) = kind switch { 1 => (0.8f, 1.3f, 0.33f), 2 => (0.85f, 1.35f, 0.45f), _ => (0.8f, 1.25f, 0.35f) };
        Wheels(root.Transform, mat, track, axle, radius);
        return root;
    }

    public static SceneObject Van(Transform? parent)
    {
        var mat = ToyMaterial("van");
        var root = new SceneObject("Van", parent);
        Part(root.Transform, "Body", Vector3.Zero, MeshCache.Get("van", b =>
        {
            b.Paint(Color.Hex("#f6f1e6")).RoundedBox(new Vector3(2f, 1.8f, 4.8f), 0.25f, MeshBuilder.At(0f, 1.35f, 0f));
            // The band is 0.02 wider than the body, so it stands 0.01 proud of each side instead
            // of sharing its plane and flickering. It is shorter than the body and so does not
            // show at the ends.
            b.Paint(Color.Hex("#3d8ee0")).Box(new Vector3(2.02f, 0.3f, 4.6f), MeshBuilder.At(0f, 1.1f, 0f));
            b.Paint(Window).Box(new Vector3(1.8f, 0.6f, 0.05f), MeshBuilder.At(new Vector3(0f, 1.75f, 2.38f), new Vector3(-10f, 0f, 0f)));
            // Half the body length of 4.8, which puts the lamps on the front and back faces.
            Lights(b, 2.4f, 0.8f, 0.8f);
        }), mat);
        Wheels(root.Transform, mat, 0.85f, 1.6f, 0.4f);
        return root;
    }

    public static SceneObject Tractor(Transform? parent)
    {
        var mat = ToyMaterial("tractor");
        var root = new SceneObject("Tractor", parent);
        Part(root.Transform, "Body", Vector3.Zero, MeshCache.Get("tractor", b =>
        {
            var red = Color.Hex("#d8453a");
            b.Paint(red).RoundedBox(new Vector3(1f, 0.8f, 1.8f), 0.12f, MeshBuilder.At(0f, 1f, 0.5f));
            b.Paint(Color.Hex("#3a3a40")).Rod(new Vector3(0.25f, 1.3f, 1f), new Vector3(0.25f, 2f, 1f), 0.05f);
            // The roof reaches from z = -1.25 to 0.05 and 0.65 to each side, just covering the
            // four posts, whose tops end at its mid-height of 2.4.
            b.Paint(red).RoundedBox(new Vector3(1.3f, 0.1f, 1.3f), 0.05f, MeshBuilder.At(0f, 2.4f, -0.6f));
            // The colour stays set for the shapes that follow, so one Paint serves all four posts.
            b.Paint(Color.Hex("#f2c14e"));
            foreach (var x in new[] { -0.6f, 0.6f })
            {
                foreach (var z in new[] { -1.2f, 0f })
                {
                    b.Rod(new Vector3(x, 1.1f, z), new Vector3(x, 2.4f, z), 0.04f, 6);
                }
            }

            b.Paint(Color.Hex("#f2c14e")).Box(new Vector3(0.8f, 0.2f, 0.6f), MeshBuilder.At(0f, 1.3f, -0.6f));
        }), mat);
        // Front and back wheels differ in size, so the tractor cannot use Wheels, which gives all
        // four one mesh and radius.
        var front = MeshCache.Get("tractor.wheel.small", b => Wheel(b, 0.4f, 0.3f, Color.Hex("#f2c14e")));
        var back = MeshCache.Get("tractor.wheel.big", b => Wheel(b, 0.75f, 0.45f, Color.Hex("#f2c14e")));
        // Numbered as in Wheels: front pair first, -X before +X. Each height equals the wheel's
        // radius (0.4 in front, 0.75 behind), so both sizes touch the ground.
        Part(root.Transform, "Wheel0", new Vector3(-0.65f, 0.4f, 1.1f), front, mat);
        Part(root.Transform, "Wheel1", new Vector3(0.65f, 0.4f, 1.1f), front, mat);
        Part(root.Transform, "Wheel2", new Vector3(-0.8f, 0.75f, -0.6f), back, mat);
        Part(root.Transform, "Wheel3", new Vector3(0.8f, 0.75f, -0.6f), back, mat);
        return root;
    }

    public static SceneObject Helicopter(Transform? parent)
    {
        var mat = ToyMaterial("helicopter");
        var root = new SceneObject("Helicopter", parent);
        var yellow = Color.Hex("#f2c14e");
        Part(root.Transform, "Body", Vector3.Zero, MeshCache.Get("helicopter", b =>
        {
            // The scale stretches the sphere into a cabin 2.8 long and 1.8 high, spanning y = 0.5
            // to 2.3.
            b.Paint(yellow).Sphere(1f, MeshBuilder.At(new Vector3(0f, 1.4f, 0.3f), default, new Vector3(1f, 0.9f, 1.4f)), 14, 9);
            b.Paint(Window).Sphere(0.75f, MeshBuilder.At(new Vector3(0f, 1.6f, 1.05f), default, new Vector3(1f, 0.7f, 0.85f)), 12, 7);
            b.Paint(yellow).Cylinder(0.12f, 0.3f, 3f, MeshBuilder.At(new Vector3(0f, 1.6f, -2f), new Vector3(-90f, 0f, 0f)), 10);
            // The outline is drawn in XY; the quarter turn about Y lays its X direction along the
            // craft, so the fin stands upright in the middle plane.
            b.Extrude([new(0f, 0f), new(0.5f, 0.7f), new(0.8f, 0.7f), new(0.6f, 0f)], 0.08f, MeshBuilder.At(new Vector3(0f, 1.55f, -3.6f), new Vector3(0f, 90f, 0f)));
            b.Paint(Color.Hex("#3a3a40"));
            foreach (var x in new[] { -0.7f, 0.7f })
            {
                b.Rod(new Vector3(x, 0.1f, -1f), new Vector3(x, 0.1f, 1.4f), 0.06f);
                // The struts lean inward to 0.6 of the skid's x and end just inside the cabin's
                // belly, so no gap shows.
                b.Rod(new Vector3(x, 0.1f, -0.5f), new Vector3(x * 0.6f, 0.7f, -0.3f), 0.04f).Rod(new Vector3(x, 0.1f, 0.9f), new Vector3(x * 0.6f, 0.7f, 0.8f), 0.04f);
            }

            // The mast starts inside the cabin, whose top is at 2.3, and ends at 2.55, within the
            // rotor hub that is centred at 2.6.
            b.Rod(new Vector3(0f, 2.2f, 0.2f), new Vector3(0f, 2.55f, 0.2f), 0.08f);
        }), mat);
        // Placed on the mast's axis at x = 0, z = 0.2; move both together, or the rotor will
        // circle beside its mast.
        Part(root.Transform, "Rotor", new Vector3(0f, 2.6f, 0.2f), MeshCache.Get("helicopter.rotor", b => Blades(b, 2, 4.4f, 0.24f)), mat);
        // Blades lie flat when built, so the turn about Z stands them upright beside the fin. The
        // x offset of 0.15 keeps them clear of the fin's half thickness of 0.04.
        Part(root.Transform, "TailRotor", new Vector3(0.15f, 1.9f, -3.6f), MeshCache.Get("helicopter.tailrotor", b => Blades(b, 2, 0.7f, 0.1f)), mat, new Vector3(0f, 0f, 90f));
        return root;
    }

    public static SceneObject Airplane(Transform? parent)
    {
        var mat = ToyMaterial("airplane");
        var root = new SceneObject("Airplane", parent);
        var body = Color.Hex("#f6f1e6");
        var trim = Color.Hex("#e8423a");
        Part(root.Transform, "Body", Vector3.Zero, MeshCache.Get("airplane", b =>
        {
            // The capsule is turned a quarter about X to lie along Z as the fuselage.
            b.Paint(body).Capsule(0.45f, 5f, MeshBuilder.At(new Vector3(0f, 1.2f, 0f), new Vector3(90f, 0f, 0f)), 12, 3);
            b.Paint(Window).Sphere(0.38f, MeshBuilder.At(new Vector3(0f, 1.55f, 0.9f), default, new Vector3(0.8f, 0.6f, 1.2f)), 10, 6);
            b.Paint(trim).RoundedBox(new Vector3(6.5f, 0.12f, 1.1f), 0.05f, MeshBuilder.At(0f, 1.05f, 0.3f), 1);
            // The tailplane and the fin below take the trim colour from the wing's Paint call.
            b.RoundedBox(new Vector3(2.2f, 0.08f, 0.6f), 0.04f, MeshBuilder.At(0f, 1.3f, -2.2f), 1);
            b.Extrude([new(0f, 0f), new(0.7f, 0f), new(0.1f, 1.1f), new(-0.2f, 1.1f)], 0.08f, MeshBuilder.At(new Vector3(0f, 1.4f, -2.5f), new Vector3(0f, 90f, 0f)));
            b.Paint(trim).Cone(0.2f, 0.35f, MeshBuilder.At(new Vector3(0f, 1.2f, 2.65f), new Vector3(90f, 0f, 0f)), 10);
            b.Paint(Color.Hex("#3a3a40"));
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                b.Rod(new Vector3(x * 0.5f, 0.9f, 0.8f), new Vector3(x, 0.3f, 0.8f), 0.05f);
                // These wheels belong to the body mesh, so they do not turn and have no child
                // objects. Squeezed to half width, they look like discs, and their centre height
                // equals their radius, so they rest on the ground.
                b.Sphere(0.28f, MeshBuilder.At(new Vector3(x, 0.28f, 0.8f), default, new Vector3(0.5f, 1f, 1f)), 8, 5);
            }
        }), mat);
        // The turn about X stands the flat blades across the nose. A span of 1.6 reaches 0.8 from
        // the hub at height 1.2, leaving 0.4 above the ground.
        Part(root.Transform, "Propeller", new Vector3(0f, 1.2f, 2.85f), MeshCache.Get("airplane.propeller", b => Blades(b, 3, 1.6f, 0.16f)), mat, new Vector3(90f, 0f, 0f));
        return root;
    }

    /// <summary>A merry-go-round: a base, and a "Spinner" (canopy, poles and seats) that turns while the ride plays.</summary>
    public static SceneObject FairgroundRide(Transform? parent)
    {
        var mat = ToyMaterial("ride");
        var root = new SceneObject("FairgroundRide", parent);
        Part(root.Transform, "Base", Vector3.Zero, MeshCache.Get("ride.base", b =>
        {
            b.Paint(Color.Hex("#7a4c78")).Cylinder(3.2f, 3.3f, 0.3f, MeshBuilder.At(0f, 0.15f, 0f), 24);
            b.Paint(Color.Hex("#f2c14e")).Torus(3.2f, 0.08f, MeshBuilder.At(0f, 0.3f, 0f), 28, 4);
        }), mat);
        // The child sits at 0.3, the top of the base, so heights inside this mesh count from the
        // platform and not from the ground.
        var spinner = Part(root.Transform, "Spinner", new Vector3(0f, 0.3f, 0f), MeshCache.Get("ride.spinner", b =>
        {
            b.Paint(Color.Hex("#f6f1e6")).Cylinder(0.3f, 0.3f, 3.2f, MeshBuilder.At(0f, 1.6f, 0f), 12);
            b.Paint(Color.Hex("#e8423a")).Cone(3.4f, 1.2f, MeshBuilder.At(0f, 3.8f, 0f), 16);
            b.Paint(Color.Hex("#ffd93b")).Sphere(0.25f, MeshBuilder.At(0f, 4.5f, 0f), 8, 5);
            // One colour for each seat; the loop below indexes it directly, so the list must hold
            // at least as many entries as there are seats.
            Color[] seats = [Color.Hex("#3d8ee0"), Color.Hex("#5cc08a"), Color.Hex("#f49ac1"), Color.Hex("#f2c14e"), Color.Hex("#e8423a"), Color.Hex("#8e4fd0")];
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3f;
                // Seats stand 60 degrees apart on a circle of radius 2.4, under the canopy's 3.4.
                // Seat 0 is at (0, 2.4) in x and z, seat 1 at about (2.08, 1.2).
                var at = new Vector3(2.4f * MathF.Sin(a), 0f, 2.4f * MathF.Cos(a));
                b.Paint(Color.Hex("#d9d9e0")).Rod(at, at + new Vector3(0f, 3.2f, 0f), 0.05f, 6);
                // The factor 57.3 turns radians into degrees. The extra 90 sets the seat's long
                // side along the circle: seat 0, straight ahead on +Z, gets yaw 90 and lies along
                // X.
                b.Paint(seats[i]).RoundedBox(new Vector3(0.7f, 0.5f, 0.9f), 0.18f, MeshBuilder.At(at + new Vector3(0f, 0.9f, 0f), new Vector3(0f, (a * 57.3f) + 90f, 0f)), 2);
            }
        }), mat);
        // The poser is handed the spinner directly, so it needs no search by name.
        var poser = root.AddComponent<RidePoser>();
        poser.Spinner = spinner;
        root.AddComponent<Housecat.Engine.Animation.Animator>();
        return root;
    }

    private static void CarBody(MeshBuilder b, int kind)
    {
        // The remainder keeps kinds above 3 inside the table: kind 5 is a hatchback in the second
        // colour. Kinds must not be negative, as the remainder would be too.
        var paint = CarColors[kind % CarColors.Length];
        switch (kind)
        {
            case 1: // low sports car
                b.Paint(paint).RoundedBox(new Vector3(1.8f, 0.55f, 4.2f), 0.25f, MeshBuilder.At(0f, 0.55f, 0f));
                b.Paint(Window).RoundedBox(new Vector3(1.4f, 0.4f, 1.6f), 0.18f, MeshBuilder.At(0f, 0.95f, -0.3f));
                b.Paint(paint).Box(new Vector3(1.6f, 0.06f, 0.3f), MeshBuilder.At(0f, 1f, -1.95f));
                break;
            case 2: // tall jeep
                b.Paint(paint).RoundedBox(new Vector3(1.9f, 0.9f, 3.9f), 0.18f, MeshBuilder.At(0f, 0.95f, 0f));
                b.Paint(Window).RoundedBox(new Vector3(1.7f, 0.6f, 2f), 0.1f, MeshBuilder.At(0f, 1.65f, -0.5f));
                // The spare wheel, turned so its round face points backward. It spans z = -2.2 to
                // -1.9 and so sinks slightly into the rear face at -1.95.
                b.Paint(Tyre).Cylinder(0.4f, 0.4f, 0.3f, MeshBuilder.At(new Vector3(0f, 1.1f, -2.05f), new Vector3(90f, 0f, 0f)), 12);
                break;
            case 3: // round beetle
                b.Paint(paint).RoundedBox(new Vector3(1.7f, 0.6f, 3.8f), 0.28f, MeshBuilder.At(0f, 0.6f, 0f));
                b.Paint(paint).Sphere(1f, MeshBuilder.At(new Vector3(0f, 0.9f, -0.2f), default, new Vector3(0.8f, 0.6f, 1.3f)), 12, 7);
                b.Paint(Window).Sphere(0.9f, MeshBuilder.At(new Vector3(0f, 1.05f, -0.1f), default, new Vector3(0.78f, 0.45f, 1.1f)), 12, 6);
                break;
            default: // hatchback
                b.Paint(paint).RoundedBox(new Vector3(1.8f, 0.75f, 4f), 0.22f, MeshBuilder.At(0f, 0.7f, 0f));
                b.Paint(Window).RoundedBox(new Vector3(1.6f, 0.55f, 2.2f), 0.16f, MeshBuilder.At(0f, 1.3f, -0.4f));
                break;
        }

        // The jeep's body starts at y = 0.5 and reaches 1.4, so its lamps sit higher than those of
        // the lower cars.
        Lights(b, kind == 2 ? 1.95f : 1.95f, 0.7f, kind == 2 ? 0.9f : 0.65f);
    }

    /// <summary>Headlights at the front and tail lights at the back.</summary>
    private static void Lights(MeshBuilder b, float halfLength, float spread, float height)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Flattened along Z to 0.4, so the lamp bulges only about 0.05 from its centre.
            b.Paint(Color.Hex("#fff6c8")).Sphere(0.12f, MeshBuilder.At(new Vector3(spread * side, height, halfLength), default, new Vector3(1f, 1f, 0.4f)), 8, 4);
            b.Paint(Color.Hex("#e0302c")).Box(new Vector3(0.25f, 0.12f, 0.05f), MeshBuilder.At(spread * side, height, -halfLength));
        }
    }

    /// <summary>
    /// Adds Wheel0 to Wheel3 in a fixed order: front at -X, front at +X, back at -X, back at +X.
    /// Code that finds wheels by name depends on this numbering.
    /// </summary>
    private static void Wheels(Transform root, Material mat, float track, float axle, float radius)
    {
        // The key holds only the radius, to two decimals. That is enough while width follows from
        // the radius and the hub colour is fixed; a new variable, or radii less than 0.01 apart,
        // would need a longer key.
        var mesh = MeshCache.Get($"wheel.{radius:0.00}", b => Wheel(b, radius, radius * 0.7f, Color.Hex("#d9d9e0")));
        var i = 0;
        foreach (var z in new[] { axle, -axle })
        {
            foreach (var x in new[] { -track, track })
            {
                // A centre height equal to the radius makes the tyre touch y = 0.
                Part(root, "Wheel" + i++, new Vector3(x, radius, z), mesh, mat);
            }
        }
    }

    /// <summary>A tyre with a hub, its axle along X.</summary>
    private static void Wheel(MeshBuilder b, float radius, float width, Color hub)
    {
        // Cylinders are built along Y, so the quarter turn about Z lays the axle along X.
        b.Paint(Tyre).Cylinder(radius, radius, width, MeshBuilder.At(Vector3.Zero, new Vector3(0f, 0f, 90f)), 14);
        // The hub is 5% wider than the tyre and shows on both sides; at equal width the two faces
        // would share a plane and flicker.
        b.Paint(hub).Cylinder(radius * 0.5f, radius * 0.5f, width * 1.05f, MeshBuilder.At(Vector3.Zero, new Vector3(0f, 0f, 90f)), 10);
    }

    /// <summary>Blades in the XZ plane round the origin (a rotor seen from above).</summary>
    private static void Blades(MeshBuilder b, int count, float span, float width)
    {
        // The hub covers the blades' inner ends, which meet at the origin.
        b.Paint(Color.Hex("#3a3a40")).Cylinder(width * 0.6f, width * 0.6f, width * 0.5f, Matrix4x4.Identity, 8);
        for (var i = 0; i < count; i++)
        {
            // Each blade is span / 2 long and centred at span / 4, so it runs from the hub's
            // centre to the tip: a span of 4.4 gives length 2.2, centre 1.1. The matrix product
            // moves the blade out first and then turns it; the other order would leave every blade
            // pushed along +Z. Three blades stand at 0, 120 and 240 degrees.
            b.RoundedBox(new Vector3(width, width * 0.15f, span / 2f), width * 0.07f, MeshBuilder.At(new Vector3(0f, 0f, span / 4f), default, null) * Matrix4x4.CreateRotationY(i * 2f * MathF.PI / count), 1);
        }
    }
}
