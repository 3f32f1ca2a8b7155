using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The main menu's page of achievements: each shows a trophy once earned and a lock until then; Esc, B or Back closes it.</summary>
public sealed class AchievementsPage : Behaviour
{
    public static readonly Color Gold = Color.Hex("#f5b82e");

    public SceneObject? Page;

    /// <summary>Per achievement, in the order of <see cref="Achievements.All"/>: its icon and its plate.</summary>
    public List<(Image Icon, Image Plate)> Entries = new();

    public Text? Count;

    public void Open()
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            var earned = Achievements.Has(Achievements.All[i].Id);
            Entries[i].Icon.Sprite = Sprite.Icon(earned ? IconShape.Trophy : IconShape.Lock);
            Entries[i].Icon.Color = earned ? Gold : MenuUi.Grey;
            Entries[i].Plate.Color = earned ? Color.Hex("#fff8e0") : Color.Hex("#efe4d6");
        }

        Count!.Value = $"{Achievements.Earned} of {Achievements.All.Length} earned";
        Page!.SetActive(true);
    }

    public void Close() => Page!.SetActive(false);

    protected override void Update()
    {
        if (Page!.ActiveSelf && (Input.GetKeyDown(Key.Escape) || Input.GetButtonDown(GamepadButton.East)))
        {
            Close();
        }
    }
}
