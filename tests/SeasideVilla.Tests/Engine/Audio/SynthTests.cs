/*
 * Turns sound recipes into samples and measures the result, since a waveform cannot usefully be
 * compared by eye. Short YAML texts go through `SoundRecipe.Parse` and `Synth.Render`; the game's
 * own recipes are loaded from the content folder that `SoundsDir` finds. Pitch is judged by
 * counting zero crossings and loudness by RMS, both over windows given as sample indexes, so a
 * time in seconds is multiplied by `Rate` first. Malformed texts are checked by the file name and
 * line in their error.
 */
using System.Runtime.CompilerServices;
using SeasideVilla.Engine.Audio;

namespace SeasideVilla.Tests.Engine.Audio;

public class SynthTests
{
    const int Rate = Synth.SampleRate;

    /// <summary>
    /// Climbs from the test binaries first, then from this source file's folder, which the compiler
    /// fills in through `CallerFilePath`. The second start helps when the build output lies outside
    /// the source tree.
    /// </summary>
    static string SoundsDir([CallerFilePath] string here = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(here) })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var sounds = Path.Combine(dir.FullName, "content", "sounds");
                if (Directory.Exists(sounds)) return sounds;
            }
        throw new DirectoryNotFoundException("content/sounds not found above " + here);
    }

    /// <summary>
    /// Gives `se00` to `se28`, then `bgm`: 30 cases. A new sound effect is tested only once the
    /// count 29 is raised.
    /// </summary>
    public static IEnumerable<object[]> GameSounds() =>
        Enumerable.Range(0, 29).Select(i => $"se{i:00}").Append("bgm").Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Game_sound_renders_audible_unclipped_audio_of_a_fitting_length(string name)
    {
        var recipe = SoundRecipe.Load(Path.Combine(SoundsDir(), name + ".yaml"));
        var samples = Synth.Render(recipe);

        Assert.Equal((int)Math.Round(recipe.Seconds * Rate), samples.Length);
        if (name == "bgm")
        {
            Assert.True(recipe.Loop);
            Assert.InRange(recipe.Seconds, 60f, 120f);
        }
        else
        {
            Assert.False(recipe.Loop);
            Assert.InRange(recipe.Seconds, 0.01f, 3f);
        }
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 0.98f); // audible, and never pressed against the clamp
        // LINQ's `Max` orders NaN below every other float, so a stray NaN would slip past the peak
        // check; this catches it.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
    }

    [Fact]
    public void Rendering_is_repeatable_down_to_the_sample()
    {
        // Noise, scatter, vary and pluck are combined because they are where chance could enter a
        // render. Any random source must therefore start from the same state each time.
        const string text = """
            voices:
              - {wave: pink, length: 0.2, lowpass: [4000, 300]}
              - {wave: noise, repeat: 8, every: 0.02, scatter: 0.05, vary: 3, length: 0.01}
            music:
              tempo: 180
              instruments: {uke: {wave: pluck, strum: 0.01}}
              tracks: [{instrument: uke, notes: "C4+E4+G4:2 A3+C4+E4:2"}]
            """;
        // The text is parsed anew for each side, so state left in a recipe object by the first
        // render cannot influence the second.
        Assert.Equal(Synth.Render(SoundRecipe.Parse(text, "a.yaml")), Synth.Render(SoundRecipe.Parse(text, "a.yaml")));

        // The music has far more voices than one parallel batch; the sum must not depend on thread timing.
        var bgm = Path.Combine(SoundsDir(), "bgm.yaml");
        Assert.Equal(Synth.Render(SoundRecipe.Load(bgm)), Synth.Render(SoundRecipe.Load(bgm)));
    }

    [Theory]
    [InlineData("voices:\n  - {wave: sine}\n  - {wave: sine, lenght: 1}\n", 3, "lenght")]
    [InlineData("voices:\n  - wave: sine\n    attack: soon\n", 3, "soon")]
    [InlineData("voices:\n  - {wave: sinus}\n", 2, "sinus")]
    [InlineData("voices:\n  - {wave: sine, sustain: 2}\n", 2, "sustain")]
    [InlineData("voices: [ {wave: sine}\n\n", 3, "")]
    [InlineData("music:\n  instruments: {a: {wave: sine}}\n  tracks:\n    - instrument: a\n      notes: |\n        C4 D4\n        E4 H4\n", 7, "H4")]
    [InlineData("music:\n  tracks:\n    - {instrument: piano, notes: C4}\n", 3, "piano")]
    [InlineData("music:\n  instruments: {a: {wave: sine}}\n  tracks:\n    - {instrument: a, notes: (C4 D4}\n", 4, "(")]
    [InlineData("loop: true\n", 1, "voices")]
    public void Malformed_recipe_names_the_file_and_line(string text, int line, string mentioned)
    {
        var e = Assert.Throws<FormatException>(() => SoundRecipe.Parse(text, "broken.yaml"));
        Assert.StartsWith($"broken.yaml line {line}:", e.Message);
        Assert.Contains(mentioned, e.Message);
    }

    /// <summary>
    /// A periodic wave that rises through zero once per cycle gives frequency times seconds, so 440
    /// Hz over one second gives about 440. The window's edges can gain or lose one crossing, hence
    /// the callers' tolerance of one. Silence counts none.
    /// </summary>
    static int RisingZeroCrossings(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = Math.Max(1, from); i < to; i++)
            if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n;
    }

    /// <summary>
    /// `to` is exclusive and must be greater than `from`; an empty window divides zero by zero and
    /// gives NaN.
    /// </summary>
    static float Rms(float[] s, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / (to - from));
    }

    static float[] Render(string text) => Synth.Render(SoundRecipe.Parse(text, "test.yaml"));

    [Fact]
    public void Oscillator_pitch_and_exponential_sweep_measure_true()
    {
        var a440 = Render("voices: [{wave: sine, freq: 440, length: 1, release: 0}]");
        Assert.InRange(RisingZeroCrossings(a440, 0, Rate), 439, 441);

        // 100 Hz to 1600 Hz over two seconds is four octaves: 200 Hz after half a second, 400 Hz after one.
        var sweep = Render("voices: [{wave: saw, freq: 100, to: 1600, length: 2, release: 0}]");
        // Windows of a tenth of a second centred on the two moments should hold 200 × 0.1 = 20 and
        // 400 × 0.1 = 40 cycles. A linear sweep would already be at 475 Hz after half a second,
        // giving about 47.
        int tenth = Rate / 10;
        Assert.InRange(RisingZeroCrossings(sweep, Rate / 2 - tenth / 2, Rate / 2 + tenth / 2), 19, 21);
        Assert.InRange(RisingZeroCrossings(sweep, Rate - tenth / 2, Rate + tenth / 2), 39, 41);
    }

    [Fact]
    public void Envelope_holds_its_sustain_and_release_falls_to_silence()
    {
        // The release comes on top of the length: 0.3 + 0.2 = 0.5 s. A square wave's RMS equals
        // its level, so the sustain should measure 0.8 × 0.5 = 0.4.
        var s = Render("voices: [{wave: square, freq: 200, length: 0.3, env: [0.01, 0.05, 0.5, 0.2], volume: 0.8}]");
        Assert.Equal((int)Math.Round(0.5 * Rate), s.Length);
        Assert.InRange(s.Take((int)(0.02 * Rate)).Max(), 0.7f, 0.8f);                       // attack reaches full volume
        Assert.InRange(Rms(s, (int)(0.1 * Rate), (int)(0.3 * Rate)), 0.38f, 0.42f);         // sustain at half
        Assert.True(Rms(s, (int)(0.3 * Rate), (int)(0.35 * Rate)) < 0.4f);                 // already releasing
        Assert.True(s.Skip((int)(0.49 * Rate)).Max(MathF.Abs) < 1e-3f);                     // and silent at the end
    }

    [Fact]
    public void Filters_keep_their_band_and_cut_the_other()
    {
        // The argument called `wave` is used as the frequency. Measuring starts at 0.1 s so that
        // the filter's settling does not count, and ends with the sound at 0.5 s.
        float Level(string wave, string filter) =>
            Rms(Render($"voices: [{{wave: sine, freq: {wave}, length: 0.5, release: 0, {filter}}}]"), Rate / 10, Rate / 2);
        // One unfiltered level serves all the comparisons, because a sine's RMS does not depend on
        // its frequency.
        float plain = Level("200", "volume: 1");
        Assert.True(Level("200", "lowpass: 1000") > 0.9f * plain);
        // The limit of 0.06 demands a steep filter: five times above the cutoff, a first-order one
        // would still pass about 0.2, a second-order one about 0.04.
        Assert.True(Level("5000", "lowpass: 1000") < 0.06f * plain);
        Assert.True(Level("5000", "highpass: 1000") > 0.9f * plain);
        Assert.True(Level("200", "highpass: 1000") < 0.06f * plain);
        Assert.True(Level("1000", "bandpass: 1000, q: 4") > 0.9f * plain);
        Assert.True(Level("250", "bandpass: 1000, q: 4") < 0.15f * plain);
    }

    [Fact]
    public void Sequencer_places_notes_rests_and_echoes_in_time()
    {
        // 120 bpm: a rest of one beat (0.5 s), then A4 for two beats, then a 0.25 s echo at half volume.
        var s = Render("""
            music:
              tempo: 120
              instruments: {lead: {wave: sine, gate: 1, release: 0, echo: {delay: 0.25, feedback: 0, mix: 0.5}}}
              tracks: [{instrument: lead, notes: "r A4:2"}]
            """);
        // Rest 0.5 s, note 1 s and echo 0.25 s make 1.75 s. A4 is 440 Hz, so the half second
        // measured below holds about 220 cycles.
        Assert.Equal((int)Math.Round(1.75 * Rate), s.Length);
        Assert.True(Rms(s, 0, Rate / 2) == 0);
        Assert.InRange(RisingZeroCrossings(s, Rate / 2, Rate), 219, 221);
        // The note stops at 1.5 s, so the first window hears the echo alone.
        Assert.InRange(Rms(s, (int)(1.55 * Rate), (int)(1.7 * Rate)) / Rms(s, Rate / 2, Rate), 0.45f, 0.55f);
    }

    [Fact]
    public void Looping_sound_wraps_its_tail_to_the_start()
    {
        // The note rings past the end of the two-beat loop; what is left over must come back at the start.
        var s = Render("""
            loop: true
            music:
              tempo: 60
              beats: 2
              instruments: {pad: {wave: sine, gate: 1, release: 0.5}}
              tracks: [{instrument: pad, start: 1, notes: "C5"}]
            """);
        // Two beats at 60 bpm are exactly 2 s, with no room added for the release. The note sounds
        // from 1 s to 2 s, and its 0.5 s release lands on 0 to 0.5 s.
        Assert.Equal(2 * Rate, s.Length);
        Assert.True(Rms(s, 0, Rate / 10) > 0.05f);
        // Between the wrapped release and the note's start at 1 s there must be exact silence.
        Assert.True(Rms(s, (int)(0.6 * Rate), (int)(0.95 * Rate)) == 0);
    }
}
