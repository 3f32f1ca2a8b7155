/*
 * Turns player input into motion of one rigidbody. Button handlers and the slider set flags that
 * Update applies each frame, while the control panel's event changes hMove and EngineForce
 * directly through OnKeyPressed. Both routes meet in the same state: EngineForce drives LiftStep,
 * and hMove drives turn and thrust in MoveStep and lean in TiltStep. MoveStep runs from Update as
 * well as FixedUpdate, so its forces add up across both. HelicopterModel must be assigned before
 * the first update, because the step methods use it without a null check.
 */
using System.Globalization;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Flies the helicopter: the flight panel's held buttons, its engine slider and the control panel's
/// reported keys become forces and torques on the body every frame and every physics step; the body
/// tilts with the stick, and the rotors, the engine's pitch and the readout follow the engine force.
/// </summary>
public sealed class HelicopterController : Behaviour
{
    public AudioSource? HelicopterSound;
    public FlightControlPanel? ControlPanel;
    public Rigidbody? HelicopterModel;
    public RotorController? MainRotorController;
    public RotorController? SubRotorController;
    public Slider? UP_DOWN;
    public float TurnForce = 3f;
    public float ForwardForce = 10f;
    public float ForwardTiltForce = 20f;
    public float TurnTiltForce = 30f;
    public float EffectiveHeight = 100f;
    public float turnTiltForcePercent = 1.5f;
    public float turnForcePercent = 1.3f;
    /// <summary>
    /// X is sideways and Y is forward input; both stay within -1..1 and shape turning, thrust and
    /// lean.
    /// </summary>
    public Vector2 hMove;
    public Vector2 hTilt;
    public float hTurn;
    public bool left;
    public bool right;
    public bool upward;
    public bool backwrd;
    public bool SpeedUp;
    public bool SpeedDown;

    /// <summary>
    /// The initial 10 bypasses the setter, so rotors, pitch and readout keep their own values until
    /// EngineForce is first written.
    /// </summary>
    private float _engineForce = 10f;

    /// <summary>The engine force; writing it also sets the rotor speeds, the engine pitch and the readout.</summary>
    public float EngineForce
    {
        get => _engineForce;
        set
        {
            if (MainRotorController is not null)
            {
                MainRotorController.RotorSpeed = value * 80f;
            }

            if (SubRotorController is not null)
            {
                SubRotorController.RotorSpeed = value * 40f;
            }

            if (HelicopterSound is not null)
            {
                // A force of 10 gives pitch 0.25; from 48 upward the pitch stays at 1.2.
                HelicopterSound.Pitch = MathX.Clamp(value / 40f, 0f, 1.2f);
            }

            if (FlightPanel.Current?.EngineValue is { } readout)
            {
                readout.Value = string.Format(CultureInfo.InvariantCulture, "Engine value [ {0} ] ", (int)value);
            }

            _engineForce = value;
        }
    }

    public void SpeedUptButton_ondown()
    {
        SpeedUp = true;
        SpeedDown = false;
    }

    public void SpeedUpButton_onup()
    {
        SpeedUp = false;
        // Letting go starts a descent that lasts until the down button is released, the slider
        // reaches 1 or 2, or up is pressed again.
        SpeedDown = true;
    }

    public void SpeedDownButton_ondown() => SpeedDown = true;

    public void SpeedDownButton_onup() => SpeedDown = false;

    public void leftButton_ondown() => left = true;

    public void leftButton_onup() => left = false;

    public void rightButton_ondown() => right = true;

    public void rightButton_onup() => right = false;

    public void upwardButton_ondown() => upward = true;

    public void upwardButton_onup()
    {
        upward = false;
        // Update holds this at 1 while the button is down, so it is zeroed here to stop the thrust
        // at once instead of letting it decay.
        hMove.Y = 0f;
    }

    public void backwrdButton_ondown() => backwrd = true;

    public void backwrdButton_onup()
    {
        hMove.Y = 0f;
        backwrd = false;
    }

    /// <summary>
    /// The engine slider's three positions: 2 climbs, 0 sinks, 1 holds. A dragged slider stops between
    /// them, so its value is rounded to the nearest position and the slider snaps there.
    /// </summary>
    public void speedUp_speedDown()
    {
        if (UP_DOWN is null)
        {
            return;
        }

        // Midpoints round to the even number: 0.5 becomes 0 and 1.5 becomes 2, so a tie never
        // lands on hold.
        var position = MathF.Round(UP_DOWN.Value);
        UP_DOWN.SetValueWithoutNotify(position);
        switch (position)
        {
            case 2f:
                SpeedUp = true;
                SpeedDown = false;
                break;
            case 0f:
                SpeedUp = false;
                SpeedDown = true;
                break;
            case 1f:
                SpeedUp = false;
                SpeedDown = false;
                break;
        }
    }

