using Ragduel.Desktop.Audio;

namespace Ragduel.Tests.Desktop;

/// <summary>The music stream reads its loop on and on: the clip's end runs straight into its start, chunk after chunk.</summary>
public class LoopReaderTests
{
    [Theory]
    [InlineData(5, 3)]
    [InlineData(5, 5)]
    [InlineData(3, 8)]
    [InlineData(7, 1)]
    public void Chunks_ReadTheLoopInOrder_WrappingAtItsEnd(int loopLength, int chunkLength)
    {
        var loop = Enumerable.Range(0, loopLength).Select(i => (float)i).ToArray();
        var read = new List<float>();
        int cursor = 0;
        var chunk = new float[chunkLength];
        for (int n = 0; n < 6; n++)
        {
            cursor = LoopReader.Fill(loop, cursor, chunk);
            read.AddRange(chunk);
            Assert.InRange(cursor, 0, loopLength - 1);
        }
        Assert.Equal(Enumerable.Range(0, read.Count).Select(i => (float)(i % loopLength)), read);
    }
}

/// <summary>The frame-rate cap the settings panel stores.</summary>
public class FrameCapPacingTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]   // uncapped
    [InlineData(30, 30)]
    [InlineData(500, 500)]
    [InlineData(29, 0)]    // anything else: the display's rate
    [InlineData(501, 0)]
    [InlineData(-5, 0)]
    public void AStoredCap_IsKeptToUsableValues(int stored, int used) => Assert.Equal(used, Ragduel.Game.FrameRateCap.Sanitise(stored));
}
