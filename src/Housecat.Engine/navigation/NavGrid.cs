using System.Numerics;
using System.Runtime.CompilerServices;

namespace Housecat.Engine.Navigation;

/// <summary>
/// A walkable grid over the world: square columns of <see cref="CellSize"/> units, each holding the floor
/// heights an agent can stand on (several where storeys stack). Columns are probed when a search first
/// needs them and kept until <see cref="Invalidate"/> (a scene load does that); so a grid has no bounds and
/// costs only what the searches touch. Paths run between neighbouring columns (diagonals without cutting
/// corners) whose floors differ by at most <see cref="MaxClimb"/>, are found with A* and then
/// straightened where the way between two corners is clear.
/// </summary>
public sealed class NavGrid
{
    /// <summary>Columns one search may expand before it settles for the closest one found.</summary>
    public const int MaxSearchNodes = 12000;

    // Weighted A*: leaning on the estimate makes a search among obstacles touch a few hundred columns
    // instead of thousands; a path is at most 20 % longer than the shortest, less once straightened.
    private const float HeuristicWeight = 1.2f;

    private static readonly ConditionalWeakTable<Runtime, NavGrid> Grids = new();
    private static readonly (int X, int Z)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavColumnProbe probe;
    private readonly Func<int>? worldVersion;
    private readonly Dictionary<(int X, int Z), float[]> columns = new();
    private readonly List<float> scratch = new();
    private int checkedFrame = -1;
    private int knownVersion;

    /// <param name="probe">What the grid asks for the walkable heights of a column.</param>
    /// <param name="cellSize">The side of a grid cell.</param>
    /// <param name="maxClimb">The highest step from one cell to the next that still counts as walkable.</param>
    /// <param name="worldVersion">Optional: a value that changes whenever what the probe sees changes; the grid then forgets its columns by itself.</param>
    public NavGrid(NavColumnProbe probe, float cellSize = 0.5f, float maxClimb = 0.45f, Func<int>? worldVersion = null)
    {
        this.probe = probe;
        this.worldVersion = worldVersion;
        CellSize = cellSize > 0.01f ? cellSize : 0.5f;
        MaxClimb = maxClimb;
    }

    public float CellSize { get; }

    public float MaxClimb { get; }

    /// <summary>The grid of the current runtime: baked from its physics world when first asked for, probed afresh after each scene load.</summary>
    public static NavGrid Current
    {
        get
        {
            var runtime = Runtime.Current;
            if (!Grids.TryGetValue(runtime, out var grid))
            {
                grid = FromPhysics();
                Current = grid;
            }

            return grid;
        }
        set
        {
            var runtime = Runtime.Current;
            Grids.AddOrUpdate(runtime, value);
            runtime.Scenes.SceneLoaded += _ => value.Invalidate();
        }
    }

    /// <summary>A grid over the static solid colliders of the current physics world, for an agent of this size.</summary>
    /// <summary>A grid over the static solid colliders of the current physics world, for an agent of this size; it follows those colliders as they come, go or move.</summary>
    public static NavGrid FromPhysics(float cellSize = 0.5f, float agentRadius = 0.25f, float agentHeight = 0.5f, float maxClimb = 0.45f,
        int layerMask = Engine.Physics.Physics.AllLayers) =>
        new(new PhysicsNavProbe(agentRadius, agentHeight, layerMask).Probe, cellSize, maxClimb, PhysicsNavProbe.StaticWorldVersion);

    /// <summary>Forgets every probed column (static colliders were added, moved or removed).</summary>
    public void Invalidate() => columns.Clear();

    /// <summary>The floor of the column at <paramref name="point"/> nearest to its height, or null where nothing is walkable.</summary>
    public float? FloorAt(Vector3 point)
    {
        var (x, z) = CellOf(point);
        var floors = Column(x, z);
        var layer = NearestLayer(floors, point.Y, float.PositiveInfinity);
        return layer < 0 ? null : floors[layer];
    }

