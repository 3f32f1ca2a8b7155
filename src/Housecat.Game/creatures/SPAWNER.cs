using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>
/// Sends out walkers built from its templates every one to three whole seconds, just beside itself and
/// turned a little at random; the first half of the templates walk with one animation set, the second
/// half with another. At most <see cref="MaxLive"/> of its walkers are about at once, so hours of play
/// keep memory and frame time flat.
/// </summary>
public sealed class SPAWNER : Behaviour
{
    public const int DefaultMaxLive = 6;

    /// <summary>The templates: each builds a fresh walker with an animator.</summary>
    public List<Func<SceneObject>> characters = new();

    public AnimatorController? F_anim;
    public AnimatorController? M_anim;
    public float randomTime;
    public float timeCounter;

    /// <summary>Degrees of random yaw either way.</summary>
    public float deviation;

    /// <summary>The most walkers of this spawner alive at once (a setting).</summary>
    public int MaxLive = DefaultMaxLive;

    private readonly List<SceneObject> live = new();
    private AnimatorController?[] sets = [];

    /// <summary>The walkers of this spawner still about.</summary>
    public IReadOnlyList<SceneObject> Live
    {
        get
        {
            live.RemoveAll(w => !w.IsAlive);
            return live;
        }
    }

    /// <summary>The animation set a copy of template <paramref name="index"/> walks with; null keeps the template's own.</summary>
    public AnimatorController? SetOf(int index) => index >= 0 && index < sets.Length ? sets[index] : null;

    protected override void Start()
    {
        var n = characters.Count;
        sets = new AnimatorController?[n];
        for (var i = 0; i < n - 1; i++)
        {
            sets[i] = i < n / 2 ? F_anim : i > n / 2 ? M_anim : null;
        }
    }

    protected override void Update()
    {
        if (timeCounter > randomTime && characters.Count > 0)
        {
            if (Live.Count < MaxLive)
            {
                Spawn(Rng.Range(0, characters.Count - 1));
            }

            randomTime = Rng.Range(1, 4);
            timeCounter = 0f;
        }

        timeCounter += Time.DeltaTime;
    }

    private void Spawn(int index)
    {
        var walker = characters[index]();
        var at = Transform.Position + (Transform.Right * Rng.Range(-1f, 1f));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(-deviation, deviation) * MathX.Deg2Rad);
        walker.Transform.SetPositionAndRotation(at, Transform.Rotation * turn);
        if (SetOf(index) is { } set && walker.GetComponent<Animator>() is { } animator)
        {
            animator.Controller = set;
        }

        live.Add(walker);
    }
}
