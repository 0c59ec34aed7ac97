/*
 * Lists the types and string literals a type uses by combining reflection over its signatures with
 * a small IL reader. Of gathers signature types and passes each method through BodyTypes, while
 * StringsOf looks only for string operands. Both fetch the raw bytes with Il and walk them with
 * Instructions, which relies on the opcode tables filled by the static constructor. Tokens that
 * cannot be resolved are skipped, so a result may be incomplete but the scan does not stop.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Nightlatch.App.Tests.Architecture;

/// <summary>
/// What each type of our assemblies uses, read from the compiled code: its signatures (base type,
/// interfaces, fields, properties, methods) and every type and member its method bodies name.
/// Compiler-made types (closures, iterators) count as part of the type they were written in.
/// </summary>
public static class TypeDependencies
{
    /// <summary>
    /// Two-byte opcodes start with 0xFE and are keyed by their second byte alone: ceq, 0xFE01, is
    /// stored under 0x01. Separate tables are needed because that key also belongs to a one-byte
    /// opcode.
    /// </summary>
    static readonly Dictionary<short, OpCode> OneByte = new(), TwoByte = new();

    static TypeDependencies()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            if (op.Size == 1) OneByte[op.Value] = op;
            else TwoByte[(short)(op.Value & 0xff)] = op;
        }
    }

    /// <summary>
    /// DeclaredOnly keeps inherited members out, so what a base class uses is charged to the base
    /// class.
    /// </summary>
    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The type a compiler-made nested type belongs to, else the type itself.</summary>
    public static Type Owner(Type t)
    {
        while (t.DeclaringType is not null) t = t.DeclaringType;
        // The climb passes through hand-written nested types too, so the result is the outermost
        // type.
        return t;
    }

    /// <summary>Every type the given type's code and signatures use.</summary>
    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t is null) return;
            // Arrays, by-refs and pointers are peeled down to their element, so Foo[]& becomes
            // Foo[] and then Foo.
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (t.IsGenericParameter) return;
            // A constructed generic counts as its arguments plus its open definition: List<Foo>
            // adds Foo and List<>.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var a in t.GetGenericArguments()) Add(a);
                t = t.GetGenericTypeDefinition();
            }
            found.Add(t);
        }
        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var f in type.GetFields(All)) Add(f.FieldType);
        foreach (var p in type.GetProperties(All)) Add(p.PropertyType);
        // GetMethods leaves constructors out, so they are appended; this also brings in the type
        // initialiser, where static field initialisers are compiled.
        foreach (var m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            foreach (var t in BodyTypes(m)) Add(t);
        }
        return found;
    }

    /// <summary>Every string literal the given type's method bodies load.</summary>
    public static IEnumerable<string> StringsOf(Type type)
    {
        foreach (var m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (Il(m) is not { } il) continue;
            foreach (var (op, at) in Instructions(il))
            {
                if (op.OperandType != OperandType.InlineString) continue;
                // The value is held in a local because C# forbids yield return inside a try block
                // that has a catch.
                string? s = null;
                try { s = m.Module.ResolveString(BitConverter.ToInt32(il, at)); }
                catch (Exception) { }
                if (s is not null) yield return s;
            }
        }
    }

    /// <summary>
    /// Null stands for a method without IL, such as an abstract one, and for a body that cannot be
    /// read.
    /// </summary>
    static byte[]? Il(MethodBase m)
    {
        try { return m.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception) { return null; }
    }

    static IEnumerable<Type> BodyTypes(MethodBase m)
    {
        if (Il(m) is not { } il) yield break;
        var module = m.Module;
        // Tokens inside generic code can refer to T, which resolves only when the type and method
        // arguments are supplied.
        Type[]? typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        foreach (var (op, at) in Instructions(il))
        {
            if (op.OperandType is not (OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)) continue;
            Type? t = null;
            try
            {
                var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                // A type token counts as itself, a method or field as its declaring type: a call
                // to Math.Min yields Math.
                t = member as Type ?? member?.DeclaringType;
            }
            catch (Exception) { }
            if (t is not null) yield return t;
        }
    }

    /// <summary>Each instruction of a method body with the offset of its operand.</summary>
    static IEnumerable<(OpCode Op, int OperandAt)> Instructions(byte[] il)
    {
        int i = 0;
        while (i < il.Length)
        {
            OpCode op;
            if (il[i] == 0xfe) { op = TwoByte[il[i + 1]]; i += 2; }
            else { op = OneByte[il[i]]; i += 1; }
            yield return (op, i);
            // The size must be exact, or every later instruction is read from the wrong offset. A
            // switch holds a 4-byte count and 4 bytes per target, so three targets take 16 bytes;
            // the default of 4 covers tokens, ints, long branches and 32-bit floats.
            i += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
        }
    }
}
