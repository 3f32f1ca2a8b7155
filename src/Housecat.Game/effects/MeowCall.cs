using Housecat.Engine;

namespace Housecat;

/// <summary>The player's own meow (M, or the pad's Select): one of the meows, and every creature and person near turns its head, and what answers a meow answers.</summary>
public static class MeowCall
{
    /// <summary>How far a meow carries.</summary>
    public const float Reach = 12f;

    public static void Meow(GameManager gm)
    {
        gm.MeowSound();
        if (gm.player is not { IsAlive: true } cat)
        {
            return;
        }

        var at = cat.Transform.Position;
        foreach (var poser in Runtime.Current.FindAll<CreaturePoser>())
        {
            if (poser.Head is not null && !IsWithin(poser.SceneObject, cat) && System.Numerics.Vector3.Distance(poser.Transform.Position, at) <= Reach)
            {
                poser.Hear(at + new System.Numerics.Vector3(0f, 0.3f, 0f));
            }
        }

        MeowAnswer.Heard(at);
        Achievements.Meowed(at);
    }

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t == root.Transform)
            {
                return true;
            }
        }

        return false;
    }
}
