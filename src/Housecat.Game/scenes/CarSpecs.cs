namespace Housecat;

/// <summary>The showroom's four cars, cheapest first: which model each is, its name, price in points and its bars (0..1).</summary>
public static class CarSpecs
{
    /// <summary>Showroom index → car model of <see cref="Vehicles.Car"/>.</summary>
    public static readonly int[] Model = [0, 3, 2, 1];
    public static readonly string[] Names = ["Hatchback", "Beetle", "Jeep", "Sports car"];
    public static readonly int[] Prices = [0, 250, 500, 1000];
    public static readonly float[] Speed = [0.45f, 0.55f, 0.7f, 0.95f];
    public static readonly float[] Handling = [0.7f, 0.85f, 0.5f, 0.8f];
    public static readonly float[] Acceleration = [0.5f, 0.45f, 0.65f, 0.9f];
    public static readonly float[] Grip = [0.6f, 0.65f, 0.95f, 0.75f];

    /// <summary>The stored pick ("Cars"), or the first car when the stored value names none.</summary>
    public static int Stored()
    {
        var stored = Housecat.Engine.Prefs.GetInt(CarSelection.SelectedKey);
        return stored >= 0 && stored < Model.Length ? stored : 0;
    }
}
