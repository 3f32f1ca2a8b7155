using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Builders of the things a cat may break: glassware and vases, and wooden crates.</summary>
internal static class Breakables
{
    public const float CrateSize = 0.5f;

    /// <summary>Width of a breakable's paw volume.</summary>
    public const float ReachWidth = 0.5f;

    private static readonly Color Shard = new(0.8f, 0.93f, 1f, 0.7f);
    private static readonly Color[] Blooms = [Color.Hex("#ff6b8b"), Color.Hex("#ffd34d"), Color.Hex("#b48cff")];

    /// <summary>
    /// A glass, bottle or vase on its own rigid body with a heads-up marker; its shards lie hidden
    /// round its foot. A tall vase carries a bouquet that goes when it breaks.
    /// </summary>
    public static ObjectBreak Glass(Transform parent, string name, PropKind kind, Vector3 at, int target)
    {
        var o = Prefabs.Prop(parent, kind, at, at.X * 37f % 360f);
        o.Name = name;
        var height = Props.Mesh(kind).BoundsMax.Y;
        var radius = MathF.Max(0.05f, Props.Mesh(kind).BoundsMax.X);
        // Kinematic at rest, so a cat brushing past cannot shove it out of reach; what falls on it still knocks it.
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        body.IsKinematic = true;
        // Taller than a cat's step, so a short glass is bumped into rather than climbed.
        var solidHeight = MathF.Max(height, 0.45f);
        var solid = o.AddComponent<BoxCollider>();
        solid.Size = new Vector3(radius * 2f, solidHeight, radius * 2f);
        solid.Center = new Vector3(0f, solidHeight / 2f, 0f);
        // The volume the paw breaks it through, wider than the glass, so a swipe that is nearly on it counts.
        var reach = o.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = new Vector3(ReachWidth, solidHeight, ReachWidth);
        reach.Center = solid.Center;
        var marker = o.AddComponent<HudMarker>();
        marker.Height = height + 0.25f;
        var glass = o.AddComponent<ObjectBreak>();
        glass.Target = target;
        glass.Ydistance = height / 2f;
        glass.particle = Burst;
        glass.BreakAbaleObject = Shards(parent, name, at, radius);
        if (kind == PropKind.TallVase)
        {
            glass.mode = ObjectBreak.Mode.Vase;
            glass.Flower = Bouquet(o.Transform, height);
        }

        return glass;
    }

    /// <summary>A crate of six boards (its pieces, on the breaker layer, so they knock glass over) inside a volume the cat walks into.</summary>
    public static ItemDestroy Crate(Transform parent, string name, Vector3 at, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(CrateSize + 0.7f, CrateSize + 0.2f, CrateSize + 0.7f);
        volume.Center = new Vector3(0f, CrateSize / 2f, 0f);
        var s = CrateSize;
        var t = 0.05f;

        // Bottom, top, then the four sides, each leaning a hair outwards so the sides topple once loose.
        (Vector3 Size, Vector3 At, Vector3 Tilt)[] boards =
        [
            (new(s, t, s), new(0f, t / 2f, 0f), default),
            (new(s, t, s), new(0f, s - (t / 2f), 0f), default),
            (new(s, s - (2f * t), t), new(0f, s / 2f, (s - t) / 2f), new(3f, 0f, 0f)),
            (new(s, s - (2f * t), t), new(0f, s / 2f, -(s - t) / 2f), new(-3f, 0f, 0f)),
            (new(t, s - (2f * t), s - (2f * t)), new((s - t) / 2f, s / 2f, 0f), new(0f, 0f, -3f)),
            (new(t, s - (2f * t), s - (2f * t)), new(-(s - t) / 2f, s / 2f, 0f), new(0f, 0f, 3f)),
        ];
        for (var i = 0; i < boards.Length; i++)
        {
            var (size, offset, tilt) = boards[i];
            var board = new SceneObject($"Board {i}", o.Transform) { Layer = ObjectBreak.BreakerLayer };
            board.Transform.LocalPosition = offset;
            board.Transform.LocalEulerAngles = tilt;
            var r = board.AddComponent<MeshRenderer>();
            r.Mesh = MeshCache.Get($"crate.board.{size.X:0.00}x{size.Y:0.00}x{size.Z:0.00}", b =>
            {
                b.Paint(Color.Hex("#c99a5c")).Box(size, Matrix4x4.Identity);
                b.Paint(Color.Hex("#a8773f")).Box(size * new Vector3(size.X > t ? 1.02f : 1.3f, 0.18f, size.Z > t ? 1.02f : 1.3f), Matrix4x4.Identity);
            });
            r.Material = new Material("crate") { MainTexture = Textures.Wood };
            board.AddComponent<BoxCollider>().Size = size;
        }

        var crate = o.AddComponent<ItemDestroy>();
        o.AddComponent<HudMarker>().Height = s + 0.3f;
        return crate;
    }

