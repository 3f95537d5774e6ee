using System.Numerics;
using Raylib_cs;
using EColor = Engine.Color;

namespace Desktop;

/// <summary>The light the world shader is set up with; the kept picture of the scenery was lit by it.</summary>
public readonly record struct WorldLighting(Vector3 Direction, Vector3 Light, Vector3 Sky, Vector3 Ground);

/// <summary>
/// Everything the still part of the world's picture (backdrop, baked scenery and its outlines) depends on. Two
/// frames with equal keys draw the same still picture, so the second may reuse the first's. When in doubt a field
/// belongs here: a picture kept too long is wrong, one drawn anew is only slower.
/// </summary>
public readonly record struct StillPictureKey(
    Matrix4x4 View,
    Matrix4x4 Projection,
    int Width,
    int Height,
    EColor Background,
    float OutlineWidth,
    WorldLighting Lighting,
    long SceneryVersion);

/// <summary>
/// A copy of the window's colour and depth right after the still part of the world was drawn, with its key. While
/// the key stays the same, the next frames put the copy back instead of drawing the backdrop and the scenery, and
/// draw only what moves on it; depth comes back too, so moving shapes still hide behind the scenery. The copy is an
/// offscreen framebuffer with the window's sample count and formats, blitted both ways, so it is the same picture
/// sample for sample. A picture is kept only once the key held for two frames (a panning camera would throw every
/// copy away). Where the copy cannot be made (a driver refuses a call or the framebuffer), it says so once in the log
/// and the world is drawn in full every frame from then on. COZY_INN_KEEP_STILL=0 turns the copy off.
/// </summary>
public sealed unsafe class StillPicture : IDisposable
{
    private FramebufferGl? _gl;
    private bool _failed;
    private bool _probed;
    private uint _framebuffer;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;
    private int _samples;
    private int _colorFormat;
    private int _depthFormat;
    private int _depthAttachment;
    private StillPictureKey? _kept;
    private StillPictureKey? _last;
    private bool _steady;

    /// <summary>Whether the copy is turned on (COZY_INN_KEEP_STILL=0 turns it off, to time the full draw).</summary>
    public static bool Enabled => Environment.GetEnvironmentVariable("COZY_INN_KEEP_STILL") != "0";

    /// <summary>Whether the kept copy may be used at all: false after it failed once on this driver.</summary>
    public bool Usable => !_failed;

