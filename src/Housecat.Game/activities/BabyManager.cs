using Housecat.Engine;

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
}
