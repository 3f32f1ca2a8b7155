using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Builds the game's menu interface in one style: a canvas, titles, big and round buttons that click,
/// the sound button, the loading screen. Positions are reference units (1920×1080, Y down) and name
/// the element's centre. The four corners stay free for the banner ads.
/// </summary>
public sealed class MenuUi
{
    public static readonly Color Ink = Color.Hex("#4a3426");
    public static readonly Color Cream = Color.Hex("#fff3df");
    public static readonly Color Orange = Color.Hex("#f08a3c");
    public static readonly Color Green = Color.Hex("#4fb264");
    public static readonly Color Blue = Color.Hex("#4a8fdc");
    public static readonly Color Purple = Color.Hex("#8d68c9");
    public static readonly Color Pink = Color.Hex("#e8739a");
    public static readonly Color Teal = Color.Hex("#2fa7a0");
    public static readonly Color Grey = Color.Hex("#9a8f86");

    /// <summary>A corner banner's area in reference units (320×50 points on a 720-point-high screen).</summary>
    public static readonly Vector2 BannerArea = new(480f, 75f);

    private readonly AudioSource clicks;

    private MenuUi(Canvas canvas, AudioSource clicks)
    {
        Canvas = canvas;
        this.clicks = clicks;
    }

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    /// <summary>The sound every button of this interface makes when clicked.</summary>
    public AudioClip? ClickClip { get; set; }

    /// <summary>A canvas (under <paramref name="parent"/>, if given) and the audio source its buttons click through.</summary>
    public static MenuUi Create(string name = "Canvas", int sortOrder = 0, Transform? parent = null)
    {
        var canvas = Ui.Canvas(name, sortOrder, parent);
        var source = new SceneObject("UiSounds", canvas.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return new MenuUi(canvas, source) { ClickClip = SoundLibrary.Get(SoundLibrary.Click) };
    }

    /// <summary>A warm full-screen backdrop: a plain colour, a soft hill and scattered paw prints.</summary>
    public void Backdrop(Color color, Color hill)
    {
        Ui.Panel(Root, "Background", Anchor.Stretch, Vector2.Zero, Vector2.Zero, color).RaycastTarget = false;
        Ui.Panel(Root, "Hill", Anchor.Bottom, new Vector2(0f, -40f), new Vector2(2600f, 520f), hill, 260f).RaycastTarget = false;
        foreach (var (x, y, size) in new[] { (-820f, -300f, 90f), (-700f, -400f, 70f), (780f, -330f, 80f), (880f, -220f, 60f), (-860f, 230f, 60f), (840f, 200f, 70f) })
        {
            Ui.Icon(Root, "PawPrint", IconShape.Paw, Anchor.Center, new Vector2(x, y), new Vector2(size, size), Color.White.WithAlpha(0.35f)).RaycastTarget = false;
        }
    }

    public Text Title(SceneObject parent, string text, Vector2 pos, float fontSize = 96f, Color? color = null) =>
        Ui.Text(parent, "Title", text, Anchor.Top, pos, new Vector2(900f, fontSize * 1.4f), fontSize, color ?? Ink, bold: true);

    /// <summary>
    /// A wide rounded button with a bold label (none when empty, so the caller owns its children) and, if
    /// given, an icon at its left. A big card gets a drop shadow of its own rounded shape, on
    /// <paramref name="shadowLayer"/> when given (a layer laid out like <paramref name="parent"/> and built
    /// before it, for a parent whose children must be the buttons alone).
    /// </summary>
    public Button Button(SceneObject parent, string name, string label, Anchor anchor, Vector2 pos, Vector2 size, Color color, Action onClick, IconShape? icon = null, float fontSize = 48f, SceneObject? shadowLayer = null)
    {
        // The soft shadow's corners are small; under a card this round they would show as square.
        var radius = MathF.Min(size.X, size.Y) * 0.25f;
        if (radius > 40f)
        {
            Ui.Panel(shadowLayer ?? parent, name + "Shadow", anchor, pos + new Vector2(0f, 14f), size, new Color(0.2f, 0.1f, 0.05f, 0.22f), radius).RaycastTarget = false;
        }

        var button = Ui.Button(parent, name, "", anchor, pos, size, color, Clicked(onClick));
        button.GetComponent<Image>()!.Shadow = radius <= 40f;
        var textLeft = 0f;
        if (icon is { } shape)
        {
            var iconSize = size.Y * 0.55f;
            Ui.Icon(button.SceneObject, "Icon", shape, Anchor.Left, new Vector2(size.Y * 0.55f, 0f), new Vector2(iconSize, iconSize), Color.White).RaycastTarget = false;
            textLeft = size.Y * 0.5f;
        }

        if (label.Length > 0)
        {
            Ui.Text(button.SceneObject, "Label", label, Anchor.Stretch, new Vector2(textLeft * 0.5f, 0f), new Vector2(-textLeft, 0f), fontSize, bold: true);
        }

        return button;
    }

    /// <summary>A round button showing an icon, with an optional caption under it.</summary>
    public Button IconButton(SceneObject parent, string name, IconShape shape, Anchor anchor, Vector2 pos, float size, Color color, Action onClick, string caption = "")
    {
        var button = Ui.Button(parent, name, "", anchor, pos, new Vector2(size, size), color, Clicked(onClick));
        button.GetComponent<Image>()!.CornerRadius = size * 0.5f;
        Ui.Icon(button.SceneObject, "Icon", shape, Anchor.Center, Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f), Color.White).RaycastTarget = false;
        if (caption.Length > 0)
        {
            var pill = Ui.Panel(button.SceneObject, "Caption", Anchor.Bottom, new Vector2(0f, 34f), new Vector2(size + 40f, 44f), Cream.WithAlpha(0.92f), 22f);
            pill.RaycastTarget = false;
            Ui.Text(pill.SceneObject, "Label", caption, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 26f, Ink, bold: true);
        }

        return button;
    }

