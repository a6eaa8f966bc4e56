/*
 * Checks how multisampling is decided from three inputs in falling priority: the command line's
 * mode, the stored setting and the renderer name remembered from an earlier window. The last two
 * live in the preferences, so the decision cases put them in an in-memory store and pass it
 * through ModeOf and then Wanted. The remembering test opens a real file instead, because what it
 * observes is whether that file gets written.
 */
using Ragduel.Desktop.Window;
using Ragduel.Engine;

namespace Ragduel.Tests.Desktop;

public sealed class AntiAliasingTests
{
    private readonly MemoryLogSink _log = new();

    // The command line's mode (null: none given), the stored setting (-1: none), the renderer the last window named; multisampling asked for.
    [Theory]
    [InlineData(null, -1, "", false)]
    [InlineData(null, -1, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(null, -1, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(null, 1, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData(null, 0, "AMD Radeon RX 6600", false)]
    [InlineData(AntiAliasMode.Off, 1, "AMD Radeon RX 6600", false)]
    [InlineData(AntiAliasMode.On, 0, "", true)]
    [InlineData(AntiAliasMode.Auto, 1, "Mesa Intel(R) UHD Graphics 620", true)]
    [InlineData(AntiAliasMode.Auto, 1, "Microsoft Basic Render Driver", false)]
    public void Multisampling_FollowsTheOption_ElseTheSetting_ElseTheLastRenderer(AntiAliasMode? mode, int setting, string lastRenderer, bool wanted)
    {
        var prefs = PreferenceStore.InMemory(new Logger(_log));
        // A setting of -1 or an empty name leaves its key unset; with neither stored and no mode
        // given, the answer is false. Auto on the command line differs from no mode: it passes
        // over a stored 1 and goes by the renderer.
        if (setting >= 0) prefs.SetInt(AntiAliasing.SettingKey, setting);
        if (lastRenderer.Length > 0) prefs.SetString(AntiAliasing.RendererKey, lastRenderer);

        Assert.Equal(wanted, AntiAliasing.Wanted(AntiAliasing.ModeOf(mode, prefs), prefs));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Apple M2", false)]
    [InlineData("Mesa Intel(R) Xe Graphics (TGL GT2)", false)]
    [InlineData("virgl (Apple M1)", false)]
    public void SoftwareRenderers_AreToldApart(string renderer, bool software) =>
        Assert.Equal(software, AntiAliasing.IsSoftware(renderer));

    [Fact]
    public void TheRenderer_IsRememberedOnlyWhenItChanges()
    {
        var dir = new TempFolder();
        try
        {
            string path = dir.File("prefs.json");
            var prefs = PreferenceStore.Open(path, new Logger(_log));
            AntiAliasing.Remember(prefs, "llvmpipe");
            var written = File.GetLastWriteTimeUtc(path);
            // Moving the file's time back a day makes a second write show, even where file times
            // are coarse.
            File.SetLastWriteTimeUtc(path, written.AddDays(-1));

            AntiAliasing.Remember(prefs, "llvmpipe");
            // A null name must neither write nor erase: the reopened store still reads "llvmpipe".
            AntiAliasing.Remember(prefs, null);

            Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(path));
            Assert.Equal("llvmpipe", PreferenceStore.Open(path, new Logger(_log)).GetString(AntiAliasing.RendererKey));
        }
        finally { dir.Dispose(); }
    }
}
