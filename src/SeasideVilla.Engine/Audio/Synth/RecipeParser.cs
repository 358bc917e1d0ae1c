using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace SeasideVilla.Engine.Audio;

// Recipe format, in brief (keys are case-insensitive; times in seconds, frequencies in Hz or as note names):
//
//   seconds: 1.2        optional; otherwise the end of the last voice, its release and any echo tails
//   loop: false         a looping sound wraps whatever rings past its end back to its start
//   volume: 0.8         master gain           seed: 1    changes every noise and random spread at once
//   echo: {delay: 0.2, feedback: 0.3, mix: 0.25}        applied to the whole mix
//   voices:             one-shot sounds
//     - {wave: saw, start: 0.1, length: 0.4, freq: 60, to: 110, glide: 0.3, ...}
//   music:
//     tempo: 100        beats per minute     beats: 128   optional fixed length (the loop length)
//     define: {C: G4+C4+E4+C5}                     names used as $C in notes
//     instruments: {uke: {wave: pluck, strum: 0.014, gate: 1, ...}}
//     tracks:
//       - {instrument: uke, notes: "$C:4 A4:0.5 r:1 (E4 G4)x2", rhythm: "1@0.9 0.5@0.6", volume: 1, transpose: 0, start: 0, beat: 1}
//
// Sound keys, for voices and instruments alike:
//   wave      sine | square | saw | triangle | noise | pink | brown | pluck (a plucked string)
//   volume, env: [attack, decay, sustain, release] (or attack:, decay:, sustain:, release:)
//   lowpass / highpass / bandpass: 800, or [start, end] to sweep over the note; q: filter resonance
//   duty (square), damping (pluck, 0 bright and long .. 1 dull and short), drive (soft saturation)
//   fm: {ratio, index, decay}, vibrato: {rate, depth semitones}, tremolo: {rate, depth 0..1},
//   jitter: {rate, depth semitones} (a randomly wandering pitch), bend (start this many semitones off
//   and glide to the note), glide (seconds a sweep takes; default the whole note), echo (as above).
// Voice-only keys: start, length, freq (or note), to, and repeat: N with every, step (semitones per
// repeat), fade (gain per repeat), scatter (random extra delay) and vary (random semitones).
// Instrument-only keys: strum (seconds between chord notes), gate (held fraction of each note), freq (for x hits).

/// <summary>
/// Reads a sound recipe written in YAML. Unknown keys and out-of-range values are errors, reported
/// as a <see cref="FormatException"/> naming the file and line, so a typo never renders silently wrong.
/// </summary>
internal sealed class RecipeParser
{
    readonly string file;
    readonly SoundRecipe recipe = new();
    ulong seed = 1;
    float? seconds;
    double musicSeconds;

    RecipeParser(string file) { this.file = file; recipe.FileName = file; }

