using System.Diagnostics;

namespace SeasideVilla.Tests.Desktop;

/// <summary>A test that talks to a real PulseAudio server of its own: skipped where PulseAudio is not installed.</summary>
public sealed class PulseServerFactAttribute : FactAttribute
{
    public PulseServerFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "PulseAudio servers are run on Linux only";
        else if (!WindowFactAttribute.OnPath("pulseaudio")) Skip = "pulseaudio is not installed (scripts/setup.sh installs it)";
        else if (!WindowFactAttribute.OnPath("parec")) Skip = "parec is not installed (pulseaudio-utils; scripts/setup.sh installs it)";
    }
}

/// <summary>
/// A PulseAudio server in a folder of its own with one sink, "music", that plays to nowhere in real time (mono,
/// 16 bits, 44100 Hz, the music's own format, so what it receives is recorded sample for sample from its
/// monitor). It answers only on its own socket, to anyone; killed and removed when disposed.
/// </summary>
public sealed class PulseServer : IDisposable
{
    readonly string dir;
    readonly Process process;
    public string Address { get; }
    /// <summary>How far behind the sink the recording may be, in samples (10 ms).</summary>
    public const int RecordingLatency = 441;

    PulseServer(string dir, Process process, string address) { this.dir = dir; this.process = process; Address = address; }

    public static PulseServer Start()
    {
        var dir = Directory.CreateTempSubdirectory("sv-pulse-").FullName;
        var socket = Path.Combine(dir, "native");
        var info = new ProcessStartInfo("pulseaudio")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
            ArgumentList =
            {
                "--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=no",
                "--load=module-null-sink sink_name=music rate=44100 channels=1 format=s16le",
                $"--load=module-native-protocol-unix auth-anonymous=1 socket={socket}",
            },
        };
        // its state and runtime files stay in its own folder
        info.Environment["HOME"] = dir;
        info.Environment["XDG_RUNTIME_DIR"] = dir;
        info.Environment["XDG_CONFIG_HOME"] = dir;
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var server = new PulseServer(dir, p, "unix:" + socket);
        if (!RaylibAudioTests.Within(10, () => File.Exists(socket) || p.HasExited) || p.HasExited)
        {
            server.Dispose();
            throw new InvalidOperationException("the PulseAudio server did not start");
        }
        return server;
    }

    /// <summary>Records what the music sink plays, from now on.</summary>
    public Recording Record() => new(Address);

    /// <summary>The server goes away, as a crashed one does.</summary>
    public void Kill()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(5000);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>parec on the sink's monitor, its samples gathered as they come.</summary>
    public sealed class Recording : IDisposable
    {
        readonly Process parec;
        readonly Thread reader;
        readonly List<short> samples = new();
        /// <summary>What parec said on stderr.</summary>
        public readonly List<string> Errors = new();

        public Recording(string server)
        {
            parec = Process.Start(new ProcessStartInfo("parec")
            {
                UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
                ArgumentList = { "--server=" + server, "--device=music.monitor", "--raw", "--format=s16le", "--rate=44100", "--channels=1", "--latency-msec=" + RecordingLatency * 1000 / 44100 },
            })!;
            parec.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (Errors) Errors.Add(e.Data); };
            parec.BeginErrorReadLine();
            reader = new Thread(() =>
            {
                var stream = parec.StandardOutput.BaseStream;
                var buffer = new byte[8192];
                int odd = -1, n;
                while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
                    lock (samples)
                        for (int i = 0; i < n; i++)
                        {
                            if (odd < 0) { odd = buffer[i]; continue; }
                            samples.Add((short)(odd | buffer[i] << 8));
                            odd = -1;
                        }
            }) { IsBackground = true };
            reader.Start();
        }

        public int Count { get { lock (samples) return samples.Count; } }
        public string State => parec.HasExited ? "exited " + parec.ExitCode : "running";

        /// <summary>The samples recorded from <paramref name="from"/> on.</summary>
        public short[] From(int from) { lock (samples) return samples.Skip(from).ToArray(); }

        public void Dispose()
        {
            if (!parec.HasExited) parec.Kill();
            parec.WaitForExit(5000);
            reader.Join(5000);
            parec.Dispose();
        }
    }
}