    /// <summary>The control panel's report of the keys held this physics step (codes 0..7).</summary>
    public void OnKeyPressed(IReadOnlyList<int> keys)
    {
        var step = Time.FixedDeltaTime;
        // Without a key, each axis moves one step back towards zero; a held key below replaces
        // that step. With a 0.02 s step, full deflection takes 50 steps to build or fade. If
        // opposite keys are both held, the later code in the list wins.
        var y = hMove.Y > 0f ? -step : hMove.Y < 0f ? step : 0f;
        var x = hMove.X > 0f ? -step : hMove.X < 0f ? step : 0f;
        foreach (var key in keys)
        {
            switch (key)
            {
                case 0:
                    EngineForce += 0.1f;
                    break;
                case 1:
                    EngineForce -= 0.12f;
                    if (EngineForce < 0f)
                    {
                        EngineForce = 0f;
                    }

                    break;
                case 2: y = step; break;
                case 3: y = -step; break;
                case 4: x = -step; break;
                case 5: x = step; break;
                // Yaw weakens with forward or backward input: 1.3 at rest, 0.3 at full deflection
                // with the default percent.
                case 6: Yaw(-(turnForcePercent - MathF.Abs(hMove.Y))); break;
                case 7: Yaw(turnForcePercent - MathF.Abs(hMove.Y)); break;
            }
        }

        hMove.X = MathX.Clamp(hMove.X + x, -1f, 1f);
        hMove.Y = MathX.Clamp(hMove.Y + y, -1f, 1f);
    }

    protected override void Start()
    {
        if (UP_DOWN is not null)
        {
            UP_DOWN.Value = 1f;
        }

        if (ControlPanel is not null)
        {
            ControlPanel.KeyPressed += OnKeyPressed;
        }
    }

    protected override void OnDestroy()
    {
        if (ControlPanel is not null)
        {
            // Removes the subscription made in Start, so the panel stops calling this object once
            // it is destroyed.
            ControlPanel.KeyPressed -= OnKeyPressed;
        }
    }

    protected override void Update()
    {
        if (left)
        {
            Yaw(-(turnForcePercent - MathF.Abs(hMove.Y)));
        }

        if (right)
        {
            Yaw(turnForcePercent - MathF.Abs(hMove.Y));
        }

        if (upward)
        {
            hMove.Y = 1f;
        }

        // Checked after upward, so backward wins when both buttons are held.
        if (backwrd)
        {
            hMove.Y = -1f;
            MoveStep(backward: true);
        }

        if (SpeedUp)
        {
            EngineForce += 0.1f;
        }

        if (SpeedDown)
        {
            EngineForce -= 0.1f;
            if (EngineForce < 0f)
            {
                EngineForce = 0f;
            }
        }

        MoveStep(backward: false);
    }

    protected override void FixedUpdate()
    {
        LiftStep();
        MoveStep(backward: false);
        TiltStep();
    }

    /// <summary>Lift falls linearly from the whole engine force on the ground to nothing at <see cref="EffectiveHeight"/>.</summary>
    private void LiftStep()
    {
        var body = HelicopterModel!;
        // At height 25 with the default 100, h is 0.25 and an engine force of 10 lifts with 7.5
        // times the mass. Heights below zero count as ground level.
        var h = MathX.Clamp01(body.Transform.Position.Y / EffectiveHeight);
        var lift = EngineForce * (1f - h);
        body.AddRelativeForce(new Vector3(0f, lift * body.Mass, 0f));
    }

    private void MoveStep(bool backward)
    {
        var body = HelicopterModel!;
        // Forward speed blends in a weaker turn: with X at 1, Y at 0 gives 1 but Y at 1 gives 0.5.
        // Negative Y leaves X unchanged, as the blend weight is floored at zero.
        var turn = MathX.Lerp(hMove.X, hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)), MathF.Max(0f, hMove.Y));
        var target = TurnForce * turn;
        hTurn = MathX.Lerp(hTurn, backward ? -target : target, Time.FixedDeltaTime * TurnForce);
        Yaw(hTurn);
        // Thrust is floored at zero, so negative hMove.Y adds no push here and shows in the lean
        // instead.
        body.AddRelativeForce(new Vector3(0f, 0f, MathF.Max(0f, ForwardForce * hMove.Y * body.Mass)));
    }

    private void TiltStep()
    {
        var dt = Time.DeltaTime;
        hTilt.X = MathX.Lerp(hTilt.X, hMove.X * TurnTiltForce, dt);
        hTilt.Y = MathX.Lerp(hTilt.Y, hMove.Y * ForwardTiltForce, dt);
        var body = HelicopterModel!.Transform;
        // Only pitch and roll are overwritten; the current Y angle is kept so the heading produced
        // by the yaw torques survives.
        body.LocalEulerAngles = new Vector3(hTilt.Y, body.LocalEulerAngles.Y, -hTilt.X);
    }

    private void Yaw(float amount)
    {
        var body = HelicopterModel!;
        // Scaling by mass keeps the turn response from weakening just because the body's mass is
        // raised.
        body.AddRelativeTorque(new Vector3(0f, amount * body.Mass, 0f));
    }
}
