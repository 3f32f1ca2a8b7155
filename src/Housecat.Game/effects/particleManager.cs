using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Lets event hooks play a particle effect.</summary>
public sealed class particleManager : Behaviour
{
    public void partPlay(ParticleEmitter particle) => particle.Play();

    public void partPlayLoop(ParticleEmitter particle) => particle.Play();
}
