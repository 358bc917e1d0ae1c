using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace SeasideVilla.Probe;

/// <summary>
/// What a frame's textured quads cost under the GL driver on hand, in a bare Raylib-cs window: the same
/// quads (sizes like those a view draws above its flat frame) drawn each from a texture of its own, and all
/// from one texture holding them side by side (an atlas), premultiplied and clipped as the game draws. Each
/// frame's drawing is timed to the end of GL's work (glFinish), then the swap; the two ways alternate, frame by frame.
/// </summary>
public static class DrawCalls
{
    // (width, height) of the quads: turn arrows, objects, texts, a few wide strips, as a view's layers above
    static readonly (int W, int H)[] Sizes =
    [
        (96, 96), (96, 96), (96, 96), (96, 96), (336, 96), (336, 96), (300, 220), (260, 180), (420, 300), (180, 240),
        (400, 60), (400, 60), (300, 50), (520, 70), (1536, 300), (900, 420), (640, 480),
    ];

    [System.Runtime.InteropServices.DllImport("raylib")]
    static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    [System.Runtime.InteropServices.DllImport("libGL.so.1")]
    static extern void glFinish();

    public static int Run(string[] args)
    {
        int width = args.Length > 0 ? int.Parse(args[0]) : 1536, height = args.Length > 1 ? int.Parse(args[1]) : 864;
        int frames = args.Length > 2 ? int.Parse(args[2]) : 200;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "draw calls");
        var own = Sizes.Select(s => Texture(s.W, s.H)).ToArray();
        // the atlas: the same rasters in rows, as wide as the window
        var place = new (int X, int Y)[Sizes.Length];
        int x = 0, y = 0, row = 0, atlasW = Math.Max(width, Sizes.Max(s => s.W));
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (x + Sizes[i].W > atlasW) { x = 0; y += row; row = 0; }
            place[i] = (x, y);
            x += Sizes[i].W;
            row = Math.Max(row, Sizes[i].H);
        }
        var atlas = Texture(atlasW, y + row);
        // a frame's lower layers, copied in first as the game copies a flat frame
        var flat = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(flat);
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.EndTextureMode();
        var times = new Dictionary<string, List<double>>();
        for (int f = 0; f < frames * 4; f++)
        {
            bool useAtlas = f % 2 == 1, blit = f / 2 % 2 == 1;
            var name = (useAtlas ? "one atlas" : "own textures") + (blit ? " after a copy" : "");
            foreach (var k in new[] { name, name + ", issued", name + ", swap" }) if (!times.ContainsKey(k)) times[k] = new();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Rlgl.DrawRenderBatchActive();
            glFinish();
            long start = Stopwatch.GetTimestamp();
            if (blit)
            {
                Rlgl.BindFramebuffer(0x8CA8, flat.Id);
                Rlgl.BindFramebuffer(0x8CA9, 0);
                rlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, 0x4000);
                Rlgl.BindFramebuffer(0x8D40, 0);
            }
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, 0, width, height);
            for (int i = 0; i < Sizes.Length; i++)
            {
                var at = new Vector2((i * 131) % Math.Max(1, width - Sizes[i].W), (i * 97) % Math.Max(1, height - Sizes[i].H));
                if (useAtlas)
                    Quad(atlas.Id, at, Sizes[i], new Vector4((float)place[i].X / atlas.Width, (float)place[i].Y / atlas.Height,
                        (float)(place[i].X + Sizes[i].W) / atlas.Width, (float)(place[i].Y + Sizes[i].H) / atlas.Height));
                else Quad(own[i].Id, at, Sizes[i], new Vector4(0, 0, 1, 1));
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            Raylib.EndBlendMode();
            Rlgl.DrawRenderBatchActive();
            long issued = Stopwatch.GetTimestamp();
            glFinish();
            long drawn = Stopwatch.GetTimestamp();
            Raylib.SwapScreenBuffer();
            long swapped = Stopwatch.GetTimestamp();
            Raylib.PollInputEvents();
            if (f < 20) continue;   // (the first frames compile the driver's paths)
            times[name].Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
            times[name + ", issued"].Add(Stopwatch.GetElapsedTime(start, issued).TotalMilliseconds);
            times[name + ", swap"].Add(Stopwatch.GetElapsedTime(drawn, swapped).TotalMilliseconds);
        }
        Raylib.UnloadRenderTexture(flat);
        Console.WriteLine($"{width}x{height}, {Sizes.Length} quads, {frames} frames each way, alternating (issued: until the calls return; then to the end of GL's work):");
        foreach (var (k, v) in times) Console.WriteLine($"  {k}: median {Program.Median(v):0.000} ms, min {v.Min():0.000}, max {v.Max():0.000}");
        foreach (var t in own) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(atlas);
        Raylib.CloseWindow();
        return 0;
    }

    static unsafe Texture2D Texture(int w, int h)
    {
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i + 3] = 200; pixels[i] = 150; pixels[i + 1] = (byte)(i / 4 % w); pixels[i + 2] = 90; }
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    static void Quad(uint texture, Vector2 at, (int W, int H) size, Vector4 uv)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(uv.X, uv.Y); Rlgl.Vertex2f(at.X, at.Y);
        Rlgl.TexCoord2f(uv.X, uv.W); Rlgl.Vertex2f(at.X, at.Y + size.H);
        Rlgl.TexCoord2f(uv.Z, uv.W); Rlgl.Vertex2f(at.X + size.W, at.Y + size.H);
        Rlgl.TexCoord2f(uv.Z, uv.Y); Rlgl.Vertex2f(at.X + size.W, at.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
