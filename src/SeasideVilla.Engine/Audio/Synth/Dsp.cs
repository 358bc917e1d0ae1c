namespace SeasideVilla.Engine.Audio;

/// <summary>Small seeded generator so noise renders the same every time, on every machine.</summary>
internal struct SynthRng
{
    ulong state;

    public SynthRng(ulong seed) { state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL; Next(); }

    public ulong Next()
    {
        // SplitMix64
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => (float)((Next() >> 40) * (1.0 / (1UL << 23)) - 1.0);

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (float)((Next() >> 40) * (1.0 / (1UL << 24)));
}

internal enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>Second-order filter (the usual cookbook shapes), direct form I so the cutoff can move while it runs.</summary>
internal struct Biquad
{
    double b0, b1, b2, a1, a2, x1, x2, y1, y2;
    readonly FilterKind kind;
    readonly double q;

    public Biquad(FilterKind kind, float q, float cutoff)
    {
        this = default;
        this.kind = kind;
        this.q = Math.Max(0.1, q);
        Tune(cutoff);
    }

    public void Tune(float cutoff)
    {
        double f = Math.Clamp(cutoff, 10.0, Synth.SampleRate * 0.45);
        double w = 2 * Math.PI * f / Synth.SampleRate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; break;
            default:
                b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        b0 /= a0; b1 /= a0; b2 /= a0;
        a1 = -2 * cos / a0; a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return (float)y;
    }
}

internal static class SynthDsp
{
    public static float NoteToHz(double midi) => (float)(440.0 * Math.Pow(2, (midi - 69) / 12.0));

    /// <summary>Exponential glide between two positive values, <paramref name="u"/> in [0, 1].</summary>
    public static float ExpLerp(float from, float to, float u) => from * MathF.Pow(to / from, Math.Clamp(u, 0f, 1f));

    /// <summary>
    /// ADSR level at time t for a note held for <paramref name="hold"/> seconds. Attack is linear;
    /// decay and release fall along a cubic curve, which sounds like an exponential but ends at exactly zero.
    /// </summary>
    public static float Envelope(SynthTone tone, float hold, float t)
    {
        if (t < 0) return 0;
        if (t < hold) return Held(tone, t);
        float r = tone.Release;
        if (r <= 0 || t >= hold + r) return 0;
        float u = 1 - (t - hold) / r;
        return Held(tone, hold) * u * u * u;
    }

    static float Held(SynthTone tone, float t)
    {
        if (t < tone.Attack) return t / tone.Attack;
        t -= tone.Attack;
        if (t < tone.Decay)
        {
            float u = 1 - t / tone.Decay;
            return tone.Sustain + (1 - tone.Sustain) * u * u * u;
        }
        return tone.Sustain;
    }

    /// <summary>Smooths the corner of a naive saw or square so high notes don't alias.</summary>
    public static float PolyBlep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
