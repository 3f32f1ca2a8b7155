using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A free-mode station worked by holding a button: a glowing ring where the action button opens a panel
/// with a title, a progress bar and the button to hold. <see cref="Close"/> puts the panel and the
/// station away once the job is done. The objects are named after the station ("{name} volume", "{name}
/// panel", ...), the button by <c>buttonName</c>, so scripts and tests find them.
/// </summary>
public sealed class HoldStation
{
    private HoldStation(string name, TriggerEnterEvent volume, SceneObject panel, Slider bar, PointerTrigger hold)
    {
        Name = name;
        Volume = volume;
        Panel = panel;
        Bar = bar;
        Hold = hold;
    }

    /// <summary>The station's name, also its key among free mode's things to try.</summary>
    public string Name { get; }

    public TriggerEnterEvent Volume { get; }

    public SceneObject Panel { get; }

    /// <summary>The progress bar (hidden until the work starts; the behaviour fills it).</summary>
    public Slider Bar { get; }

    /// <summary>The button to hold: its down and up hooks start and stop the work.</summary>
    public PointerTrigger Hold { get; }

    public static HoldStation Build(LevelScene level, string name, Vector3 at, Vector3 size, float ringRadius, string title, string buttonName, Color color, string howTo, string label = "Wash")
    {
        var root = level.Parent;
        var volume = LevelKit.Press(root, name + " volume", at, size);
        volume.SceneObject.SetActive(true); // the root stays off until free mode starts
        var ring = Markers.Ring(volume.Transform, name + " ring", at, ringRadius);

        var panel = Ui.Canvas(name + " panel", 2, root).SceneObject;
        panel.SetActive(false);
        var card = Ui.Panel(panel, name + " card", Anchor.Bottom, new Vector2(0f, -170f), new Vector2(760f, 250f), MenuUi.Cream.WithAlpha(0.94f), 36f);
        card.Shadow = true;
        Ui.Text(card.SceneObject, name + " title", title, Anchor.Top, new Vector2(0f, 45f), new Vector2(700f, 50f), 36f, MenuUi.Ink, bold: true);
        var bar = Ui.Slider(card.SceneObject, name + " progress", Anchor.Top, new Vector2(-120f, 150f), new Vector2(420f, 40f), Color.Hex("#3b2a20").WithAlpha(0.5f), color);
        bar.Interactable = false;
        bar.SceneObject.SetActive(false);
        var button = Ui.Button(card.SceneObject, buttonName, label, Anchor.Top, new Vector2(230f, 150f), new Vector2(200f, 90f), color);
        var hold = button.SceneObject.AddComponent<PointerTrigger>();

        var away = panel.AddComponent<CloseWhenAway>();
        away.Center = at;
        away.OnAway.AddPersistentListener(() => ring.SetActive(true));
        volume.TriggerEvents.AddPersistentListener(() =>
        {
            panel.SetActive(true);
            ring.SetActive(false);
            level.Dialogue.ShowObjectives(howTo);
        });
        return new HoldStation(name, volume, panel, bar, hold);
    }

    public void Close()
    {
        Panel.SetActive(false);
        Volume.SceneObject.SetActive(false);
        FreePlay.Done(Name);
    }
}
