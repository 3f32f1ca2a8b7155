using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The dog's teeth: while it still fights and stands within <see cref="Reach"/> of the cat, it bites every
/// <see cref="Interval"/> seconds, and each bite takes <see cref="Damage"/> off the cat's health fill. With
/// the fill empty the cat has lost: it falls over, the objective says so and the level fails.
/// </summary>
public sealed class DogBite : Behaviour
{
    public const string LostText = "The dog got you! Try again.";

    public DogAI? Dog;

    /// <summary>The cat's health fill (the level controller's <c>PlayerFill</c>).</summary>
    public Image? Health;

    public float Reach = 0.9f;
    public float Interval = 1.5f;
    public float Damage = 0.1f;
    public AudioSource? Growl;

    private float sinceBite;

    public int Bites { get; private set; }

    // The first bite comes a moment after the dog reaches the cat, not the instant it arrives.
    protected override void OnEnable() => sinceBite = Interval * 0.5f;

    protected override void Update()
    {
        if (Dog is null || !Dog.Attack || Health is null)
        {
            return;
        }

        if (Dog.CatDistance >= Reach)
        {
            sinceBite = MathF.Min(sinceBite, Interval * 0.5f);
            return;
        }

        sinceBite += Time.DeltaTime;
        if (sinceBite >= Interval)
        {
            sinceBite = 0f;
            Bite();
        }
    }

    private void Bite()
    {
        Bites++;
        Dog!.GetComponent<Animator>()?.SetTrigger("Attack");
        var cat = Dog.Player?.GetComponent<Animator>();
        cat?.Play("TakeHit");
        Growl?.Play();
        Health!.FillAmount -= Damage;

        // Ten steps of 0.1 in single precision leave a crumb above 0: that is empty too.
        if (Health.FillAmount > 0.01f)
        {
            return;
        }

        Health.FillAmount = 0f;
        cat?.SetBool("die", true);
        DialogueManager.Instance?.ShowObjectives(LostText);
        GameManager.Instance.GameOver(1f);
        Enabled = false;
    }
}