    public static SoundRecipe Parse(string text, string fileName)
    {
        var parser = new RecipeParser(fileName ?? "recipe");
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text ?? ""));
        }
        catch (YamlException e)
        {
            throw new FormatException($"{parser.file} line {e.Start.Line}: {Plain(e.Message)}", e);
        }
        if (stream.Documents.Count == 0) throw new FormatException($"{parser.file} line 1: the recipe is empty");
        parser.Read(stream.Documents[0].RootNode);
        return parser.recipe;
    }

    static string Plain(string yamlMessage)
    {
        // YamlDotNet prefixes its messages with the position; we give our own.
        int close = yamlMessage.IndexOf("): ", StringComparison.Ordinal);
        return yamlMessage.StartsWith('(') && close > 0 ? yamlMessage.Substring(close + 3) : yamlMessage;
    }

    FormatException Error(YamlNode node, string message) => Error(node.Start.Line, message);
    FormatException Error(long line, string message) => new($"{file} line {line}: {message}");

    void Read(YamlNode root)
    {
        var top = Mapping(root, "the recipe");
        YamlNode voices = null, music = null;
        foreach (var (key, value) in Entries(top))
        {
            switch (key)
            {
                case "seconds": seconds = Number(value, key, min: 0.001f); break;
                case "loop": recipe.Loop = Bool(value, key); break;
                case "volume": recipe.Volume = Number(value, key, min: 0, max: 4); break;
                case "seed": seed = (ulong)Number(value, key, min: 0, max: int.MaxValue); break;
                case "echo": recipe.Echo = ReadEcho(value); break;
                case "voices": voices = value; break;
                case "music": music = value; break;
                default: throw Unknown(key, value, "seconds, loop, volume, seed, echo, voices, music");
            }
        }
        if (voices == null && music == null) throw Error(root, "a recipe needs voices: or music:");
        if (voices != null)
        {
            var list = Sequence(voices, "voices");
            for (int i = 0; i < list.Children.Count; i++) ReadVoice(list.Children[i], i);
        }
        if (music != null) ReadMusic(music);
        if (recipe.Voices.Count == 0) throw Error(root, "the recipe makes no sound");

        ulong index = 0;
        foreach (var v in recipe.Voices) v.Seed = seed * 1_000_003UL + index++;

        if (seconds is float s) recipe.Seconds = s;
        else if (recipe.Loop)
            recipe.Seconds = (float)Math.Max(musicSeconds, recipe.Voices.Max(v => v.Start + v.Length));
        else
            recipe.Seconds = recipe.Voices.Max(v => v.End + (v.Tone.Echo?.TailSeconds ?? 0)) + (recipe.Echo?.TailSeconds ?? 0);
    }

    // ---- voices

    void ReadVoice(YamlNode node, int index)
    {
        var map = Mapping(node, "a voice");
        var tone = new SynthTone();
        float start = 0, length = -1, freq = 440, to = 0;
        int repeat = 1;
        float every = 0.1f, scatter = 0, vary = 0, step = 0, fade = 1;
        foreach (var (key, value) in Entries(map))
        {
            if (ToneKey(tone, key, value)) continue;
            switch (key)
            {
                case "start": start = Number(value, key, min: 0); break;
                case "length": length = Number(value, key, min: 0); break;
                case "freq": case "note": freq = Frequency(value, key); break;
                case "to": to = Frequency(value, key); break;
                case "repeat": repeat = (int)Number(value, key, min: 1, max: 1000); break;
                case "every": every = Number(value, key, min: 0); break;
                case "scatter": scatter = Number(value, key, min: 0); break;
                case "vary": vary = Number(value, key, min: 0, max: 48); break;
                case "step": step = Number(value, key, min: -48, max: 48); break;
                case "fade": fade = Number(value, key, min: 0, max: 4); break;
                default:
                    throw Unknown(key, value, "start, length, freq (or note), to, repeat, every, scatter, vary, step, fade, " + ToneKeys);
            }
        }
        if (length < 0) length = Math.Max(0.001f, tone.Attack + tone.Decay);
        if (to == 0 && tone.Bend != 0) { to = freq; freq *= MathF.Pow(2, tone.Bend / 12); }

        // Repeats wander in time and pitch by seeded amounts, so they sound loose but render the same each time.
        var rng = new SynthRng(seed * 7919UL + (ulong)index);
        for (int r = 0; r < repeat; r++)
        {
            float ratio = MathF.Pow(2, (step * r + (vary > 0 ? vary * rng.Signed() : 0)) / 12);
            recipe.Voices.Add(new SynthVoice
            {
                Tone = tone,
                Start = start + every * r + (scatter > 0 ? scatter * rng.Unit() : 0),
                Length = length,
                Freq = freq * ratio,
                ToFreq = to * ratio,
                SweepTime = tone.Glide,
                Velocity = MathF.Pow(fade, r),
            });
        }
    }

    const string ToneKeys = "wave, volume, attack, decay, sustain, release, env, lowpass, highpass, bandpass, q, duty, fm, vibrato, tremolo, jitter, drive, damping, bend, glide, echo";

    bool ToneKey(SynthTone t, string key, YamlNode value)
    {
        switch (key)
        {
            case "wave": t.Wave = ReadWave(value); break;
            case "volume": t.Volume = Number(value, key, min: 0, max: 8); break;
            case "attack": t.Attack = Number(value, key, min: 0); break;
            case "decay": t.Decay = Number(value, key, min: 0); break;
            case "sustain": t.Sustain = Number(value, key, min: 0, max: 1); break;
            case "release": t.Release = Number(value, key, min: 0); break;
            case "env":
                var adsr = Numbers(value, key, 4);
                if (adsr[0] < 0 || adsr[1] < 0 || adsr[2] < 0 || adsr[2] > 1 || adsr[3] < 0)
                    throw Error(value, "env is [attack, decay, sustain 0..1, release], none of them negative");
                (t.Attack, t.Decay, t.Sustain, t.Release) = (adsr[0], adsr[1], adsr[2], adsr[3]);
                break;
            case "lowpass": t.Lowpass = ReadSweep(value, key); break;
            case "highpass": t.Highpass = ReadSweep(value, key); break;
            case "bandpass": t.Bandpass = ReadSweep(value, key); break;
            case "q": t.Q = Number(value, key, min: 0.1f, max: 50); break;
            case "duty": t.Duty = Number(value, key, min: 0.01f, max: 0.99f); break;
            case "fm":
                foreach (var (k, v) in Entries(Mapping(value, "fm")))
                    switch (k)
                    {
                        case "ratio": t.FmRatio = Number(v, k, min: 0); break;
                        case "index": t.FmIndex = Number(v, k, min: 0, max: 100); break;
                        case "decay": t.FmDecay = Number(v, k, min: 0); break;
                        default: throw Unknown(k, v, "ratio, index, decay");
                    }
                break;
            case "vibrato": (t.VibratoRate, t.VibratoDepth) = RateDepth(value, key, 48); break;
            case "tremolo": (t.TremoloRate, t.TremoloDepth) = RateDepth(value, key, 1); break;
            case "jitter": (t.JitterRate, t.JitterDepth) = RateDepth(value, key, 48); break;
            case "drive": t.Drive = Number(value, key, min: 0, max: 50); break;
            case "damping": t.Damping = Number(value, key, min: 0, max: 1); break;
            case "bend": t.Bend = Number(value, key, min: -96, max: 96); break;
            case "glide": t.Glide = Number(value, key, min: 0.001f); break;
            case "echo": t.Echo = ReadEcho(value); break;
            default: return false;
        }
        return true;
    }

    (float, float) RateDepth(YamlNode node, string what, float maxDepth)
    {
        float rate = 5, depth = 0;
        foreach (var (k, v) in Entries(Mapping(node, what)))
            switch (k)
            {
                case "rate": rate = Number(v, k, min: 0.01f, max: 5000); break;
                case "depth": depth = Number(v, k, min: 0, max: maxDepth); break;
                default: throw Unknown(k, v, "rate, depth");
            }
        return (rate, depth);
    }

    SynthEcho ReadEcho(YamlNode node)
    {
        var echo = new SynthEcho();
        foreach (var (k, v) in Entries(Mapping(node, "echo")))
            switch (k)
            {
                case "delay": echo.Delay = Number(v, k, min: 0.001f, max: 10); break;
                case "feedback": echo.Feedback = Number(v, k, min: 0, max: 0.95f); break;
                case "mix": echo.Mix = Number(v, k, min: 0, max: 2); break;
                default: throw Unknown(k, v, "delay, feedback, mix");
            }
        return echo;
    }

    SynthWave ReadWave(YamlNode node)
    {
        return Scalar(node, "wave").ToLowerInvariant() switch
        {
            "sine" => SynthWave.Sine,
            "square" => SynthWave.Square,
            "saw" => SynthWave.Saw,
            "triangle" => SynthWave.Triangle,
            "noise" or "white" => SynthWave.White,
            "pink" => SynthWave.Pink,
            "brown" => SynthWave.Brown,
            "pluck" => SynthWave.Pluck,
            var other => throw Error(node, $"unknown wave '{other}' (sine, square, saw, triangle, noise, pink, brown, pluck)"),
        };
    }

    Sweep ReadSweep(YamlNode node, string what)
    {
        if (node is YamlSequenceNode)
        {
            var pair = Numbers(node, what, 2);
            if (pair[0] <= 0 || pair[1] <= 0) throw Error(node, $"{what} frequencies must be above zero");
            return new Sweep(pair[0], pair[1]);
        }
        return new Sweep(Number(node, what, min: 1), 0);
    }

    // ---- music

    void ReadMusic(YamlNode node)
    {
        var map = Mapping(node, "music");
        float tempo = 120;
        float? beats = null;
        var defines = new Dictionary<string, string>(StringComparer.Ordinal);
        var instruments = new Dictionary<string, SynthTone>(StringComparer.OrdinalIgnoreCase);
        YamlNode tracks = null;
        foreach (var (key, value) in Entries(map))
            switch (key)
            {
                case "tempo": tempo = Number(value, key, min: 10, max: 1000); break;
                case "beats": beats = Number(value, key, min: 0.01f); break;
                case "define":
                    foreach (var (k, v) in Entries(Mapping(value, "define"), lowerCase: false)) defines[k] = Scalar(v, k);
                    break;
                case "instruments":
                    foreach (var (k, v) in Entries(Mapping(value, "instruments"), lowerCase: false)) instruments[k] = ReadInstrument(v);
                    break;
                case "tracks": tracks = value; break;
                default: throw Unknown(key, value, "tempo, beats, define, instruments, tracks");
            }
        if (tracks == null) throw Error(node, "music needs tracks:");

        double secondsPerBeat = 60.0 / tempo;
        double longest = 0;
        foreach (var track in Sequence(tracks, "tracks").Children)
            longest = Math.Max(longest, ReadTrack(track, instruments, defines, secondsPerBeat));
        musicSeconds = (beats ?? longest) * secondsPerBeat;
    }

    SynthTone ReadInstrument(YamlNode node)
    {
        var tone = new SynthTone();
        foreach (var (key, value) in Entries(Mapping(node, "an instrument")))
        {
            if (ToneKey(tone, key, value)) continue;
            switch (key)
            {
                case "strum": tone.Strum = Number(value, key, min: 0, max: 1); break;
                case "gate": tone.Gate = Number(value, key, min: 0.01f, max: 8); break;
                case "freq": case "note": tone.HitFreq = Frequency(value, key); break;
                default: throw Unknown(key, value, "strum, gate, freq, " + ToneKeys);
            }
        }
        return tone;
    }

    /// <summary>Adds a track's notes as voices; returns the track's length in beats.</summary>
    double ReadTrack(YamlNode node, Dictionary<string, SynthTone> instruments, Dictionary<string, string> defines, double secondsPerBeat)
    {
        SynthTone tone = null;
        YamlScalarNode notes = null, rhythm = null;
        float volume = 1, transpose = 0, startBeat = 0, beat = 1;
        foreach (var (key, value) in Entries(Mapping(node, "a track")))
            switch (key)
            {
                case "instrument":
                    if (value is YamlMappingNode) tone = ReadInstrument(value);
                    else if (!instruments.TryGetValue(Scalar(value, key), out tone))
                        throw Error(value, $"no instrument called '{Scalar(value, key)}'");
                    break;
                case "notes": Scalar(value, key); notes = (YamlScalarNode)value; break;
                case "rhythm": Scalar(value, key); rhythm = (YamlScalarNode)value; break;
                case "volume": volume = Number(value, key, min: 0, max: 8); break;
                case "transpose": transpose = Number(value, key, min: -48, max: 48); break;
                case "start": startBeat = Number(value, key, min: 0); break;
                case "beat": beat = Number(value, key, min: 0.001f); break;
                default: throw Unknown(key, value, "instrument, notes, rhythm, volume, transpose, start, beat");
            }
        if (tone == null) throw Error(node, "a track needs an instrument:");
        if (notes == null) throw Error(node, "a track needs notes:");

        var events = NoteSequence.Parse(notes.Value, beat, defines, TextFailure(notes));
        if (rhythm != null) events = Strum(events, NoteSequence.ParseRhythm(rhythm.Value, TextFailure(rhythm)));

        double end = 0;
        foreach (var ev in events)
        {
            end = Math.Max(end, ev.Beat + ev.Beats);
            for (int k = 0; k < ev.Pitches.Length; k++)
            {
                float p = ev.Pitches[k];
                float freq = float.IsNaN(p) ? tone.HitFreq : SynthDsp.NoteToHz(p + transpose);
                var v = new SynthVoice
                {
                    Tone = tone,
                    Start = (startBeat + ev.Beat) * secondsPerBeat + k * tone.Strum,
                    Length = (float)(ev.Beats * secondsPerBeat * tone.Gate),
                    Freq = freq,
                    SweepTime = tone.Glide,
                    Velocity = ev.Velocity * volume,
                };
                if (tone.Bend != 0) { v.ToFreq = freq; v.Freq = freq * MathF.Pow(2, tone.Bend / 12); }
                recipe.Voices.Add(v);
            }
        }
        return startBeat + end;
    }

    /// <summary>Replays each chord along the rhythm for as long as the chord lasts.</summary>
    static List<NoteEvent> Strum(List<NoteEvent> events, List<(double Beats, float Velocity)> steps)
    {
        var result = new List<NoteEvent>();
        foreach (var ev in events)
        {
            if (ev.IsRest) { result.Add(ev); continue; }
            double at = 0;
            for (int i = 0; at < ev.Beats - 1e-9; i++)
            {
                var (len, vel) = steps[i % steps.Count];
                double part = Math.Min(len, ev.Beats - at);
                result.Add(ev with { Beat = ev.Beat + at, Beats = part, Velocity = ev.Velocity * vel });
                at += len;
            }
        }
        return result;
    }

    NoteSequence.Failure TextFailure(YamlScalarNode node)
    {
        // Block scalars (| or >) start on the line after their indicator.
        long first = node.Start.Line + (node.Style is ScalarStyle.Literal or ScalarStyle.Folded ? 1 : 0);
        return (offset, message) => Error(first + offset, message);
    }

    // ---- YAML helpers

    // The key being read, so that an unknown key is reported on its own line even when its value starts lower down.
    YamlNode currentKey;

    IEnumerable<(string Key, YamlNode Value)> Entries(YamlMappingNode map, bool lowerCase = true)
    {
        foreach (var entry in map.Children)
        {
            string key = Scalar(entry.Key, "a key");
            currentKey = entry.Key;
            yield return (lowerCase ? key.ToLowerInvariant() : key, entry.Value);
        }
    }

    FormatException Unknown(string key, YamlNode value, string expected) =>
        Error(currentKey ?? value, $"unknown key '{key}' (expected one of: {expected})");

    YamlMappingNode Mapping(YamlNode node, string what) =>
        node as YamlMappingNode ?? throw Error(node, $"{what} should be a set of key: value lines");

    YamlSequenceNode Sequence(YamlNode node, string what) =>
        node as YamlSequenceNode ?? throw Error(node, $"{what} should be a list (lines starting with '-')");

    string Scalar(YamlNode node, string what) =>
        (node as YamlScalarNode)?.Value ?? throw Error(node, $"{what} should be a single value");

    float Number(YamlNode node, string what, float min = float.MinValue, float max = float.MaxValue)
    {
        string s = Scalar(node, what);
        if (!NoteSequence.TryParseNumber(s, out double v)) throw Error(node, $"{what} should be a number, not '{s}'");
        if (v < min || v > max) throw Error(node, $"{what} is {s}; it should be {Range(min, max)}");
        return (float)v;
    }

    static string Range(float min, float max) =>
        max == float.MaxValue ? $"at least {Show(min)}" : min == float.MinValue ? $"at most {Show(max)}" : $"between {Show(min)} and {Show(max)}";

    static string Show(float x) => x.ToString(CultureInfo.InvariantCulture);

    float[] Numbers(YamlNode node, string what, int count)
    {
        var seq = node as YamlSequenceNode;
        if (seq == null || seq.Children.Count != count) throw Error(node, $"{what} should be a list of {count} numbers, like [{string.Join(", ", Enumerable.Repeat("0", count))}]");
        return seq.Children.Select(c => Number(c, what)).ToArray();
    }

    float Frequency(YamlNode node, string what)
    {
        string s = Scalar(node, what);
        if (NoteSequence.TryParsePitch(s, out int midi)) return SynthDsp.NoteToHz(midi);
        return Number(node, what, min: 1, max: Synth.SampleRate / 2f);
    }

    bool Bool(YamlNode node, string what) => Scalar(node, what).ToLowerInvariant() switch
    {
        "true" or "yes" or "on" => true,
        "false" or "no" or "off" => false,
        var s => throw Error(node, $"{what} should be true or false, not '{s}'"),
    };
}
