using System.Runtime.InteropServices;

namespace Housewarming.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over the ones before them. rlgl clears colour and
/// depth together, so this calls the GL entry point of the context raylib made.
/// </summary>
static unsafe class DepthClear
{
    const uint DepthBufferBit = 0x100;
    static delegate* unmanaged<uint, void> glClear;
    static bool looked;

    public static bool Clear()
    {
        if (!looked) Find();
        if (glClear == null) return false;
        glClear(DepthBufferBit);
        return true;
    }

    static void Find()
    {
        looked = true;
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glClear", out var entry)) continue;
            glClear = (delegate* unmanaged<uint, void>)entry;
            return;
        }
    }
}
