using System.Diagnostics;
using SeasideVilla.Engine;
using SeasideVilla.Engine.Platform;
using SeasideVilla.Render;
using SkiaSharp;

namespace SeasideVilla.Snap;

/// <summary>
/// Draws scenes and view templates to PNG with no window:
///   --scene Game --out game.png          a scene after a few frames
///   --view gameScenes/room1 --out r.png  one template on an empty canvas
///   --sheet gameScenes --out sheet.png   every template of a folder, as labelled thumbnails of its own shape
///   --script shots.txt --out sheet.png   play a script of steps (SnapScript) and sheet the shots it takes
///   --picture icon.svg --size 64x64 --out icon-64.png   one SVG file at a size (the program's icons are made so)
/// A scene other than the splash and the game is shown with the game state the splash makes, so that it
/// speaks the language asked for.
/// Other options: --stage SCENE (views are placed under that scene's "stage", as the game shows them),
/// --content DIR, --lang ja|en, --frames N (default 2), --size WxH, --columns N, --only P1,P2 (a sheet of the
/// templates whose names start so: "--only room,h2" for the overviews and the bath), --set "po3 ta2 item0=used"
/// (with --stage: the game state the views are made in, see GameState), --crop (with --stage: only the view's square).
/// </summary>
public static class SnapCommand
{
    public const string Usage = "usage: snap (--scene NAME | --view PATH | --sheet FOLDER | --script FILE | --picture FILE.svg) --out FILE.png [--stage SCENE [--set STATE] [--crop]] [--content DIR] [--lang ja|en] [--frames N] [--size WxH] [--columns N] [--only PREFIXES]";

