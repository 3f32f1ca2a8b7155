using System.Numerics;

namespace Housecat.Desktop.Render;

/// <summary>
/// What the rooms' walls hide from one eye. A box is hidden by each room whose walls stand between: the eye
/// inside and the box not part of the room, or the eye well outside and the box wholly within it. A line of
/// sight crosses the walls of all those rooms, each through one of its openings (where rooms nest, out of a
/// room and out of the house), so the box is drawn only if it shows through an opening of each, in view, and
/// the openings chosen line up two by two: for each pair, some line from the eye passes through both.
/// </summary>
internal sealed class Walls
{
    private readonly IReadOnlyList<Room> rooms;

    // Every room's openings in one list: room i's from first[i] to first[i + 1].
    private readonly int[] first;
    private readonly Bounds[] openings;

    // Per opening for the current eye: in view, and the directions from the eye to its rectangle's corners.
    private readonly bool[] inView;
    private readonly Vector3[] rays;

    // Whether some line from the eye passes through openings a and b both, at [a * openings + b].
    private readonly bool[] lined;

    // The current test: the openings each walling room shows the box through, and the ones picked so far.
    private readonly int[] shownFrom;
    private readonly int[] shown;
    private readonly int[] picked;
    private Vector3 eye;

    public Walls(IReadOnlyList<Room> rooms)
    {
        this.rooms = rooms;
        first = new int[rooms.Count + 1];
        for (var i = 0; i < rooms.Count; i++)
        {
            first[i + 1] = first[i] + rooms[i].Openings.Length;
        }

        openings = rooms.SelectMany(r => r.Openings).ToArray();
        inView = new bool[openings.Length];
        rays = new Vector3[openings.Length * 4];
        lined = new bool[openings.Length * openings.Length];
        shownFrom = new int[rooms.Count + 1];
        shown = new int[openings.Length];
        picked = new int[rooms.Count];
    }

    /// <summary>Takes the eye and the view for the tests that follow.</summary>
    public void Look(Vector3 from, Frustum view)
    {
        eye = from;
        for (var o = 0; o < openings.Length; o++)
        {
            // An opening off the screen shows nothing through it; one nearer than the near plane still may.
            inView[o] = view.Reaches(openings[o]);
            var corners = rays.AsSpan(o * 4, 4);
            Room.Rim(openings[o], corners);
            for (var k = 0; k < 4; k++)
            {
                corners[k] -= eye;
            }
        }

        // From within an opening its rectangle says nothing about the lines through it.
        for (var a = 0; a < openings.Length; a++)
        {
            for (var b = a; b < openings.Length; b++)
            {
                lined[(a * openings.Length) + b] = lined[(b * openings.Length) + a] =
                    Room.Within(eye, openings[a]) || Room.Within(eye, openings[b]) || !Apart(rays.AsSpan(a * 4, 4), rays.AsSpan(b * 4, 4));
            }
        }
    }

    /// <summary>
    /// Whether the walls hide <paramref name="b"/>. A merged batch is part of the rooms set in
    /// <paramref name="partOf"/> (bit i for room i); a moving part, given none, of each room it overlaps.
    /// </summary>
    public bool Hide(Bounds b, ulong? partOf)
    {
        var walling = 0;
        var count = 0;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var between = room.Holds(eye)
                ? !(partOf is { } set ? (set & (1UL << i)) != 0 : room.Overlaps(b))
                : room.Away(eye) && room.Contains(b.Min) && room.Contains(b.Max);
            if (!between)
            {
                continue;
            }

            shownFrom[walling] = count;
            for (var o = first[i]; o < first[i + 1]; o++)
            {
                if (inView[o] && Room.Through(eye, openings[o], b))
                {
                    shown[count++] = o;
                }
            }

            if (count == shownFrom[walling])
            {
                return true;
            }

            walling++;
        }

        shownFrom[walling] = count;
        return !Lined(0, walling);
    }

    // Whether the walling rooms from the k-th on can each add an opening that lines up with those picked.
    private bool Lined(int k, int walling)
    {
        if (k == walling)
        {
            return true;
        }

        for (var s = shownFrom[k]; s < shownFrom[k + 1]; s++)
        {
            var o = shown[s];
            var fits = true;
            for (var j = 0; j < k && fits; j++)
            {
                fits = lined[(o * openings.Length) + picked[j]];
            }

            if (fits)
            {
                picked[k] = o;
                if (Lined(k + 1, walling))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // Whether a face of one pyramid of directions has the whole other pyramid strictly beyond it, so that no
    // line from the eye goes through both rectangles.
    private static bool Apart(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b) => Beyond(a, b) || Beyond(b, a);

    private static bool Beyond(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b)
    {
        for (var i = 0; i < 4; i++)
        {
            // The face through two neighbouring corners, facing the far corner.
            var n = Vector3.Cross(a[i], a[(i + 1) % 4]);
            if (Vector3.Dot(n, a[(i + 2) % 4]) < 0f)
            {
                n = -n;
            }

            var beyond = true;
            foreach (var d in b)
            {
                beyond &= Vector3.Dot(n, d) < 0f;
            }

            if (beyond)
            {
                return true;
            }
        }

        return false;
    }
}
