namespace Housecat.Engine.Input;

/// <summary>
/// The runtime's input for the current frame: the snapshot, the smoothed keyboard axes, the on-screen
/// virtual axes and the action bindings. <see cref="Begin"/> runs first thing in every frame.
/// </summary>
public sealed class InputState
{
    // A keyboard axis ramps towards its target at this rate per second and falls back at the same rate,
    // jumping to 0 first when the player reverses, as game axes usually do.
    internal const float AxisSensitivity = 3f;
    internal const float StickDeadZone = 0.2f;
    internal const float MouseSensitivity = 0.1f;

    private readonly Dictionary<string, float> virtualAxes = new();
    private readonly HashSet<string> warnedAxes = new();
    private readonly float[] travel = new float[3];
    private float horizontal;
    private float vertical;

    public InputSnapshot Snapshot { get; private set; } = InputSnapshot.Empty;

    public Bindings Bindings { get; } = new();

    /// <summary>True since a gamepad was last used, false since the keyboard or the mouse was: which keys the interface should name.</summary>
    public bool GamepadInUse { get; private set; }

    /// <summary>Called by the frame loop before anything reads input; smooths the keyboard axes over real time.</summary>
    internal void Begin(InputSnapshot snapshot, Clock clock)
    {
        Snapshot = snapshot;
        for (var b = 0; b < travel.Length; b++)
        {
            travel[b] = snapshot.WasMousePressed(b) ? 0f : travel[b] + snapshot.MouseDelta.Length();
        }

        if (snapshot.ButtonsPressed.Count > 0 || snapshot.LeftStick.Length() > 0.5f || snapshot.RightStick.Length() > 0.5f)
        {
            GamepadInUse = true;
        }
        else if (snapshot.KeysPressed.Count > 0 || snapshot.MousePressed != MouseButtons.None || snapshot.MouseDelta.LengthSquared() > 4f)
        {
            GamepadInUse = false;
        }

        var dt = clock.UnscaledDeltaTime;
        horizontal = Smooth(horizontal, KeysHorizontal, dt);
        vertical = Smooth(vertical, KeysVertical, dt);
    }

    /// <summary>
    /// "Horizontal"/"Vertical": the smoothed keyboard axis or the left stick, whichever is further from 0;
    /// "Mouse X"/"Mouse Y": pointer movement this frame (Y up). Unknown names read 0 and warn once.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Larger(horizontal, Stick(Snapshot.LeftStick.X)),
        "Vertical" => Larger(vertical, Stick(Snapshot.LeftStick.Y)),
        _ => Other(name),
    };

    /// <summary>Like <see cref="GetAxis"/> without keyboard smoothing: -1, 0 or 1 from keys.</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Larger(KeysHorizontal, Stick(Snapshot.LeftStick.X)),
        "Vertical" => Larger(KeysVertical, Stick(Snapshot.LeftStick.Y)),
        _ => Other(name),
    };

    public bool GetKey(Key key) => Snapshot.KeysDown.Contains(key);

    /// <summary>Screen pixels the pointer has moved since mouse button <paramref name="button"/> was last pressed.</summary>
    public float MouseTravel(int button) => button is >= 0 and <= 2 ? travel[button] : 0f;

    /// <summary>True in the frame the button is let go after a press that stayed under the drag threshold: a click, not a drag.</summary>
    public bool WasMouseClicked(int button) => Snapshot.WasMouseReleased(button) && MouseTravel(button) <= UI.UiSystem.DragThreshold;

    public bool GetKeyDown(Key key) => Snapshot.KeysPressed.Contains(key);

    /// <summary>Sets an on-screen axis (the joystick); values are kept within -1..1.</summary>
    public void SetVirtualAxis(string name, float value) =>
        virtualAxes[name] = float.IsNaN(value) ? 0f : MathX.Clamp(value, -1f, 1f);

    public float GetVirtualAxis(string name) => virtualAxes.GetValueOrDefault(name);

    public void ClearVirtualAxes() => virtualAxes.Clear();

    private float Other(string name)
    {
        switch (name)
        {
            case "Mouse X":
                return Snapshot.MouseDelta.X * MouseSensitivity;
            case "Mouse Y":
                return -Snapshot.MouseDelta.Y * MouseSensitivity;
            default:
                if (warnedAxes.Add(name) && Runtime.HasCurrent)
                {
                    Runtime.Current.Logger.Warning($"Input axis '{name}' is not defined; it reads 0.");
                }

                return 0f;
        }
    }

    private float KeysHorizontal => Bindings.Axis(InputAction.MoveRight, InputAction.MoveLeft, Snapshot);

    private float KeysVertical => Bindings.Axis(InputAction.MoveForward, InputAction.MoveBack, Snapshot);

    private static float Smooth(float value, float target, float dt)
    {
        if (target == 0f)
        {
            return MathX.MoveTowards(value, 0f, AxisSensitivity * dt);
        }

        if (value != 0f && MathF.Sign(value) != MathF.Sign(target))
        {
            value = 0f;
        }

        return MathX.MoveTowards(value, target, AxisSensitivity * dt);
    }

    private static float Stick(float v) => MathF.Abs(v) < StickDeadZone || float.IsNaN(v) ? 0f : MathX.Clamp(v, -1f, 1f);

    private static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
