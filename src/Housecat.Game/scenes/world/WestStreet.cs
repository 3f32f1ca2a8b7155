/*
 * Adds a road slab, centre dashes and two kerbs to the caller's kit, between From and To along x.
 * The cross-section comes from Street.Z and Street.Width, and finishing the kit is left to the
 * caller.
 */
using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The street's stretch west of the home, past the car wash to the park gate.</summary>
internal static class WestStreet
{
    public const float From = -100f;
    public const float To = -25.4f;

    public static void Build(HouseKit kit)
    {
        kit.Surface("west street");
        var half = Street.Width / 2f;
        kit.Box("west street", Color.Hex("#8d8f96"), new Vector3(From, 0f, Street.Z - half), new Vector3(To, 0.015f, Street.Z + half), solid: false);
        var b = kit.Builder("west street");
        b.Paint(Color.Hex("#fff6e6"));
        // Dashes 1.1 long every 2.4 leave gaps of 1.3; stopping 1 short of To keeps the last one
        // from overhanging the end.
        for (var x = From + 1.5f; x < To - 1f; x += 2.4f)
        {
            b.Box(new Vector3(1.1f, 0.005f, 0.12f), MeshBuilder.At(x, 0.018f, Street.Z));
        }

        kit.Box("west street", Palette.Stone, new Vector3(From, 0f, Street.Z + half), new Vector3(To, 0.06f, Street.Z + half + 0.2f), solid: false);
        kit.Box("west street", Palette.Stone, new Vector3(From, 0f, Street.Z - half - 0.2f), new Vector3(To, 0.06f, Street.Z - half), solid: false);
    }
}
