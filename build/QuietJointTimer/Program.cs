using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

/// <summary>
/// Writes a copy of the physics library whose island solver no longer starts and stops its joint stopwatch.
/// </summary>
/// <remarks>
/// The library times every hinge of every solver iteration for a diagnostics figure (its <c>JointUpdateTime</c>) that
/// nothing here reads, and the switch that would turn this off is compiled in: on a duel the clock reads came to about
/// a tenth of the whole step. Each <c>callvirt Stopwatch.Start()</c> / <c>Stop()</c> in <c>Island.Solve</c> becomes a
/// <c>pop</c> (the stopwatch the call would have taken) and four <c>nop</c>s, in place: no metadata, no offset and no
/// other instruction changes, so the simulation is the same to the bit. Anything unexpected (another version of the
/// library, a different number of calls) fails the build rather than shipping a half-changed copy.
/// </remarks>
public static class QuietJointTimer
{
    /// <summary>How many timer calls the solver is known to make; any other count is an error.</summary>
    public const int ExpectedCalls = 6;

    /// <summary><c>QuietJointTimer SOURCE DESTINATION</c>: writes the changed copy of SOURCE to DESTINATION.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: QuietJointTimer SOURCE DESTINATION");
            return 2;
        }
        string source = args[0], destination = args[1];
        int changed;
        byte[] image;
        try
        {
            image = File.ReadAllBytes(source);
            changed = Quiet(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException or KeyNotFoundException)
        {
            Console.Error.WriteLine($"{source}: error: {e.Message}");
            return 1;
        }
        if (changed != ExpectedCalls)
        {
            Console.Error.WriteLine($"{source}: error: found {changed} joint timer calls in Island.Solve, expected {ExpectedCalls}: the library changed, look at it again before building on it");
            return 1;
        }
        // An unchanged copy is left as it is, so that an unchanged build copies nothing again.
        if (File.Exists(destination) && File.ReadAllBytes(destination).AsSpan().SequenceEqual(image)) return 0;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destination))!);
        string partial = destination + ".partial";
        File.WriteAllBytes(partial, image);
        File.Move(partial, destination, overwrite: true);
        return 0;
    }

    /// <summary>Changes the calls in <paramref name="image"/> and returns how many.</summary>
    public static int Quiet(byte[] image)
    {
        using var pe = new PEReader(new MemoryStream(image, writable: false));
        var md = pe.GetMetadataReader();
        var timerCalls = StopwatchStartStop(md);
        int changed = 0, solvers = 0;
        foreach (var typeHandle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(typeHandle);
            if (md.GetString(type.Namespace) != "nkast.Aether.Physics2D.Dynamics" || md.GetString(type.Name) != "Island") continue;
            foreach (var methodHandle in type.GetMethods())
            {
                var method = md.GetMethodDefinition(methodHandle);
                if (md.GetString(method.Name) != "Solve") continue;
                solvers++;
                int length = pe.GetMethodBody(method.RelativeVirtualAddress).GetILBytes()!.Length;
                int header = FileOffset(pe, method.RelativeVirtualAddress);
                // A tiny header is one byte; a fat one gives its size in 4-byte words in the high half of its second byte.
                int code = header + ((image[header] & 3) == 2 ? 1 : (image[header + 1] >> 4) * 4);
                changed += QuietCalls(image, code, length, timerCalls);
            }
        }
        if (solvers != 1) throw new InvalidOperationException($"expected one Island.Solve, found {solvers}");
        return changed;
    }

    private static HashSet<int> StopwatchStartStop(MetadataReader md)
    {
        var tokens = new HashSet<int>();
        foreach (var handle in md.MemberReferences)
        {
            var member = md.GetMemberReference(handle);
            if (member.Parent.Kind != HandleKind.TypeReference) continue;
            var parent = md.GetTypeReference((TypeReferenceHandle)member.Parent);
            if (md.GetString(parent.Namespace) != "System.Diagnostics" || md.GetString(parent.Name) != "Stopwatch") continue;
            if (md.GetString(member.Name) is "Start" or "Stop") tokens.Add(MetadataTokens.GetToken(handle));
        }
        return tokens;
    }

    private static int FileOffset(PEReader pe, int rva)
    {
        foreach (var section in pe.PEHeaders.SectionHeaders)
            if (rva >= section.VirtualAddress && rva < section.VirtualAddress + section.VirtualSize)
                return rva - section.VirtualAddress + section.PointerToRawData;
        throw new InvalidOperationException($"method body at {rva:x} lies in no section");
    }

    /// <summary>Every instruction by its value.</summary>
    public static readonly IReadOnlyDictionary<short, OpCode> OpCodesByValue = AllOpCodes();

    private static Dictionary<short, OpCode> AllOpCodes()
    {
        var byValue = new Dictionary<short, OpCode>();
        foreach (var field in typeof(OpCodes).GetFields())
            if (field.GetValue(null) is OpCode op) byValue[op.Value] = op;
        return byValue;
    }

    /// <summary>The bytes of the operand of <paramref name="op"/>, whose operand starts at <paramref name="operand"/>.</summary>
    public static int OperandSize(OpCode op, byte[] code, int operand) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, operand),
        _ => 4,
    };

    // Walks the instructions one by one (never a byte search), so that only real call instructions are touched.
    private static int QuietCalls(byte[] image, int start, int length, HashSet<int> timerCalls)
    {
        int changed = 0;
        for (int at = start; at < start + length;)
        {
            short value = image[at] == 0xFE ? (short)(0xFE00 | image[at + 1]) : image[at];
            var op = OpCodesByValue[value];
            int operand = at + op.Size;
            int operandSize = OperandSize(op, image, operand);
            if (op.Value == OpCodes.Callvirt.Value && timerCalls.Contains(BitConverter.ToInt32(image, operand)))
            {
                image[at] = (byte)OpCodes.Pop.Value;
                for (int k = 1; k < 5; k++) image[at + k] = (byte)OpCodes.Nop.Value;
                changed++;
            }
            at = operand + operandSize;
        }
        return changed;
    }
}
