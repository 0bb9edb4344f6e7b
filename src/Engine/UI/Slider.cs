using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Engine.UI;

/// <summary>
/// A horizontal slider: dragging its track sets the value. A change runs the operations the scene
/// lists for it (and the <see cref="ValueChanged"/> event), and moves a child named "Handle" along the track.
/// </summary>
public sealed class Slider : Component
{
    private readonly List<BoundOperation> calls = new();
    private float value;

    public float MinValue;
    public float MaxValue = 1;

    public event Action<float>? ValueChanged;

    public IReadOnlyList<BoundOperation> Calls => calls;

    public void AddCall(BoundOperation call) => calls.Add(call);

    public float Value
    {
        get => value;
        set
        {
            if (!float.IsFinite(value)) return;
            float v = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (v == this.value) return;
            this.value = v;
            PlaceHandle();
            if (!IsAttached)
            {
                ValueChanged?.Invoke(v);
                return;
            }
            // A failing listener is game code: log it, and the scene's calls still run.
            try
            {
                ValueChanged?.Invoke(v);
            }
            catch (Exception e)
            {
                World.Log.Error($"Slider.ValueChanged on {GameObject.Path} failed: {Excerpt.Reason(e)}");
            }
            for (int i = 0; i < calls.Count; i++)
                if (!calls[i].Target.IsDestroyed) World.RunGuarded(calls[i].Target, calls[i].Name, calls[i].Action);
        }
    }

    /// <summary>The value's place between the ends, 0..1.</summary>
    public float Normalized => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);

    /// <summary>Sets the value from a place 0..1 along the track.</summary>
    public void SetNormalized(float t) => Value = MinValue + Math.Clamp(t, 0, 1) * (MaxValue - MinValue);

    internal void PlaceHandle()
    {
        if (!IsAttached || GameObject.FindChild("Handle") is not { } handle) return;
        var p = handle.Transform.LocalPosition;
        handle.Transform.LocalPosition = p with { X = (Normalized - 0.5f) * Transform.Size.X };
    }
}
