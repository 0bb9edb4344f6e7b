/*
 * Gathers behaviour classes by reflection into a dictionary keyed by simple class name, which
 * lookups then read.
 */
using System.Reflection;
using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.Scenes;

/// <summary>The behaviour classes that scene files may name, by class name.</summary>
public sealed class TypeRegistry
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);

    public static TypeRegistry FromAssemblies(params Assembly[] assemblies)
    {
        var r = new TypeRegistry();
        // IsPublic is false for nested types, so a behaviour declared inside another class is
        // passed over even when public.
        foreach (var a in assemblies)
            foreach (var t in a.GetTypes())
                if (t.IsPublic && !t.IsAbstract && !t.IsGenericTypeDefinition && typeof(Behaviour).IsAssignableFrom(t)
                    && t.GetConstructor(Type.EmptyTypes) is not null)
                    r.Add(t);
        return r;
    }

    public TypeRegistry Add(Type t)
    {
        // Keys omit the namespace, so A.Door and B.Door clash; adding the same type again changes
        // nothing.
        if (byName.TryGetValue(t.Name, out var other) && other != t)
            throw new InvalidOperationException($"Two behaviour classes are named {t.Name}: {other.FullName} and {t.FullName}");
        byName[t.Name] = t;
        return this;
    }

    /// <summary>
    /// Case matters: "door" does not find Door and gives null.
    /// </summary>
    public Type? Find(string name) => byName.GetValueOrDefault(name);

    public IEnumerable<Type> All => byName.Values;
}
