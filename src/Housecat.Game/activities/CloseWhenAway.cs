using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Puts a station's panel away once the player is more than <see cref="Distance"/> from the station (it
/// walked off, or the map took it elsewhere), so no panel is left open far from what it works.
/// </summary>
public sealed class CloseWhenAway : Behaviour
{
    public Vector3 Center;
    public float Distance = 4f;
    public EventHook OnAway = new();

    // The free-mode guide keeps quiet while a station's panel is open.
    protected override void OnEnable()
    {
        if (SceneObject.GetComponentInParent<FreeGuide>() is { } guide)
        {
            guide.OpenPanels++;
        }
    }

    protected override void OnDisable()
    {
        if (SceneObject.GetComponentInParent<FreeGuide>() is { } guide)
        {
            guide.OpenPanels = Math.Max(0, guide.OpenPanels - 1);
        }
    }

    protected override void Update()
    {
        if (GameManager.Instance?.player is not { } player)
        {
            return;
        }

        var at = player.Transform.Position;
        if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(Center.X, Center.Z)) > Distance)
        {
            SceneObject.SetActive(false);
            OnAway.Invoke();
        }
    }
}
