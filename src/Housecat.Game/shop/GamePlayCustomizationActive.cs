using Housecat.Engine;

namespace Housecat;

/// <summary>Wears the accessories stored in the shop on a cat of the gameplay scene, before its first frame.</summary>
public sealed class GamePlayCustomizationActive : Behaviour
{
    public SceneObject[] Hats = [];
    public SceneObject[] Glasses = [];
    public SceneObject[] Bow_Tie = [];
    public SceneObject[] Shoes = [];
    public Transform? ShoesFl;
    public Transform? ShoesFR;
    public Transform? ShoesBL;
    public Transform? ShoesBR;

    public void StartCheck() => AccessoryWearing.WearStored(Hats, Glasses, Bow_Tie, [ShoesFl!, ShoesFR!, ShoesBL!, ShoesBR!]);

    protected override void Start() => StartCheck();
}
