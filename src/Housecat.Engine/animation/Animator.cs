namespace Housecat.Engine.Animation;

/// <summary>
/// An animation state machine on a character. Game code sets parameters; in LateUpdate the current
/// state's time runs on and the first transition of the <see cref="Controller"/> whose conditions hold
/// moves it to the next state. The renderer poses the procedural model from <see cref="CurrentState"/>,
/// <see cref="StateTime"/>, <see cref="Parameters"/> and the layer weights. Without a controller the
/// parameters are kept but no state runs (the model stands still).
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorParameter> parameters = new();
    private readonly List<float> layerWeights = new() { 1f };
    private AnimatorController? controller;
    private AnimatorState? state;

    /// <summary>Swapping the controller starts its default state; parameters keep their values.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = value?.DefaultState;
            CurrentState = state?.Name ?? "";
            StateTime = 0f;
        }
    }

    /// <summary>
    /// Every parameter set so far. A trigger stays set until a transition uses it up or it is reset;
    /// one that no transition of the controller tests is cleared at the next evaluation, so readers
    /// that want to react to it (the renderer's one-off gestures) look at its <see cref="AnimatorParameter.SetAt"/>.
    /// </summary>
    public IReadOnlyDictionary<string, AnimatorParameter> Parameters => parameters;

    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds spent in the current state, scaled by <see cref="Speed"/>.</summary>
    public float StateTime { get; private set; }

    /// <summary>Plays of the current state so far (1 = one whole play).</summary>
    public float NormalizedTime => state is { Length: > 0f } s ? StateTime / s.Length : 0f;

    public float Speed { get; set; } = 1f;

    public int LayerCount => layerWeights.Count;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name);

    /// <summary>Jumps to a state at once. Without a controller the name is kept for the renderer; a state the controller lacks is logged and ignored.</summary>
    public void Play(string stateName)
    {
        if (controller is null)
        {
            state = null;
        }
        else if (controller.Find(stateName) is { } found)
        {
            state = found;
        }
        else
        {
            Log.Warning($"Animator on '{Name}': controller '{controller.Name}' has no state '{stateName}'.");
            return;
        }

        CurrentState = stateName;
        StateTime = 0f;
    }

    /// <summary>Sets a layer's weight (0..1); layers up to it are created at weight 0.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer < 0)
        {
            return;
        }

        while (layerWeights.Count <= layer)
        {
            layerWeights.Add(0f);
        }

        layerWeights[layer] = MathX.Clamp01(weight);
    }

    public float GetLayerWeight(int layer) => layer >= 0 && layer < layerWeights.Count ? layerWeights[layer] : 0f;

    protected internal override void LateUpdate() => Evaluate(Time.DeltaTime);

    /// <summary>Runs the state machine by <paramref name="dt"/> seconds: at most one transition per call.</summary>
    internal void Evaluate(float dt)
    {
        if (controller is null)
        {
            ClearUnusedTriggers();
            return;
        }

        StateTime += dt * Speed;
        foreach (var t in controller.Transitions)
        {
            if ((t.From is null ? t.To != CurrentState : t.From == CurrentState) && Holds(t))
            {
                foreach (var c in t.Conditions)
                {
                    if (parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                    {
                        parameters[c.Parameter] = p with { Value = 0f };
                    }
                }

                state = controller.Find(t.To);
                CurrentState = t.To;
                StateTime = 0f;
                break;
            }
        }

        ClearUnusedTriggers();
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.Conditions.Count == 0)
        {
            return state is not null && StateTime >= state.Length;
        }

        foreach (var c in t.Conditions)
        {
            if (!c.Holds(Get(c.Parameter)))
            {
                return false;
            }
        }

        return true;
    }

    private void ClearUnusedTriggers()
    {
        foreach (var (name, p) in parameters)
        {
            if (p.Type == AnimatorParameterType.Trigger && p.IsSet && controller?.Uses(name) != true)
            {
                parameters[name] = p with { Value = 0f };
            }
        }
    }

    private float Get(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    private void Set(string name, AnimatorParameterType type, float value) =>
        parameters[name] = new AnimatorParameter(type, value, (float)SceneObject.Runtime.Clock.Time);
}
