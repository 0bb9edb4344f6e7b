using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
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
    private readonly (Behaviour Owner, Func<Behaviour, int[]> Field)[] intArrays;
    private Snapshot? current;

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
            .SelectMany(b => AllFields(b.GetType()).Where(f => f.FieldType == typeof(int[])).Select(f => (b, Getter(f))))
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

    // The world now, scanned into buffers kept from scan to scan: a tap that leads to a state
    // already known needs its key only, and no snapshot is made of it.
    private readonly List<int> changedBuffer = new();
    private bool[] keyedBuffer = [], activeBuffer = [];
    private Vector3[] positionBuffer = [];
    private ulong[] flagsBuffer = [];
    private int consentNow;
    private int[] intsBuffer = [];

    /// <summary>The world as it is now.</summary>
    public Snapshot Capture()
    {
        Scan();
        return Keep();
    }

    /// <summary>The key of the world as it is now, without a snapshot; <see cref="Keep"/> makes one of the same scan.</summary>
    public StateKey KeyNow()
    {
        Scan();
        int n = changedBuffer.Count;
        return Snapshot.KeyOf(flagsBuffer, consentNow, CollectionsMarshal.AsSpan(changedBuffer), keyedBuffer.AsSpan(0, n),
            activeBuffer.AsSpan(0, n), positionBuffer.AsSpan(0, n));
    }

    /// <summary>The flag store as scanned last, 64 flags a word.</summary>
    public ReadOnlySpan<ulong> FlagsNow => flagsBuffer;

    /// <summary>A snapshot of the last scan.</summary>
    public Snapshot Keep()
    {
        int n = changedBuffer.Count;
        var idx = changedBuffer.ToArray();
        var picture = new Picture?[n];
        for (int k = 0; k < n; k++) picture[k] = images[idx[k]]?.Picture;
        var s = new Snapshot((ulong[])flagsBuffer.Clone(), consentNow, idx, keyedBuffer[..n], activeBuffer[..n], positionBuffer[..n], picture,
            (int[])intsBuffer.Clone());
        current = s;
        return s;
    }

    private void Scan()
    {
        changedBuffer.Clear();
        for (int i = 0; i < objects.Length; i++)
            if (objects[i].ActiveSelf != initialActive[i] || objects[i].Transform.LocalPosition != initialPosition[i]
                || !ReferenceEquals(images[i]?.Picture, initialPicture[i]))
                changedBuffer.Add(i);
        int n = changedBuffer.Count;
        if (keyedBuffer.Length < n)
        {
            keyedBuffer = new bool[objects.Length];
            activeBuffer = new bool[objects.Length];
            positionBuffer = new Vector3[objects.Length];
        }
        for (int k = 0; k < n; k++)
        {
            int i = changedBuffer[k];
            activeBuffer[k] = objects[i].ActiveSelf;
            positionBuffer[k] = objects[i].Transform.LocalPosition;
            keyedBuffer[k] = activeBuffer[k] != initialActive[i] || positionBuffer[k] != initialPosition[i];
        }
        var flags = FlagManager.Instance.flags;
        if (flagsBuffer.Length != (flags.Length + 63) / 64) flagsBuffer = new ulong[(flags.Length + 63) / 64];
        Array.Clear(flagsBuffer);
        for (int i = 0; i < flags.Length; i++)
            if (flags[i]) flagsBuffer[i / 64] |= 1UL << (i % 64);
        consentNow = 0;
        if (GdManager.Instance is { } gd)
            for (int i = 0; i < gd.flags.Length; i++)
                if (gd.flags[i]) consentNow |= 1 << i;
        int total = 0;
        foreach (var (owner, field) in intArrays) total += field(owner).Length;
        if (intsBuffer.Length != total) intsBuffer = new int[total];
        int at = 0;
        foreach (var (owner, field) in intArrays)
        {
            var a = field(owner);
            a.CopyTo(intsBuffer, at);
            at += a.Length;
        }
        // The world may differ from the snapshot it was restored to.
        current = null;
    }

    /// <summary>Puts the world back as it was when the snapshot was taken.</summary>
    public void Restore(Snapshot s)
    {
        if (ReferenceEquals(s, current)) return;
        // The objects that differ from the loaded room now are those of the last scan or restore.
        foreach (int i in changedBuffer)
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
            var array = field(owner);
            Array.Copy(s.Ints, at, array, 0, array.Length);
            at += array.Length;
        }
        changedBuffer.Clear();
        changedBuffer.AddRange(s.Changed);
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

    // Read at every scan and restore: a compiled read, not reflection's.
    private static Func<Behaviour, int[]> Getter(FieldInfo f)
    {
        var b = System.Linq.Expressions.Expression.Parameter(typeof(Behaviour));
        var read = System.Linq.Expressions.Expression.Field(System.Linq.Expressions.Expression.Convert(b, f.DeclaringType!), f);
        return System.Linq.Expressions.Expression.Lambda<Func<Behaviour, int[]>>(read, b).Compile();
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

    public StateKey Key() => KeyOf(Flags, Consent, Changed, Keyed, Active, Position);

    /// <summary>The key of a state: the flags, the consent, and the objects that differ other than in their picture, positions rounded.</summary>
    public static StateKey KeyOf(ReadOnlySpan<ulong> flags, int consent, ReadOnlySpan<int> changed, ReadOnlySpan<bool> keyed,
        ReadOnlySpan<bool> active, ReadOnlySpan<Vector3> position)
    {
        int size = flags.Length * 8 + 4;
        for (int k = 0; k < changed.Length; k++) if (keyed[k]) size += 13;
        var bytes = size <= 1024 ? stackalloc byte[size] : new byte[size];
        int at = 0;
        foreach (var f in flags) { BitConverter.TryWriteBytes(bytes[at..], f); at += 8; }
        BitConverter.TryWriteBytes(bytes[at..], consent);
        at += 4;
        for (int k = 0; k < changed.Length; k++)
        {
            if (!keyed[k]) continue;
            BitConverter.TryWriteBytes(bytes[at..], changed[k]);
            bytes[at + 4] = active[k] ? (byte)1 : (byte)0;
            BitConverter.TryWriteBytes(bytes[(at + 5)..], MathF.Round(position[k].X));
            BitConverter.TryWriteBytes(bytes[(at + 9)..], MathF.Round(position[k].Y));
            at += 13;
        }
        var hash = XxHash128.HashToUInt128(bytes[..at]);
        return new StateKey((ulong)(hash >> 64), (ulong)hash);
    }
}

public readonly record struct StateKey(ulong A, ulong B);
