using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The glowing rings and paw prints that show where something can be done.</summary>
public static class Markers
{
    /// <summary>A softly pulsing ring on the floor with a paw print in it, so it reads by its shape, not by its glow alone.</summary>
    public static SceneObject Ring(Transform parent, string name, Vector3 position, float radius = 0.45f, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.Transform.Position = position + new Vector3(0f, 0.02f, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("marker.ring", b =>
        {
            b.Paint(Palette.White).Torus(1f, 0.07f, Matrix4x4.Identity, 28, 6);
            b.Disc(0.3f, MeshBuilder.At(new Vector3(0f, 0.005f, -0.1f), default, new Vector3(1f, 1f, 0.85f)), 16);
            foreach (var (x, z) in new[] { (-0.3f, 0.25f), (-0.11f, 0.4f), (0.11f, 0.4f), (0.3f, 0.25f) })
            {
                b.Disc(0.1f, MeshBuilder.At(x, 0.005f, z), 10);
            }
        });
        r.Material = new Material("glow") { Color = Palette.Glow, Unlit = true };
        o.Transform.LocalScale = new Vector3(radius);
        var pulse = o.AddComponent<ScaleHelper>();
        pulse.FinalScale = new Vector3(radius * 1.18f);
        return o;
    }

    /// <summary>One paw print of a trail: a flat pad and four toes, with its own material so it can light up alone.</summary>
    public static SceneObject Print(Transform parent, string name, Vector3 localPosition, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("marker.paw", b =>
        {
            b.Paint(Palette.White);
            b.Disc(0.045f, MeshBuilder.At(new Vector3(0f, 0.002f, 0f), default, new Vector3(1f, 1f, 0.85f)), 10);
            foreach (var (x, z) in new[] { (-0.045f, 0.05f), (-0.016f, 0.07f), (0.016f, 0.07f), (0.045f, 0.05f) })
            {
                b.Disc(0.016f, MeshBuilder.At(x, 0.002f, z), 8);
            }
        });
        r.Material = new Material("paw print") { Color = Color.Hex("#8fdcff"), Unlit = true, Transparent = true };
        return o;
    }

    /// <summary>A burst of sparkles that plays as soon as it exists (a pickup's effect).</summary>
    public static SceneObject Sparkles()
    {
        var o = new SceneObject("Sparkles");
        var fx = o.AddComponent<ParticleEmitter>();
        fx.Kind = ParticleKind.Sparkle;
        fx.Color = Palette.Glow;
        fx.BurstCount = 18;
        fx.Lifetime = 0.8f;
        fx.Speed = 1.2f;
        fx.Size = 0.06f;
        fx.PlayOnEnable = true;
        return o;
    }

    /// <summary>A spinning gold coin the cat collects by walking into it.</summary>
    public static PickupItem Coin(Transform parent, Vector3 position, int cash)
    {
        var o = new SceneObject("Coin", parent);
        o.Transform.Position = position;
        var volume = o.AddComponent<Engine.Physics.SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.3f;
        volume.Center = new Vector3(0f, 0.2f, 0f);
        o.AddComponent<Engine.Audio.AudioSource>().PlayOnAwake = false;
        var shine = new SceneObject("Shine", o.Transform);
        shine.Transform.LocalPosition = new Vector3(0f, 0.22f, 0f);
        var r = shine.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("coin", b =>
        {
            b.Paint(Color.Hex("#ffc93c")).Cylinder(0.1f, 0.1f, 0.025f, MeshBuilder.At(Vector3.Zero, new Vector3(90f, 0f, 0f)), 16);
            b.Paint(Color.Hex("#ffe07a")).Cylinder(0.065f, 0.065f, 0.03f, MeshBuilder.At(Vector3.Zero, new Vector3(90f, 0f, 0f)), 12);
        });
        r.Material = new Material("coin") { Color = Color.White };
        shine.AddComponent<Rotator>().speed = 3f;
        var coin = o.AddComponent<PickupItem>();
        coin.Coin = shine;
        coin.CoinsCash = cash;
        coin.audioClip = SoundLibrary.Get(SoundLibrary.Coin);
        coin.particle = Sparkles;
        coin.Ydistance = 0.25f;
        return coin;
    }

    /// <summary>The guide arrow: a round, lit 3D arrow (shaft and cone head) whose forward axis is its point.</summary>
    public static pointer Arrow(Transform parent, Vector3 localPosition)
    {
        var o = new SceneObject("Guide arrow", parent);
        o.Transform.LocalPosition = localPosition;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("guide.arrow3d", b =>
        {
            b.Paint(Palette.Glow).Rod(new Vector3(0f, 0f, -0.2f), new Vector3(0f, 0f, 0.05f), 0.04f, 12);
            b.Paint(Color.Hex("#ff9a3c")).Cone(0.11f, 0.17f, MeshBuilder.At(new Vector3(0f, 0f, 0.135f), new Vector3(90f, 0f, 0f)), 16);
        });
        r.Material = new Material("arrow") { Color = Color.White };
        return o.AddComponent<pointer>();
    }
}
