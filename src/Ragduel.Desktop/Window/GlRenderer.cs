using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ragduel.Desktop.Window;

/// <summary>The OpenGL renderer's name ("llvmpipe (LLVM 15.0.6, 256 bits)", "NVIDIA GeForce ..."), read once the window's context exists.</summary>
internal static class GlRenderer
{
    private const uint RendererName = 0x1F01; // GL_RENDERER

    /// <summary>The renderer string of the current context, or null when it cannot be read.</summary>
    /// <remarks>
    /// raylib keeps the OpenGL entry points it loaded in exported variables (glad's), which is the surest way to call
    /// the very driver the window uses; failing that, the system's OpenGL library exports glGetString itself.
    /// </remarks>
    public static unsafe string? Name()
    {
        try
        {
            nint glGetString = 0;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
                && NativeLibrary.TryGetExport(raylib, "glad_glGetString", out var slot))
                glGetString = *(nint*)slot;
            if (glGetString == 0 && SystemLibrary() is { } path && NativeLibrary.TryLoad(path, out var gl))
                NativeLibrary.TryGetExport(gl, "glGetString", out glGetString);
            if (glGetString == 0) return null;
            nint text = ((delegate* unmanaged<uint, nint>)glGetString)(RendererName);
            return text == 0 ? null : Marshal.PtrToStringUTF8(text);
        }
        catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? SystemLibrary() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : OperatingSystem.IsLinux() ? "libGL.so.1"
        : null;
}
