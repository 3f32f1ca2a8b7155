using System.Numerics;
using Housecat.Engine.Input;
using Housecat.Testing;
using Housecat.Engine.UI;

namespace Housecat.Engine.Tests.UI;

/// <summary>A headless runtime with a screen of the given size, one canvas and a pointer driven frame by frame.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float screenWidth = 1920f, float screenHeight = 1080f)
    {
        Canvas.ScreenSize = new Vector2(screenWidth, screenHeight);
        Canvas = Ui.Canvas();
    }

    public Sim Sim { get; } = new();

    public InputBuilder Pointer { get; } = new();

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    /// <summary>Runs one frame with the pointer changes made since the last one.</summary>
    public void Frame(Action<InputBuilder>? change = null)
    {
        change?.Invoke(Pointer);
        Sim.Input = Pointer.Next();
        Sim.Step();
    }

    /// <summary>Moves the pointer to a point, pressing or releasing in the same frame if asked.</summary>
    public void At(float x, float y) => Frame(p => p.MoveMouse(new Vector2(x, y)));

    public void Tap(float x, float y) => Frame(p => p.MoveMouse(new Vector2(x, y)).ClickMouse());

    public void Dispose() => Sim.Dispose();
}

/// <summary>Writes down every pointer event and 2D trigger message its object gets.</summary>
internal sealed class Recorder : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; } = new();

    public Vector2 DragTotal { get; private set; }

    public void OnPointerDown(PointerEventData data) => Log.Add("down");

    public void OnPointerUp(PointerEventData data) => Log.Add("up");

    public void OnPointerClick(PointerEventData data) => Log.Add("click");

    public void OnBeginDrag(PointerEventData data) => Log.Add("begin");

    public void OnDrag(PointerEventData data)
    {
        Log.Add("drag");
        DragTotal += data.Delta;
    }

    public void OnEndDrag(PointerEventData data) => Log.Add("end");

    protected internal override void OnTrigger2DEnter(UiCollider2D other) => Log.Add("enter " + other.Name);

    protected internal override void OnTrigger2DStay(UiCollider2D other) => Log.Add("stay " + other.Name);

    protected internal override void OnTrigger2DExit(UiCollider2D other) => Log.Add("exit " + other.Name);
}
