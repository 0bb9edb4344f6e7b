/*
 * Gathers the types one type depends on, from its declared members by reflection and from its
 * method bodies by stepping through their bytes. Of collects the signatures and hands each method
 * and constructor to Body, which resolves the metadata tokens it meets; both record through Add,
 * which unwraps and deduplicates. The set belongs to one call, and the opcode table is built once
 * and then only read.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace RoomEscape.TestSupport;

/// <summary>
/// Every type a type names: its base, interfaces, attributes, fields, properties, signatures, and
/// whatever its method bodies call, create, read or cast to (read from the IL).
/// </summary>
public static class TypeReferences
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: ceq, bytes FE 01,
    /// is 0xFE01, or -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Add(found, type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(found, i);
        foreach (var a in type.CustomAttributes) Add(found, a.AttributeType);
        foreach (var f in type.GetFields(All))
        {
            Add(found, f.FieldType);
            foreach (var a in f.CustomAttributes) Add(found, a.AttributeType);
        }
        foreach (var p in type.GetProperties(All)) Add(found, p.PropertyType);
        foreach (var e in type.GetEvents(All)) Add(found, e.EventHandlerType);
        foreach (MethodBase m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (m is MethodInfo mi) Add(found, mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(found, p.ParameterType);
            Body(found, m);
        }
        // Using its own members puts the type in its own set, so it is taken out at the end.
        found.Remove(type);
        return found;
    }

    private static void Body(HashSet<Type> found, MethodBase m)
    {
        byte[]? il;
        try { il = m.GetMethodBody()?.GetILAsByteArray(); }
        catch (InvalidOperationException) { return; }
        // Abstract methods, for example, have no body to read.
        if (il is null) return;
        // Tokens inside generic code can refer to type parameters, which resolve only with these
        // arguments. GetGenericArguments throws on a constructor, hence the IsGenericMethod test.
        var typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    var member = m.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                    if (member is Type t) Add(found, t);
                    else if (member is not null)
                    {
                        // A call counts as a use of the declaring type and the type arguments, not
                        // of the callee's parameter or return types.
                        Add(found, member.DeclaringType);
                        if (member is MethodInfo called) foreach (var g in called.IsGenericMethod ? called.GetGenericArguments() : []) Add(found, g);
                    }
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // The operand is a count followed by that many four-byte targets: 3 targets
                    // take 4 + 12 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                default:
                    i += Size(op.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// A wrong size would make the walk read operand bytes as opcodes. ShortInlineR is four bytes
    /// despite its name, so it belongs to the default.
    /// </summary>
    private static int Size(OperandType t) => t switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static void Add(HashSet<Type> found, Type? t)
    {
        while (t is { HasElementType: true }) t = t.GetElementType();
        // Stopping at a type already found also ends the recursion for types that name themselves
        // in their arguments.
        if (t is null || t.IsGenericParameter || !found.Add(t)) return;
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
        {
            // List<int[]> yields itself, List<> and int.
            found.Add(t.GetGenericTypeDefinition());
            foreach (var g in t.GetGenericArguments()) Add(found, g);
        }
    }
}
