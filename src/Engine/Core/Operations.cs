using System.Collections.Concurrent;
using System.Reflection;

namespace RoomEscape.Engine.Core;

/// <summary>
/// Finds the operations that content may call: public, argument-free, returning nothing, and
/// declared by a game behaviour class. Members of the engine itself (Destroy, Invoke, ...) and
/// of System.Object are never reachable, so a scene file cannot run arbitrary code.
/// </summary>
public static class Operations
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Cache = new();
    private static readonly Assembly EngineAssembly = typeof(Behaviour).Assembly;

    /// <summary>The operation, or null when the class has no such callable operation.</summary>
    public static MethodInfo? Find(Type behaviourType, string name) =>
        Cache.GetOrAdd((behaviourType, name, false), static key => Lookup(key.Item1, key.Item2, key.Item3));

    /// <summary>
    /// An operation a behaviour may schedule on itself by name: as <see cref="Find"/>, but private
    /// steps of its own class count too. Still never an engine member.
    /// </summary>
    public static MethodInfo? FindOwn(Type behaviourType, string name) =>
        Cache.GetOrAdd((behaviourType, name, true), static key => Lookup(key.Item1, key.Item2, key.Item3));

    /// <summary>The operation as a call on its target: through the class's generated code where it has it, else a delegate.</summary>
    public static Action Bind(Behaviour target, MethodInfo method) =>
        method.IsPublic && BehaviourBindings.For(target.GetType())?.Operation(method.Name) is { } call
            ? () => call(target)
            : method.CreateDelegate<Action>(target);

    private static MethodInfo? Lookup(Type type, string name, bool ownPrivate)
    {
        if (!typeof(Behaviour).IsAssignableFrom(type)) return null;
        var m = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (m is null && ownPrivate)
            m = type.GetMethod(name, BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (m is null || m.ReturnType != typeof(void) || m.IsSpecialName || m.IsGenericMethodDefinition) return null;
        var declaring = m.GetBaseDefinition().DeclaringType;
        if (declaring is null || declaring.Assembly == EngineAssembly || declaring == typeof(object)) return null;
        if (!typeof(Behaviour).IsAssignableFrom(declaring)) return null;
        return m;
    }
}
