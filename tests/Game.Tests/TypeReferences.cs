/*
 * Works out what a compiled type depends on by combining reflection with a walk over its IL. Of
 * gathers types into one set, first from the declaration and then from each method body, while
 * Uses lazily yields each method together with a field or method its code names. Both get the
 * body's references from Operands, which steps through the raw bytes and resolves the metadata
 * tokens it meets. Fields, methods and constructors are limited to those the type declares itself.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Gleamfort.Tests;

/// <summary>
/// The types a compiled type uses: its base and interfaces, its fields, the signatures and locals of
/// its methods, and every type, field and method their code names.
/// </summary>
static class TypeReferences
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's numeric value, which for a two-byte code is a negative short with FE
    /// as its high byte; Operands builds its key the same way.
    /// </summary>
    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static HashSet<Type> Of(Type type)
    {
        var used = new HashSet<Type>();
        // Arrays, by-refs and pointers count only through their element type: List<int>[] adds
        // List<int> and int, not the array.
        void Add(Type? t)
        {
            if (t is null) return;
            if (t.HasElementType)
            {
                Add(t.GetElementType());
                return;
            }
            // A type already in the set stops the recursion, so its arguments are not walked
            // again.
            if (t.IsGenericParameter || !used.Add(t)) return;
            if (t.IsGenericType)
                foreach (var a in t.GetGenericArguments()) Add(a);
        }
        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType);
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo info) Add(info.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            // Abstract and extern methods have no body, so only their signature counts.
            if (m.GetMethodBody() is not { } body) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            foreach (var member in Operands(m, body.GetILAsByteArray() ?? []))
            {
                Add(member as Type ?? member.DeclaringType);
                if (member is FieldInfo field) Add(field.FieldType);
                if (member is MethodInfo { IsGenericMethod: true } generic)
                    foreach (var a in generic.GetGenericArguments()) Add(a);
            }
        }
        return used;
    }

    /// <summary>Every method and constructor of a type (not of the types nested in it) with the fields and methods its code names.</summary>
    public static IEnumerable<(MethodBase Method, MemberInfo Used)> Uses(Type type)
    {
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m.GetMethodBody() is not { } body) continue;
            foreach (var member in Operands(m, body.GetILAsByteArray() ?? []))
                if (member is not Type) yield return (m, member);
        }
    }

    /// <summary>The types, fields and methods a method's code names.</summary>
    static IEnumerable<MemberInfo> Operands(MethodBase method, byte[] il)
    {
        // Tokens in generic code may refer to type parameters, which ResolveMember can only
        // resolve with the arguments of the enclosing type and method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            var value = (short)il[i++];
            // FE announces a two-byte opcode: FE 01 becomes 0xFE01, which is -511 as a short.
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[i++]));
            var code = Codes[value];
            switch (code.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    yield return method.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs)!;
                    i += 4;
                    break;
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                // A switch stores a four-byte count and then one four-byte offset per target, so
                // three targets take 4 + 4 * 3 = 16 bytes. A wrong size here would make operand
                // bytes read as opcodes.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                default: i += 4; break;
            }
        }
    }
}
