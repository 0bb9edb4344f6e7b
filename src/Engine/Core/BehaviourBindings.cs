using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace RoomEscape.Engine.Core;

/// <summary>
/// How to make a behaviour class, set a field of it and call an operation of it by name: compiled
/// code written at build time by RoomEscape.Generators for every behaviour class of an assembly
/// that references it. A name the class does not have gives null.
/// </summary>
public sealed class BehaviourBinding(
    Func<Behaviour> make,
    Func<string, Action<Behaviour, object?>?> field,
    Func<string, Action<Behaviour>?> operation)
{
    public Func<Behaviour> Make { get; } = make;
    public Func<string, Action<Behaviour, object?>?> Field { get; } = field;
    public Func<string, Action<Behaviour>?> Operation { get; } = operation;
}

/// <summary>The generated bindings, registered by each assembly's module initializer.</summary>
public static class BehaviourBindings
{
    private static readonly ConcurrentDictionary<Type, BehaviourBinding> Table = new();

    public static void Register(Type behaviourType, BehaviourBinding binding) => Table[behaviourType] = binding;

    /// <summary>The class's generated binding, or null for a class built without the generator.</summary>
    public static BehaviourBinding? For(Type behaviourType)
    {
        // Looking a type up by reflection runs nothing of its assembly: run its registrations first.
        RuntimeHelpers.RunModuleConstructor(behaviourType.Module.ModuleHandle);
        return Table.GetValueOrDefault(behaviourType);
    }
}
