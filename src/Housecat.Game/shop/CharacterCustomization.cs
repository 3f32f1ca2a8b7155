using System.Collections;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The main menu's accessory shop: four kinds (hats, glasses, bow ties, shoes) browsed on the menu cat,
/// bought with cash after a confirmation, and worn. Browsing an owned item wears it at once; an item that
/// is not owned is only previewed, and its preview goes when the shop closes.
/// </summary>
public sealed partial class CharacterCustomization : Behaviour
{
    public SceneObject[] CustomizationPanel = [];
    public SceneObject[] Hats = [];
    public SceneObject[] Glasses = [];
    public SceneObject[] Bow_Tie = [];
    public SceneObject[] Shoes = [];
    public Transform? ShoesFl;
    public Transform? ShoesFR;
    public Transform? ShoesBL;
    public Transform? ShoesBR;

    public int HatIndex;
    public int GlassesIndex;
    public int Bow_TieIndex;
    public int ShoesIndex;
    public int Panelndex;

    public MoveCamera? movecamera;
    public Transform? MainView;
    public Transform? FocusView;
    public Animator? MainMenuUI;
    public Animator? CharacterCustomizationUI;
    public SceneObject? BackButton;
    public SceneObject? CustomizeButton;

    public int[] HatPrize = [];
    public int[] GlassesPrize = [];
    public int[] Bow_TiePrize = [];
    public int[] ShoesPrize = [];

    public Text? Prize;
    public Text? Cash;
    public SceneObject? PrizeImage;
    public SceneObject? Lock;
    public SceneObject? AlertPanel;
    public Button? Select;
    public Button? Buy;
    public SceneObject? ConfettiParticle;

    /// <summary>The purchase question and its text ("Buy the Crown for 1500$?").</summary>
    public SceneObject? ConfirmPanel;
    public Text? ConfirmText;

    /// <summary>The name of the browsed item over the price.</summary>
    public Text? ItemName;

    /// <summary>Names of the items of each kind, by kind number.</summary>
    public string[][] ItemNames = [];

    /// <summary>The marks of each item button, by kind number and item index.</summary>
    public ShopItemMarks[][] ItemMarks = [];

    public AudioSource? Sounds;
    public AudioClip? CoinClip;

    private Transform[] ShoeSlots => [ShoesFl!, ShoesFR!, ShoesBL!, ShoesBR!];

    public void Open_Customization()
    {
        MainMenuUI!.Play("MainMenuClose");
        CharacterCustomizationUI!.SceneObject.SetActive(true);
        CharacterCustomizationUI.Play("CustomizationPanel");
        Invoke(nameof(BackButtonActiveFalseTrue), 2f);
        ChangeCameraView(FocusView!);
        ShowCash();
    }

    public void Close_Customization()
    {
        MainMenuUI!.Play("MainMenu");
        BackButton!.SetActive(false);
        CancelInvoke(nameof(BackButtonActiveFalseTrue));
        ChangeCameraView(MainView!);
        CharacterCustomizationUI!.Play("CustomizationPanelClose");
        foreach (var panel in CustomizationPanel)
        {
            panel.SetActive(false);
        }

        Lock!.SetActive(false);
        PrizeImage!.SetActive(false);
        Buy!.SceneObject.SetActive(false);
        ConfirmPanel?.SetActive(false);

        // Previews of items not owned come off; what is worn goes back on.
        KeepIfOwned(AccessoryKind.Hat, HatIndex, Hats);
        KeepIfOwned(AccessoryKind.Glasses, GlassesIndex, Glasses);
        if (!AccessoryKind.Shoes.IsOwned(ShoesIndex))
        {
            ShowShoe(ShoesIndex, false);
        }

        KeepIfOwned(AccessoryKind.BowTie, Bow_TieIndex, Bow_Tie);
        StartCheck();
    }

    public void BackButtonActiveFalseTrue() => BackButton!.SetActive(true);

    public void ChangeCameraView(Transform NewView) => movecamera!.currentview = NewView;

