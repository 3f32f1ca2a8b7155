/*
 * Checks that slider values, image fill and group alpha stay within their ranges however they are
 * set, including NaN, and that the slider's fill image and change event keep in step with its
 * value.
 */
using Housecat.Testing;
using Housecat.Engine.UI;

namespace Housecat.Engine.Tests.UI;

public sealed class ClampingTests
{
    /// <summary>
    /// NaN is ignored and leaves the earlier 0.5. In the reversed range, 1 to 0, the result is
    /// MinValue.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1.7f, 1f)]
    [InlineData(0f, 1f, -0.2f, 0f)]
    [InlineData(0f, 1f, 0.4f, 0.4f)]
    [InlineData(2f, 5f, 1f, 2f)]
    [InlineData(0f, 1f, float.NaN, 0.5f)]
    [InlineData(1f, 0f, 3f, 1f)]
    public void SliderValueStaysInItsRangeAndTheFillFollows(float min, float max, float set, float expected)
    {
        using var sim = new Sim();
        var slider = Ui.Slider(Ui.Canvas().SceneObject, "Bar", Anchor.Center, default, new(400f, 40f), default, default, value: 0.5f);
        slider.MinValue = min;
        slider.MaxValue = max;
        // Setting the value again after the range has changed gives the NaN row a known value to
        // keep.
        slider.SetValueWithoutNotify(0.5f);

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal(slider.NormalizedValue, slider.Fill!.FillAmount);
        Assert.InRange(slider.Fill.FillAmount, 0f, 1f);
    }

    [Fact]
    public void SmallStepsStopExactlyAtTheTopAndOnlyRealChangesNotify()
    {
        using var sim = new Sim();
        var slider = Ui.Slider(Ui.Canvas().SceneObject, "Bar", Anchor.Center, default, new(400f, 40f), default, default);
        var changes = 0;
        slider.OnValueChanged.AddListener(_ => changes++);

        // Unclamped, 150 steps of 0.01 would reach 1.5, so about a third of them push against the
        // top.
        for (var i = 0; i < 150; i++)
        {
            slider.Value += 0.01f;
        }

        // A mini-game waits for the value to read exactly 1, so the clamp must land on it.
        Assert.Equal(1f, slider.Value);
        // Rounding decides whether the top is reached on step 100 or 101; later steps change
        // nothing and must not notify.
        Assert.InRange(changes, 100, 101);
        slider.MaxValue = 0.5f;
        Assert.Equal(0.5f, slider.Value);
        Assert.Equal(1f, slider.Fill!.FillAmount);
    }

    /// <summary>
    /// Unlike the slider, which keeps its old value, NaN becomes 0 here.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountAndGroupAlphaStayWithinZeroAndOne(float set, float expected)
    {
        using var sim = new Sim();
        var image = Ui.Panel(Ui.Canvas().SceneObject, "Health", Anchor.Center, default, new(10f, 10f), default);
        var group = image.SceneObject.AddComponent<PanelGroup>();

        image.FillAmount = set;
        group.Alpha = set;

        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected, group.Alpha);
    }
}
