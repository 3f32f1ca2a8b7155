using System.Collections;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The cat shop of Free mode: four cats browsed with the camera moving from one to the next, bought
/// with cash. Buying makes the cat the current character, whose coat the player's cat then wears; the
/// coat already worn is not for sale again.
/// </summary>
public sealed class CatSelection : Behaviour
{
    public Transform[] CamPositions = [];
    public int CatIndex;
    public int[] CatPrice = [];
    public Text? CatPriceTxt;

    /// <summary>The stored cash, no suffix.</summary>
    public Text? MyPoints;
    public SceneObject? Leftbtn;
    public SceneObject? Rightbtn;
    public SceneObject? NotEnoughPoints;
    public SceneObject? PricePnl;
    public SceneObject? buyBtn;
    public MoveCamera? mcamera;

    /// <summary>Fired after a purchase; the scene wires the player's coat switch here.</summary>
    public EventHook BoughtEvents = new();

    public Text? CatName;
    public string[] CatNames = [];
    public SceneObject? ConfirmPanel;
    public Text? ConfirmText;
    public AudioSource? Sounds;
    public AudioClip? CoinClip;

    /// <summary>Browse to the next cat (index up).</summary>
    public void LeftBtn()
    {
        if (CatIndex >= 3)
        {
            return;
        }

        CatIndex++;
        Leftbtn!.SetActive(true);
        Rightbtn!.SetActive(true);
        Show();
        if (CatIndex == 3)
        {
            Leftbtn.SetActive(false);
        }
    }

    /// <summary>Browse to the previous cat (index down).</summary>
    public void RightBtn()
    {
        if (CatIndex <= 0)
        {
            return;
        }

        Leftbtn!.SetActive(true);
        Rightbtn!.SetActive(true);
        CatIndex--;
        Show();
        if (CatIndex == 0)
        {
            Rightbtn.SetActive(false);
        }
    }

    public void AskToBuy()
    {
        ConfirmText!.Value = $"Buy the {CatNames[CatIndex]} cat for {PlayerPrefsManager.CashLabel(CatPrice[CatIndex])}?";
        ConfirmPanel!.SetActive(true);
    }

    public void CancelBuy() => ConfirmPanel!.SetActive(false);

    /// <summary>Buys the browsed cat when the cash reaches its price: it becomes the current character.</summary>
    public void Buy()
    {
        ConfirmPanel?.SetActive(false);
        var cat = CatIndex;
        if (IsWorn(cat))
        {
            return;
        }

        if (!Purchase.TryBuy(PlayerPrefsManager.CashKey, CatPrice[cat], () => PlayerPrefsManager.CharacterPref = cat))
        {
            StartRoutine(Alert());
            return;
        }

        Log.Info($"Bought the {CatNames[cat]} cat; cash left {PlayerPrefsManager.CashPref}.");
        Leftbtn!.SetActive(false);
        Rightbtn!.SetActive(false);
        GameManager.Instance.ActionButton!.SceneObject.SetActive(true);
        PricePnl!.SetActive(false);
        buyBtn!.SetActive(false);
        MyPoints!.Value = PlayerPrefsManager.CashPref.ToString(CultureInfo.InvariantCulture);
        GameManager.Instance.ShowCash();
        Sounds?.PlayOneShot(CoinClip);
        BoughtEvents.Invoke();
        Show();
    }

    protected override void Start()
    {
        Show();
        MyPoints!.Value = PlayerPrefsManager.CashPref.ToString(CultureInfo.InvariantCulture);
    }

    private static bool IsWorn(int cat) => PlayerPrefsManager.CharacterPref == cat;

    /// <summary>Name and price of the browsed cat, its camera view, and no buy button for the coat already worn.</summary>
    private void Show()
    {
        var worn = IsWorn(CatIndex);
        CatPriceTxt!.Value = worn ? "Yours" : CatPrice[CatIndex].ToString(CultureInfo.InvariantCulture);
        CatName!.Value = CatNames[CatIndex];
        buyBtn!.SetActive(!worn);
        mcamera!.currentview = CamPositions[CatIndex];
    }

    private IEnumerator Alert()
    {
        NotEnoughPoints!.SetActive(true);
        yield return Wait.Seconds(1.5f);
        NotEnoughPoints.SetActive(false);
    }
}
