namespace RoomEscape.Engine.Core;

/// <summary>
/// Base of everything that lives in a world and can be removed from it. A removed object
/// compares equal to null with == and converts to false, so a cached reference to an object
/// that went with its scene reads as absent. (Pattern tests such as <c>is null</c> bypass
/// this on purpose: they see the C# reference only.)
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object was removed from its world.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
