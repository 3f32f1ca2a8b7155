using Housecat.Engine;
using Housecat.Engine.Input;

namespace Housecat;

/// <summary>
/// Reads the flight keys every physics step and reports the held ones as control codes: 0 engine up
/// (Space, right shoulder), 1 engine down (C, left shoulder), 2 forward and 3 back (W/S, arrows, left
/// stick), 4 left and 5 right (A/D, arrows, left stick), 6 turn left and 7 turn right (Q/E, right stick).
/// </summary>
public sealed class FlightControlPanel : Behaviour
{
    private const float Dead = 0.2f;
    private readonly List<int> held = new();

    /// <summary>Raised every physics step with the codes held in it (possibly none).</summary>
    public event Action<IReadOnlyList<int>>? KeyPressed;

    protected override void FixedUpdate()
    {
        held.Clear();
        var v = Input.GetAxis("Vertical");
        var h = Input.GetAxis("Horizontal");
        var turn = Input.RightStick.X;
        Add(0, Input.GetKey(Key.Space) || Input.GetButton(GamepadButton.RightShoulder));
        Add(1, Input.GetKey(Key.C) || Input.GetButton(GamepadButton.LeftShoulder));
        Add(2, v > Dead);
        Add(3, v < -Dead);
        Add(4, h < -Dead);
        Add(5, h > Dead);
        Add(6, Input.GetKey(Key.Q) || turn < -Dead);
        Add(7, Input.GetKey(Key.E) || turn > Dead);
        KeyPressed?.Invoke(held);
    }

    private void Add(int code, bool on)
    {
        if (on)
        {
            held.Add(code);
        }
    }
}
