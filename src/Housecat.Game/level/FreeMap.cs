using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Free mode's world map, opened with Tab or the map button: where the cat is, where each thing to try
/// waits (a tick once done), and a list whose rows take the cat straight to the place.
/// </summary>
public sealed class FreeMap : Behaviour
{
    /// <summary>The world the map shows (x west to east, z south to north, in metres).</summary>
    public static readonly Vector2 WorldMin = new(-125f, -45f);
    public static readonly Vector2 WorldMax = new(245f, 105f);

    public SceneObject? Panel;
    public Transform? Cat;
    public RectTransform? CatMark;

    /// <summary>The camera following the cat, put behind it on arrival so the thing it faces is in view.</summary>
    public FollowCamera? View;
    public Vector2 MapSize = new(1400f, 567f);

    /// <summary>Each thing's mark on the map and tick in the list, in <see cref="FreePlay.Things"/> order.</summary>
    public List<Image> Marks = [];
    public List<Image> Ticks = [];

    public bool IsOpen => Panel!.ActiveSelf;

    /// <summary>The map point (from the map's top left) of a world point.</summary>
    public Vector2 MapPoint(Vector3 world) => new(
        (world.X - WorldMin.X) / (WorldMax.X - WorldMin.X) * MapSize.X,
        (WorldMax.Y - world.Z) / (WorldMax.Y - WorldMin.Y) * MapSize.Y);

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        Panel!.SetActive(true);
        Refresh();
    }

    public void Close() => Panel!.SetActive(false);

    /// <summary>Takes the cat to thing <paramref name="index"/>'s spot, facing the thing, and closes the map.</summary>
    public void Travel(int index)
    {
        var (_, _, at, yaw, _) = FreePlay.Things[index];
        Cat!.Position = at + new Vector3(0f, 0.1f, 0f);
        Cat.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
        if (Cat.SceneObject.GetComponent<Controller>() is { } walker)
        {
            walker.targetRotation = Cat.Rotation;
        }

        View?.SnapBehind();

        Log.Info($"Map: travelled to {FreePlay.Things[index].Key}.");
        Close();
    }

    /// <summary>Marks each thing as done or not and puts the cat's mark where the cat is.</summary>
    public void Refresh()
    {
        var play = FreePlay.Instance;
        for (var i = 0; i < Marks.Count; i++)
        {
            var done = play?.IsDone(FreePlay.Things[i].Key) == true;
            Mark(Marks[i], done);
            Mark(Ticks[i], done);
        }

        if (CatMark is not null && Cat is not null)
        {
            CatMark.AnchoredPosition = MapPoint(Cat.Position);
        }
    }

    /// <summary>True when thing <paramref name="index"/> shows as done.</summary>
    public bool ShowsDone(int index) => Marks[index].Sprite?.Shape == IconShape.Check;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Tab))
        {
            Toggle();
        }

        if (IsOpen)
        {
            Refresh();
        }
    }

    private static void Mark(Image image, bool done)
    {
        image.Sprite = Sprite.Icon(done ? IconShape.Check : IconShape.Circle);
        image.Color = done ? Color.Hex("#4fb264") : Color.Hex("#f08a3c");
    }
}
