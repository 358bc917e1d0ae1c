namespace SeasideVilla.Engine.Audio;

/// <summary>
/// A sound of the content: a synthesiser recipe, rendered the first time it is asked for and kept as 16-bit
/// samples (the long tune is 77 s: 6.8 MB so, twice that as floats). Music is made once and kept on disk
/// instead (<see cref="TuneCache"/>, through <see cref="Make"/>).
/// </summary>
public sealed class SoundClip
{
    readonly Func<float[]> render;
    short[] pcm;
    int renders;
    readonly object gate = new();

    public string Path { get; }
    public bool Loop { get; }
    /// <summary>The recipe's text the clip is made from (what names its file in the cache); null for a clip made in code.</summary>
    public string Recipe { get; }
    public SoundClip(string path, bool loop, Func<float[]> render, string recipe = null) { Path = path; Loop = loop; this.render = render; Recipe = recipe; }

    public bool IsRendered => pcm != null;
    /// <summary>How many times the synthesiser made this clip (for checks).</summary>
    public int Renders => Volatile.Read(ref renders);

    /// <summary>Mono 16-bit samples at 44100 Hz, as kept.</summary>
    public short[] Pcm16()
    {
        lock (gate) return pcm ??= Render();
    }

    /// <summary>The samples made afresh and not kept (the ones kept, if there are).</summary>
    public short[] Make()
    {
        lock (gate) return pcm ?? Render();
    }

    /// <summary>Keeps samples made by <see cref="Make"/> after all: they are what <see cref="Pcm16"/> gives from now on.</summary>
    public short[] Keep(short[] made)
    {
        lock (gate) return pcm ??= made;
    }

    short[] Render()
    {
        Interlocked.Increment(ref renders);
        return ToPcm16(render() ?? Array.Empty<float>());
    }

    /// <summary>Mono samples at 44100 Hz in -1..1 (a copy made from the kept ones).</summary>
    public float[] Samples()
    {
        var p = Pcm16();
        var f = new float[p.Length];
        for (int i = 0; i < p.Length; i++) f[i] = p[i] / 32768f;
        return f;
    }

    /// <summary>Floats in -1..1 to 16-bit samples; anything louder is clipped.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var p = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            p[i] = float.IsNaN(x) ? (short)0 : (short)Math.Clamp(MathF.Round(x * 32767f), -32768f, 32767f);
        }
        return p;
    }

    public override string ToString() => Path;
}
