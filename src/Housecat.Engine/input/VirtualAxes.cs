namespace Housecat.Engine.Input;

/// <summary>
/// Named axes driven by on-screen controls ("Horizontal" and "Vertical" from the joystick), kept apart
/// from the device axes; the game combines the two where it reads movement.
/// </summary>
public static class VirtualAxes
{
    /// <summary>Sets an axis; values are kept within -1..1.</summary>
    public static void Set(string name, float value) => Runtime.Current.Input.SetVirtualAxis(name, value);

    /// <summary>The axis value, 0 for a name never set.</summary>
    public static float Get(string name) => Runtime.Current.Input.GetVirtualAxis(name);

    /// <summary>Returns every axis to 0 (a joystick that goes away while held must not leave the cat walking).</summary>
    public static void Clear() => Runtime.Current.Input.ClearVirtualAxes();
}