    /// <summary>
    /// Whether this frame's still picture, with <paramref name="key"/>, is the one kept: if so it is put back into
    /// the window (colour and depth) and true returned; otherwise nothing is drawn and the caller draws it in full.
    /// </summary>
    public bool TryRestore(in StillPictureKey key)
    {
        _steady = _last is { } last && last.Equals(key);
        _last = key;
        if (!Enabled || _failed) return false;
        if (_kept is not { } kept || !kept.Equals(key)) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        var gl = _gl!;
        gl.ClearErrors();
        gl.BindFramebuffer(FramebufferGl.READ_FRAMEBUFFER, _framebuffer);
        gl.BindFramebuffer(FramebufferGl.DRAW_FRAMEBUFFER, 0);
        gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, FramebufferGl.COLOR_BUFFER_BIT | FramebufferGl.DEPTH_BUFFER_BIT, FramebufferGl.NEAREST);
        gl.BindFramebuffer(FramebufferGl.FRAMEBUFFER, 0);
        if (gl.TakeError() is var error and not FramebufferGl.NO_ERROR)
        {
            Fail($"putting the kept picture back failed (GL error 0x{error:X})");
            return false;
        }
        return true;
    }

    /// <summary>
    /// After the still part was drawn in full with <paramref name="key"/> (the key <see cref="TryRestore"/> was just
    /// asked about): keeps a copy, if the key held since the last frame. Returns whether a copy is kept now.
    /// </summary>
    public bool Keep(in StillPictureKey key, int width, int height)
    {
        _kept = null;
        if (!Enabled || _failed || !_steady || _last is not { } last || !last.Equals(key)) return false;
        if (width <= 0 || height <= 0) return false;
        if (!Prepare(width, height)) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        var gl = _gl!;
        gl.ClearErrors();
        gl.BindFramebuffer(FramebufferGl.READ_FRAMEBUFFER, 0);
        gl.BindFramebuffer(FramebufferGl.DRAW_FRAMEBUFFER, _framebuffer);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, FramebufferGl.COLOR_BUFFER_BIT | FramebufferGl.DEPTH_BUFFER_BIT, FramebufferGl.NEAREST);
        gl.BindFramebuffer(FramebufferGl.FRAMEBUFFER, 0);
        if (gl.TakeError() is var error and not FramebufferGl.NO_ERROR)
        {
            Fail($"copying the window's picture failed (GL error 0x{error:X}; window: {_samples} samples, colour format 0x{_colorFormat:X}, depth format 0x{_depthFormat:X})");
            return false;
        }
        _kept = key;
        return true;
    }

    /// <summary>Forgets the kept picture (a frame without a camera, or anything drawn outside the key's reach).</summary>
    public void Forget()
    {
        _kept = null;
        _last = null;
        _steady = false;
    }

    /// <summary>Makes (or, after a resize, remakes) the offscreen framebuffer like the window's.</summary>
    private bool Prepare(int width, int height)
    {
        if (_framebuffer != 0 && width == _width && height == _height) return true;
        if (!_probed && !Probe()) return false;
        Release();
        var gl = _gl!;
        gl.ClearErrors();
        uint framebuffer, color, depth;
        gl.GenFramebuffers(1, &framebuffer);
        gl.GenRenderbuffers(1, &color);
        gl.GenRenderbuffers(1, &depth);
        (_framebuffer, _color, _depth, _width, _height) = (framebuffer, color, depth, width, height);
        gl.BindRenderbuffer(FramebufferGl.RENDERBUFFER, color);
        gl.RenderbufferStorageMultisample(FramebufferGl.RENDERBUFFER, _samples, _colorFormat, width, height);
        gl.BindRenderbuffer(FramebufferGl.RENDERBUFFER, depth);
        gl.RenderbufferStorageMultisample(FramebufferGl.RENDERBUFFER, _samples, _depthFormat, width, height);
        gl.BindRenderbuffer(FramebufferGl.RENDERBUFFER, 0);
        gl.BindFramebuffer(FramebufferGl.FRAMEBUFFER, framebuffer);
        gl.FramebufferRenderbuffer(FramebufferGl.FRAMEBUFFER, FramebufferGl.COLOR_ATTACHMENT0, FramebufferGl.RENDERBUFFER, color);
        gl.FramebufferRenderbuffer(FramebufferGl.FRAMEBUFFER, _depthAttachment, FramebufferGl.RENDERBUFFER, depth);
        var status = gl.CheckFramebufferStatus(FramebufferGl.FRAMEBUFFER);
        gl.BindFramebuffer(FramebufferGl.FRAMEBUFFER, 0);
        var error = gl.TakeError();
        if (status == FramebufferGl.FRAMEBUFFER_COMPLETE && error == FramebufferGl.NO_ERROR) return true;
        Fail($"the offscreen framebuffer is not usable (status 0x{status:X}, GL error 0x{error:X}; {_samples} samples, colour format 0x{_colorFormat:X}, depth format 0x{_depthFormat:X}, {width}x{height})");
        return false;
    }

    /// <summary>Finds the GL calls and the window framebuffer's sample count and formats, once.</summary>
    private bool Probe()
    {
        _probed = true;
        _gl = FramebufferGl.Load(out var missing);
        if (_gl == null)
        {
            Fail($"the driver lacks {missing}");
            return false;
        }
        var gl = _gl;
        gl.BindFramebuffer(FramebufferGl.FRAMEBUFFER, 0);
        gl.ClearErrors();
        var samples = 0;
        gl.GetIntegerv(FramebufferGl.SAMPLES, &samples);
        _samples = Math.Max(0, samples);
        var red = gl.Attachment(FramebufferGl.BACK_LEFT, FramebufferGl.ATTACHMENT_RED_SIZE);
        var alpha = gl.Attachment(FramebufferGl.BACK_LEFT, FramebufferGl.ATTACHMENT_ALPHA_SIZE);
        var depthBits = gl.Attachment(FramebufferGl.DEPTH, FramebufferGl.ATTACHMENT_DEPTH_SIZE);
        var depthType = gl.Attachment(FramebufferGl.DEPTH, FramebufferGl.ATTACHMENT_COMPONENT_TYPE);
        var stencilBits = gl.Attachment(FramebufferGl.STENCIL, FramebufferGl.ATTACHMENT_STENCIL_SIZE);
        _colorFormat = (red, alpha) switch
        {
            (8, 8) => FramebufferGl.RGBA8,
            (8, 0) => FramebufferGl.RGB8,
            (10, 2) => FramebufferGl.RGB10_A2,
            _ => 0,
        };
        var floating = depthType == FramebufferGl.FLOAT;
        _depthFormat = (depthBits, stencilBits > 0, floating) switch
        {
            (24, true, _) => FramebufferGl.DEPTH24_STENCIL8,
            (32, true, true) => FramebufferGl.DEPTH32F_STENCIL8,
            (16, false, _) => FramebufferGl.DEPTH_COMPONENT16,
            (24, false, _) => FramebufferGl.DEPTH_COMPONENT24,
            (32, false, true) => FramebufferGl.DEPTH_COMPONENT32F,
            (32, false, false) => FramebufferGl.DEPTH_COMPONENT32,
            _ => 0,
        };
        _depthAttachment = stencilBits > 0 ? FramebufferGl.DEPTH_STENCIL_ATTACHMENT : FramebufferGl.DEPTH_ATTACHMENT;
        if (_colorFormat != 0 && _depthFormat != 0) return true;
        Fail($"the window's framebuffer has no format to copy (red {red}, alpha {alpha}, depth {depthBits}, stencil {stencilBits} bits)");
        return false;
    }

    private void Fail(string why)
    {
        if (_failed) return;
        _failed = true;
        _kept = null;
        Engine.Log.Warning($"The world is drawn in full every frame: {why}.");
        Release();
    }

    private void Release()
    {
        if (_gl == null) return;
        if (_framebuffer != 0) { var id = _framebuffer; _gl.DeleteFramebuffers(1, &id); }
        if (_color != 0) { var id = _color; _gl.DeleteRenderbuffers(1, &id); }
        if (_depth != 0) { var id = _depth; _gl.DeleteRenderbuffers(1, &id); }
        (_framebuffer, _color, _depth, _width, _height) = (0, 0, 0, 0, 0);
    }

    public void Dispose()
    {
        Release();
        _kept = null;
    }
}
