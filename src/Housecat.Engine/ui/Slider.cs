using System.Numerics;

namespace Housecat.Engine.UI;

/// <summary>
/// A value within <see cref="MinValue"/>..<see cref="MaxValue"/>, shown by a horizontal fill image and
/// an optional handle, set from scripts or by pressing and dragging along it left to right. Any change
/// of the value runs <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float min;
    private float max = 1f;
    private float value;

    public EventHook<float> OnValueChanged { get; } = new();

    /// <summary>Its fill amount follows the normalised value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Its horizontal anchors follow the normalised value.</summary>
    public RectTransform? Handle { get; set; }

    public float MinValue
    {
        get => min;
        set
        {
            min = float.IsFinite(value) ? value : 0f;
            Value = this.value;
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = float.IsFinite(value) ? value : 1f;
            Value = this.value;
            UpdateVisuals();
        }
    }

    /// <summary>The value, kept within the range; a change runs <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var v = Clamped(value);
            if (v == this.value)
            {
                return;
            }

            this.value = v;
            UpdateVisuals();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : MathX.Clamp01((value - min) / (max - min));
        set => Value = MathX.LerpUnclamped(min, max, float.IsNaN(value) ? 0f : MathX.Clamp01(value));
    }

    public void SetValueWithoutNotify(float v)
    {
        value = Clamped(v);
        UpdateVisuals();
    }

    public void OnPointerDown(PointerEventData data) => SetFromPointer(data.Position);

    public void OnDrag(PointerEventData data) => SetFromPointer(data.Position);

    protected internal override void Awake() => UpdateVisuals();

    private void SetFromPointer(Vector2 screen)
    {
        var r = (GetComponent<RectTransform>() ?? Transform.SceneObject.AddComponent<RectTransform>()).ScreenRect;
        if (IsInteractable && r.Width > 0f)
        {
            NormalizedValue = (screen.X - r.X) / r.Width;
        }
    }

    private float Clamped(float v)
    {
        if (float.IsNaN(v))
        {
            return value;
        }

        return MathX.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (Fill is not null)
        {
            Fill.FillAmount = n;
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = n };
            Handle.AnchorMax = Handle.AnchorMax with { X = n };
        }
    }
}
