namespace Housecat.Engine.Animation;

/// <summary>A small animation state machine: states, the first of which is the default, and transitions between them.</summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> transitions = new();

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    public AnimatorController State(string stateName, float length = 1f, bool loop = true)
    {
        states.Add(new AnimatorState(stateName, length, loop));
        return this;
    }

    public AnimatorController Transition(string? from, string to, params AnimatorCondition[] conditions)
    {
        transitions.Add(new AnimatorTransition(from, to, conditions));
        return this;
    }

    public AnimatorState? Find(string stateName) => states.Find(s => s.Name == stateName);

    /// <summary>True when some transition tests this parameter (so a trigger of that name waits to be used up).</summary>
    internal bool Uses(string parameter) => transitions.Exists(t => t.Conditions.Any(c => c.Parameter == parameter));
}
