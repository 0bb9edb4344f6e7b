namespace RoomEscape.Engine;

/// <summary>A horizontal slider; dragging its track sets the value and raises <see cref="ValueChanged"/>.</summary>
public sealed class Slider : Component
{
    private float value;

    public float MinValue;
    public float MaxValue = 1;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value's place between the ends, 0..1.</summary>
    public float Normalized => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);

    /// <summary>Sets the value from a place 0..1 along the track.</summary>
    public void SetNormalized(float t) => Value = MinValue + Math.Clamp(t, 0, 1) * (MaxValue - MinValue);
}
