using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The car showroom: four cars stepped through with left and right, each with its speed, handling,
/// acceleration and grip bars. A locked car is bought with points after a confirmation; an owned one is
/// picked as the car to drive. Its stored price (CarPrice0..3) is 0 once owned.
/// </summary>
public sealed class CarSelection : Behaviour
{
    public const string SelectedKey = "Cars";
    public const string PriceWord = "CarPrice";
    public const int FreeStarsAmount = 200;
    public const int StartingPoints = 5;

    public SceneObject[] Cars = [];
    public Transform[] CamPositions = [];
    public SceneObject? Camera;

    /// <summary>Bars: 0 speed, 1 handling, 2 acceleration, 3 grip.</summary>
    public Image[] Specs = [];
    public float[] speed = [];
    public float[] acceleration = [];
    public float[] handling = [];
    public float[] grip = [];
    public int CarIndex;
    public int[] carprice = [];
    public int Currentcarprice;
    public Text? CarpriceTxt;
    public Text? mypoints;
    public SceneObject? Leftbtn;
    public SceneObject? Rightbtn;
    public SceneObject? LockImg;
    public SceneObject? buypanel;
    public SceneObject? NotEnoughPoints;
    public SceneObject? Loading;
    public SceneObject? blackPanel;
    public AudioSource? audio;

    /// <summary>The name of the car on show, the buy question, and the select button's label ("Buy" or "Select").</summary>
    public Text? CarName;
    public string[] CarNames = [];
    public Text? BuyText;
    public Text? SelectLabel;

    /// <summary>Shown while the car on show is the one picked to drive.</summary>
    public SceneObject? InUse;
    public AudioClip? CoinClip;

    public static string PriceKey(int car) => PriceWord + car.ToString(CultureInfo.InvariantCulture);

    private static int Points => Math.Max(0, Prefs.GetInt(Purchase.PointsKey));

    public void RightBtn()
    {
        if (CarIndex >= Cars.Length - 1)
        {
            return;
        }

        CarIndex++;
        if (CarIndex == Cars.Length - 1)
        {
            Rightbtn!.SetActive(false);
        }

        Show();
        Leftbtn!.SetActive(true);
    }

    public void LeftBtn()
    {
        if (CarIndex <= 0)
        {
            return;
        }

        CarIndex--;
        if (CarIndex == 0)
        {
            Leftbtn!.SetActive(false);
        }

        Show();
        Rightbtn!.SetActive(true);
    }

    /// <summary>Picks the car on show and goes on to choose a level; a locked car asks to be bought instead.</summary>
    public void SelectBtnFun()
    {
        if (LockImg!.ActiveInHierarchy)
        {
            BuyText!.Value = $"Buy the {CarNames[CarIndex]} for {Currentcarprice.ToString(CultureInfo.InvariantCulture)} points?";
            buypanel!.SetActive(true);
            return;
        }

        Prefs.SetInt(SelectedKey, CarIndex);
        Loading!.SetActive(true);
        SceneManager.LoadScene(NextScene());
    }

    /// <summary>Buys the car on show when the points reach its price: its price becomes 0 and the points drop by it, in one save.</summary>
    public void BuyYes()
    {
        var car = CarIndex;
        if (Purchase.TryBuy(Purchase.PointsKey, Currentcarprice, () => Prefs.SetInt(PriceKey(car), 0)))
        {
            Log.Info($"Bought the {CarNames[car]}; points left {Points}.");
            audio?.PlayOneShot(CoinClip);
            Show();
        }
        else
        {
            NotEnoughPoints!.SetActive(true);
        }

        buypanel!.SetActive(false);
    }

    public void BuyNo() => buypanel!.SetActive(false);

    public void OkBtn() => NotEnoughPoints!.SetActive(false);

    public void FreeStars()
    {
        Wallet.AddPoints(FreeStarsAmount);
        audio?.PlayOneShot(CoinClip);
        ChangeCars();
        Cars[CarIndex].SetActive(true);
    }

    public void BackFun() => SceneManager.LoadScene(GameScenes.MainMenu);

    public void BlackPanel() => blackPanel!.SetActive(true);

    /// <summary>Bars, points, price or "Owned", and the lock for the car on show; the caller shows the car.</summary>
    public void ChangeCars()
    {
        foreach (var car in Cars)
        {
            car.SetActive(false);
        }

        Specs[0].FillAmount = speed[CarIndex];
        Specs[2].FillAmount = acceleration[CarIndex];
        Specs[1].FillAmount = handling[CarIndex];
        Specs[3].FillAmount = grip[CarIndex];
        mypoints!.Value = Points.ToString(CultureInfo.InvariantCulture);
        Log.Info("Points: " + mypoints.Value);

        Currentcarprice = Math.Max(0, Prefs.GetInt(PriceKey(CarIndex)));
        var locked = Currentcarprice != 0;
        LockImg!.SetActive(locked);
        CarpriceTxt!.Value = locked ? Currentcarprice.ToString(CultureInfo.InvariantCulture) : "Owned";
        CarName!.Value = CarNames[CarIndex];
        SelectLabel!.Value = locked ? "Buy" : "Select";
        InUse?.SetActive(!locked && Prefs.GetInt(SelectedKey) == CarIndex);
    }

    protected override void Start()
    {
        audio = GetComponent<AudioSource>();
        audio?.Play();
        Place(CamPositions[0]);
        if (!Prefs.HasKey(Purchase.PointsKey))
        {
            Prefs.SetInt(Purchase.PointsKey, StartingPoints);
        }

        if (!Prefs.HasKey(PriceKey(1)))
        {
            for (var i = 0; i < carprice.Length; i++)
            {
                Prefs.SetInt(PriceKey(i), carprice[i]);
            }
        }

        mypoints!.Value = Points.ToString(CultureInfo.InvariantCulture);
        ChangeCars();
        Cars[CarIndex].SetActive(true);
    }

    /// <summary>A mode that has levels goes to their choice; otherwise the mode is chosen first.</summary>
    private static string NextScene() =>
        PlayerPrefsManager.ModePref is "Career" or "Adventure" ? GameScenes.LevelSelection : GameScenes.ModeSelection;

    private void Show()
    {
        ChangeCars();
        Cars[CarIndex].SetActive(true);
        Place(CamPositions[CarIndex]);
    }

    private void Place(Transform view)
    {
        Camera!.Transform.Position = view.Position;
        Camera.Transform.Rotation = view.Rotation;
    }
}
