/*
 * Checks how RegularFile tells ordinary files from devices, pipes and sockets, limits how much it
 * reads, and recognises one file under several names. The special files are real ones, made in the
 * test's own temporary folder with system tools. MakePipe and MakeDevice also serve
 * PreferenceSafetyTests, which needs the same kinds of file. Tests that need Linux return early
 * elsewhere and so pass without checking anything.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Ragduel.Engine;

namespace Ragduel.Tests.Services;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Makes a named pipe at <paramref name="path"/> with the system's own tool.</summary>
    internal static void MakePipe(string path)
    {
        // The path is passed as an unquoted argument string, so it must not contain spaces.
        using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Makes a device node like /dev/null (or /dev/zero with <paramref name="zero"/>) at <paramref name="path"/>; false
    /// where that cannot be done (not root). Tests use their own nodes, never the system's: a fault in the code under
    /// test could otherwise replace the machine's /dev/null with a file.
    /// </summary>
    internal static bool MakeDevice(string path, bool zero = false)
    {
        if (!OperatingSystem.IsLinux()) return false;
        // On Linux, character device 1,3 is the null device and 1,5 the zero device. Standard
        // error is redirected so that a refusal, expected without root, does not clutter the test
        // output.
        using var p = Process.Start(new ProcessStartInfo("mknod", $"-m 666 {path} c 1 {(zero ? 5 : 3)}") { UseShellExecute = false, RedirectStandardError = true })!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }

    /// <summary>
    /// A null answer means no objection, not that a regular file is there: a missing path and a
    /// folder give null too. A link is judged by what it leads to.
    /// </summary>
    public static TheoryData<string, string?> Kinds => new()
    {
        { "regular", null },
        { "missing", null },
        { "folder", null },
        { "null device", "it is a device, not a regular file" },
        { "zero device", "it is a device, not a regular file" },
        { "pipe", "it is a pipe, not a regular file" },
        { "socket", "it is a socket, not a regular file" },
        { "link to a device", "it is a device, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhyNot_NamesWhatIsNotARegularFile(string kind, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = _dir.File(kind);
        Socket? listener = null;
        // Device nodes come first because they may be impossible to make, which ends the test. The
        // node is named "device" because a kind such as "null device" has a space, which would
        // split the mknod arguments. For a link, path keeps its own name and is created below.
        switch (kind)
        {
            case "null device" or "zero device" or "link to a device":
                if (!MakeDevice(_dir.File("device"), zero: kind == "zero device")) return;
                if (kind != "link to a device") path = _dir.File("device");
                break;
        }
        switch (kind)
        {
            case "regular": File.WriteAllText(path, "{}"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe": MakePipe(path); break;
            case "socket":
                // Binding creates the socket's entry in the folder. The listener stays open until
                // the check is done; for other kinds it is null, which using accepts.
                listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                listener.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "link to a device": File.CreateSymbolicLink(path, _dir.File("device")); break;
        }
        using (listener)
            Assert.Equal(expected, RegularFile.WhyNot(path));
    }

    [Fact]
    public void ReadAll_RefusesAPipe_WithoutWaitingForAWriter()
    {
        if (!OperatingSystem.IsLinux()) return;
        string pipe = _dir.File("pipe");
        MakePipe(pipe);

        // A plain open of a pipe for reading blocks until a writer appears, and none ever does
        // here, so the read runs on a task with a time limit.
        var read = Task.Run(() => RegularFile.ReadAll(pipe, 100));

        Assert.True(((IAsyncResult)read).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10)), "the read waited on the pipe");
        // A task wraps its failure in an AggregateException, so the refusal itself is the inner
        // exception.
        Assert.Contains("pipe", Assert.IsType<IOException>(read.Exception!.InnerException).Message);
    }

    /// <summary>
    /// The limit is inclusive: 10 bytes pass a limit of 10 and 11 do not. An empty file passes even
    /// a limit of 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    [InlineData(0, 0, true)]
    public void ReadAll_TakesAFileUpToItsLimit(int size, int limit, bool taken)
    {
        string path = _dir.File("f");
        File.WriteAllBytes(path, new byte[size]);

        if (taken) Assert.Equal(size, RegularFile.ReadAll(path, limit).Length);
        else Assert.Contains($"more than the {limit} bytes", Assert.Throws<IOException>(() => RegularFile.ReadAll(path, limit)).Message);
    }

    [Fact]
    public void Identity_IsOneFileThroughLinksAndHardLinks_AndTellsFilesApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        string a = _dir.File("a"), b = _dir.File("b");
        File.WriteAllText(a, "a");
        File.WriteAllText(b, "b");
        Directory.CreateSymbolicLink(_dir.File("folder-link"), _dir.Path);
        File.CreateSymbolicLink(_dir.File("link"), a);
        // A hard link is a second name for the same inode, with no link to follow, so comparing
        // resolved paths would take it for another file.
        using (var ln = Process.Start(new ProcessStartInfo("ln", $"{a} {_dir.File("hard")}") { UseShellExecute = false })!) ln.WaitForExit();

        var identity = RegularFile.IdentityOf(a);

        Assert.NotNull(identity);
        Assert.Equal(identity, RegularFile.IdentityOf(_dir.File("link")));
        Assert.Equal(identity, RegularFile.IdentityOf(_dir.File("hard")));
        Assert.Equal(identity, RegularFile.IdentityOf(Path.Combine(_dir.File("folder-link"), "a")));
        Assert.NotEqual(identity, RegularFile.IdentityOf(b));
        // The identity taken from an open handle must equal the one taken from the path, so that
        // the two can be compared with each other.
        using (var open = File.OpenRead(a)) Assert.Equal(identity, RegularFile.IdentityOf(open.SafeFileHandle));
        Assert.Null(RegularFile.IdentityOf(_dir.File("missing")));
    }
}
