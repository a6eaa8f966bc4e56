/*
 * Checks how functions that raylib keeps to itself are found. ElfSymbols reads their positions
 * from the library file's symbol table, and RaylibInternals.Find gives their addresses in the
 * running process, with a reason that is null on success. The last test ties the two together by
 * comparing distances.
 */
using System.Runtime.InteropServices;
using Ragduel.Desktop.DeviceInput;

namespace Ragduel.Tests.Desktop;

public sealed class RaylibInternalsTests
{
    private static string LibraryFile => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void ElfSymbols_ListsTheWindowSystemFunctionsRaylibDoesNotExport()
    {
        if (!File.Exists(LibraryFile)) return; // the Linux library ships with every build; nothing to read without it
        // _glfw is the window system's state (data, not a function); poll is a function the library takes from the C library.
        var found = ElfSymbols.FindFunctions(LibraryFile, new[] { "glfwSetMouseButtonCallback", "GetWindowHandle", "no_such_function", "_glfw", "poll@GLIBC_2.2.5" });

        // Names that are not found are left out of the result, so two of the five remain.
        Assert.Equal(new[] { "GetWindowHandle", "glfwSetMouseButtonCallback" }, found.Keys.Order());
        Assert.NotEqual(found["glfwSetMouseButtonCallback"], found["GetWindowHandle"]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1 })] // a header cut short
    [InlineData(new byte[] { (byte)'#', (byte)'!', (byte)'/', (byte)'b' })]
    public void ElfSymbols_FindsNothingInWhatIsNoWholeLibrary(byte[] content)
    {
        var path = Path.GetTempFileName();
        try
        {
            // The cut-off header is padded with zeros to 128 bytes, so that it gets past a bare
            // size check; the empty and the 4-byte contents keep their length.
            var bytes = new byte[Math.Max(content.Length, 64 * (content.Length > 4 ? 2 : 0))];
            content.CopyTo(bytes, 0);
            if (bytes.Length >= 0x40) bytes[0x3C] = 200; // many sections, far past the end of the file
            File.WriteAllBytes(path, bytes);

            Assert.Empty(ElfSymbols.FindFunctions(path, new[] { "GetWindowHandle" }));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void ElfSymbols_FindsNothingInAMissingFile() =>
        Assert.Empty(ElfSymbols.FindFunctions(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")), new[] { "GetWindowHandle" }));

    [Fact]
    public void Find_PlacesAnUnexportedFunctionWhereTheLoaderPutTheLibrary()
    {
        if (!OperatingSystem.IsLinux()) return;
        var (exported, exportedWhy) = RaylibInternals.Find("PollInputEvents");
        var (inner, innerWhy) = RaylibInternals.Find("glfwSetMouseButtonCallback");
        Assert.True(NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library));
        var table = ElfSymbols.FindFunctions(LibraryFile, new[] { "PollInputEvents", "glfwSetMouseButtonCallback" });

        Assert.Null(exportedWhy);
        Assert.Null(innerWhy);
        // For an exported function the loader's own answer is there to compare with.
        Assert.Equal(NativeLibrary.GetExport(library, "PollInputEvents"), exported);
        Assert.False(NativeLibrary.TryGetExport(library, "glfwSetMouseButtonCallback", out _));
        // The loader shifts the whole library by one base address, so distances stay the same:
        // positions 0x3000 and 0x5000 in the file lie 0x2000 apart in memory too. Signed numbers
        // allow either function to come first.
        Assert.Equal((long)table["glfwSetMouseButtonCallback"] - (long)table["PollInputEvents"], (long)inner - (long)exported);
    }
}
