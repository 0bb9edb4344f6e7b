/*
 * Serves as a target for scene text that sets fields by name, with single values, enums,
 * references, arrays and lists side by side. Tests name the class and its fields inside JSON
 * strings, so a rename here breaks them without a compile error.
 */
using System.Numerics;

namespace RoomEscape.Engine.Tests.Kit;

public enum Mood { Calm, Cheerful, Grumpy }

/// <summary>A field of every kind a scene file can set, and a few it cannot.</summary>
public sealed class FieldKinds : Behaviour
{
    public bool Flag;
    public int Whole;
    public float Real;
    public double Precise;
    public string Words = "";
    public Mood Mood;
    public TextAlign Align;
    public Color Tint;
    public Vector2 Spot;
    public Vector3 Place;
    public Picture? Art;
    public GameObject? Target;
    public GameObject? Nothing = null;
    public Image? Look;
    public Component? AnyPart;
    public Recorder? Buddy;

    public int[] Numbers = [];
    public string?[] Names = [];
    public GameObject?[] Targets = [];
    public Image[] Looks = [];
    public Color[] Tints = [];
    public Mood[] Moods = [];
    public Vector2[] Spots = [];
    public List<float> Reals = new();
    public List<Recorder> Buddies = new();
    /// <summary>
    /// A fault in one entry is reported with its zero-based index: "gone.svg" listed second is
    /// named as FieldKinds.Arts[1].
    /// </summary>
    public List<Picture> Arts = new();

    // Not settable from a scene file.
    public readonly int Fixed = 3;
    public int Prop { get; set; }
    public static int Shared;
    public int[,] Grid = new int[1, 1];
    public int? Maybe;
}