    sealed class Options
    {
        public string Scene, View, Sheet, Script, Picture, Out, Content, Stage, Set, Lang = "ja";
        public bool Crop;
        public string[] Only;
        public int Frames = 2, Width = Runtime.CanvasWidth, Height = Runtime.CanvasHeight, Columns = 5;
    }

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = Parse(args, stderr);
        if (o == null) { stderr.WriteLine(Usage); return 2; }
        var log = new Log();
        var sw = Stopwatch.StartNew();
        var renderer = new CanvasRenderer(log);
        try
        {
            if (o.Sheet != null) return Sheet(o, log, renderer, stdout, stderr);
            if (o.Script != null) return Script(o, log, renderer, stdout, stderr);
            if (o.Picture != null) return Picture(o, stdout, stderr);
            var host = NewHost(o, log);
            GameObject placed = null;
            if (o.Scene != null ? !LoadScene(host, o.Scene) : (placed = PlaceView(host, o.View, o)) == null) return Fail(log, stderr, 1);
            host.Frames(o.Frames);
            using var bmp = placed != null && o.Crop && o.Stage != null
                ? Snapshot.Render(host.Runtime, o.Width, o.Height, renderer, ViewRegion(placed))
                : Snapshot.Render(host.Runtime, o.Width, o.Height, renderer);
            Snapshot.SavePng(bmp, o.Out);
            stdout.WriteLine($"{Path.GetFullPath(o.Out)}: {o.Width}x{o.Height} in {sw.ElapsedMilliseconds} ms");
            return Fail(log, stderr, 0);
        }
        catch (Exception e)
        {
            stderr.WriteLine($"snap failed: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    static int Sheet(Options o, Log log, CanvasRenderer renderer, TextWriter stdout, TextWriter stderr)
    {
        var probe = NewHost(o, log);
        var paths = probe.Runtime.Resources.List(o.Sheet, ".yaml")
            .Where(p => o.Only == null || o.Only.Any(Path.GetFileName(p).StartsWith)).ToList();
        if (paths.Count == 0) { stderr.WriteLine($"no templates under {o.Sheet}"); return 1; }
        var tiles = new List<(string, SKBitmap)>();
        try
        {
            foreach (var path in paths)
            {
                var host = NewHost(o, log);
                var view = PlaceView(host, path, o);
                if (view != null) host.Frames(o.Frames);
                // on a stage the whole scene is the picture; alone, only the template's own rectangle
                var region = o.Stage == null && view is { Size: { X: > 0, Y: > 0 } size }
                    ? (view.LocalPosition.X, view.LocalPosition.Y, size.X, size.Y)
                    : o.Crop && view != null ? ViewRegion(view) : (0f, 0f, host.Runtime.CanvasSize.X, host.Runtime.CanvasSize.Y);
                var (tw, th) = TileSize(o, region.Item3 / region.Item4);
                tiles.Add((path[(o.Sheet.TrimEnd('/').Length + 1)..], Snapshot.Render(host.Runtime, tw, th, renderer, region)));
            }
            using var sheet = ContactSheet.Compose(tiles, o.Columns, renderer.Texts);
            Snapshot.SavePng(sheet, o.Out);
            stdout.WriteLine($"{Path.GetFullPath(o.Out)}: {tiles.Count} templates, {sheet.Width}x{sheet.Height}");
        }
        finally { foreach (var (_, b) in tiles) b.Dispose(); }
        return Fail(log, stderr, 0);
    }

    static int Script(Options o, Log log, CanvasRenderer renderer, TextWriter stdout, TextWriter stderr)
    {
        var device = new HeadlessDevice { Language = o.Lang };
        var host = new HeadlessHost(GameTypes.Create(), o.Content, device: device, log: log);
        var script = new SnapScript(host, device);
        var (tw, th) = TileSize(o, host.Runtime.CanvasSize.X / host.Runtime.CanvasSize.Y);
        var shots = script.Play(File.ReadAllLines(o.Script), h => Snapshot.Render(h.Runtime, tw, th, renderer), stderr);
        try
        {
            if (shots.Count == 0) { stderr.WriteLine("the script took no shot"); return 1; }
            using var sheet = ContactSheet.Compose(shots, o.Columns, renderer.Texts);
            Snapshot.SavePng(sheet, o.Out);
            stdout.WriteLine($"{Path.GetFullPath(o.Out)}: {shots.Count} shots, {sheet.Width}x{sheet.Height}");
        }
        finally { foreach (var (_, b) in shots) b.Dispose(); }
        return Fail(log, stderr, script.Failed ? 1 : 0);
    }

    /// <summary>A scene; one that holds no game state of its own gets the one the splash makes first, as in the game.</summary>
    static bool LoadScene(HeadlessHost host, string name)
    {
        if (name is not ("Splash" or "Game") && host.Runtime.Resources.Exists("scenes/Splash", ".yaml"))
        {
            if (!host.LoadScene("Splash")) return false;
            host.Frames(1);
        }
        return host.LoadScene(name);
    }

    /// <summary>One SVG file drawn to fill width x height, kept with straight (not premultiplied) alpha as PNG files are.</summary>
    static int Picture(Options o, TextWriter stdout, TextWriter stderr)
    {
        using var svg = new Svg.Skia.SKSvg();
        if (svg.Load(o.Picture) is not { } picture) { stderr.WriteLine($"{o.Picture} cannot be read as SVG"); return 1; }
        using var bitmap = new SKBitmap(new SKImageInfo(o.Width, o.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(o.Width / picture.CullRect.Width, o.Height / picture.CullRect.Height);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture, new SKPaint { IsAntialias = true });
        }
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(o.Out)) data.SaveTo(file);
        stdout.WriteLine($"{Path.GetFullPath(o.Out)}: {o.Width}x{o.Height}");
        return 0;
    }

    /// <summary>
    /// A thumbnail of that shape (width over height): as many pixels as a 384x216 picture of the canvas, drawn
    /// small rather than shrunk so that their text stays readable; or the size given with --size.
    /// </summary>
    static (int, int) TileSize(Options o, float aspect)
    {
        if (o.Width != Runtime.CanvasWidth || o.Height != Runtime.CanvasHeight) return (o.Width, o.Height);
        const double area = 384 * 216;
        return ((int)Math.Round(Math.Sqrt(area * aspect)), (int)Math.Round(Math.Sqrt(area / aspect)));
    }

    static HeadlessHost NewHost(Options o, Log log)
    {
        var device = new HeadlessDevice { Language = o.Lang };
        return new HeadlessHost(GameTypes.Create(), o.Content, device: device, log: log);
    }

    /// <summary>
    /// A template alone on the canvas (the object it made, or null); or, with a stage scene, that scene with the template in place of
    /// whatever view it put under its "stage" object, as the view switcher does.
    /// </summary>
    static GameObject PlaceView(HeadlessHost host, string path, Options o)
    {
        GameObject parent = null;
        if (o.Stage != null)
        {
            if (!host.LoadScene(o.Stage)) return null;
            host.Frames(o.Frames);
            // the scene's fade-in would still cover the view: let it pass (it takes about a second)
            var end = host.Runtime.Time + 5;
            while (host.Runtime.FindObject("FadeIn") != null && host.Runtime.Time < end) host.Frames(1);
            parent = host.Runtime.FindObject("stage");
            if (parent == null) { host.Log.Error($"scene {o.Stage} has no object named stage"); return null; }
            foreach (var old in parent.Children.ToArray()) host.Runtime.Destroy(old);
            if (o.Set != null && !GameState.Apply(o.Set, host.Log)) return null;
        }
        else if (host.Runtime.Resources.Exists("scenes/Splash", ".yaml"))
        {
            // alone, a view still needs the game state its behaviours read: the splash makes it; its picture goes
            if (!host.LoadScene("Splash")) return null;
            host.Frames(1);
            if (host.Runtime.FindObject("Canvas") is { } splash) host.Runtime.Destroy(splash);
        }
        var t = host.Runtime.Resources.LoadTemplate(path);
        if (t == null) { host.Log.Error($"template {path} is missing or broken"); return null; }
        return host.Runtime.Instantiate(t, parent);
    }

    /// <summary>The canvas rectangle a view placed on the stage covers.</summary>
    static (float, float, float, float) ViewRegion(GameObject view)
    {
        var t = view.WorldTransform();
        var a = t.Apply(System.Numerics.Vector2.Zero);
        var b = t.Apply(view.Size);
        return (a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>Prints the log's errors; the exit code stays as given (errors in content do not stop a picture).</summary>
    static int Fail(Log log, TextWriter stderr, int code)
    {
        foreach (var e in log.Errors.Distinct()) stderr.WriteLine("ERROR " + e);
        return code;
    }

    static Options Parse(string[] args, TextWriter stderr)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--scene": o.Scene = Next(); break;
                    case "--view": o.View = Next(); break;
                    case "--sheet": o.Sheet = Next(); break;
                    case "--script": o.Script = Next(); break;
                    case "--only": o.Only = Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
                    case "--picture": o.Picture = Next(); break;
                    case "--out": o.Out = Next(); break;
                    case "--content": o.Content = Next(); break;
                    case "--stage": o.Stage = Next(); break;
                    case "--lang": o.Lang = Next(); break;
                    case "--set": o.Set = Next(); break;
                    case "--crop": o.Crop = true; break;
                    case "--frames": o.Frames = int.Parse(Next()); break;
                    case "--columns": o.Columns = int.Parse(Next()); break;
                    case "--size":
                        var wh = Next().Split('x');
                        o.Width = int.Parse(wh[0]); o.Height = int.Parse(wh[1]);
                        break;
                    default: stderr.WriteLine($"unknown option {args[i]}"); return null;
                }
            }
            catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException)
            {
                stderr.WriteLine(e.Message);
                return null;
            }
        }
        int modes = (o.Scene != null ? 1 : 0) + (o.View != null ? 1 : 0) + (o.Sheet != null ? 1 : 0) + (o.Script != null ? 1 : 0)
            + (o.Picture != null ? 1 : 0);
        if (modes != 1 || o.Out == null || o.Width <= 0 || o.Height <= 0 || o.Frames < 0) return null;
        return o;
    }
}
