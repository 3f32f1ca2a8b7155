using System.Collections;
using System.Globalization;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A glass object or a vase that shatters when the cat's paw (or anything on the breaker layer) touches
/// it. A break by the paw's volume pays 100 cash and counts towards <see cref="Target"/>; reaching it
/// shows the success text, fades and plays the closing cutscene. A break by a physical knock counts on
/// the level controller's own counter and wins the level at 11. Each level play completes once.
/// </summary>
public sealed class ObjectBreak : Behaviour
{
    public enum Mode
    {
        Glass = 0,
        Vase = 1,
    }

    /// <summary>Anything on this layer breaks a breakable it touches, as the paw does.</summary>
    public const int BreakerLayer = 9;

    public const int BreakCash = 100;
    public const int CollisionTarget = 11;
    public const string SuccessText = "All Glass Objects are Break Successfully.";

    private static SceneLoader? hookedScenes;

    // The level-complete flow of either path has started in this level play.
    private static bool completing;

    /// <summary>Breaks counted by the paw's volume, shared by every breakable; 0 whenever the gameplay scene loads.</summary>
    public static int GlassBreakCount;

    public SceneObject? BreakAbaleObject;
    public bool BreakObject;
    public Func<SceneObject>? particle;
    public float Ydistance;
    public SceneObject? Flower;
    public int Target;
    public Text? CurrentBreakObject;
    public Text? TargetBreakObject;
    public Mode mode;
    public SceneObject? TimeLineData;

    /// <summary>The closing cutscene's controller, one shared by the level's breakables; the object's own when unset.</summary>
    public TimelineController? Timeline;

    // Resetting once per scene load, not on every enabling, keeps a breakable switched on late from wiping the count.
    protected override void Awake() => PerLevel.ResetOnLoad(ref hookedScenes, () =>
    {
        GlassBreakCount = 0;
        completing = false;
    });

    protected override void Start()
    {
        Show(CurrentBreakObject, GlassBreakCount);
        Show(TargetBreakObject, Target);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Breaks(other))
        {
            return;
        }

        Shatter();
        GlassBreakCount++;
        Wallet.AddCash(BreakCash);
        GameManager.Instance!.ShowCash(); // with its "$", as every other refresh of the label shows it
        Show(CurrentBreakObject, GlassBreakCount);
        Settle();
        if (GlassBreakCount >= Target && !completing)
        {
            completing = true;
            StartRoutine(LevelComplete());
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Breaks(collision.Collider))
        {
            return;
        }

        Shatter();
        var manager = GameManager.Instance!;
        manager.GlassBreakCount++;
        Log.Info(manager.GlassBreakCount.ToString(CultureInfo.InvariantCulture));
        Settle();
        if (manager.GlassBreakCount >= CollisionTarget && !completing)
        {
            completing = true;
            manager.ActivityCompleted(6f);
            DialogueManager.Instance?.ShowObjectives(SuccessText);
        }
    }

    private bool Breaks(Collider other) => !BreakObject && (other.SceneObject.Layer == BreakerLayer || other.Tag == "CatHand");

    // The shared first steps of a break: the intact object goes, the effect and the shards appear.
    private void Shatter()
    {
        if (GetComponent<MeshRenderer>() is { } look)
        {
            look.Enabled = false;
        }

        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }

        if (GetComponent<HudMarker>() is { } marker)
        {
            marker.Enabled = false;
        }

        Templates.CopyAt(particle, Transform.Position + new Vector3(0f, Ydistance, 0f));
        BreakAbaleObject?.SetActive(true);
        BreakObject = true;
    }

    // The object's colliders go: its solid body and, where it has one apart, its trigger volume.
    private void Settle()
    {
        var colliders = new List<Collider>();
        SceneObject.GetComponents(colliders);
        foreach (var c in colliders)
        {
            c.Enabled = false;
        }

        if (mode == Mode.Vase)
        {
            Flower?.SetActive(false);
        }
    }

    private IEnumerator LevelComplete()
    {
        DialogueManager.Instance?.ShowObjectives(SuccessText);
        yield return Wait.Seconds(4f);
        GameManager.Instance!.FadeIn();
        yield return Wait.Seconds(1f);
        TimeLineData?.SetActive(true);
        var closing = Timeline ?? GetComponent<TimelineController>();
        if (closing is null)
        {
            Log.Warning($"{SceneObject.Name}: no closing cutscene to play.");
            yield break;
        }

        closing.Play();
    }

    private static void Show(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
