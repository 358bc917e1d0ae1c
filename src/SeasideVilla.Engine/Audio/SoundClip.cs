namespace SeasideVilla.Engine.Audio;

/// <summary>A sound of the content: a synthesiser recipe, rendered to samples the first time they are asked for.</summary>
public sealed class SoundClip
{
    readonly Func<float[]> render;
    float[] samples;
    readonly object gate = new();

    public string Path { get; }
    public bool Loop { get; }
    public SoundClip(string path, bool loop, Func<float[]> render) { Path = path; Loop = loop; this.render = render; }

    public bool IsRendered => samples != null;

    /// <summary>Mono samples at 44100 Hz in -1..1.</summary>
    public float[] Samples()
    {
        lock (gate) return samples ??= render();
    }

    public override string ToString() => Path;
}