    /// <summary>The dust and splinters of a smashed crate: one effect moved to each crate in turn.</summary>
    public static (ParticleEmitter Effect, AudioSource Sound) CrateDust(Transform parent)
    {
        var o = new SceneObject("Crate dust", parent);
        var fx = o.AddComponent<ParticleEmitter>();
        fx.Kind = ParticleKind.Sparkle;
        fx.Color = Color.Hex("#e1bc8a");
        fx.BurstCount = 26;
        fx.Lifetime = 0.9f;
        fx.Speed = 1.6f;
        fx.Size = 0.07f;
        fx.Radius = 0.25f;
        var sound = o.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = SoundLibrary.Get(SoundLibrary.PawHit);
        return (fx, sound);
    }

    // The glitter and the tinkle of a break, made fresh for each one.
    private static SceneObject Burst()
    {
        var o = new SceneObject("Glass burst");
        var fx = o.AddComponent<ParticleEmitter>();
        fx.Kind = ParticleKind.Sparkle;
        fx.Color = Color.Hex("#dff4ff");
        fx.BurstCount = 22;
        fx.Lifetime = 0.8f;
        fx.Speed = 1.4f;
        fx.Size = 0.05f;
        fx.PlayOnEnable = true;
        var sound = o.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(SoundLibrary.GlassBreak);
        sound.PlayOnAwake = true;
        SceneObject.Destroy(o, 2f);
        return o;
    }

    private static SceneObject Shards(Transform parent, string name, Vector3 at, float radius)
    {
        var pile = new SceneObject(name + " shards", parent, active: false);
        pile.Transform.Position = at;
        var r = pile.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("glass.shards", b =>
        {
            b.Paint(Shard);
            for (var i = 0; i < 7; i++)
            {
                var a = i * 2.4f;
                var d = 0.05f + (0.03f * (i % 3));
                b.Box(new Vector3(0.035f + (0.01f * (i % 2)), 0.008f, 0.02f), MeshBuilder.At(new Vector3(MathF.Sin(a) * d, 0.005f, MathF.Cos(a) * d), new Vector3(0f, i * 53f, 8f * (i % 3))));
            }
        });
        r.Material = new Material("shards") { Transparent = true, Color = Color.White };
        pile.Transform.LocalScale = new Vector3(MathF.Max(1f, radius / 0.05f));
        return pile;
    }

    private static SceneObject Bouquet(Transform vase, float height)
    {
        var o = new SceneObject("Flowers", vase);
        o.Transform.LocalPosition = new Vector3(0f, height - 0.05f, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("vase.bouquet", b =>
        {
            for (var i = 0; i < 5; i++)
            {
                var a = i * MathF.Tau / 5f;
                var tip = new Vector3(MathF.Sin(a) * 0.06f, 0.16f + (0.03f * (i % 2)), MathF.Cos(a) * 0.06f);
                b.Paint(Color.Hex("#5fae4a")).Rod(Vector3.Zero, tip, 0.006f, 4);
                b.Paint(Blooms[i % Blooms.Length]).Sphere(0.035f, MeshBuilder.At(tip), 7, 5);
            }
        });
        r.Material = new Material("bouquet");
        return o;
    }
}
