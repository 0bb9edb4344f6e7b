namespace RoomEscape.Engine.Core;

/// <summary>
/// How many elements an array or list field must have for its behaviour to work; the scene loader
/// refuses a scene that sets it to any other length. On a class, <see cref="Field"/> names a field
/// it inherits whose length depends on the class (a box with more dial pictures than another).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, AllowMultiple = true)]
public sealed class FieldLengthAttribute : Attribute
{
    public FieldLengthAttribute(int exactly) : this(exactly, exactly) { }

    public FieldLengthAttribute(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public int Min { get; }
    public int Max { get; }

    /// <summary>On a class only: the field this is about. A field, not a property: reading the attribute then calls no setter by reflection.</summary>
    public string? Field;

    public string Describe() => Min == Max ? $"exactly {Min}" : Max == int.MaxValue ? $"at least {Min}" : $"{Min} to {Max}";
}

/// <summary>
/// The values a number field (or each number of an array or list field) may take for its behaviour
/// to work; the scene loader refuses a scene that sets any other.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, AllowMultiple = true)]
public sealed class FieldRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;

    /// <summary>On a class only: the field this is about. A field, not a property: reading the attribute then calls no setter by reflection.</summary>
    public string? Field;
}
