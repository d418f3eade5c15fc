/*
 * Connects Silk.NET to the platform's OpenGL library and puts shared drawing state back to one
 * known set. Load needs the window's context to be current on Windows, where wglGetProcAddress
 * answers only for that context.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quarrin.Desktop.Rendering;

/// <summary>The OpenGL of the open window. Raylib exports no loader, so the entry points come from the platform's.</summary>
internal static class Graphics
{
    public static GL Load()
    {
        var (path, loaderName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddress");
        var library = NativeLibrary.Load(path);
        var loader = loaderName is null
            ? null
            : Marshal.GetDelegateForFunctionPointer<Loader>(NativeLibrary.GetExport(library, loaderName));
        // Exports come first because wglGetProcAddress returns null for the OpenGL 1.1 functions
        // that opengl32.dll exports itself. A name found in neither place yields 0.
        return GL.GetApi(name =>
            NativeLibrary.TryGetExport(library, name, out var address) ? address : loader?.Invoke(name) ?? 0
        );
    }

    /// <summary>Undoes whatever Skia has left set.</summary>
    public static void RestoreDefaults(this GL gl)
    {
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.Enable(EnableCap.Multisample);
        gl.Disable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // Blending is off here, so these factors wait for code that enables it. Zero and One keep
        // the target's alpha: 0.5 drawn over 1 leaves 1.
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.Zero, BlendingFactor.One);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.ActiveTexture(TextureUnit.Texture0);
        // A bound sampler object would override the texture's own filtering and wrapping.
        gl.BindSampler(0, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    private delegate nint Loader([MarshalAs(UnmanagedType.LPStr)] string name);
}
