using Housecat.Engine.Animation;

namespace Housecat.Engine.Navigation;

/// <summary>
/// Walks an animated character to <see cref="Target"/> with the agent on its object, following the
/// target as it moves, and tells the character's animator: float "Speed" (units per second) and bool
/// "Walk" (moving). With no target the character stands.
/// </summary>
public sealed class CharacterDriver : Behaviour
{
    public Transform? Target { get; set; }

    public string SpeedParameter { get; set; } = "Speed";

    public string WalkParameter { get; set; } = "Walk";

    /// <summary>The agent on this object (added when missing).</summary>
    public NavAgent Agent => GetComponent<NavAgent>() ?? SceneObject.AddComponent<NavAgent>();

    public void SetTarget(Transform? target) => Target = target;

    protected internal override void Update()
    {
        var agent = Agent;
        if (Target is not null && Target.SceneObject.IsAlive)
        {
            agent.Destination = Target.Position;
        }
        else if (agent.HasPath)
        {
            agent.ResetPath();
        }

        if (GetComponentInChildren<Animator>() is { } animator)
        {
            var speed = agent.Velocity.Length();
            animator.SetFloat(SpeedParameter, speed);
            animator.SetBool(WalkParameter, speed > 0.05f);
        }
    }
}
