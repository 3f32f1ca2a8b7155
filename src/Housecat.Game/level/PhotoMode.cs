using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Photo mode (P in play): the game stands still, the interface hides but for a one-line hint, and the
/// camera orbits the cat freely (drag, arrows or the right stick turn it, the wheel, Q and Z zoom), kept
/// out of walls and the ground by a cast from the cat. Enter or F12 saves the picture; Esc leaves and
/// puts the game, the interface and the camera back as they were.
/// </summary>
public sealed class PhotoMode : Behaviour
{
    private const float MinDistance = 0.6f;
    private const float MaxDistance = 14f;
    private const float TurnSpeed = 90f;
    private const float LensRadius = 0.2f;
    private const float HintHiddenSeconds = 0.6f;

    private static PhotoMode? current;

    /// <summary>The hint line on a canvas of its own, the only interface shown while the mode is on.</summary>
    public SceneObject? Hint;

    /// <summary>What the camera must not pass through.</summary>
    public int ObstacleMask = Physics.AllLayers;

    private readonly List<Canvas> hidden = new();
    private readonly List<Behaviour> held = new();
    private Camera? camera;
    private Vector3 savedPosition;
    private Quaternion savedRotation;
    private float savedTimeScale;
    private float yaw, pitch, distance;
    private float hintBackAt;

    private static int leftFrame = -1;

    /// <summary>True while photo mode is on, or in the frame it was left (the level's own keys stay out of it).</summary>
    public static bool IsOn => (Live.Exists(current) && current!.camera is not null) || leftFrame == Runtime.Current.Clock.FrameCount;

    public void Enter()
    {
        if (camera is not null || Camera.Main is not { } main || GameManager.Instance?.player is not { IsAlive: true })
        {
            return;
        }

        camera = main;
        savedPosition = main.Transform.Position;
        savedRotation = main.Transform.Rotation;
        savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;

        // Whatever drives the camera would pull it back every frame.
        var behaviours = new List<Behaviour>();
        main.SceneObject.GetComponents(behaviours);
        foreach (var b in behaviours)
        {
            if (b is not Camera && b.Enabled)
            {
                b.Enabled = false;
                held.Add(b);
            }
        }

        foreach (var canvas in Runtime.Current.FindAll<Canvas>())
        {
            if (canvas.Enabled && canvas.SceneObject != Hint)
            {
                canvas.Enabled = false;
                hidden.Add(canvas);
            }
        }

        var offset = savedPosition - Pivot();
        distance = Math.Clamp(offset.Length(), 2f, MaxDistance);
        yaw = MathF.Atan2(-offset.X, -offset.Z) * 180f / MathF.PI;
        pitch = Math.Clamp(MathF.Asin(Math.Clamp(offset.Y / MathF.Max(offset.Length(), 0.01f), -1f, 1f)) * 180f / MathF.PI, -10f, 80f);
        Hint!.SetActive(true);
        Place();
    }

    public void Leave()
    {
        if (camera is null)
        {
            return;
        }

        if (!Hint!.ActiveSelf)
        {
            // Left within moments of a picture.
            Achievements.PhotoTaken();
        }

        camera.Transform.Position = savedPosition;
        camera.Transform.Rotation = savedRotation;
        held.ForEach(b => b.Enabled = true);
        hidden.ForEach(c => c.Enabled = true);
        held.Clear();
        hidden.Clear();
        Hint!.SetActive(false);
        Time.TimeScale = savedTimeScale;
        camera = null;
        leftFrame = Runtime.Current.Clock.FrameCount;
    }

    /// <summary>Saves the picture as F12 does, without the hint on it.</summary>
    public void TakePicture()
    {
        Runtime.Current.RequestScreenshot();
        Picture();
    }

    protected override void Awake() => current = this;

    protected override void Update()
    {
        if (camera is null)
        {
            if (Input.GetActionDown(InputAction.Photo) && !SettingsMenu.HasKeys && GameManager.Instance is { IsPlaying: true } gm && gm.player is { ActiveInHierarchy: true })
            {
                Enter();
            }

            return;
        }

        if (Input.GetKeyDown(Key.Escape) || Input.GetActionDown(InputAction.Photo) || Input.GetButtonDown(GamepadButton.East))
        {
            Leave();
            return;
        }

        if (Input.GetKeyDown(Key.Enter) || Input.GetButtonDown(GamepadButton.South))
        {
            TakePicture();
        }
        else if (Input.GetKeyDown(Key.F12))
        {
            // The window saves it this frame; the hint just has to keep out of it.
            Picture();
        }

        Steer(Time.UnscaledDeltaTime);
        Place();
        if (!Hint!.ActiveSelf && Time.RealTime >= hintBackAt)
        {
            // After the picture is taken, so the toast of a first photo is not in it.
            Hint.SetActive(true);
            Achievements.PhotoTaken();
        }
    }

    protected override void OnDisable() => Leave();

    private void Picture()
    {
        Hint!.SetActive(false);
        hintBackAt = Time.RealTime + HintHiddenSeconds;
    }

    private void Steer(float dt)
    {
        var keys = new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical")) + Input.RightStick;
        var drag = Input.GetMouseButton(0) || Input.GetMouseButton(1) ? new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")) * 4f * DesktopPrefs.MouseSensitivity : Vector2.Zero;
        var invert = DesktopPrefs.InvertY ? -1f : 1f;
        yaw += (keys.X * TurnSpeed * dt) + drag.X;
        pitch = Math.Clamp(pitch + (((keys.Y * TurnSpeed * dt) - drag.Y) * invert), -10f, 80f);
        var zoomOut = Input.GetKey(Key.Z) || Input.GetButton(GamepadButton.LeftShoulder) ? 1f : 0f;
        var zoomIn = Input.GetKey(Key.Q) || Input.GetButton(GamepadButton.RightShoulder) ? 1f : 0f;
        var zoom = -Input.MouseWheel + ((zoomOut - zoomIn) * dt * 4f);
        distance = Math.Clamp(distance * MathF.Pow(1.15f, zoom), MinDistance, MaxDistance);
    }

    /// <summary>The camera on its orbit, drawn in where a wall or the ground stands between it and the cat.</summary>
    private void Place()
    {
        var pivot = Pivot();
        var back = Vector3.Transform(-Vector3.UnitZ, MathX.Euler(pitch, yaw, 0f));
        var reach = Physics.SphereCast(pivot, LensRadius, back, out var hit, distance, ObstacleMask) ? MathF.Max(MinDistance * 0.5f, hit.Distance) : distance;
        camera!.Transform.Position = pivot + (back * reach);
        camera.Transform.Rotation = MathX.LookRotation(pivot - camera.Transform.Position, Vector3.UnitY);
    }

    private static Vector3 Pivot() => GameManager.Instance!.player!.Transform.Position + new Vector3(0f, 0.35f, 0f);
}
