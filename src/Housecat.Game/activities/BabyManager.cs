using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The baby: the first press on it fires its hook, later presses do nothing.</summary>
public sealed class BabyManager : Behaviour
{
    public int babyCount;
    public EventHook shirtOff = new();

    /// <summary>Called when the player presses on the baby's collider.</summary>
    public void OnMouseDown()
    {
        if (babyCount == 0)
        {
            babyCount = 1;
            shirtOff.Invoke();
        }
    }

    // A press on the world, not on the interface, that the ray from the drawing camera takes to this object.
    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Ui.IsPointerOverUi || Camera.Main is not { } eye)
        {
            return;
        }

        var (origin, direction) = eye.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(origin, direction, eye.Far, out var hit) && hit.SceneObject == SceneObject)
        {
            OnMouseDown();
        }
    }
}
