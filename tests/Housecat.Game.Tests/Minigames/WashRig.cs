using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

/// <summary>A headless runtime with one canvas, for the care tools: boxes to drag tools onto, sliders, and steps counted in physics steps.</summary>
internal sealed class WashRig : IDisposable
{
    public WashRig()
    {
        Canvas = Ui.Canvas();
    }

    public Sim Sim { get; } = new();

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    public long FixedSteps => Sim.Runtime.Clock.FixedStepCount;

    /// <summary>A 2D box at a reference position (top-left anchored), tagged.</summary>
    public UiCollider2D Box(string name, Vector2 at, string tag = "Untagged", float size = 100f)
    {
        var image = Ui.Panel(Root, name, Anchor.TopLeft, at, new Vector2(size, size), Color.White);
        image.SceneObject.Tag = tag;
        return image.SceneObject.AddComponent<UiCollider2D>();
    }

    public Slider Slider(string name, float value = 0f)
    {
        var s = Ui.Slider(Root, name, Anchor.Top, new Vector2(0f, 900f), new Vector2(400f, 40f), Color.White, Color.White, value: value);
        s.SceneObject.SetActive(false);
        return s;
    }

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have run.</summary>
    public void FixedStep(long steps)
    {
        var until = FixedSteps + steps;
        while (FixedSteps < until)
        {
            Sim.Step();
        }
    }

    /// <summary>Runs physics steps until the tool has cleaned <paramref name="spots"/> spots (at most two seconds a spot).</summary>
    public void RunUntilSpots(DragDrop tool, int spots) => Sim.RunUntil(() => tool.currentchecks >= spots, 2.5f * spots);

    public void Dispose() => Sim.Dispose();
}
