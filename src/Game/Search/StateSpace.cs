using System.Numerics;
using System.Reflection;
using System.IO.Hashing;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Search;

/// <summary>
/// What can change in a loaded room, and how to capture and restore it: the flag and consent
/// stores, and for every object its active state, position and picture, stored as a difference
/// from the room as it loaded. Behaviours keep no other state, except int arrays such as a box's
/// dials, which are kept too.
/// </summary>
public sealed class StateSpace
{
    private readonly GameObject[] objects;
    private readonly Image?[] images;
    private readonly bool[] initialActive;
    private readonly Vector3[] initialPosition;
    private readonly Picture?[] initialPicture;
    private readonly (Behaviour Owner, FieldInfo Field)[] intArrays;
    private Snapshot current;

    public StateSpace(World world)
    {
        var list = new List<GameObject>();
        foreach (var root in world.Roots) Flatten(root, list);
        objects = list.ToArray();
        images = objects.Select(o => o.GetComponent<Image>()).ToArray();
        initialActive = objects.Select(o => o.ActiveSelf).ToArray();
        initialPosition = objects.Select(o => o.Transform.LocalPosition).ToArray();
        initialPicture = images.Select(i => i?.Picture).ToArray();
        intArrays = objects.SelectMany(o => o.Components.OfType<Behaviour>())
            .SelectMany(b => AllFields(b.GetType()).Where(f => f.FieldType == typeof(int[])).Select(f => (b, f)))
            .ToArray();
        current = Capture();
    }

    public IReadOnlyList<GameObject> Objects => objects;

    public int IndexOf(GameObject o) => Array.IndexOf(objects, o);

    /// <summary>Where an object stands in a snapshot.</summary>
    public Vector3 PositionIn(Snapshot s, GameObject o)
    {
        int i = IndexOf(o);
        int k = Array.BinarySearch(s.Changed, i);
        return k >= 0 ? s.Position[k] : initialPosition[i];
    }

    private readonly List<int> changedBuffer = new();

    /// <summary>The world as it is now.</summary>
    public Snapshot Capture()
    {
        changedBuffer.Clear();
        for (int i = 0; i < objects.Length; i++)
            if (objects[i].ActiveSelf != initialActive[i] || objects[i].Transform.LocalPosition != initialPosition[i]
                || !ReferenceEquals(images[i]?.Picture, initialPicture[i]))
                changedBuffer.Add(i);
        var flags = FlagManager.Instance.flags;
        var bits = new ulong[(flags.Length + 63) / 64];
        for (int i = 0; i < flags.Length; i++)
            if (flags[i]) bits[i / 64] |= 1UL << (i % 64);
        int consent = 0;
        if (GdManager.Instance is { } gd)
            for (int i = 0; i < gd.flags.Length; i++)
                if (gd.flags[i]) consent |= 1 << i;
        int total = 0;
        foreach (var (owner, field) in intArrays) total += ((int[])field.GetValue(owner)!).Length;
        var ints = new int[total];
        int at = 0;
        foreach (var (owner, field) in intArrays)
        {
            var a = (int[])field.GetValue(owner)!;
            a.CopyTo(ints, at);
            at += a.Length;
        }
        int n = changedBuffer.Count;
        var idx = changedBuffer.ToArray();
        var keyed = new bool[n];
        var active = new bool[n];
        var position = new Vector3[n];
        var picture = new Picture?[n];
        for (int k = 0; k < n; k++)
        {
            int i = idx[k];
            active[k] = objects[i].ActiveSelf;
            position[k] = objects[i].Transform.LocalPosition;
            picture[k] = images[i]?.Picture;
            keyed[k] = active[k] != initialActive[i] || position[k] != initialPosition[i];
        }
        var s = new Snapshot(bits, consent, idx, keyed, active, position, picture, ints);
        current = s;
        return s;
    }

    /// <summary>Puts the world back as it was when the snapshot was taken.</summary>
    public void Restore(Snapshot s)
    {
        if (ReferenceEquals(s, current)) return;
        foreach (int i in current.Changed)
            if (Array.BinarySearch(s.Changed, i) < 0) Reset(i);
        for (int k = 0; k < s.Changed.Length; k++)
        {
            int i = s.Changed[k];
            objects[i].SetActive(s.Active[k]);
            objects[i].Transform.LocalPosition = s.Position[k];
            if (images[i] is { } img) img.Picture = s.Picture[k];
        }
        var flags = FlagManager.Instance.flags;
        for (int i = 0; i < flags.Length; i++) flags[i] = (s.Flags[i / 64] & (1UL << (i % 64))) != 0;
        if (GdManager.Instance is { } gd)
            for (int i = 0; i < gd.flags.Length; i++) gd.flags[i] = (s.Consent & (1 << i)) != 0;
        int at = 0;
        foreach (var (owner, field) in intArrays)
        {
            var array = (int[])field.GetValue(owner)!;
            Array.Copy(s.Ints, at, array, 0, array.Length);
            at += array.Length;
        }
        current = s;
    }

    private void Reset(int i)
    {
        objects[i].SetActive(initialActive[i]);
        objects[i].Transform.LocalPosition = initialPosition[i];
        if (images[i] is { } img) img.Picture = initialPicture[i];
    }

    private static void Flatten(GameObject o, List<GameObject> into)
    {
        into.Add(o);
        foreach (var c in o.Children) Flatten(c, into);
    }

    private static IEnumerable<FieldInfo> AllFields(Type? t)
    {
        for (; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }
}

/// <summary>
/// One captured state. Its key leaves out pictures and dial positions, so that turning a dial
/// makes no new state: the checker dials a box's code in one step instead.
/// </summary>
public sealed class Snapshot(ulong[] flags, int consent, int[] changed, bool[] keyed, bool[] active, Vector3[] position, Picture?[] picture, int[] ints)
{
    /// <summary>Which changed objects count for the key: those whose state differs, not only their picture.</summary>
    public bool[] Keyed { get; } = keyed;

    public ulong[] Flags { get; } = flags;
    public int Consent { get; } = consent;
    public int[] Changed { get; } = changed;
    public bool[] Active { get; } = active;
    public Vector3[] Position { get; } = position;
    public Picture?[] Picture { get; } = picture;
    public int[] Ints { get; } = ints;

    public bool Flag(int i) => (Flags[i / 64] & (1UL << (i % 64))) != 0;

    public StateKey Key()
    {
        int size = Flags.Length * 8 + 4;
        for (int k = 0; k < Changed.Length; k++) if (Keyed[k]) size += 13;
        var bytes = size <= 1024 ? stackalloc byte[size] : new byte[size];
        int at = 0;
        foreach (var f in Flags) { BitConverter.TryWriteBytes(bytes[at..], f); at += 8; }
        BitConverter.TryWriteBytes(bytes[at..], Consent);
        at += 4;
        for (int k = 0; k < Changed.Length; k++)
        {
            if (!Keyed[k]) continue;
            BitConverter.TryWriteBytes(bytes[at..], Changed[k]);
            bytes[at + 4] = Active[k] ? (byte)1 : (byte)0;
            BitConverter.TryWriteBytes(bytes[(at + 5)..], MathF.Round(Position[k].X));
            BitConverter.TryWriteBytes(bytes[(at + 9)..], MathF.Round(Position[k].Y));
            at += 13;
        }
        var hash = XxHash128.HashToUInt128(bytes[..at]);
        return new StateKey((ulong)(hash >> 64), (ulong)hash);
    }
}

public readonly record struct StateKey(ulong A, ulong B);
