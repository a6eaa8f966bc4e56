/*
 * Checks that DroppingWriter and InputRecorder turn a failing output into a reason in Failure
 * instead of an exception. FailingWriter goes on failing once its room is used up;
 * OnceFailingWriter recovers after one fault, which shows whether DroppingWriter itself remembers
 * the failure. Faults that are not about the output must still reach the caller.
 */
using System.Text;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

/// <summary>Writing that fails (a full disk, a closed descriptor) is noted, never thrown into the run.</summary>
public sealed class LostOutputTests
{
    /// <summary>Takes <paramref name="room"/> characters, then fails as a full or closed output does (on a flush too when <paramref name="flushFails"/>).</summary>
    private sealed class FailingWriter(int room, Exception fault, bool flushFails = false) : TextWriter
    {
        public readonly StringBuilder Taken = new();
        public override Encoding Encoding => Encoding.UTF8;
        /// <summary>
        /// Only the char overload is replaced: TextWriter's string and line overloads end up here
        /// one character at a time, so a text can be cut off in its middle.
        /// </summary>
        public override void Write(char value)
        {
            if (Taken.Length >= room) throw fault;
            Taken.Append(value);
        }
        public override void Flush()
        {
            // A full writer fails on flush as well, even if no character has been refused yet.
            if (flushFails || Taken.Length >= room) throw fault;
        }
    }

    /// <summary>
    /// Each fault comes with the reason expected in Failure. The wrapped fault must report its
    /// inner message, which is the more exact one; the last row asks the runtime for its own
    /// wording.
    /// </summary>
    public static TheoryData<Exception, string> Faults => new()
    {
        { new IOException("No space left on device"), "No space left on device" },
        { new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")), "Bad file descriptor" },
        { new ObjectDisposedException("stdout"), new ObjectDisposedException("stdout").Message },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void DroppingWriter_NotesTheFirstFailure_AndDropsWhatComesAfter(Exception fault, string reason)
    {
        var inner = new FailingWriter(room: 4, fault);
        var writer = new DroppingWriter(inner);

        // With a one-character line end this takes three of the four places, so the next line gets
        // one character in before it fails. With a two-character line end the room is full at
        // once. Either way four characters are taken.
        writer.WriteLine("ab");
        writer.WriteLine("this line does not fit");
        writer.Write('x');
        writer.Flush();

        Assert.StartsWith("ab", inner.Taken.ToString());
        Assert.Equal(4, inner.Taken.Length);
        Assert.Equal(reason, writer.Failure);
    }

    /// <summary>Fails once, at its <paramref name="failAt"/>th call, then takes everything again (a pipe that drained).</summary>
    private sealed class OnceFailingWriter(int failAt) : TextWriter
    {
        private int _calls;
        public readonly StringBuilder Taken = new();
        public override Encoding Encoding => Encoding.UTF8;
        public override void Write(char value) { Fail(); Taken.Append(value); }
        public override void Write(string? value) { Fail(); Taken.Append(value); }
        public override void WriteLine(string? value) { Fail(); Taken.Append(value).Append('\n'); }
        public override void Flush() => Fail();
        /// <summary>
        /// Counts calls of all overloads together and runs before anything is appended, so the
        /// failing call leaves no text behind.
        /// </summary>
        private void Fail()
        {
            if (++_calls == failAt) throw new IOException("Broken pipe");
        }
    }

    [Theory]
    [InlineData("write string")]
    [InlineData("write char")]
    [InlineData("write line")]
    [InlineData("flush")]
    public void DroppingWriter_AfterAFailureOfAnyCall_TakesNothingMore(string call)
    {
        // The first call fails and the inner writer would accept all later ones, so an empty Taken
        // can only mean that DroppingWriter stopped passing them on.
        var inner = new OnceFailingWriter(failAt: 1);
        var writer = new DroppingWriter(inner);

        switch (call)
        {
            case "write string": writer.Write("lost"); break;
            case "write char": writer.Write('l'); break;
            case "write line": writer.WriteLine("lost"); break;
            case "flush": writer.Flush(); break;
        }
        writer.Write("a");
        writer.Write('b');
        writer.WriteLine("c");
        writer.Flush();

        Assert.Equal("Broken pipe", writer.Failure);
        Assert.Equal("", inner.Taken.ToString());
    }

    [Fact]
    public void DroppingWriter_PassesEverythingOn_WhileTheOutputTakesIt()
    {
        var inner = new StringWriter();
        var writer = new DroppingWriter(inner);

        writer.Write("a");
        writer.Write('b');
        writer.WriteLine("c");
        // The formatting overload has to arrive as finished text too, here as d1.
        writer.Write("d{0}", 1);

        Assert.Equal("abc" + inner.NewLine + "d1", inner.ToString());
        Assert.Null(writer.Failure);
    }

    [Fact]
    public void DroppingWriter_LetsOtherExceptionsThrough()
    {
        // ObjectDisposedException derives from InvalidOperationException, so a handler that caught
        // the base type would swallow this fault too.
        var writer = new DroppingWriter(new FailingWriter(0, new InvalidOperationException("a fault of ours")));

        Assert.Throws<InvalidOperationException>(() => writer.WriteLine("x"));
    }

    [Theory]
    [InlineData(0, false)]        // the header already
    [InlineData(30, false)]       // a change line
    [InlineData(100_000, true)]   // only the flush at the end, as a buffered file on a full disk
    public void InputRecorder_NotesAWriteThatFails_AndNeverThrows(int room, bool onlyTheFlush)
    {
        var inner = new FailingWriter(room, new IOException("No space left on device"), onlyTheFlush);
        var recorder = new InputRecorder(inner);
        var snapshot = new InputSnapshot();

        for (int frame = 0; frame < 40; frame++)
        {
            snapshot.Clear();
            // Key A is down on even frames and up on odd ones, so every frame brings a change to
            // record.
            if (frame % 2 == 0) snapshot.Keys.Add(Key.A);
            recorder.Append(snapshot, frame);
        }
        // Must be read before Dispose: in the last row the writes all fit, and only the flush at
        // the end fails.
        bool failedBeforeTheEnd = recorder.Failure is not null;
        recorder.Dispose();

        Assert.Equal("No space left on device", recorder.Failure);
        Assert.Equal(!onlyTheFlush, failedBeforeTheEnd);
    }

    [Fact]
    public void InputRecorder_HasNoFailure_WhenEverythingIsWritten()
    {
        var text = new StringWriter();
        var recorder = new InputRecorder(text);
        recorder.Append(new InputSnapshot(), 0);
        recorder.Dispose();

        Assert.Null(recorder.Failure);
        // The line end is a bare newline on every system, and a first frame without input adds no
        // line after the header.
        Assert.Equal(InputRecording.HeaderLine + "\n", text.ToString());
    }
}