    /// <summary>Opens the panel of kind <paramref name="Selected"/>, showing where its browsed item stands.</summary>
    public void Active_Selected_Customization_Panel(int Selected)
    {
        CustomizationPanel[Panelndex].SetActive(false);
        CustomizationPanel[Selected].SetActive(true);
        Panelndex = Selected;
        ShowBrowsed();
    }

    public void Active_Selected_Hat(int Selected) => BrowseItem(AccessoryKind.Hat, Hats, ref HatIndex, Selected);

    public void Active_Selected_Glasses(int Selected) => BrowseItem(AccessoryKind.Glasses, Glasses, ref GlassesIndex, Selected);

    public void Active_Selected_Bowtie(int Selected) => BrowseItem(AccessoryKind.BowTie, Bow_Tie, ref Bow_TieIndex, Selected);

    public void Active_Selected_Shoes(int Selected)
    {
        for (var i = 0; i < Accessories.ShoeCount; i++)
        {
            ShowShoe(i, false);
        }

        Browse(AccessoryKind.Shoes, [], Selected);
        ShoesIndex = Selected;
        ShowShoe(Selected, true);
        ShowBrowsed();
    }

    /// <summary>Wears the browsed item of the open kind, if it is owned: nothing is worn for free.</summary>
    public void SelectThings()
    {
        var kind = AccessoryKind.All[Panelndex];
        if (kind == AccessoryKind.Shoes)
        {
            Log.Info("shoes");
        }

        var index = BrowseIndex(Panelndex);
        if (kind.IsOwned(index))
        {
            kind.Wear(index);
            ShowBrowsed();
        }
    }

    /// <summary>Asks whether to buy the browsed item; the answer's Yes buys it.</summary>
    public void AskToBuy()
    {
        var kind = AccessoryKind.All[Panelndex];
        var index = BrowseIndex(Panelndex);
        if (kind.IsOwned(index))
        {
            ShowBrowsed();
            return;
        }

        ConfirmText!.Value = $"Buy the {NameOf(Panelndex, index)} for {PlayerPrefsManager.CashLabel(PriceOf(Panelndex, index))}?";
        ConfirmPanel!.SetActive(true);
    }

    public void CancelBuy() => ConfirmPanel!.SetActive(false);

    /// <summary>
    /// Buys the browsed item of the open kind, which becomes worn: the cash must be more than the price.
    /// An item already owned is never charged again.
    /// </summary>
    public void BuyThings()
    {
        ConfirmPanel?.SetActive(false);
        var kind = AccessoryKind.All[Panelndex];
        var index = BrowseIndex(Panelndex);
        if (kind.IsOwned(index))
        {
            ShowBrowsed();
            return;
        }

        if (kind == AccessoryKind.Shoes)
        {
            Log.Info("shoes");
        }

        var bought = Purchase.TryBuy(PlayerPrefsManager.CashKey, PriceOf(Panelndex, index), () =>
        {
            kind.MarkOwned(index);
            kind.Wear(index);
        }, mustExceed: true);

        if (!bought)
        {
            StartRoutine(Alert());
            return;
        }

        Log.Info($"Bought {NameOf(Panelndex, index)} ({kind.OwnedWord}{index}); cash left {PlayerPrefsManager.CashPref}.");
        Buy!.SceneObject.SetActive(false);
        Lock!.SetActive(false);
        PrizeImage!.SetActive(false);
        ShowCash();
        ShowBrowsed();
        Sounds?.PlayOneShot(CoinClip);
        StartRoutine(Celebrate());
    }

    /// <summary>Wears the stored choice on the menu cat; it only switches items on.</summary>
    public void StartCheck() => AccessoryWearing.WearStored(Hats, Glasses, Bow_Tie, ShoeSlots);

    protected override void Start()
    {
        ShowCash();
        StartCheck();
        ShowMarks();
    }

    private void ShowCash() => Cash!.Value = PlayerPrefsManager.CashLabel(PlayerPrefsManager.CashPref);

    private IEnumerator Celebrate()
    {
        ConfettiParticle!.SetActive(true);
        yield return Wait.Seconds(2.5f);
        ConfettiParticle.SetActive(false);
    }

    private IEnumerator Alert()
    {
        AlertPanel!.SetActive(true);
        yield return Wait.Seconds(2f);
        AlertPanel.SetActive(false);
    }
}
