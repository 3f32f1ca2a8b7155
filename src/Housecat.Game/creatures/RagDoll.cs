using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>Lets a body go limp after a random one to four seconds by switching its animation off.</summary>
public sealed class RagDoll : Behaviour
{
    public float time;
    public float counter;

    protected override void Start() => time = Rng.Range(1f, 4f);

    protected override void Update()
    {
        counter += Time.DeltaTime;
        if (counter > time && GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }
}
