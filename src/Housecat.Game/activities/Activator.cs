using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A row of items picked one press at a time while the cat stands in this trigger volume: pick i shows
/// <see cref="PickFoods"/>[i] and hides <see cref="PickFoodFalse"/>[i]; the last pick fires <see cref="Endevents"/>.
/// </summary>
public sealed class Activator : Behaviour
{
    public EventHook Startevents { get; } = new();

    public EventHook Endevents { get; } = new();

    public Button? FoodPickButton;

    public SceneObject[] PickFoods = [];

    public SceneObject[] PickFoodFalse = [];

    /// <summary>Items picked so far, and the index of the next one; never reset.</summary>
    public int Items;

    /// <summary>Items still on the shelf to be picked.</summary>
    public int ItemsLeft => PickFoods.Length - Items;

    protected override void Start() => Startevents.Invoke();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            FoodPickButton!.SceneObject.SetActive(true);
            ActionButtonFunction(FoodPickButton);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == "Player")
        {
            FoodPickButton!.SceneObject.SetActive(false);
        }
    }

    /// <summary>Makes the pick button do <see cref="Act"/> only (scene-wired listeners stay); the argument is ignored.</summary>
    public void ActionButtonFunction(Button? action)
    {
        FoodPickButton!.OnClick.RemoveAllListeners();
        FoodPickButton.OnClick.AddListener(Act);
    }

    /// <summary>One press of the pick button.</summary>
    public void Act()
    {
        Log.Info("PressButton");
        if (Items < PickFoods.Length && PickFoodFalse[Items].ActiveInHierarchy)
        {
            PickFoods[Items].SetActive(true);
            PickFoodFalse[Items].SetActive(false);
            Items++;
            Log.Info(Items.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (Items == PickFoods.Length)
        {
            FoodPickButton!.SceneObject.SetActive(false);
            Endevents.Invoke();
        }
    }
}
