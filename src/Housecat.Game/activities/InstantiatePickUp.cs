using Housecat.Engine;

namespace Housecat;

/// <summary>Creates a pickup from its template at this spot on request, and removes the last one it made.</summary>
public sealed class InstantiatePickUp : Behaviour
{
    /// <summary>Builds a fresh copy of the pickup (scene data supplies the builder).</summary>
    public Func<SceneObject>? PickUps;
    public SceneObject? generatedPickUp;

    public void InstantiatePickUps() => generatedPickUp = Templates.CopyAt(PickUps, Transform.Position) ?? generatedPickUp;

    public void DestoryPickUps() => SceneObject.Destroy(generatedPickUp);
}
