using System.Numerics;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// A horizontal slider from <see cref="minValue"/> at the left edge to <see cref="maxValue"/> at the right.
/// Pressing sets the value under the pointer and dragging follows it. The optional fill image shows the
/// value as its fill amount and the optional handle sits at the value; both are brought up to date late in
/// each frame.
/// </summary>
public sealed class UiSlider : UiControl
{
    private float stored;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1;
    public UiEvent<float> onValueChanged { get; } = new();
    public UiImage? fillImage { get; set; }
    public UiRect? handle { get; set; }

    public float value
    {
        get => Math.Clamp(stored, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before)
            {
                onValueChanged.Invoke(this, this.value, "onValueChanged");
            }
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0 : (value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => stored = float.IsNaN(newValue) ? minValue : newValue;

    internal override void PointerDown(in UiNode node, Vector2 pointer) => Follow(node, pointer);

    internal override void PointerDrag(in UiNode node, Vector2 pointer) => Follow(node, pointer);

    private void Follow(in UiNode node, Vector2 pointer)
    {
        if (node.rect.width > 0)
        {
            normalizedValue = (pointer.X - node.rect.x) / node.rect.width;
        }
    }

    protected internal override void LateUpdate()
    {
        var t = normalizedValue;
        if (fillImage is not null)
        {
            fillImage.fillAmount = t;
        }
        if (handle is not null)
        {
            handle.anchorMin = handle.anchorMin with { X = t };
            handle.anchorMax = handle.anchorMax with { X = t };
        }
    }
}
