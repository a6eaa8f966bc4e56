/*
 * Checks the timing summary that is written as the JSON property "frameTimes". AddParts takes a
 * frame's pieces, AddWhole its full length, and FirstFrameDone marks the first finished frame,
 * around which a warm-up is counted apart. The tests feed made-up tick counts and read the figures
 * back, in milliseconds, through Written.
 */
using System.Diagnostics;
using System.Text.Json;
using Ragduel.Desktop.Timing;

namespace Ragduel.Tests.Desktop;

public sealed class FrameTimesTests
{
    private static readonly long Millisecond = Stopwatch.Frequency / 1000;

    private static JsonElement Written(FrameTimes times)
    {
        var buffer = new MemoryStream();
        // The writer has to be disposed before the buffer is read, since that flushes its last
        // bytes. Write adds a property, so it needs the object opened around it.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            times.Write(w);
            w.WriteEndObject();
        }
        return JsonDocument.Parse(buffer.ToArray()).RootElement.GetProperty("frameTimes");
    }

    [Fact]
    public void Frames_AreSplitIntoTheirParts_AndOwnWorkIsUpdatePlusDrawSubmission()
    {
        // With no warm-up, the hundred frames added after FirstFrameDone all reach the main
        // figures.
        var times = new FrameTimes(warmUpSeconds: 0);
        times.FirstFrameDone(0.42);
        for (int i = 1; i <= 100; i++)
        {
            times.AddParts(update: i * Millisecond / 10, drawSubmission: 2 * Millisecond, present: 5 * Millisecond, processor: 3 * Millisecond);
            times.AddWhole(20 * Millisecond);
        }

        var json = Written(times);

        Assert.Equal(0.42, json.GetProperty("firstFrameSeconds").GetDouble());
        Assert.Equal(100, json.GetProperty("frames").GetInt32());
        Assert.Equal(0, json.GetProperty("warmUp").GetProperty("frames").GetInt32());
        Assert.Equal(20, json.GetProperty("wholeFrame").GetProperty("p99Ms").GetDouble(), 2);
        // Updates run from 0.1 to 10 ms in steps of 0.1, so the 50th is 5, the 99th 9.9 and the
        // longest 10.
        Assert.Equal(5, json.GetProperty("update").GetProperty("medianMs").GetDouble(), 1);
        Assert.Equal(9.9, json.GetProperty("update").GetProperty("p99Ms").GetDouble(), 1);
        Assert.Equal(10, json.GetProperty("update").GetProperty("maxMs").GetDouble(), 2);
        Assert.Equal(2, json.GetProperty("drawSubmission").GetProperty("medianMs").GetDouble(), 2);
        Assert.Equal(5, json.GetProperty("present").GetProperty("medianMs").GetDouble(), 2);
        // The longest update, 10, plus 2 of draw submission; the 5 ms of present are left out.
        Assert.Equal(12, json.GetProperty("ownWork").GetProperty("maxMs").GetDouble(), 2);
        Assert.Equal(3, json.GetProperty("ownWorkProcessorTime").GetProperty("p99Ms").GetDouble(), 2);
    }

    [Fact]
    public void FramesBeforeAndJustAfterTheFirst_AreTheWarmUp_AndCountedApart()
    {
        var times = new FrameTimes();
        times.AddParts(Millisecond, Millisecond, Millisecond, processor: -1);
        times.AddWhole(90 * Millisecond);
        times.FirstFrameDone(0.5);
        times.AddParts(7 * Millisecond, 2 * Millisecond, Millisecond, processor: -1);

        var json = Written(times);

        // The 90 ms frame came before the first was done, so it must not show in the main figures.
        Assert.Equal(0, json.GetProperty("frames").GetInt32());
        Assert.Equal(0, json.GetProperty("wholeFrame").GetProperty("maxMs").GetDouble());
        Assert.Equal(2, json.GetProperty("warmUp").GetProperty("frames").GetInt32());
        // The larger of 1 + 1 and 7 + 2 ms. The second frame came after FirstFrameDone yet still
        // falls in the default warm-up.
        Assert.Equal(9, json.GetProperty("warmUp").GetProperty("ownWorkMaxMs").GetDouble(), 2);
        // A processor time of -1 means none was measured: the property is left out rather than
        // written as zero.
        Assert.False(json.TryGetProperty("ownWorkProcessorTime", out _));
    }
}
