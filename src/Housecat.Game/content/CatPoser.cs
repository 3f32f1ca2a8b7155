namespace Housecat;

/// <summary>
/// The cat's poser: a <see cref="CreaturePoser"/> tuned for a light, springy cat. The strike swings the
/// front right leg up and out, carrying the "CatHand" paw to where the blow lands in front of the face.
/// </summary>
public sealed class CatPoser : CreaturePoser
{
    public CatPoser()
    {
        WalkRate = 2.2f;
        RunRate = 3.6f;
        Bob = 0.008f;
        TailSway = 12f;
        StrikeEuler = new(-125f, 0f, 28f);
        StrikeLean = 16f;
        FallDrop = 0.1f;
    }
}
