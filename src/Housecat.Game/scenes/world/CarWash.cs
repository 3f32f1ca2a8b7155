using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The car wash on the street's south side: an open blue-and-white bay with a sign, a car waiting
/// inside and the brush machine that wanders over it while the wash runs.
/// </summary>
internal static class CarWash
{
    /// <summary>The middle of the bay's floor; the bay runs along x, open at both ends.</summary>
    public static readonly Vector3 Bay = new(-34f, 0f, -29f);

    /// <summary>Where the cat stands to work the machine: at the bay's street-side mouth.</summary>
    public static readonly Vector3 Controls = new(-34f, 0f, -24.6f);

    private static readonly Color Wall = Color.Hex("#f3f6fa");
    private static readonly Color Blue = Color.Hex("#3d8ee0");

    public static void Build(HouseKit kit)
    {
        kit.Surface("car wash");
        var b = kit.Builder("car wash");
        var at = Bay;
        b.Paint(Color.Hex("#b9c3cc")).Box(new Vector3(10f, 0.04f, 6f), MeshBuilder.At(at + new Vector3(0f, 0.02f, 0f)));
        b.Paint(Color.Hex("#7f8a94")).Box(new Vector3(3f, 0.03f, 2.4f), MeshBuilder.At(at + new Vector3(0f, 0.045f, 4.2f)));
        kit.Box("car wash", Wall, at + new Vector3(-5f, 0f, -3.2f), at + new Vector3(5f, 3.6f, -2.9f));
        foreach (var x in new[] { -5f, 5f })
        {
            kit.Box("car wash", Blue, at + new Vector3(x - 0.3f, 0f, 2.6f), at + new Vector3(x + 0.3f, 3.6f, 3.2f));
            kit.Box("car wash", Blue, at + new Vector3(x - 0.3f, 0f, -3.2f), at + new Vector3(x + 0.3f, 3.6f, -2.6f));
        }

        kit.Box("car wash", Blue, at + new Vector3(-5.4f, 3.6f, -3.3f), at + new Vector3(5.4f, 4.1f, 3.3f));
        kit.Box("car wash", Wall, at + new Vector3(-5.2f, 4.1f, -3.1f), at + new Vector3(5.2f, 4.2f, 3.1f), solid: false);

        // The sign over the street-side mouth, and bubbles painted on it.
        b.Paint(Color.Hex("#fff3df")).RoundedBox(new Vector3(5.6f, 1f, 0.2f), 0.15f, MeshBuilder.At(at + new Vector3(0f, 4.7f, 3.2f)), 2);
        b.Paint(Blue);
        // Turned to read from the street.
        Lettering.Write(b, "CAR WASH", Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 4.7f, 3.32f)), 0.55f, 0.04f);
        foreach (var (x, y, r) in new[] { (-2.5f, 5.1f, 0.22f), (2.6f, 5.05f, 0.18f), (2.2f, 5.35f, 0.12f) })
        {
            b.Paint(Color.Hex("#a8d8f0")).Sphere(r, MeshBuilder.At(at + new Vector3(x, y, 3.4f)), 10, 7);
        }
    }

    /// <summary>The brush machine: a gantry with two spinning brushes, moved as one object.</summary>
    public static SceneObject Machine(Transform parent)
    {
        var o = new SceneObject("Wash machine", parent);
        o.Transform.Position = Bay + new Vector3(-2.5f, 0f, 0f);
        var look = ModelKit.Prop(o.Transform, "Wash gantry", MeshCache.Get("carwash.gantry", b =>
        {
            b.Paint(Color.Hex("#f2c14e"));
            b.Box(new Vector3(0.25f, 3.3f, 0.25f), MeshBuilder.At(0f, 1.65f, -2.5f)).Box(new Vector3(0.25f, 3.3f, 0.25f), MeshBuilder.At(0f, 1.65f, 2.5f));
            b.Box(new Vector3(0.3f, 0.3f, 5.3f), MeshBuilder.At(0f, 3.3f, 0f));
        }));
        look.Transform.LocalPosition = Vector3.Zero;
        foreach (var z in new[] { -1.4f, 1.4f })
        {
            var brush = ModelKit.Prop(o.Transform, "Wash brush", MeshCache.Get("carwash.brush", b =>
            {
                b.Paint(Color.Hex("#3a3a40")).Cylinder(0.06f, 0.06f, 2.6f, Matrix4x4.Identity, 6);
                b.Flat = true;
                for (var i = 0; i < 5; i++)
                {
                    b.Paint(i % 2 == 0 ? Blue : Color.Hex("#e8423a")).Cylinder(0.42f, 0.42f, 0.4f, MeshBuilder.At(0f, -1f + (i * 0.5f), 0f), 10);
                }
            }));
            brush.Transform.LocalPosition = new Vector3(0f, 1.6f, z);
            brush.AddComponent<Rotator>().speed = 8f;
        }

        return o;
    }
}
