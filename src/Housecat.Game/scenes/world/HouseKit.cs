using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Collects the static geometry of the world: boxes and floor planes grouped by surface, each group
/// merged into one static mesh, and a static box collider for every solid piece.
/// </summary>
internal sealed class HouseKit
{
    public const float DoorHeight = 2.1f;
    public const float WallThickness = 0.2f;

    private readonly Transform root;
    private readonly Transform solids;
    private readonly Dictionary<string, (Material Material, MeshBuilder Builder)> groups = new();

    public HouseKit(Transform? root, string name)
    {
        this.root = new SceneObject(name, root).Transform;
        solids = new SceneObject(name + " colliders", this.root).Transform;
    }

    public Transform Root => root;

    /// <summary>Declares a surface group (a material shared by everything painted in it).</summary>
    public void Surface(string group, Texture? texture = null, bool unlit = false) =>
        groups[group] = (new Material(group) { MainTexture = texture, Unlit = unlit }, new MeshBuilder().WithFar());

    public MeshBuilder Builder(string group) => groups[group].Builder;

    /// <summary>A box between two corners; solid ones also block the cat and the camera.</summary>
    public void Box(string group, Color color, Vector3 min, Vector3 max, bool solid = true)
    {
        var size = max - min;
        var center = (min + max) / 2f;
        groups[group].Builder.Paint(color).Box(size, MeshBuilder.At(center));
        if (solid)
        {
            Solid(center, size);
        }
    }

    /// <summary>A walkable slab: a collider box whose top is at <paramref name="top"/>, with a tiled plane drawn on it.</summary>
    public void Floor(string group, Color color, float x0, float z0, float x1, float z1, float top, float uvPerUnit = 0.5f)
    {
        groups[group].Builder.Paint(color).Plane(new Vector2(x1 - x0, z1 - z0), MeshBuilder.At((x0 + x1) / 2f, top, (z0 + z1) / 2f), uvPerUnit);
        Solid(new Vector3((x0 + x1) / 2f, top - 0.1f, (z0 + z1) / 2f), new Vector3(x1 - x0, 0.2f, z1 - z0));
    }

    /// <summary>An invisible blocker (the garden's edge, the hole round the stairs).</summary>
    public void Solid(Vector3 center, Vector3 size)
    {
        var o = new SceneObject("Solid", solids);
        o.Transform.LocalPosition = center;
        o.AddComponent<BoxCollider>().Size = size;
        if (size.X <= World.SlenderWidth && size.Z <= World.SlenderWidth)
        {
            o.Layer = World.SlenderLayer;
        }
    }

    /// <summary>
    /// A wall along X at <paramref name="z"/> from <paramref name="x0"/> to <paramref name="x1"/>, with door
    /// openings given as (from, to) along the wall.
    /// </summary>
    public void WallX(string group, Color color, float z, float x0, float x1, float y0, float height, params (float From, float To)[] openings) =>
        WallX(group, color, z, WallThickness, x0, x1, y0, height, openings);

    /// <summary>A wall along X of a chosen <paramref name="thickness"/> (the outside skin of the house).</summary>
    public void WallX(string group, Color color, float z, float thickness, float x0, float x1, float y0, float height, (float From, float To)[] openings) =>
        Wall(group, color, y0, height, openings, x0, x1, (a, b, y, top) =>
            (new Vector3(a, y, z - (thickness / 2f)), new Vector3(b, top, z + (thickness / 2f))));

    /// <summary>A wall along Z at <paramref name="x"/>, like <see cref="WallX(string, Color, float, float, float, float, float, ValueTuple{float, float}[])"/>.</summary>
    public void WallZ(string group, Color color, float x, float z0, float z1, float y0, float height, params (float From, float To)[] openings) =>
        WallZ(group, color, x, WallThickness, z0, z1, y0, height, openings);

    public void WallZ(string group, Color color, float x, float thickness, float z0, float z1, float y0, float height, (float From, float To)[] openings) =>
        Wall(group, color, y0, height, openings, z0, z1, (a, b, y, top) =>
            (new Vector3(x - (thickness / 2f), y, a), new Vector3(x + (thickness / 2f), top, b)));

    /// <summary>Merges each group into one static renderer under the root; its mesh carries a far twin where that is coarser.</summary>
    public void Finish()
    {
        foreach (var (name, (material, builder)) in groups)
        {
            if (builder.VertexCount == 0)
            {
                continue;
            }

            var o = new SceneObject(name, root);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = builder.Build(root.SceneObject.Name + "/" + name);
            r.Material = material;
            r.Static = true;
        }
    }

    private void Wall(string group, Color color, float y0, float height, (float From, float To)[] openings, float from, float to,
        Func<float, float, float, float, (Vector3 Min, Vector3 Max)> piece)
    {
        var top = y0 + height;
        var cursor = from;
        foreach (var (a, b) in openings.OrderBy(o => o.From))
        {
            if (a > cursor)
            {
                var (min, max) = piece(cursor, a, y0, top);
                Box(group, color, min, max);
            }

            var (lmin, lmax) = piece(a, b, y0 + DoorHeight, top);
            Box(group, color, lmin, lmax);
            cursor = b;
        }

        if (to > cursor)
        {
            var (min, max) = piece(cursor, to, y0, top);
            Box(group, color, min, max);
        }
    }
}
