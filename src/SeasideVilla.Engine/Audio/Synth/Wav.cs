/*
 * Writes a 44-byte header and then the samples in one forward pass, so the stream need not seek;
 * the path overload replaces any existing file.
 */
namespace SeasideVilla.Engine.Audio;

/// <summary>Writes mono 16-bit PCM WAV files, for listening to recipes outside the game.</summary>
public static class Wav
{
    public static void Write(string path, float[] samples)
    {
        using var file = File.Create(path);
        Write(file, samples);
    }

    public static void Write(Stream stream, float[] samples)
    {
        const int sampleRate = Synth.SampleRate;
        // The stream stays open for its owner.
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        int data = samples.Length * 2;
        // 36 counts the header bytes after this size field: 100 samples give 200 and 236.
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(sampleRate); w.Write(sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        // Clamping first keeps the cast within ±32767.
        foreach (float s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
