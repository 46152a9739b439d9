/*
 * Opens the system's OpenGL library and hands Silk.NET a lookup that tries the library's own
 * exports first and then, except on macOS, the platform's loader function.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quorvane.Desktop;

/// <summary>Finds OpenGL's entry points in the system's own library, for the context that is current.</summary>
internal static unsafe class GlLibrary
{
    public static GL Load()
    {
        var (file, loaderName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(file);
        var loader = loaderName is null ? 0 : NativeLibrary.GetExport(library, loaderName);
        // On Windows the library exports just the oldest functions, and the loader answers just
        // for the later ones, so both have to be asked.
        return GL.GetApi(name => NativeLibrary.TryGetExport(library, name, out var address) ? address : AskLoader(loader, name));
    }

    private static nint AskLoader(nint loader, string name)
    {
        if (loader == 0) return 0;
        // The loader reads a C string, which must stay in unmanaged memory until the call returns.
        var text = Marshal.StringToHGlobalAnsi(name);
        var address = ((delegate* unmanaged<nint, nint>)loader)(text);
        Marshal.FreeHGlobal(text);
        return address;
    }
}
