namespace RoomEscape.Engine.Tests.Kit;

/// <summary>Fields marked with the lengths and ranges their behaviour relies on, on the field and on the class.</summary>
[FieldLength(3, Field = nameof(Sized))]
public sealed class MarkedFields : MarkedBase
{
    [FieldLength(4)]
    public bool[] Flags = new bool[4];

    [FieldLength(2, 3)]
    public List<GameObject> Parts = new();

    [FieldRange(0.5, 10)]
    public float Interval = 1;

    [FieldRange(0, 9)]
    public int[] Digits = [];

    [FieldLength(1, int.MaxValue)]
    [FieldRange(1, 100)]
    public double[] Sizes = [1];
}

/// <summary>A field whose length its subclass decides.</summary>
public abstract class MarkedBase : Behaviour
{
    public int[] Sized = [];
}
