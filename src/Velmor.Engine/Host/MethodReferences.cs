/*
 * Walks the IL bytes of a method body and yields the method behind each instruction whose operand
 * is a method token. The static constructor fills two opcode tables, with which Of finds each
 * instruction's length, while Resolve turns tokens into methods and OperandSize gives the step to
 * the next opcode. Instructions vary in length, so one wrong step would misread everything after
 * it. Of is an iterator: the body is read only once enumeration begins.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Velmor.Engine;

/// <summary>The methods that a method's body calls, constructs with or makes delegates of.</summary>
static class MethodReferences
{
    /// <summary>
    /// Indexed by an opcode's last byte; a slot that no opcode fills keeps Size 0, which ends the
    /// walk in Of.
    /// </summary>
    static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static MethodReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short, negative for two-byte codes: ceq, 0xFE01, goes to
            // TwoByte[0x01].
            var value = (ushort)code.Value;
            if (code.Size == 1)
                OneByte[value] = code;
            else
                TwoByte[value & 0xFF] = code;
        }
    }

    /// <summary>
    /// Each reference as the body names it, resolved in the method's own generic context: in the code of
    /// <c>List&lt;int&gt;.Add</c>, a call to a method of <c>T</c> is one of <c>int</c>. A body that cannot be read
    /// names nothing.
    /// </summary>
    public static IEnumerable<(MethodBase Method, bool Constructs)> Of(MethodBase method)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException
            or BadImageFormatException)
        {
            il = null;
        }

        if (il is null)
            yield break;

        // Null when not generic; asking a constructor for generic arguments would throw.
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[at + 1]] : OneByte[il[at]];
            if (code.Size == 0)
                yield break;

            at += code.Size;
            // Here at is past the opcode, on the four-byte token. A token that does not resolve is
            // skipped and the walk goes on.
            if (code.OperandType == OperandType.InlineMethod && at + 4 <= il.Length
                && Resolve(method.Module, BinaryPrimitives.ReadInt32LittleEndian(il.AsSpan(at)), typeArguments,
                    methodArguments) is { } named)
            {
                yield return (named, code == OpCodes.Newobj);
            }

            at += OperandSize(code.OperandType, il, at);
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException
            or BadImageFormatException or MissingMemberException or FileNotFoundException or FileLoadException)
        {
            return null;
        }
    }

    /// <summary>
    /// A switch holds a count and that many four-byte targets: three take 4 + 4 * 3 = 16 bytes.
    /// Capping the count keeps a corrupt one from turning negative in the cast.
    /// </summary>
    static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch when at + 4 <= il.Length =>
            4 + 4 * (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(il.AsSpan(at)), (uint)il.Length),
        _ => 4,
    };
}
