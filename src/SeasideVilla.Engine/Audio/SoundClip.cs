namespace SeasideVilla.Engine.Audio;

/// <summary>
/// A sound of the content: a synthesiser recipe, rendered the first time it is asked for and kept as 16-bit
/// samples (the long tune is 77 s: 6.8 MB so, twice that as floats).
/// </summary>
public sealed class SoundClip
{
    readonly Func<float[]> render;
    short[] pcm;
    readonly object gate = new();

    public string Path { get; }
    public bool Loop { get; }
    public SoundClip(string path, bool loop, Func<float[]> render) { Path = path; Loop = loop; this.render = render; }

    public bool IsRendered => pcm != null;

    /// <summary>Mono 16-bit samples at 44100 Hz, as kept.</summary>
    public short[] Pcm16()
    {
        lock (gate) return pcm ??= ToPcm16(render() ?? Array.Empty<float>());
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
