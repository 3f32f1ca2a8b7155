using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Free mode's helper on the HUD: a line saying what waits near the cat ("Press E to trim the hedge"),
/// and a lost cat (fallen off the world, or held against something for long without getting anywhere)
/// brought back to the nearest path spot. Neither ends free play.
/// </summary>
public sealed class FreeGuide : Behaviour
{
    public const float Reach = 3f;
    public const float FallDepth = -8f;
    public const float StuckSeconds = 8f;
    public const float StuckDistance = 0.3f;

    public Transform? Cat;
    public Text? NearLine;

    /// <summary>The plate behind the line, shown only while there is something to say.</summary>
    public SceneObject? NearPlate;

    /// <summary>Where a lost cat may be brought back to.</summary>
    public List<Vector3> PathSpots = [];

    /// <summary>A line a piece of play wants said now (the ball in the cat's mouth, a race's coins), shown instead of what is near.</summary>
    public string? Now;

    /// <summary>Station panels open now (they count themselves); the line is not shown over them.</summary>
    public int OpenPanels;

    private Vector3 stuckFrom;
    private float stuckTime;

    /// <summary>Puts the cat on the path spot nearest to where it is and says so.</summary>
    public void Respawn(string why)
    {
        var from = Cat!.Position;
        var best = PathSpots.Count > 0 ? PathSpots.MinBy(p => Vector3.DistanceSquared(p, new Vector3(from.X, p.Y, from.Z))) : FreePlay.PathStart;
        Cat.Position = best + new Vector3(0f, 0.1f, 0f);
        stuckFrom = Cat.Position;
        stuckTime = 0f;
        Log.Info($"Free mode: the cat {why}; back on the path at {best}.");
        Platform.Notices.Toast("Back on the path!", 2.5f);
    }

    protected override void Update()
    {
        if (Cat is null)
        {
            return;
        }

        var at = Cat.Position;

        // Held still on purpose (a shop, the car, a job's view): not stuck, and nothing to say.
        var free = Cat.SceneObject.ActiveInHierarchy && Cat.SceneObject.GetComponent<Controller>()?.Enabled != false;
        if (NearLine is not null)
        {
            var near = FreePlay.Near(at, Reach);
            var said = Now ?? (near is { } n && FreePlay.Instance?.IsDone(n.Key) != true ? n.Hint : null);
            var show = free && OpenPanels == 0 && said is not null;
            (NearPlate ?? NearLine.SceneObject).SetActive(show);
            if (show)
            {
                NearLine.Value = said!;
            }
        }

        if (at.Y < FallDepth)
        {
            Respawn("fell off the world");
            return;
        }

        var pushing = free && MathF.Abs(Input.GetAxis("Horizontal")) + MathF.Abs(Input.GetAxis("Vertical")) > 0.5f && Time.TimeScale > 0f;
        if (!pushing || Vector3.Distance(at, stuckFrom) > StuckDistance)
        {
            stuckFrom = at;
            stuckTime = 0f;
            return;
        }

        stuckTime += Time.DeltaTime;
        if (stuckTime >= StuckSeconds)
        {
            Respawn("was stuck");
        }
    }
}