    public bool IsWalkable(Vector3 point) => FloorAt(point) is { } h && MathF.Abs(h - point.Y) <= MaxClimb + CellSize;

    /// <summary>
    /// Corners of a path from <paramref name="from"/> to <paramref name="to"/>, starting at <paramref name="from"/>.
    /// When the destination cannot be reached the path ends at the reachable place closest to it;
    /// empty when the start is nowhere near a walkable floor.
    /// </summary>
    public List<Vector3> FindPath(Vector3 from, Vector3 to)
    {
        var path = new List<Vector3>();
        if (Locate(from, searchRadius: 2) is not { } start)
        {
            return path;
        }

        var goal = Locate(to, searchRadius: 0);
        var (goalX, goalZ) = CellOf(to);
        var open = new PriorityQueue<Node, float>();
        var cost = new Dictionary<Node, float> { [start] = 0f };
        var cameFrom = new Dictionary<Node, Node>();
        var closed = new HashSet<Node>();
        var closest = start;
        var closestH = Heuristic(start, goalX, goalZ);
        open.Enqueue(start, closestH);
        var expanded = 0;
        while (open.TryDequeue(out var node, out _) && expanded++ < MaxSearchNodes)
        {
            if (!closed.Add(node))
            {
                continue;
            }

            if (node == goal)
            {
                closest = node;
                break;
            }

            var h = Heuristic(node, goalX, goalZ);
            if (h < closestH)
            {
                closest = node;
                closestH = h;
            }

            var height = Height(node);
            foreach (var (dx, dz) in Directions)
            {
                if (Step(node, dx, dz, height) is not { } next)
                {
                    continue;
                }

                var g = cost[node] + (CellSize * (dx != 0 && dz != 0 ? 1.41421356f : 1f)) + MathF.Abs(Height(next) - height);
                if (cost.TryGetValue(next, out var known) && known <= g)
                {
                    continue;
                }

                cost[next] = g;
                cameFrom[next] = node;
                open.Enqueue(next, g + (HeuristicWeight * Heuristic(next, goalX, goalZ)));
            }
        }

        var nodes = new List<Node> { closest };
        while (cameFrom.TryGetValue(nodes[^1], out var previous))
        {
            nodes.Add(previous);
        }

        nodes.Reverse();
        path.Add(from);
        for (var i = 1; i < nodes.Count - 1; i++)
        {
            // Only the turns matter: straight runs of cells are one leg already.
            var a = nodes[i - 1];
            var b = nodes[i];
            var c = nodes[i + 1];
            if (b.X - a.X != c.X - b.X || b.Z - a.Z != c.Z - b.Z || b.Layer != c.Layer || a.Layer != b.Layer)
            {
                path.Add(Center(b));
            }
        }

        path.Add(closest == goal ? new Vector3(to.X, Height(closest), to.Z) : Center(closest));
        return Straighten(path);
    }

