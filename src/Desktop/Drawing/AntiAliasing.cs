using System.Runtime.InteropServices;

namespace Hingefight.Desktop.Drawing;

/// <summary>
/// Whether the window smooths edges (four samples a pixel). A software renderer pays for every
/// sample on the processor, so without the player's own choice it is off there and on otherwise.
/// </summary>
static class AntiAliasing
{
    const uint GlRenderer = 0x1F01;

    // Names the GL drivers that draw on the processor give themselves.
    static readonly string[] SoftwareRenderers =
        { "llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "microsoft basic render driver", "gdi generic" };

    /// <summary>The stored choice (1 on, 0 off, anything else: not chosen), or null when the renderer decides.</summary>
    public static bool? Chosen(int stored) => stored switch
    {
        0 => false,
        1 => true,
        _ => null,
    };

    public static bool IsSoftware(string? renderer) =>
        renderer != null && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The renderer's name of the window's current GL context, or null when it cannot be asked.</summary>
    public static unsafe string? RendererName()
    {
        foreach (var library in GlLibraries())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) continue;
            var glGetString = (delegate* unmanaged<uint, byte*>)export;
            var name = glGetString(GlRenderer);
            return name == null ? null : Marshal.PtrToStringUTF8((nint)name);
        }
        return null;
    }

    static string[] GlLibraries() =>
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libGL.so" };
}
