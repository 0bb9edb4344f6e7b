using System.Reflection;

namespace RoomEscape.TestSupport;

/// <summary>
/// A project's folders as layers: each namespace under <c>root</c> is a folder with a rank, and a
/// type may use its own folder and those of a lower rank, never one of the same rank or higher.
/// The uses are read from the IL (<see cref="TypeReferences"/>), so one only a method body makes counts too.
/// </summary>
public sealed class LayerTable(Assembly assembly, string root, IReadOnlyDictionary<string, int> rank)
{
    private readonly string prefix = root + ".";

    /// <summary>The folder a type of the assembly sits in, or null for any other type.</summary>
    public string? Layer(Type t)
    {
        if (t.Assembly != assembly || t.Namespace is not { } ns || !ns.StartsWith(prefix, StringComparison.Ordinal)) return null;
        return ns[prefix.Length..].Split('.')[0];
    }

    /// <summary>The assembly's types in no folder of the table, but for <paramref name="besides"/> and what the compiler adds.</summary>
    public List<string> Outside(params Type?[] besides) => assembly.GetTypes()
        // What the compiler adds (closures, array initialisers, its own attributes) is nobody's layer.
        .Where(t => !(t.FullName ?? "<").Contains('<') && t.Namespace != "Microsoft.CodeAnalysis" && t.Namespace != "System.Runtime.CompilerServices")
        .Where(t => !besides.Contains(t))
        .Where(t => Layer(t) is not { } layer || !rank.ContainsKey(layer))
        .Select(t => t.FullName!)
        .ToList();

    /// <summary>Every use of a folder beside or above the user's own: "type (folder) uses type (folder)".</summary>
    public List<string> Backward()
    {
        var backward = new List<string>();
        foreach (var type in assembly.GetTypes())
        {
            if (Layer(type) is not { } from || !rank.TryGetValue(from, out int own)) continue;
            foreach (var used in TypeReferences.Of(type))
                if (Layer(used) is { } to && to != from && rank.TryGetValue(to, out int r) && r >= own)
                    backward.Add($"{type.FullName} ({from}) uses {used.FullName} ({to})");
        }
        return backward.Distinct().Order().ToList();
    }
}
