namespace SeasideVilla.Engine;

/// <summary>A horizontal slider; dragging or clicking sets the value; whole numbers when asked.</summary>
public sealed class Slider : Component
{
    float valueField;
    public float minValue = 0, maxValue = 1;
    public bool wholeNumbers;
    public Binding onValueChanged;
    public Sprite track, handle;
    public Color fill = new(0.35f, 0.62f, 0.72f, 1);

    public float value
    {
        get => valueField;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        if (v == valueField) return;
        valueField = v;
        Runtime?.MarkDirty();
        if (notify && onValueChanged != null && Runtime != null) onValueChanged.Invoke(Runtime, GameObject);
    }

    /// <summary>Sets the value from a point along the slider, 0 at the left end and 1 at the right.</summary>
    public void SetFromFraction(float t) => value = minValue + Math.Clamp(t, 0, 1) * (maxValue - minValue);

    public float Fraction => maxValue == minValue ? 0 : (valueField - minValue) / (maxValue - minValue);
}
