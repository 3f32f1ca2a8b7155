using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// A ring of the airplane course: flying through it pays 50 cash and counts it; the eleventh ring wins
/// the level. An object of this kind named "Terrain" is the ground the airplane crashes into instead.
/// The rings keep their own count, and the course ends once: after the win nothing crashes, after a
/// crash no ring counts.
/// </summary>
public sealed class RingCatch : Behaviour
{
    public const int RingCash = 50;
    public const int RingsToWin = 11;
    public const string TerrainName = "Terrain";

    private static SceneLoader? hookedScenes;

    public ParticleEmitter? part;
    public AudioSource? destroy;
    public SceneObject? airplane;

    /// <summary>Rings flown through since the gameplay scene loaded.</summary>
    public static int RingCount { get; private set; }

    /// <summary>The course is over: won or crashed.</summary>
    public static bool CourseOver { get; private set; }

    protected override void Awake() => PerLevel.ResetOnLoad(ref hookedScenes, Reset);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Plane" || CourseOver)
        {
            return;
        }

        if (SceneObject.Name == TerrainName)
        {
            Crash();
        }
        else
        {
            Catch();
        }
    }

    private void Catch()
    {
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(false);
        }

        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        Effects();
        var gm = GameManager.Instance!;
        Wallet.AddCash(RingCash);
        gm.ShowCash();
        RingCount++;
        if (RingCount >= RingsToWin)
        {
            CourseOver = true;
            StartRoutine(Complete());
        }
    }

    private void Crash()
    {
        CourseOver = true;
        Effects();
        if (airplane?.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
        }

        GameManager.Instance!.GameOver(1f);
    }

    private void Effects()
    {
        part?.Play();
        destroy?.Play();
    }

    private static IEnumerator Complete()
    {
        yield return Wait.Seconds(1f);
        GameManager.Instance!.ActivityCompleted(1f);
    }

    private static void Reset()
    {
        RingCount = 0;
        CourseOver = false;
    }
}