    /// <summary>True when an agent can walk in a straight line from <paramref name="a"/> to <paramref name="b"/>: every column the line crosses has a floor within a climb of the last.</summary>
    public bool IsClear(Vector3 a, Vector3 b)
    {
        // Walks the columns under the line in order (a grid traversal, so no corner is cut between samples).
        float x0 = a.X / CellSize, z0 = a.Z / CellSize, x1 = b.X / CellSize, z1 = b.Z / CellSize;
        int x = (int)MathF.Floor(x0), z = (int)MathF.Floor(z0);
        int stepX = Math.Sign(x1 - x0), stepZ = Math.Sign(z1 - z0);
        float deltaX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(x1 - x0);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : 1f / MathF.Abs(z1 - z0);
        float nextX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? x + 1 - x0 : x0 - x) * deltaX;
        float nextZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? z + 1 - z0 : z0 - z) * deltaZ;
        var height = a.Y;
        if (!Enter(x, z, ref height))
        {
            return false;
        }

        // Crossings happen at fractions next X / next Z of the way; those at the very end lead nowhere.
        while (MathF.Min(nextX, nextZ) < 1f - 1e-6f)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                // Through a corner: both cells beside it must be open too.
                var side = height;
                if (!Enter(x + stepX, z, ref side) || !Enter(x, z + stepZ, ref side))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!Enter(x, z, ref height))
            {
                return false;
            }
        }

        return MathF.Abs(height - b.Y) <= MaxClimb;
    }

    private bool Enter(int x, int z, ref float height)
    {
        var floors = Column(x, z);
        var layer = NearestLayer(floors, height, MaxClimb);
        if (layer < 0)
        {
            return false;
        }

        height = floors[layer];
        return true;
    }

    private List<Vector3> Straighten(List<Vector3> path)
    {
        if (path.Count <= 2)
        {
            return path;
        }

        var result = new List<Vector3> { path[0] };
        var i = 0;
        while (i < path.Count - 1)
        {
            var j = i + 1;
            while (j + 1 < path.Count && IsClear(path[i], path[j + 1]))
            {
                j++;
            }

            result.Add(path[j]);
            i = j;
        }

        return result;
    }

    private Node? Step(Node from, int dx, int dz, float height)
    {
        if (dx != 0 && dz != 0 && (Step(from, dx, 0, height) is null || Step(from, 0, dz, height) is null))
        {
            return null;
        }

        var floors = Column(from.X + dx, from.Z + dz);
        var layer = NearestLayer(floors, height, MaxClimb);
        return layer < 0 ? null : new Node(from.X + dx, from.Z + dz, layer);
    }

    /// <summary>The walkable node nearest to a point, looking up to <paramref name="searchRadius"/> columns around it.</summary>
    private Node? Locate(Vector3 point, int searchRadius)
    {
        var (cx, cz) = CellOf(point);
        Node? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var r = 0; r <= searchRadius && best is null; r++)
        {
            for (var x = cx - r; x <= cx + r; x++)
            {
                for (var z = cz - r; z <= cz + r; z++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != r)
                    {
                        continue;
                    }

                    var floors = Column(x, z);
                    var layer = NearestLayer(floors, point.Y, MaxClimb + CellSize);
                    if (layer < 0)
                    {
                        continue;
                    }

                    var node = new Node(x, z, layer);
                    var d = Vector3.DistanceSquared(Center(node), point);
                    if (d < bestDistance)
                    {
                        best = node;
                        bestDistance = d;
                    }
                }
            }
        }

        return best;
    }

    private static int NearestLayer(float[] floors, float height, float tolerance)
    {
        var best = -1;
        var bestGap = tolerance;
        for (var i = 0; i < floors.Length; i++)
        {
            var gap = MathF.Abs(floors[i] - height);
            if (gap <= bestGap)
            {
                best = i;
                bestGap = gap;
            }
        }

        return best;
    }

    private float[] Column(int x, int z)
    {
        if (worldVersion is not null && Runtime.HasCurrent && Runtime.Current.Clock.FrameCount != checkedFrame)
        {
            // Checked once a frame: the world does not change in the middle of one search.
            checkedFrame = Runtime.Current.Clock.FrameCount;
            var version = worldVersion();
            if (version != knownVersion)
            {
                knownVersion = version;
                columns.Clear();
            }
        }

        if (!columns.TryGetValue((x, z), out var floors))
        {
            scratch.Clear();
            probe((x + 0.5f) * CellSize, (z + 0.5f) * CellSize, scratch);
            floors = scratch.ToArray();
            columns[(x, z)] = floors;
        }

        return floors;
    }

    private (int X, int Z) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));

    private float Height(Node n) => columns[(n.X, n.Z)][n.Layer];

    private Vector3 Center(Node n) => new((n.X + 0.5f) * CellSize, Height(n), (n.Z + 0.5f) * CellSize);

    private float Heuristic(Node n, int goalX, int goalZ)
    {
        var dx = Math.Abs(n.X - goalX);
        var dz = Math.Abs(n.Z - goalZ);
        return CellSize * (Math.Max(dx, dz) + (0.41421356f * Math.Min(dx, dz)));
    }

    private readonly record struct Node(int X, int Z, int Layer);
}
