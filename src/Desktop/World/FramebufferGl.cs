using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The few OpenGL calls that Rlgl does not offer (multisampled renderbuffers, blits between framebuffers, queries of
/// the window's own framebuffer). Raylib loads every GL function into its own pointers when the window opens; they
/// are read from there, so the calls go to the same driver and context Raylib draws with. Load returns null when
/// a pointer is missing (the window has not opened, or a driver lacks the call).
/// </summary>
public sealed unsafe class FramebufferGl
{
    public const int FRAMEBUFFER = 0x8D40;
    public const int READ_FRAMEBUFFER = 0x8CA8;
    public const int DRAW_FRAMEBUFFER = 0x8CA9;
    public const int RENDERBUFFER = 0x8D41;
    public const int COLOR_ATTACHMENT0 = 0x8CE0;
    public const int DEPTH_ATTACHMENT = 0x8D00;
    public const int DEPTH_STENCIL_ATTACHMENT = 0x821A;
    public const int FRAMEBUFFER_COMPLETE = 0x8CD5;
    public const int COLOR_BUFFER_BIT = 0x4000;
    public const int DEPTH_BUFFER_BIT = 0x100;
    public const int NEAREST = 0x2600;
    public const int SAMPLES = 0x80A9;
    public const int BACK_LEFT = 0x0402;
    public const int DEPTH = 0x1801;
    public const int STENCIL = 0x1802;
    public const int ATTACHMENT_COMPONENT_TYPE = 0x8211;
    public const int ATTACHMENT_RED_SIZE = 0x8212;
    public const int ATTACHMENT_ALPHA_SIZE = 0x8215;
    public const int ATTACHMENT_DEPTH_SIZE = 0x8216;
    public const int ATTACHMENT_STENCIL_SIZE = 0x8217;
    public const int FLOAT = 0x1406;
    public const int RGB8 = 0x8051;
    public const int RGBA8 = 0x8058;
    public const int RGB10_A2 = 0x8059;
    public const int DEPTH_COMPONENT16 = 0x81A5;
    public const int DEPTH_COMPONENT24 = 0x81A6;
    public const int DEPTH_COMPONENT32 = 0x81A7;
    public const int DEPTH_COMPONENT32F = 0x8CAC;
    public const int DEPTH24_STENCIL8 = 0x88F0;
    public const int DEPTH32F_STENCIL8 = 0x8CAD;
    public const int NO_ERROR = 0;

    public delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public delegate* unmanaged<int, uint, void> BindFramebuffer;
    public delegate* unmanaged<int, int> CheckFramebufferStatus;
    public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public delegate* unmanaged<int, uint, void> BindRenderbuffer;
    public delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample;
    public delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
    public delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;
    public delegate* unmanaged<int, int, int, int*, void> GetFramebufferAttachmentParameteriv;
    public delegate* unmanaged<int, int*, void> GetIntegerv;
    public delegate* unmanaged<int> GetError;

    private FramebufferGl()
    {
    }

    /// <summary>The calls from Raylib's loaded pointers, or null (with the missing name) when one is not there.</summary>
    public static FramebufferGl? Load(out string missing)
    {
        missing = "";
        if (!RaylibGl.Available)
        {
            missing = "the raylib library";
            return null;
        }
        var gl = new FramebufferGl();
        var absent = new List<string>();
        IntPtr Get(string name)
        {
            var pointer = RaylibGl.Pointer(name);
            if (pointer == IntPtr.Zero) absent.Add("gl" + name);
            return pointer;
        }
        gl.GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Get("GenFramebuffers");
        gl.DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Get("DeleteFramebuffers");
        gl.BindFramebuffer = (delegate* unmanaged<int, uint, void>)Get("BindFramebuffer");
        gl.CheckFramebufferStatus = (delegate* unmanaged<int, int>)Get("CheckFramebufferStatus");
        gl.GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get("GenRenderbuffers");
        gl.DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Get("DeleteRenderbuffers");
        gl.BindRenderbuffer = (delegate* unmanaged<int, uint, void>)Get("BindRenderbuffer");
        gl.RenderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Get("RenderbufferStorageMultisample");
        gl.FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Get("FramebufferRenderbuffer");
        gl.BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Get("BlitFramebuffer");
        gl.GetFramebufferAttachmentParameteriv = (delegate* unmanaged<int, int, int, int*, void>)Get("GetFramebufferAttachmentParameteriv");
        gl.GetIntegerv = (delegate* unmanaged<int, int*, void>)Get("GetIntegerv");
        gl.GetError = (delegate* unmanaged<int>)Get("GetError");
        if (absent.Count == 0) return gl;
        missing = string.Join(", ", absent);
        return null;
    }

    /// <summary>Clears errors left by earlier calls, so the next check sees only its own.</summary>
    public void ClearErrors()
    {
        for (var i = 0; i < 16 && GetError() != NO_ERROR; i++)
        {
        }
    }

    /// <summary>The first error since <see cref="ClearErrors"/>, or <see cref="NO_ERROR"/>.</summary>
    public int TakeError()
    {
        var error = GetError();
        ClearErrors();
        return error;
    }

    /// <summary>The bound framebuffer's attachment parameter, or -1 when the driver does not answer.</summary>
    public int Attachment(int attachment, int parameter)
    {
        ClearErrors();
        var value = -1;
        GetFramebufferAttachmentParameteriv(FRAMEBUFFER, attachment, parameter, &value);
        return GetError() == NO_ERROR ? value : -1;
    }
}

/// <summary>Raylib's own loaded GL function pointers, read by name (without the "gl" prefix); zero when absent.</summary>
public static unsafe class RaylibGl
{
    private static IntPtr _library;
    private static bool _tried;

    public static bool Available => Library() != IntPtr.Zero;

    public static IntPtr Pointer(string name)
    {
        var library = Library();
        if (library == IntPtr.Zero) return IntPtr.Zero;
        return NativeLibrary.TryGetExport(library, "glad_gl" + name, out var slot) && slot != IntPtr.Zero ? *(IntPtr*)slot : IntPtr.Zero;
    }

    private static IntPtr Library()
    {
        if (_tried) return _library;
        _tried = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out _library)) _library = IntPtr.Zero;
        return _library;
    }
}
