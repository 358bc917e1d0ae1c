namespace SeasideVilla.Engine.Audio;

/// <summary>Turns a <see cref="SoundRecipe"/> into mono samples in [-1, 1] at <see cref="SampleRate"/>.</summary>
public static class Synth
{
    public const int SampleRate = 44100;
    /// <summary>Raised with every change that alters what some recipe sounds like: music kept on disk is then made again.</summary>
    public const int Version = 1;

    // Voices are rendered in parallel a batch at a time and then summed in recipe order,
    // so the result never depends on how the threads were scheduled. Each voice is drawn into a buffer
    // lent by a pool and given back once it is summed: a long tune's thousands of notes reuse a batch's worth
    // of buffers instead of leaving a hundred megabytes of them for the collector.
    const int Batch = 16;

    public static float[] Render(SoundRecipe recipe)
    {
        int total = Math.Max(1, (int)Math.Round(recipe.Seconds * SampleRate));
        var mix = new float[total];
        var voices = recipe.Voices;
        // this synthesis's own pool: its buffers go with it, none stays lent to the rest of the process
        var pool = System.Buffers.ArrayPool<float>.Create(1 << 26, Batch);
        var rendered = new float[Math.Min(Batch, voices.Count)][];
        var lengths = new int[rendered.Length];

        // The voices of the first echo are drawn into the mix on their own and echoed there, and only then the
        // rest are added: one bus fewer, as long as the whole piece (13 MB for the long tune). Any other echo
        // has a bus of its own.
        var firstEcho = voices.FirstOrDefault(v => v.Tone.Echo != null)?.Tone.Echo;
        var echoes = new List<SynthEcho>();
        var buses = new List<float[]>();
        void Draw(List<SynthVoice> some)
        {
            for (int first = 0; first < some.Count; first += Batch)
            {
                int count = Math.Min(Batch, some.Count - first);
                Parallel.For(0, count, k =>
                {
                    var n = VoiceLength(some[first + k]);
                    rendered[k] = pool.Rent(n);
                    lengths[k] = n;
                    RenderVoice(some[first + k], rendered[k].AsSpan(0, n));
                });
                for (int k = 0; k < count; k++)
                {
                    var voice = some[first + k];
                    var target = mix;
                    if (voice.Tone.Echo != null && voice.Tone.Echo != firstEcho)
                    {
                        int bus = echoes.IndexOf(voice.Tone.Echo);
                        if (bus < 0) { echoes.Add(voice.Tone.Echo); buses.Add(new float[total]); bus = buses.Count - 1; }
                        target = buses[bus];
                    }
                    AddAt(target, rendered[k].AsSpan(0, lengths[k]), (long)Math.Round(voice.Start * SampleRate), recipe.Loop);
                    pool.Return(rendered[k]);
                    rendered[k] = null;
                }
            }
        }

        if (firstEcho != null)
        {
            Draw(voices.Where(v => v.Tone.Echo == firstEcho).ToList());
            ApplyEcho(mix, firstEcho, recipe.Loop);
        }
        Draw(voices.Where(v => firstEcho == null || v.Tone.Echo != firstEcho).ToList());

        for (int b = 0; b < buses.Count; b++)
        {
            ApplyEcho(buses[b], echoes[b], recipe.Loop);
            for (int i = 0; i < total; i++) mix[i] += buses[b][i];
            buses[b] = null;
        }
        if (recipe.Echo != null) ApplyEcho(mix, recipe.Echo, recipe.Loop);

        float volume = recipe.Volume;
        for (int i = 0; i < total; i++)
        {
            float x = mix[i] * volume;
            mix[i] = float.IsNaN(x) ? 0 : Math.Clamp(x, -1f, 1f);
        }
        if (!recipe.Loop)
        {
            // A recipe cut short by its own Seconds should still end without a click.
            int fade = Math.Min(total, SampleRate / 200);
            for (int i = 0; i < fade; i++) mix[total - 1 - i] *= i / (float)fade;
        }
        return mix;
    }

    static void AddAt(float[] target, ReadOnlySpan<float> source, long start, bool wrap)
    {
        int total = target.Length;
        if (wrap)
        {
            long at = ((start % total) + total) % total;
            for (int j = 0; j < source.Length; j++)
            {
                target[at] += source[j];
                if (++at == total) at = 0;
            }
        }
        else
        {
            for (int j = 0; j < source.Length; j++)
            {
                long at = start + j;
                if (at >= total) break;
                if (at >= 0) target[at] += source[j];
            }
        }
    }

