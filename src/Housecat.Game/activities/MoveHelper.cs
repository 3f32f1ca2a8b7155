using Housecat.Engine;

namespace Housecat;

/// <summary>Moves its object in a straight line to another object at a set speed, then stops by itself.</summary>
public sealed class MoveHelper : Behaviour
{
    private const float Arrived = 0.00001f;

    public bool isMove;
    public SceneObject? moveObj;
    public float speed;

    /// <summary>Wired in some levels but has no effect.</summary>
    public void moveFront(Transform go) => _ = go;

    protected override void Update()
    {
        if (!isMove || moveObj is null)
        {
            return;
        }

        var goal = moveObj.Transform.Position;
        Transform.Position = MathX.MoveTowards(Transform.Position, goal, speed * Time.DeltaTime);
        if (System.Numerics.Vector3.DistanceSquared(Transform.Position, goal) < Arrived * Arrived)
        {
            isMove = false;
        }
    }
}
