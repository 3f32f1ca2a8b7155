using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// One wound place of the treatment screen ("Head", "Back", "FrontLeg" or "BackLeg"), a 2D trigger over
/// the cat. Held there, the ice tool fades the wound mark and the cotton tool fills in the cotton patch,
/// each once per place; the place's own bandage, brought onto it, goes on the cat. The fourth bandage
/// completes the treatment and wins the level.
/// </summary>
public sealed class CatHurtTrigger : Behaviour
{
    public const string CompleteText = "The Cat Treatment is Complete.";

    /// <summary>The place names and, at the same index, the bandage tool that fits each and the bandage it shows.</summary>
    public static readonly string[] Places = ["Head", "Back", "FrontLeg", "BackLeg"];
    public static readonly string[] Bandages = ["Bandage", "Bandage1", "Bandage2", "Bandage3"];

    private const float Step = 0.01f;

    private static SceneLoader? hookedScenes;

    /// <summary>Bandages placed so far in this level, shared by the four places.</summary>
    public static int bandages;

    /// <summary>The wound mark on the cat; its material colour's alpha is how visible the wound is.</summary>
    public SceneObject? HurtPlace;

    /// <summary>The last colour written to the wound mark.</summary>
    public Color color;

    /// <summary>The cotton patch over the place; its alpha grows to 1.</summary>
    public Image? Sperete;

    public ParticleEmitter? HealParticle;
    public AudioSource? asource;

    /// <summary>Whether <paramref name="tool"/> still has something to do here.</summary>
    public bool Needs(CatHurtTreatment tool) => tool.Tag switch
    {
        CatHurtTreatment.IceTag => color.A > 0f,
        CatHurtTreatment.CottonTag => Sperete is not null && Sperete.Color.A < 1f,
        _ => Array.IndexOf(Bandages, tool.SceneObject.Name) is var i && i >= 0 && Places[i] == SceneObject.Name,
    };

    protected override void Awake() => PerLevel.ResetOnLoad(ref hookedScenes, () => bandages = 0);

    protected override void Start()
    {
        asource = HealParticle?.GetComponent<AudioSource>();
        if (Mark() is { } m)
        {
            color = m.Color.WithAlpha(1f);
            m.Color = color;
        }
    }

    protected override void OnTrigger2DStay(UiCollider2D other)
    {
        var tool = other.GetComponent<CatHurtTreatment>();
        if (other.SceneObject.Tag == CatHurtTreatment.IceTag && color.A > 0f && Mark() is { } m)
        {
            color = m.Color.WithAlpha(m.Color.A - Step);
            m.Color = color;
            if (color.A <= 0f)
            {
                Healed();
                if (tool is not null && ++tool.IceTreatment == 4)
                {
                    tool.CallingEvent();
                }
            }
        }

        if (other.SceneObject.Tag == CatHurtTreatment.CottonTag && Sperete is not null && Sperete.Color.A < 1f)
        {
            Sperete.Color = Sperete.Color.WithAlpha(Sperete.Color.A + Step);
            if (Sperete.Color.A >= 1f)
            {
                Healed();
                if (tool is not null && ++tool.CottonTreatment == 4)
                {
                    tool.CallingEvent();
                }
            }
        }
    }

    protected override void OnTrigger2DEnter(UiCollider2D other)
    {
        var entering = other.SceneObject;
        for (var i = 0; i < Places.Length; i++)
        {
            if (entering.Name != Bandages[i] || SceneObject.Name != Places[i])
            {
                continue;
            }

            bandages++;
            if (entering.GetComponent<CatHurtTreatment>() is { } tool)
            {
                tool.bandage[i]?.SetActive(true);
            }

            entering.SetActive(false);

            // Only the bandage that makes four starts the win, and "four" means at least four, so a count
            // left over from an earlier play can never skip past it.
            if (bandages >= 4)
            {
                DialogueManager.Instance?.ShowObjectives(CompleteText);
                GameManager.Instance.ActivityCompleted(5f);
            }

            return;
        }
    }

    private void Healed()
    {
        HealParticle?.Play();
        asource?.Play();
    }

    private Material? Mark() => HurtPlace?.GetComponent<MeshRenderer>()?.Material;
}
