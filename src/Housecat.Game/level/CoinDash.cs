using System.Globalization;
using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>
/// A race against a <see cref="MyTimer"/> clock: starting lays out the coins, and the cat must pick up
/// every one before the clock runs down. Either way the result is said and the dash can be run again;
/// a run out of time never ends the level.
/// </summary>
public sealed class CoinDash : Behaviour
{
    public float Seconds = 12f;
    public int Prize = 150;

    /// <summary>The clock, on this object and added after this behaviour, so this one sees each frame first.</summary>
    public MyTimer? Clock;

    /// <summary>The clock's plate on the HUD, shown while the dash runs.</summary>
    public SceneObject? ClockPlate;

    public List<Vector3> Spots = [];

    /// <summary>Makes a coin at a spot.</summary>
    public Func<Vector3, PickupItem>? Coin;

    public FreeGuide? Guide;

    /// <summary>The start marker, hidden while the dash runs.</summary>
    public SceneObject? StartMarker;

    public EventHook WonEvents = new();

    private readonly List<PickupItem> coins = [];

    public bool Running { get; private set; }

    /// <summary>Coins picked up in this run.</summary>
    public int Collected => coins.Count(c => !c.IsAlive || c.Coin?.ActiveSelf == false);

    /// <summary>Lays out the coins and starts the clock; ignored while a dash runs.</summary>
    public void Begin()
    {
        if (Running || Clock is null || Coin is null)
        {
            return;
        }

        ClearCoins();
        coins.AddRange(Spots.Select(Coin));
        Clock.levelTime = Seconds;
        Clock.Enabled = false;
        Clock.Enabled = true;
        Clock.boolenbabled(true);
        ClockPlate?.SetActive(true);
        StartMarker?.SetActive(false);
        Running = true;
        Say($"Go! Pick up all {Spots.Count} coins before the clock runs out!");
    }

    protected override void Update()
    {
        if (!Running)
        {
            return;
        }

        var got = Collected;
        if (Guide is not null)
        {
            Guide.Now = $"Coins: {got} of {Spots.Count}";
        }

        if (got == Spots.Count)
        {
            var spare = (int)MathF.Ceiling(Clock!.textCount);
            End();
            Wallet.AddCash(Prize);
            GameManager.Instance?.ShowCash();
            Say($"All {got} coins with {spare.ToString(CultureInfo.InvariantCulture)} s to spare! You win {Prize}$.");
            WonEvents.Invoke();
        }
        else if (Clock!.textCount - Time.DeltaTime <= 0f)
        {
            // The clock is stopped before it reaches zero itself: there it would end the level.
            End();
            Clock.timerText!.Value = MyTimer.Format(0f);
            Say($"Time's up! You got {got} of {Spots.Count} coins. Try again at the flag.");
        }
    }

    private void End()
    {
        Clock!.boolenbabled(false);
        Running = false;
        if (Guide is not null)
        {
            Guide.Now = null;
        }

        ClearCoins();
        StartMarker?.SetActive(true);
        Invoke(nameof(HideClock), 3f);
    }

    public void HideClock()
    {
        if (!Running)
        {
            ClockPlate?.SetActive(false);
        }
    }

    private void ClearCoins()
    {
        foreach (var coin in coins.Where(c => c.IsAlive))
        {
            SceneObject.Destroy(coin.SceneObject);
        }

        coins.Clear();
    }

    private static void Say(string text) => DialogueManager.Instance?.ShowObjectives(text);
}
