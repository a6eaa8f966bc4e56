/*
 * Checks the file names of a screenshot sequence: the number, counted from 1, goes before the
 * extension, and a dot in a folder name is not taken for one.
 */
using Ragduel.Desktop.Window;

namespace Ragduel.Tests.Desktop;

public sealed class ShotSequenceTests
{
    [Theory]
    [InlineData("/tmp/s.png", 1, 1, "/tmp/s.png")]      // one shot: the path as given
    [InlineData("/tmp/s.png", 1, 6, "/tmp/s-1.png")]
    [InlineData("/tmp/s.png", 6, 6, "/tmp/s-6.png")]
    [InlineData("/tmp/s", 2, 3, "/tmp/s-2.png")]        // no extension: PNG
    [InlineData("/tmp/a.b/s.png", 3, 4, "/tmp/a.b/s-3.png")]
    public void FileOf_NumbersTheShotsOfASequence(string path, int number, int count, string expected) =>
        Assert.Equal(expected, ShotSequence.FileOf(path, number, count));
}
