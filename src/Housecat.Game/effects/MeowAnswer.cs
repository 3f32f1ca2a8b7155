using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>Something that answers the player's meow: a meow within its reach runs its hook (a cat meows back).</summary>
public sealed class MeowAnswer : Behaviour
{
    public float Reach = MeowCall.Reach;
    public EventHook AnswerEvents = new();

    /// <summary>Called for every meow of the player's cat at <paramref name="at"/>.</summary>
    public static void Heard(Vector3 at)
    {
        foreach (var answer in Runtime.Current.FindAll<MeowAnswer>())
        {
            if (answer.IsActiveAndEnabled && Vector3.Distance(answer.Transform.Position, at) <= answer.Reach)
            {
                answer.AnswerEvents.Invoke();
            }
        }
    }
}
