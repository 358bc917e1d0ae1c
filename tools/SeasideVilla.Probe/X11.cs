using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SeasideVilla.Probe;

/// <summary>
/// A second X connection that watches the screen and plays the mouse, as a player's hand would: XTest's fake
/// pointer events, and lines of pixels read back from the screen to see when a new picture is on it.
/// </summary>
public sealed unsafe class X11 : IDisposable
{
    const string Xlib = "libX11.so.6", Xtst = "libXtst.so.6";
    [DllImport(Xlib)] static extern nint XOpenDisplay(nint name);
    [DllImport(Xlib)] static extern int XCloseDisplay(nint d);
    [DllImport(Xlib)] static extern ulong XDefaultRootWindow(nint d);
    [DllImport(Xlib)] static extern int XDefaultScreen(nint d);
    [DllImport(Xlib)] static extern int XDisplayWidth(nint d, int screen);
    [DllImport(Xlib)] static extern int XDisplayHeight(nint d, int screen);
    [DllImport(Xlib)] static extern nint XDefaultVisual(nint d, int screen);
    [DllImport(Xlib)] static extern int XDefaultDepth(nint d, int screen);
    [DllImport(Xlib)] static extern int XSync(nint d, int discard);
    [DllImport(Xlib)] static extern int XFree(nint p);
    [DllImport(Xlib)] static extern int XQueryTree(nint d, ulong w, out ulong root, out ulong parent, out ulong* children, out uint n);
    [DllImport(Xlib)] static extern int XFetchName(nint d, ulong w, out nint name);
    [DllImport(Xlib)] static extern int XGetWindowAttributes(nint d, ulong w, byte* attributes);
    [DllImport(Xlib)] static extern int XGetGeometry(nint d, ulong w, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
    [DllImport(Xlib)] static extern int XTranslateCoordinates(nint d, ulong src, ulong dest, int x, int y, out int dx, out int dy, out ulong child);
    [DllImport(Xlib)] static extern nint XCreateImage(nint d, nint visual, uint depth, int format, int offset, nint data, uint width, uint height, int pad, int bytesPerLine);
    [DllImport(Xlib)] static extern nint XGetSubImage(nint d, ulong drawable, int x, int y, uint w, uint h, ulong planes, int format, nint dest, int dx, int dy);
    [DllImport(Xlib)] static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
    [DllImport(Xtst)] static extern int XTestFakeMotionEvent(nint d, int screen, int x, int y, ulong delay);
    [DllImport(Xtst)] static extern int XTestFakeButtonEvent(nint d, uint button, int press, ulong delay);

    readonly nint d;
    readonly ulong root;
    public int Width { get; }
    public int Height { get; }

    public X11()
    {
        d = XOpenDisplay(0);
        if (d == 0) throw new InvalidOperationException("no X display (run under xvfb-run)");
        // a window that went away between two calls must not end this program
        XSetErrorHandler(&IgnoreError);
        root = XDefaultRootWindow(d);
        Width = XDisplayWidth(d, XDefaultScreen(d));
        Height = XDisplayHeight(d, XDefaultScreen(d));
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int IgnoreError(nint d, nint e) => 0;

    /// <summary>The top-level window of that name, as (x, y, width, height) on the screen, or null.</summary>
    public (int X, int Y, int W, int H)? Find(string title)
    {
        if (XQueryTree(d, root, out _, out _, out var kids, out var n) == 0) return null;
        try
        {
            for (int i = (int)n - 1; i >= 0; i--)
            {
                if (XFetchName(d, kids[i], out var name) == 0 || name == 0) continue;
                var s = Marshal.PtrToStringUTF8(name);
                XFree(name);
                if (s != title || !Viewable(kids[i])) continue;
                if (XGetGeometry(d, kids[i], out _, out _, out _, out var w, out var h, out _, out _) == 0) continue;
                XTranslateCoordinates(d, kids[i], root, 0, 0, out var x, out var y, out _);
                return (x, y, (int)w, (int)h);
            }
            return null;
        }
        finally { if (kids != null) XFree((nint)kids); }
    }

    /// <summary>Mapped and shown (a window opened hidden is listed before it shows).</summary>
    bool Viewable(ulong w)
    {
        var attributes = stackalloc byte[512];
        // XWindowAttributes.map_state, after six ints, two pointers, four ints, two longs, a Bool, a Colormap and a Bool
        return XGetWindowAttributes(d, w, attributes) != 0 && *(int*)(attributes + 92) == 2;
    }

    public void MoveTo(int x, int y) { XTestFakeMotionEvent(d, -1, x, y, 0); XSync(d, 0); }
    public void Button(bool press) { XTestFakeButtonEvent(d, 1, press ? 1 : 0, 0); XSync(d, 0); }

    /// <summary>Lines of a screen area read back each time: three rows and a column across it.</summary>
    public sealed class Lines
    {
        readonly X11 x;
        readonly (int X, int Y, int W, int H)[] parts;
        readonly (nint Image, nint Data, int Count)[] buffers;

        public Lines(X11 x, (int X, int Y, int W, int H) area)
        {
            this.x = x;
            var (ax, ay, aw, ah) = area;
            aw = Math.Min(aw, x.Width - ax); ah = Math.Min(ah, x.Height - ay);
            parts = new[] { (ax, ay + ah / 4, aw, 1), (ax, ay + ah / 2, aw, 1), (ax, ay + ah * 3 / 4, aw, 1), (ax + aw / 2, ay, 1, ah) };
            var screen = XDefaultScreen(x.d);
            buffers = parts.Select(p =>
            {
                var data = (nint)NativeMemory.AllocZeroed((nuint)(p.W * p.H * 4));
                var image = XCreateImage(x.d, XDefaultVisual(x.d, screen), (uint)XDefaultDepth(x.d, screen), 2, 0, data, (uint)p.W, (uint)p.H, 32, 0);
                return (image, data, p.W * p.H);
            }).ToArray();
        }

        /// <summary>The pixels now, one after another.</summary>
        public uint[] Read()
        {
            var all = new uint[buffers.Sum(b => b.Count)];
            int at = 0;
            for (int i = 0; i < parts.Length; i++)
            {
                var (px, py, pw, ph) = parts[i];
                XGetSubImage(x.d, x.root, px, py, (uint)pw, (uint)ph, ulong.MaxValue, 2, buffers[i].Image, 0, 0);
                new ReadOnlySpan<uint>((void*)buffers[i].Data, buffers[i].Count).CopyTo(all.AsSpan(at));
                at += buffers[i].Count;
            }
            return all;
        }
    }

    /// <summary>How many pixels differ.</summary>
    public static int Differ(uint[] a, uint[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i++) if ((a[i] & 0xffffff) != (b[i] & 0xffffff)) n++;
        return n;
    }

    public void Dispose() => XCloseDisplay(d);
}