    /// <summary>
    /// The sound switch: a round backing with a speaker button on it whose image the sound handler
    /// swaps between its On and Off sprites.
    /// </summary>
    public Button SoundButton(SceneObject parent, Anchor anchor, Vector2 pos, Action onClick, float size = 120f)
    {
        var back = Ui.Panel(parent, "SoundButtonBack", anchor, pos, new Vector2(size, size), Teal, size * 0.5f);
        back.Shadow = true;
        var icon = Ui.Icon(back.SceneObject, "SoundButton", IconShape.SpeakerOn, Anchor.Center, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f), Color.White);
        var button = icon.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        button.OnClick.AddPersistentListener(Clicked(onClick));
        return button;
    }

    /// <summary>
    /// Keyboard and gamepad navigation over this interface: <paramref name="primary"/> takes the focus
    /// first, <paramref name="back"/> is pressed by Esc or B; the ring follows the focus.
    /// </summary>
    public MenuNavigator Navigation(IEnumerable<Button> primary, Button? back, params SceneObject[] scopes)
    {
        var navigator = Root.AddComponent<MenuNavigator>();
        navigator.Scopes = scopes.Length > 0 ? [.. scopes] : [Root];
        navigator.Primary = [.. primary];
        navigator.Back = back;
        navigator.Ring = FocusRing();
        return navigator;
    }

    /// <summary>A bright frame just outside whatever it is laid over; the navigator moves it onto the focused button.</summary>
    private RectTransform FocusRing()
    {
        var ring = Ui.Element(Root, "FocusRing", Anchor.Stretch, Vector2.Zero, new Vector2(36f, 36f));
        var color = Color.Hex("#ffd54a");
        foreach (var (name, anchor, pos, size) in new[]
                 {
                     ("RingTop", Anchor.StretchTop, new Vector2(0f, 5f), new Vector2(0f, 10f)),
                     ("RingBottom", Anchor.StretchBottom, new Vector2(0f, -5f), new Vector2(0f, 10f)),
                     ("RingLeft", new Anchor(Vector2.Zero, new Vector2(0f, 1f)), new Vector2(5f, 0f), new Vector2(10f, 0f)),
                     ("RingRight", new Anchor(new Vector2(1f, 0f), Vector2.One), new Vector2(-5f, 0f), new Vector2(10f, 0f)),
                 })
        {
            Ui.Panel(ring.SceneObject, name, anchor, pos, size, color, 5f).RaycastTarget = false;
        }

        ring.SceneObject.SetActive(false);
        return ring;
    }

    /// <summary>A full-screen loading screen, inactive as authored, with its bar (named "LoadingBar"), a tip and a trotting cat.</summary>
    public SceneObject LoadingScreen(out Slider bar, string name = "Loading")
    {
        var screen = Ui.Panel(Root, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Hex("#f6c987"));
        Ui.Icon(screen.SceneObject, "Paw", IconShape.Paw, Anchor.Center, new Vector2(0f, -230f), new Vector2(180f, 180f), Orange);
        Ui.Text(screen.SceneObject, "LoadingText", "Loading...", Anchor.Center, new Vector2(0f, -60f), new Vector2(800f, 110f), 72f, Ink, bold: true);
        bar = ProgressBar(screen.SceneObject, Anchor.Center, new Vector2(0f, 140f), new Vector2(900f, 56f));
        var tip = Ui.Text(screen.SceneObject, "LoadingTip", "", Anchor.Center, new Vector2(0f, 250f), new Vector2(1300f, 70f), 40f, Ink.WithAlpha(0.85f));
        LoadingCat(screen.SceneObject, bar, tip);
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    /// <summary>The cat that trots along <paramref name="bar"/> (laid out on the same anchor, beside it), and the tip line if any.</summary>
    public static void LoadingCat(SceneObject parent, Slider bar, Text? tip)
    {
        var life = parent.AddComponent<LoadingScreen>();
        life.Bar = bar;
        life.Tip = tip;
        var anchor = bar.GetComponent<RectTransform>()!.Anchor;
        life.Cat = Ui.Icon(parent, "LoadingCat", IconShape.Cat, anchor, Vector2.Zero, new Vector2(110f, 110f), Orange);
        life.Cat.RaycastTarget = false;
    }

    /// <summary>A loading bar named "LoadingBar": a slider the player cannot drag.</summary>
    public static Slider ProgressBar(SceneObject parent, Anchor anchor, Vector2 pos, Vector2 size)
    {
        var bar = Ui.Slider(parent, "LoadingBar", anchor, pos, size, Cream, Orange);
        bar.GetComponent<Image>()!.RaycastTarget = false;
        return bar;
    }

    /// <summary>A soft rounded card behind a group of widgets.</summary>
    public Image Card(SceneObject parent, string name, Anchor anchor, Vector2 pos, Vector2 size, Color? color = null)
    {
        var card = Ui.Panel(parent, name, anchor, pos, size, color ?? Cream.WithAlpha(0.92f), 36f);
        card.Shadow = true;
        card.RaycastTarget = false;
        return card;
    }

    private Action Clicked(Action onClick) => () =>
    {
        clicks.PlayOneShot(ClickClip);
        onClick();
    };
}
