using Raylib_cs;
using SeasideVilla.Engine;
using SeasideVilla.Render;

namespace SeasideVilla.Desktop;

/// <summary>
/// Whole frames the window came to rest on, kept as textures of the window's size: when a view comes back
/// looking exactly as it was (the same draw list), its frame is drawn as one texture instead of its twenty-odd
/// layers. A frame is kept once the screen has stayed on it, drawn again off screen at that still moment;
/// one drawn while another size stood in for a raster still being made is not kept. A new window size starts afresh.
/// </summary>
public sealed class FrameCache : IDisposable
{
    sealed class Frame { public DrawList List; public RenderTexture2D Target; }

    // (only a colour buffer: raylib's own render texture adds a depth buffer as large, which 2D drawing never uses)
    internal static RenderTexture2D? Target(int w, int h)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        uint tex;
        unsafe { tex = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1); }
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (tex == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            Rlgl.UnloadFramebuffer(fbo);
            if (tex != 0) Rlgl.UnloadTexture(tex);
            return null;
        }
        return new RenderTexture2D { Id = fbo, Texture = new Texture2D { Id = tex, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 } };
    }

    internal static void Unload(RenderTexture2D t)
    {
        Rlgl.UnloadFramebuffer(t.Id);
        Rlgl.UnloadTexture(t.Texture.Id);
    }

    readonly List<Frame> frames = new();   // the most recently shown last
    int width, height;

    /// <summary>Bytes of frames kept: at least three (a ring of views), more while they fit.</summary>
    public long Budget { get; set; } = 24L << 20;
    public int Count => frames.Count;
    /// <summary>Bytes of the frames kept now (colour only).</summary>
    public long Bytes => frames.Count * 4L * width * height;
    public int Hits { get; private set; }

    const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;

    // NOTE: Raylib-cs 7.0.2 declares rlBlitFramebuffer without its parameters
    [System.Runtime.InteropServices.DllImport("raylib", CallingConvention = System.Runtime.InteropServices.CallingConvention.Cdecl)]
    static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>Waits until GL has done everything asked of it (where glFinish can be found).</summary>
    internal static unsafe void Finish()
    {
        if (glFinish != null) glFinish();
    }

    static readonly unsafe delegate* unmanaged<void> glFinish = FindFinish();

    static unsafe delegate* unmanaged<void> FindFinish()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (System.Runtime.InteropServices.NativeLibrary.TryLoad(name, out var lib)
                && System.Runtime.InteropServices.NativeLibrary.TryGetExport(lib, "glFinish", out var f))
                return (delegate* unmanaged<void>)f;
        return null;
    }

    /// <summary>Whether a copy to the screen was made once (a software GL driver compiles its copy on the first).</summary>
    static bool copiedOnce;

    int Capacity => (int)Math.Max(3, Budget / Math.Max(1L, (long)width * height * 4));

    /// <summary>The lists of the frames kept (what each holds whole).</summary>
    public IEnumerable<DrawList> Lists => frames.Select(f => f.List);

    /// <summary>True when a kept frame's list starts with these layers: the view they open is likely kept whole.</summary>
    public bool Holds(IReadOnlyList<DrawItem> layers) => frames.Any(f => LayersAhead.StartsWith(f.List, layers));

    /// <summary>Draws the kept frame that shows the same as the list, if there is one; call between BeginDrawing and EndDrawing.</summary>
    public bool TryDraw(DrawList list, int w, int h)
    {
        if (w != width || h != height) { Clear(); (width, height) = (w, h); return false; }
        var i = frames.FindLastIndex(f => FrameDiff.Same(f.List, list));
        if (i < 0) return false;
        var f = frames[i];
        frames.RemoveAt(i);
        frames.Add(f);
        Blit(f.Target, 0, w, h);
        Hits++;
        return true;
    }

    /// <summary>
    /// Copies a kept texture pixel for pixel into a framebuffer (0: the screen's), then draws there again. No
    /// drawing: a software GL driver copies memory. What was kept was drawn with the screen's projection, so it
    /// is the right way up.
    /// </summary>
    internal static void Blit(RenderTexture2D from, uint into, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, into);
        rlBlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, into);
    }

    /// <summary>
    /// Keeps the frame on screen (its list), drawn again into a texture (the framebuffer the drawing is given);
    /// call outside BeginDrawing, when the screen has become still.
    /// </summary>
    public void Keep(DrawList list, Action<Letterbox, uint> draw)
    {
        if (width <= 0 || height <= 0 || frames.Any(f => FrameDiff.Same(f.List, list))) return;
        if (Target(width, height) is not { } target) return;
        Raylib.BeginTextureMode(target);
        draw(Letterbox.Fit(width, height), target.Id);
        Raylib.EndTextureMode();
        var copy = new DrawList();
        copy.Items.AddRange(list.Items);
        frames.Add(new Frame { List = copy, Target = target });
        // the first copy to the screen costs a software GL driver some 30 ms of compiling: made now, into the
        // back buffer (the next frame draws all of it again), not on the click that first needs it
        if (!copiedOnce)
        {
            copiedOnce = true;
            Blit(target, 0, width, height);
            Finish();
        }
        while (frames.Count > Capacity) { Unload(frames[0].Target); frames.RemoveAt(0); }
    }

    /// <summary>The frame shown last (the screen rests on it once it is kept), and the window size of the frames.</summary>
    public (DrawList List, int Width, int Height)? Latest => frames.Count == 0 ? null : (frames[^1].List, width, height);

    /// <summary>Lets go of every frame but the one shown last (the game left alone on it).</summary>
    public void KeepLatest()
    {
        while (frames.Count > 1) { Unload(frames[0].Target); frames.RemoveAt(0); }
    }

    public void Clear()
    {
        foreach (var f in frames) Unload(f.Target);
        frames.Clear();
    }

    public void Dispose() => Clear();
}
