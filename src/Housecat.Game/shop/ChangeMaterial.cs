/*
 * Start finds the renderer and launches a routine that swaps its material on a timer, then starts
 * a fresh run of itself.
 */
using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Cycles its model through <see cref="material"/>, one every 3 seconds, round and round.</summary>
public sealed class ChangeMaterial : Behaviour
{
    public Material[] material = [];
    public MeshRenderer? rend;

    protected override void Start()
    {
        rend = GetComponent<MeshRenderer>();
        if (rend is not null)
        {
            rend.Enabled = true;
        }

        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        for (var i = 0; i < material.Length; i++)
        {
            // Waiting comes first, so the initial material stays for 3 seconds.
            yield return Wait.Seconds(3f);
            if (rend is not null)
            {
                rend.Material = material[i];
            }
        }

        // With an empty array this is the only pause between runs.
        yield return null;
        StartRoutine(Cycle());
    }
}
