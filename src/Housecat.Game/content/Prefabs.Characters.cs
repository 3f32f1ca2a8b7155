using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Characters other than the cat; each root has an animator and a <see cref="CreaturePoser"/>.</summary>
public static partial class Prefabs
{
    public static SceneObject Boy(Transform? parent) => Characters.Boy(parent);

    public static SceneObject Grandmother(Transform? parent) => Characters.Grandmother(parent);

    public static SceneObject Baby(Transform? parent) => Characters.Baby(parent);

    public static SceneObject Babysitter(Transform? parent) => Characters.Babysitter(parent);

    public static SceneObject Dog(Transform? parent) => Characters.Dog(parent);

    public static SceneObject Shark(Transform? parent) => Characters.Shark(parent);

    public static SceneObject Horse(Transform? parent) => Characters.Horse(parent);

    public static SceneObject Rat(Transform? parent, string name = "Rat") => Characters.Rat(parent, name);

    /// <summary>A prey animal whose root is tagged with its kind ("mouse", "duck", ...).</summary>
    public static SceneObject Prey(Transform? parent, PreyKind kind) => Characters.Prey(parent, kind);
}
