using System.Diagnostics;
using System.Reflection;
using System.Reflection.Emit;
using nkast.Aether.Physics2D.Dynamics;

namespace Ragduel.Tests.Physics;

/// <summary>
/// The programs run a copy of the physics library whose island solver no longer starts and stops a stopwatch around
/// every hinge: only those calls may differ from the library as restored, and the build must really use the copy.
/// </summary>
public class QuietJointTimerTests
{
    private static readonly string Restored = typeof(QuietJointTimerTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "RestoredPhysics").Value!;

    private static string RunningCopy => typeof(World).Assembly.Location;

    [Fact]
    public void TheSolverWeRun_StartsAndStopsNoStopwatch()
    {
        var solve = typeof(World).Assembly.GetType("nkast.Aether.Physics2D.Dynamics.Island")!
            .GetMethod("Solve", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;
        var called = CalledMethods(solve).Where(m => m.DeclaringType == typeof(Stopwatch)).Select(m => m.Name).ToList();
        Assert.DoesNotContain("Start", called);
        Assert.DoesNotContain("Stop", called);
        // Its figures are still read and reset after the loops, as before: only the timing around each hinge is gone.
        Assert.Contains("Reset", called);
    }

    [Fact]
    public void TheCopy_DiffersFromTheRestoredLibrary_OnlyInTheSixTimerCalls()
    {
        byte[] restored = File.ReadAllBytes(Restored);
        byte[] quiet = (byte[])restored.Clone();
        Assert.Equal(QuietJointTimer.ExpectedCalls, QuietJointTimer.Quiet(quiet));
        Assert.Equal(quiet, File.ReadAllBytes(RunningCopy));

        var changed = Enumerable.Range(0, restored.Length).Where(i => restored[i] != quiet[i]).ToList();
        // Each call is five bytes (callvirt and its token); pop and four nops take their place.
        var calls = changed.Where(i => restored[i] == OpCodes.Callvirt.Value && quiet[i] == OpCodes.Pop.Value).ToList();
        Assert.Equal(6, calls.Count);
        Assert.All(changed, i => Assert.Contains(calls, c => i >= c && i < c + 5));
        Assert.All(calls, c => Assert.All(Enumerable.Range(c + 1, 4), i => Assert.Equal(OpCodes.Nop.Value, quiet[i])));
        // Changing the copy again finds nothing left to change.
        Assert.Equal(0, QuietJointTimer.Quiet(quiet));
    }

    [Fact]
    public void TheTool_RefusesWhatItDoesNotKnow()
    {
        string folder = Directory.CreateTempSubdirectory("quiet-joint-timer").FullName;
        try
        {
            string output = Path.Combine(folder, "out.dll");
            Assert.Equal(2, QuietJointTimer.Main(["one argument"]));
            // The copy itself no longer has the six calls: a library other than the one expected stops the build.
            Assert.Equal(1, QuietJointTimer.Main([RunningCopy, output]));
            string notALibrary = Path.Combine(folder, "text.dll");
            File.WriteAllText(notALibrary, "not a library");
            Assert.Equal(1, QuietJointTimer.Main([notALibrary, output]));
            Assert.Equal(1, QuietJointTimer.Main([Path.Combine(folder, "missing.dll"), output]));
            Assert.False(File.Exists(output));

            Assert.Equal(0, QuietJointTimer.Main([Restored, output]));
            Assert.Equal(File.ReadAllBytes(RunningCopy), File.ReadAllBytes(output));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    // The methods a method body calls, read from its instructions.
    private static IEnumerable<MethodBase> CalledMethods(MethodInfo method)
    {
        byte[] il = method.GetMethodBody()!.GetILAsByteArray()!;
        for (int at = 0; at < il.Length;)
        {
            var op = QuietJointTimer.OpCodesByValue[il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at]];
            at += op.Size;
            if (op.OperandType == OperandType.InlineMethod)
                yield return method.Module.ResolveMethod(BitConverter.ToInt32(il, at))!;
            at += QuietJointTimer.OperandSize(op, il, at);
        }
    }
}