    /// <summary>
    /// Feedback delay. Looping sounds are treated as circular: the delay line is run round the
    /// buffer until it has settled, so echoes from the end of the loop fall at its start.
    /// </summary>
    internal static void ApplyEcho(float[] buffer, SynthEcho echo, bool circular)
    {
        int n = buffer.Length;
        int delay = Math.Max(1, (int)Math.Round(echo.Delay * SampleRate));
        var line = new float[delay];
        float fb = echo.Feedback, mix = echo.Mix;
        int pos = 0;
        if (circular)
        {
            int warm = 1;
            if (fb > 0) warm = (int)Math.Clamp(Math.Ceiling(Math.Log(1e-6) / Math.Log(fb) * delay / n), 1, 64);
            for (int pass = 0; pass < warm; pass++)
                for (int i = 0; i < n; i++)
                {
                    line[pos] = buffer[i] + fb * line[pos];
                    if (++pos == delay) pos = 0;
                }
        }
        for (int i = 0; i < n; i++)
        {
            float delayed = line[pos];
            float dry = buffer[i];
            buffer[i] = dry + mix * delayed;
            line[pos] = dry + fb * delayed;
            if (++pos == delay) pos = 0;
        }
    }

    /// <summary>Samples of one voice: its note held, then released.</summary>
    static int VoiceLength(SynthVoice voice) => Math.Max(1, (int)Math.Ceiling((voice.Length + voice.Tone.Release) * SampleRate));

    /// <summary>Draws one voice into a buffer of exactly its length (which may hold anything before).</summary>
    static void RenderVoice(SynthVoice voice, Span<float> buf)
    {
        var tone = voice.Tone;
        buf.Clear();
        var rng = new SynthRng(voice.Seed);
        switch (tone.Wave)
        {
            case SynthWave.White:
            case SynthWave.Pink:
            case SynthWave.Brown:
                Noise(buf, tone.Wave, ref rng);
                break;
            case SynthWave.Pluck:
                Pluck(buf, voice, ref rng);
                break;
            default:
                Oscillate(buf, voice, ref rng);
                break;
        }
        Shape(buf, voice);
    }

