using System.Collections;
using Housecat.Engine;

namespace Housecat;

/// <summary>Shows one of its effect objects at random for 3 s every 5.25 s. The last entry is never picked.</summary>
public sealed class ParticleRandomPlay : Behaviour
{
    public List<SceneObject> Particle = new();

    protected override void Start() => StartRoutine(PlayRandom());

    private IEnumerator PlayRandom()
    {
        while (true)
        {
            yield return Wait.Seconds(2f);
            var shown = Particle[Rng.Range(0, Particle.Count - 1)];
            shown.SetActive(true);
            yield return Wait.Seconds(3f);
            shown.SetActive(false);
            yield return Wait.Seconds(0.25f);
        }
    }
}
