/*
 * Checks how PreferenceStore.Open treats a UTF-8 byte order mark: valid JSON loads silently with
 * or without it, while a mark followed by nothing valid sends the file to the .corrupt copy with
 * one log line.
 */
using System.Text;
using Ragduel.Engine;

namespace Ragduel.Tests.Services;

public sealed class PreferenceEncodingTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// In the "{}" case the expected 3 is the default passed to GetInt, since the file has no such
    /// key.
    /// </summary>
    [Theory]
    [InlineData(true, "{\"skin\":{\"int\":4}}", 4)]
    [InlineData(false, "{\"skin\":{\"int\":4}}", 4)]
    [InlineData(true, "{}", 3)]
    public void FileWithOrWithoutAByteOrderMark_IsRead(bool byteOrderMark, string json, int skin)
    {
        string path = _dir.File("prefs.json");
        File.WriteAllText(path, json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: byteOrderMark));

        var store = PreferenceStore.Open(path, new Logger(_log));

        Assert.Equal(skin, store.GetInt("skin", 3));
        Assert.Empty(_log.Lines);
        Assert.False(File.Exists(path + ".corrupt"));
    }

    /// <summary>
    /// The cases are a mark alone, a doubled mark before valid JSON, and a mark cut short.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}' })]
    [InlineData(new byte[] { 0xEF, 0xBB, (byte)'{', (byte)'}' })]
    public void AByteOrderMarkWithNothingValidAfterIt_IsSetAside(byte[] content)
    {
        string path = _dir.File("prefs.json");
        File.WriteAllBytes(path, content);

        PreferenceStore.Open(path, new Logger(_log));

        Assert.Equal(content, File.ReadAllBytes(path + ".corrupt"));
        Assert.Single(_log.Lines);
    }
}
