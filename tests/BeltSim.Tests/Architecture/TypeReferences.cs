using System.Reflection;
using System.Reflection.Emit;

namespace BeltSim.Tests.Architecture;

/// <summary>
/// The types a type uses, read from its compiled form: its base type and interfaces, its fields,
/// its methods' signatures and every type, field and method their bodies name. A compiler-made
/// type (a lambda's closure, an iterator) counts as the type it was written in.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>The outermost type a type was written in.</summary>
    public static Type Written(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>Every (user, used) pair of the assembly, users as written, used types as named (generic arguments included).</summary>
    public static IEnumerable<(Type User, Type Used)> Of(Assembly assembly) =>
        assembly.GetTypes().SelectMany(type => Used(type).Select(used => (Written(type), used))).Distinct();

    private static IEnumerable<Type> Used(Type type)
    {
        var used = new List<Type?> { type.BaseType };
        used.AddRange(type.GetInterfaces());
        used.AddRange(type.GetFields(Declared).Select(f => f.FieldType));
        used.AddRange(type.GetCustomAttributesData().Select(a => a.AttributeType));
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                used.Add(info.ReturnType);
            used.AddRange(method.GetParameters().Select(p => p.ParameterType));
            used.AddRange(BodyOf(method));
        }
        return used.OfType<Type>().SelectMany(Named);
    }

    /// <summary>A type with its generic arguments and element types, as separate names.</summary>
    private static IEnumerable<Type> Named(Type type)
    {
        if (type.HasElementType)
            return Named(type.GetElementType()!);
        if (type.IsGenericParameter)
            return [];
        if (!type.IsGenericType)
            return [type];
        return [type.GetGenericTypeDefinition(), .. type.GetGenericArguments().SelectMany(Named)];
    }

    /// <summary>The types the method's body names: those it makes, casts to and reads, and those whose members it calls.</summary>
    private static IEnumerable<Type?> BodyOf(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
            yield break;
        var module = method.Module;
        Type[]? typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short code = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var operand = Operands[unchecked((short)code)];
            if (operand is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
            {
                var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                yield return member as Type ?? member?.DeclaringType;
                if (member is FieldInfo field)
                    yield return field.FieldType;
                if (member is MethodInfo called)
                    yield return called.ReturnType;
            }
            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }
}
