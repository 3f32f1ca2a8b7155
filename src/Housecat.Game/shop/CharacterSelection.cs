using System.Collections;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The cat-house shop of Free mode: the houses browsed with the camera moving from one to the next,
/// bought with cash for this visit (the bought marks car0..car3 are cleared whenever the shop starts),
/// and the chosen one set up in the garden, where its event hooks celebrate it.
/// </summary>
public sealed class CharacterSelection : Behaviour
{
    /// <summary>Only its length is used: the number of houses.</summary>
    public SceneObject[] characters = [];
    public Transform[] CamPositions = [];
    public int[] prices = [];
    public Text? Cash;
    public Text? Price;
    public SceneObject? buyBtn;
    public SceneObject? playbtn;
    public SceneObject? Left;
    public SceneObject? Right;
    public SceneObject? PricePnl;
    public SceneObject? AlertPanel;
    public int chIndex;
    public EventHook SelectCatEvents = new();
    public EventHook SelectCatWaitEvents = new();
    public float EventTime = 1f;
    public MoveCamera? mcam;

    /// <summary>One per house: the chosen one is shown in the garden.</summary>
    public SceneObject[] catHouse = [];
    public AudioSource? audioSource;

    public Text? HouseName;
    public string[] HouseNames = [];
    public SceneObject? ConfirmPanel;
    public Text? ConfirmText;
    public AudioClip? CoinClip;

    public static string BoughtKey(int house) => "car" + house.ToString(CultureInfo.InvariantCulture);

    public void Next()
    {
        if (chIndex + 1 >= characters.Length)
        {
            return;
        }

        chIndex++;
        GameManager.Instance.CamIndex = chIndex;
        mcam!.currentview = CamPositions[chIndex];
        Price!.Value = PlayerPrefsManager.CashLabel(prices[chIndex]);
        ShowHouse();
        Right!.SetActive(true);
        Left!.SetActive(true);
        if (chIndex + 1 == characters.Length)
        {
            Right.SetActive(false);
        }
    }

    public void Previous()
    {
        if (chIndex <= 0)
        {
            return;
        }

        chIndex--;
        mcam!.currentview = CamPositions[chIndex];
        GameManager.Instance.CamIndex = chIndex;
        Left!.SetActive(true);
        ShowHouse();
        Price!.Value = PlayerPrefsManager.CashLabel(prices[chIndex]);
        Right!.SetActive(true);
        if (chIndex == 0)
        {
            Left.SetActive(false);
            PlayerPrefsManager.catHouse = 0;
        }
    }

    public void AskToBuy()
    {
        ConfirmText!.Value = $"Buy the {HouseNames[chIndex]} for {PlayerPrefsManager.CashLabel(prices[chIndex])}?";
        ConfirmPanel!.SetActive(true);
    }

    public void CancelBuy() => ConfirmPanel!.SetActive(false);

    /// <summary>Buys the browsed house when the cash reaches its price, chooses it and sets it up.</summary>
    public void Buy()
    {
        ConfirmPanel?.SetActive(false);
        var house = chIndex;
        if (Prefs.GetInt(BoughtKey(house)) == 1)
        {
            return;
        }

        var bought = Purchase.TryBuy(PlayerPrefsManager.CashKey, prices[house], () =>
        {
            PlayerPrefsManager.catHouse = house;
            Prefs.SetInt(BoughtKey(house), 1);
        });
        if (!bought)
        {
            StartRoutine(Alert());
            return;
        }

        Log.Info($"Bought the {HouseNames[house]}; cash left {PlayerPrefsManager.CashPref}.");
        PricePnl!.SetActive(false);
        buyBtn!.SetActive(false);
        playbtn!.SetActive(true);
        Cash!.Value = PlayerPrefsManager.CashLabel(PlayerPrefsManager.CashPref);
        GameManager.Instance.ShowCash();
        audioSource?.PlayOneShot(CoinClip);
        SelectCatEvent();
    }

    /// <summary>Shows the chosen house in the garden and runs the two event hooks, <see cref="EventTime"/> apart.</summary>
    public void SelectCatEvent()
    {
        foreach (var house in catHouse)
        {
            house.SetActive(false);
        }

        var chosen = PlayerPrefsManager.catHouse;
        if (chosen >= 0 && chosen < catHouse.Length)
        {
            catHouse[chosen].SetActive(true);
        }

        StartRoutine(Events());
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        chIndex = 0;
        Price!.Value = PlayerPrefsManager.CashLabel(prices[0]);
        Cash!.Value = PlayerPrefsManager.CashLabel(PlayerPrefsManager.CashPref);
        PlayerPrefsManager.catHouse = 0;
        GameManager.Instance.CamIndex = 0;
        Left!.SetActive(false);
        for (var i = 0; i < 4; i++)
        {
            Prefs.SetInt(BoughtKey(i), 0);
        }

        if (HouseName is not null)
        {
            HouseName.Value = HouseNames[0];
        }
    }

    // Bought in this visit: the play button instead of the price and buy; otherwise for sale.
    private void ShowHouse()
    {
        var bought = Prefs.GetInt(BoughtKey(chIndex)) == 1;
        playbtn!.SetActive(bought);
        PricePnl!.SetActive(!bought);
        buyBtn!.SetActive(!bought);
        if (bought)
        {
            PlayerPrefsManager.catHouse = chIndex;
        }

        if (HouseName is not null)
        {
            HouseName.Value = HouseNames[chIndex];
        }
    }

    private IEnumerator Events()
    {
        SelectCatEvents.Invoke();
        yield return Wait.Seconds(EventTime);
        SelectCatWaitEvents.Invoke();
    }

    private IEnumerator Alert()
    {
        AlertPanel!.SetActive(true);
        yield return Wait.Seconds(1f);
        AlertPanel.SetActive(false);
    }
}
