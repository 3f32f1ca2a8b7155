namespace Housecat;

/// <summary>
/// Regions of a coat texture. Every cat part maps its own 0..1 coordinates into one region, so swapping
/// the coat texture alone (one material shared by all fur parts) re-skins the whole cat.
/// </summary>
public static class CoatAtlas
{
    /// <summary>u round the body (0 and 1 at the belly, 0.5 along the spine), v from chest (0) to rump (1).</summary>
    public static readonly UvRect Body = new(0f, 0f, 1f, 0.5f);

    /// <summary>u round the head from the face, v from the crown down to the chin.</summary>
    public static readonly UvRect Head = new(0f, 0.5f, 0.5f, 0.75f);

    /// <summary>Muzzle, chest and belly fur: the coat's light colour.</summary>
    public static readonly UvRect Light = new(0.5f, 0.5f, 0.75f, 0.75f);

    public static readonly UvRect Ear = new(0.75f, 0.56f, 1f, 0.75f);

    /// <summary>v from the shoulder (0) down to the paw (1).</summary>
    public static readonly UvRect Leg = new(0f, 0.75f, 0.5f, 1f);

    /// <summary>v from the tail's root (0) to its tip (1).</summary>
    public static readonly UvRect Tail = new(0.5f, 0.75f, 1f, 1f);

    /// <summary>A pure white spot: parts mapped here show their vertex colour unchanged (eyes, nose, inner ears).</summary>
    public static readonly UvRect Plain = new(0.875f, 0.53f, 0.875f, 0.53f);

    /// <summary>The sub-rectangle of <paramref name="r"/> between fractions <paramref name="v0"/> and <paramref name="v1"/> of its height.</summary>
    public static UvRect Slice(UvRect r, float v0, float v1) => new(r.U0, r.V0 + ((r.V1 - r.V0) * v0), r.U1, r.V0 + ((r.V1 - r.V0) * v1));
}
