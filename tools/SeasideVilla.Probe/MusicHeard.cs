using System.Diagnostics;
using System.Text.RegularExpressions;

namespace SeasideVilla.Probe;

/// <summary>
/// What a sound server's sink receives from the game in a room, beside the tune itself: the game on its game
/// scene (room1), the server's default sink recorded from its monitor with parec for SECONDS, the server's list
/// of streams (the music's own, raylib's device if it is awake), then every looping tune of the content made
/// here and the recording looked up in them at the music stream's volume.
/// </summary>
public static partial class Outside
{
    [GeneratedRegex(@"Volume: mono: *(\d+)")]
    private static partial Regex MonoVolume();

    public static int MusicHeard(double seconds)
    {
        const int Rate = 44100;
        var data = Directory.CreateTempSubdirectory("sv-probe-").FullName;
        var sw = Stopwatch.StartNew();
        using var p = Start(data, "--scene", "Game");
        var samples = new List<short>();
        Process parec = null;
        string streams;
        try
        {
            WaitFirstFrame(p, sw, TimeSpan.FromSeconds(30));
            parec = Process.Start(new ProcessStartInfo("parec", "--device=@DEFAULT_MONITOR@ --raw --format=s16le --rate=44100 --channels=1 --latency-msec=10")
                { RedirectStandardOutput = true, UseShellExecute = false })!;
            var reader = new Thread(() =>
            {
                var bytes = new byte[8192];
                int n, odd = -1;
                var s = parec.StandardOutput.BaseStream;
                while ((n = s.Read(bytes, 0, bytes.Length)) > 0)
                    lock (samples)
                        for (int i = 0; i < n; i++)
                            if (odd < 0) odd = bytes[i];
                            else { samples.Add((short)(odd | bytes[i] << 8)); odd = -1; }
            }) { IsBackground = true };
            reader.Start();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            streams = Run("pactl", "list sink-inputs");
        }
        finally
        {
            // only the processes this probe started, by their ids
            if (parec is { HasExited: false }) parec.Kill();
            if (!p.HasExited) p.Kill();
            p.WaitForExit(5000);
            Directory.Delete(data, true);
        }
        short[] heard;
        lock (samples) heard = samples.ToArray();
        var inputs = streams.Split("Sink Input #").Skip(1).ToArray();
        Console.WriteLine($"recorded {heard.Length / (double)Rate:0.00} s; the server's streams from the game: {inputs.Length}");
        foreach (var i in inputs)
            Console.WriteLine("  " + string.Join(", ", i.Split('\n').Select(l => l.Trim())
                .Where(l => l.StartsWith("media.name") || l.StartsWith("Corked") || l.StartsWith("Volume:") || l.StartsWith("Buffer Latency") || l.StartsWith("Sample Specification"))));
        var music = inputs.FirstOrDefault(i => i.Contains("media.name = \"Music\""));
        if (music == null) { Console.WriteLine("the music has no stream of its own on the server"); return 1; }
        var m = MonoVolume().Match(music);
        double gain = m.Success ? Math.Pow(double.Parse(m.Groups[1].Value) / 65536, 3) : 1;

        var store = new SeasideVilla.Engine.ResourceStore(SeasideVilla.Engine.ResourceStore.LocateContent(), new SeasideVilla.Engine.ComponentTypes());
        foreach (var path in store.List("sounds", ".yaml"))
        {
            var clip = store.LoadSound(path);
            if (clip is not { Loop: true }) continue;
            var tune = clip.Pcm16();
            var (at, run, start) = SeasideVilla.Desktop.HeardTune.Follow(heard, 0, tune, gain);
            if (at < 0) continue;
            Console.WriteLine($"heard: {path} at volume {gain:0.000}, from its sample {at} ({at / (double)Rate:0.000} s) on, as it is for {run / (double)Rate:0.00} s "
                + $"of the {(heard.Length - start) / (double)Rate:0.00} s recorded since it began");
            return run == heard.Length - start ? 0 : 1;
        }
        Console.WriteLine("the recording matches no tune of the game");
        return 1;
    }

    static string Run(string tool, string args)
    {
        using var t = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var text = t.StandardOutput.ReadToEnd();
        t.WaitForExit(5000);
        return text;
    }
}