    static void Noise(Span<float> buf, SynthWave wave, ref SynthRng rng)
    {
        float b0 = 0, b1 = 0, b2 = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float w = rng.Signed();
            switch (wave)
            {
                case SynthWave.White:
                    buf[i] = w;
                    break;
                case SynthWave.Pink:
                    // Three leaky integrators spread over the band give a rough 1/f slope.
                    b0 = 0.99765f * b0 + w * 0.0990f;
                    b1 = 0.96300f * b1 + w * 0.2965f;
                    b2 = 0.57000f * b2 + w * 1.0526f;
                    buf[i] = (b0 + b1 + b2 + w * 0.1848f) * 0.3f;
                    break;
                default:
                    b0 = (b0 + 0.02f * w) / 1.02f;
                    buf[i] = b0 * 3.5f;
                    break;
            }
        }
    }

    static void Oscillate(Span<float> buf, SynthVoice voice, ref SynthRng rng)
    {
        var tone = voice.Tone;
        float from = voice.Freq, to = voice.ToFreq > 0 ? voice.ToFreq : voice.Freq;
        float sweepTime = voice.SweepTime > 0 ? voice.SweepTime : voice.Length > 0 ? voice.Length : buf.Length / (float)SampleRate;
        bool sweeping = to != from;
        const float TwoPi = MathF.PI * 2;
        double phase = 0, fmPhase = 0;
        float jitterNow = 0, jitterNext = rng.Signed(), jitterStep = 0;
        int jitterLeft = 0, jitterPeriod = tone.JitterRate > 0 ? Math.Max(1, (int)(SampleRate / tone.JitterRate)) : 0;

        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)SampleRate;
            float f = sweeping ? SynthDsp.ExpLerp(from, to, t / sweepTime) : from;
            float semis = 0;
            if (tone.VibratoDepth > 0) semis += tone.VibratoDepth * MathF.Sin(TwoPi * tone.VibratoRate * t);
            if (jitterPeriod > 0)
            {
                if (jitterLeft == 0)
                {
                    jitterNow = jitterNext;
                    jitterNext = rng.Signed();
                    jitterStep = (jitterNext - jitterNow) / jitterPeriod;
                    jitterLeft = jitterPeriod;
                }
                jitterNow += jitterStep;
                jitterLeft--;
                semis += tone.JitterDepth * jitterNow;
            }
            if (semis != 0) f *= MathF.Pow(2, semis / 12);
            f = Math.Clamp(f, 1f, SampleRate * 0.45f);
            float dt = f / SampleRate;

            double p = phase;
            if (tone.FmIndex > 0)
            {
                fmPhase += f * tone.FmRatio / SampleRate;
                fmPhase -= Math.Floor(fmPhase);
                float index = tone.FmDecay > 0 ? tone.FmIndex * MathF.Exp(-t / tone.FmDecay) : tone.FmIndex;
                p += index / TwoPi * Math.Sin(2 * Math.PI * fmPhase);
                p -= Math.Floor(p);
            }
            float ph = (float)p;
            buf[i] = tone.Wave switch
            {
                SynthWave.Sine => MathF.Sin(TwoPi * ph),
                SynthWave.Triangle => 1 - 4 * MathF.Abs(ph - 0.5f),
                SynthWave.Saw => 2 * ph - 1 - SynthDsp.PolyBlep(ph, dt),
                _ => (ph < tone.Duty ? 1f : -1f) + SynthDsp.PolyBlep(ph, dt) - SynthDsp.PolyBlep((ph - tone.Duty + 1) % 1, dt),
            };
            phase += dt;
            if (phase >= 1) phase -= 1;
        }
    }

    /// <summary>Plucked string (Karplus-Strong): a burst of noise circulating in a tuned, damped delay line.</summary>
    static void Pluck(Span<float> buf, SynthVoice voice, ref SynthRng rng)
    {
        float damping = Math.Clamp(voice.Tone.Damping, 0f, 1f);
        double period = SampleRate / Math.Clamp(voice.Freq, 20f, 5000f);
        double c = 0.15 + 0.35 * damping;            // weight of the previous sample in the loop filter
        double ringSeconds = 4.0 - 3.7 * damping;     // time for the string to fall 60 dB
        double loss = Math.Pow(0.001, 1.0 / (ringSeconds * SampleRate / period));
        double delay = period - c;                   // the loop filter adds c samples of delay
        int burst = Math.Min(buf.Length, (int)Math.Ceiling(delay) + 2);

        float soft = 0.2f + 0.7f * damping, y = 0, mean = 0;
        for (int i = 0; i < burst; i++)
        {
            y += (1 - soft) * (rng.Signed() - y);
            buf[i] = y;
            mean += y;
        }
        mean /= burst;
        for (int i = 0; i < burst; i++) buf[i] -= mean;

        double previous = Tap(buf, burst - 1 - delay);
        for (int i = burst; i < buf.Length; i++)
        {
            double now = Tap(buf, i - delay);
            buf[i] = (float)(loss * ((1 - c) * now + c * previous));
            previous = now;
        }
    }

    static double Tap(Span<float> buf, double pos)
    {
        int i = (int)Math.Floor(pos);
        double frac = pos - i;
        return buf[i] * (1 - frac) + buf[i + 1] * frac;
    }

    /// <summary>Envelope, tremolo, filters, drive and gain, applied in place to the raw wave.</summary>
    static void Shape(Span<float> buf, SynthVoice voice)
    {
        var tone = voice.Tone;
        int n = buf.Length;
        float hold = voice.Length;
        float gain = tone.Volume * voice.Velocity;
        var hp = new Biquad(FilterKind.HighPass, tone.Q, tone.Highpass.From);
        var lp = new Biquad(FilterKind.LowPass, tone.Q, tone.Lowpass.From);
        var bp = new Biquad(FilterKind.BandPass, tone.Q, tone.Bandpass.From);
        float drive = tone.Drive > 0 ? MathF.Tanh(tone.Drive) : 0;
        const int Retune = 32;

        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            if (i % Retune == 0 && i > 0)
            {
                float u = i / (float)(n - 1);
                if (tone.Highpass.Moving) hp.Tune(SynthDsp.ExpLerp(tone.Highpass.From, tone.Highpass.To, u));
                if (tone.Lowpass.Moving) lp.Tune(SynthDsp.ExpLerp(tone.Lowpass.From, tone.Lowpass.To, u));
                if (tone.Bandpass.Moving) bp.Tune(SynthDsp.ExpLerp(tone.Bandpass.From, tone.Bandpass.To, u));
            }
            float x = buf[i] * SynthDsp.Envelope(tone, hold, t);
            if (tone.TremoloDepth > 0)
                x *= 1 - tone.TremoloDepth * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * tone.TremoloRate * t));
            if (tone.Highpass.On) x = hp.Process(x);
            if (tone.Lowpass.On) x = lp.Process(x);
            if (tone.Bandpass.On) x = bp.Process(x);
            if (drive > 0) x = MathF.Tanh(x * tone.Drive) / drive;
            buf[i] = x * gain;
        }
    }
}
