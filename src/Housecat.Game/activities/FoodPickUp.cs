using System.Globalization;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A food item the cat collects by walking into it: it pays cash, counts towards the level's food
/// target and completes the level when the target is reached. The count is shared by every item and
/// starts again from 0 whenever the gameplay scene loads.
/// </summary>
public sealed class FoodPickUp : Behaviour
{
    private static SceneLoader? hookedScenes;

    public static int FoodItemCheck;

    public AudioSource? audioSource;
    public AudioClip? audioClip;
    public int Target;
    public int foodCoin = 50;
    public SceneObject? FoodItem;
    public Func<SceneObject>? particle;
    public float Ydistance;
    public Text? CurrentFood;
    public Text? TargetFood;

    // A fresh runtime is a fresh game, and every load of the gameplay scene starts the count again.
    protected override void Awake() => PerLevel.ResetOnLoad(ref hookedScenes, () => FoodItemCheck = 0);

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        Show(CurrentFood, FoodItemCheck);
        Show(TargetFood, Target);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player")
        {
            return;
        }

        if (FoodItemCheck < Target)
        {
            FoodItemCheck++;
            Show(CurrentFood, FoodItemCheck);
            Wallet.AddCash(foodCoin);
            GameManager.Instance!.ShowCash();
            FoodItem?.SetActive(false);
            var effect = Templates.CopyAt(particle, Transform.Position + new Vector3(0f, Ydistance, 0f));
            if (audioClip is not null)
            {
                audioSource?.PlayOneShot(audioClip);
            }

            if (GetComponent<SphereCollider>() is { } sphere)
            {
                sphere.Enabled = false;
            }

            SceneObject.Destroy(SceneObject, 1.5f);
            SceneObject.Destroy(effect, 1.5f);
        }

        if (FoodItemCheck == Target)
        {
            GameManager.Instance!.ActivityCompleted(2f);
        }
    }

    private static void Show(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
