namespace SeasideVilla.Engine.Audio;

/// <summary>
/// A sound described as text: a list of voices (one-shot tones and noises) and/or a little
/// score of tracks played by named instruments. <see cref="Synth.Render"/> turns it into samples.
/// </summary>
public sealed class SoundRecipe
{
    /// <summary>The file the recipe was read from; used in error messages.</summary>
    public string FileName;
    /// <summary>Whether the sound is meant to repeat; a looping sound wraps its tails round to its start.</summary>
    public bool Loop;
    /// <summary>Length of the rendered sound. Taken from the recipe, or worked out from its voices.</summary>
    public float Seconds;
    /// <summary>Master gain applied after everything else.</summary>
    public float Volume = 1;

    internal SynthEcho Echo;
    internal readonly List<SynthVoice> Voices = new();

    public static SoundRecipe Parse(string text, string fileName) => RecipeParser.Parse(text, fileName);

    /// <summary>Reads and parses a recipe file.</summary>
    public static SoundRecipe Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));
}

internal enum SynthWave { Sine, Square, Saw, Triangle, White, Pink, Brown, Pluck }

/// <summary>A repeating echo: each repeat comes <c>Delay</c> seconds after the last, <c>Feedback</c> times as loud.</summary>
internal sealed class SynthEcho
{
    public float Delay = 0.25f, Feedback = 0.3f, Mix = 0.3f;

    /// <summary>How long the echoes keep going before they fall under about -60 dB.</summary>
    public float TailSeconds
    {
        get
        {
            if (Mix <= 0) return 0;
            int taps = 1;
            if (Feedback > 0) taps += (int)Math.Ceiling(Math.Log(0.001 / Mix) / Math.Log(Feedback));
            return Delay * Math.Clamp(taps, 1, 40);
        }
    }
}

/// <summary>A frequency (Hz) that may move exponentially from <c>From</c> to <c>To</c> over a note.</summary>
internal struct Sweep
{
    public float From, To;
    public bool On => From > 0;
    public bool Moving => To > 0 && To != From;
    public Sweep(float from, float to) { From = from; To = to; }
}

/// <summary>How a voice sounds, apart from when and at what pitch: a one-shot voice or a music instrument.</summary>
internal sealed class SynthTone
{
    public SynthWave Wave = SynthWave.Sine;
    public float Volume = 1;
    public float Attack = 0.002f, Decay, Sustain = 1, Release = 0.01f;
    public Sweep Lowpass, Highpass, Bandpass;
    public float Q = 0.707f;
    public float Duty = 0.5f;
    public float FmRatio, FmIndex, FmDecay;
    public float VibratoRate, VibratoDepth;
    public float TremoloRate, TremoloDepth;
    public float JitterRate, JitterDepth;
    public float Drive;
    public float Damping = 0.5f;
    public float Bend, Glide = -1;
    public SynthEcho Echo;
    // Only meaningful for instruments.
    public float Strum, Gate = 0.9f, HitFreq = 1000;

    public SynthTone Clone() => (SynthTone)MemberwiseClone();
}

/// <summary>One sounding note: a tone started at a time, held for a length, then released.</summary>
internal sealed class SynthVoice
{
    public SynthTone Tone;
    public double Start;
    public float Length;
    public float Freq, ToFreq, SweepTime = -1;
    public float Velocity = 1;
    public ulong Seed;

    public float End => (float)Start + Length + Tone.Release;
}
