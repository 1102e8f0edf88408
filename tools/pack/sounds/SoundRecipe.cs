/*
 * Turns a JSON recipe into audio samples in two steps. Read parses the text and refuses unknown
 * keys; Play then has Notes expand every voice into single notes with a start and a pitch, and Add
 * mixes each of them into one shared buffer. The volume is applied last, over the finished mix.
 * Bad waves and note names surface as ContentErrors while the notes are expanded, before any
 * sample is computed.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Veritale.Pack;

/// <summary>A sound written as notes and noise, as a "NAME.ogg.json" file holds it.</summary>
sealed class SoundRecipe
{
    /// <summary>The length; by default the end of the last note.</summary>
    public double? Seconds { get; init; }

    public double Volume { get; init; } = 1;
    public List<Voice> Sounds { get; init; } = [];

    /// <summary>One tone, chord, tune or burst of noise, and how often it comes back.</summary>
    public sealed class Voice
    {
        public double At { get; init; }
        public string Wave { get; init; } = "sine";

        /// <summary>A note name such as "A5" or "C#4", or a frequency in hertz.</summary>
        public string? Note { get; init; }

        /// <summary>Where the pitch has slid to by the note's end.</summary>
        public string? To { get; init; }

        public List<string>? Chord { get; init; }

        /// <summary>Notes one after another, a step apart; "." is a rest, and a chord is written "C4+E4+G4".</summary>
        public string? Tune { get; init; }

        public double Step { get; init; } = 0.25;
        public double Seconds { get; init; } = 0.2;
        public double Attack { get; init; } = 0.005;
        public double Release { get; init; } = 0.05;
        public double Volume { get; init; } = 0.5;

        /// <summary>Softens noise and sharp waves: frequencies above it fade.</summary>
        public double? Lowpass { get; init; }

        public int Repeat { get; init; } = 1;
        public double Every { get; init; }
    }

    public static SoundRecipe Read(string text, string source)
    {
        try
        {
            var settings = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
            // Deserializing gives null when the text holds no object, so that case needs its own
            // error; unknown keys and malformed JSON arrive as a JsonException instead.
            return JsonConvert.DeserializeObject<SoundRecipe>(text, settings) ?? throw new ContentError(source, "the file", "the file is empty");
        }
        catch (JsonException error)
        {
            throw ContentError.FromJson(source, error);
        }
    }
}

/// <summary>Plays a recipe into samples, mono at 44.1 kHz.</summary>
static partial class Synthesizer
{
    public const int Rate = 44100;

    public static float[] Play(SoundRecipe recipe, string source)
    {
        // ToList runs the lazy Notes once, so its errors are thrown here and the notes can be
        // walked twice.
        var notes = recipe.Sounds.SelectMany((voice, index) => Notes(voice, $"sound {index + 1}", source)).ToList();
        // The default length includes the release: one note at 0 with 0.2 seconds and 0.05 release
        // gives 0.25 seconds, or 11025 samples. A shorter "Seconds" cuts notes off, because Add
        // stops at the buffer's end.
        var length = recipe.Seconds ?? (notes.Count == 0 ? 0 : notes.Max(note => note.Start + note.Voice.Seconds + note.Voice.Release));
        var samples = new float[(int)Math.Ceiling(length * Rate)];
        // The fixed seed makes a recipe give the same noise on each run; sharing one generator
        // keeps two noise notes from being identical.
        var noise = new Random(1);
        foreach (var note in notes) Add(samples, note, noise);

        var loudest = samples.Length == 0 ? 0 : samples.Max(Math.Abs) * recipe.Volume;
        // Only a mix that would pass 0.98 is turned down: a peak of 2 at volume 0.5 would reach 1,
        // so the gain becomes 0.49 and the peak 0.98.
        var gain = recipe.Volume * (loudest > 0.98 ? 0.98 / loudest : 1);
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
        return samples;
    }

    sealed record Sounding(SoundRecipe.Voice Voice, double Start, double? Hertz, double? ToHertz);

    static IEnumerable<Sounding> Notes(SoundRecipe.Voice voice, string item, string source)
    {
        if (voice.Wave is not ("sine" or "square" or "triangle" or "saw" or "noise"))
            throw new ContentError(source, item, $"wave \"{voice.Wave}\" is not one of sine, square, triangle, saw, noise");
        double? Pitch(string? note) => note is null ? null : Hertz(note) ?? throw new ContentError(source, item, $"\"{note}\" is not a note");

        // A tune wins over a chord, and a chord over a single note. A rest is an empty chord that
        // still takes its step: "A4 . C5" with a step of 0.25 plays at 0 and 0.5.
        var steps = voice.Tune is { } tune
            ? tune.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((word, index) => (index * voice.Step, word == "." ? [] : word.Split('+')))
            : [(0.0, voice.Chord?.ToArray() ?? [voice.Note!])];
        for (var round = 0; round < Math.Max(1, voice.Repeat); round++)
        {
            foreach (var (offset, chord) in steps)
            {
                foreach (var note in chord)
                {
                    var start = voice.At + round * voice.Every + offset;
                    // A voice with no note at all plays A4. Noise has no pitch, but its slide
                    // target is still read, so a misspelt one is refused.
                    yield return new Sounding(voice, start, voice.Wave == "noise" ? null : Pitch(note ?? "A4"), Pitch(voice.To));
                }
            }
        }
    }

    static void Add(float[] samples, Sounding note, Random noise)
    {
        var voice = note.Voice;
        var first = (int)(note.Start * Rate);
        var count = (int)((voice.Seconds + voice.Release) * Rate);
        var phase = 0.0;
        var smooth = 0.0;
        // The weight of a one-pole low-pass filter: 1 passes the wave unchanged, while a cutoff of
        // 1000 Hz gives about 0.13, so each sample moves only that far towards the raw wave.
        var blend = voice.Lowpass is { } cutoff ? 1 - Math.Exp(-2 * Math.PI * cutoff / Rate) : 1;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var time = (double)i / Rate;
            var hertz = note.Hertz ?? 0;
            if (note.ToHertz is { } to) hertz += (to - hertz) * Math.Min(1, time / voice.Seconds);
            // The phase is accumulated rather than computed from the time, so a sliding pitch
            // bends the wave without jumps.
            phase = (phase + hertz / Rate) % 1;
            var raw = voice.Wave switch
            {
                "square" => phase < 0.5 ? 1 : -1,
                "triangle" => 1 - 4 * Math.Abs(phase - 0.5),
                "saw" => 2 * phase - 1,
                "noise" => noise.NextDouble() * 2 - 1,
                _ => Math.Sin(2 * Math.PI * phase),
            };
            smooth += (raw - smooth) * blend;
            samples[first + i] += (float)(smooth * voice.Volume * Envelope(time, voice));
        }
    }

    // Rises over the attack, holds, and falls away over the release after the note's time is up.
    static double Envelope(double time, SoundRecipe.Voice voice)
    {
        var rise = voice.Attack > 0 ? Math.Min(1, time / voice.Attack) : 1;
        var fall = time <= voice.Seconds ? 1 : voice.Release > 0 ? Math.Max(0, 1 - (time - voice.Seconds) / voice.Release) : 0;
        // Squaring the fall makes the tail drop quickly at first: halfway through the release the
        // level is 0.25, not 0.5.
        return rise * fall * fall;
    }

    /// <summary>"A4" is 440 Hz; a plain number is taken as hertz.</summary>
    static double? Hertz(string note)
    {
        if (double.TryParse(note, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var hertz))
            return hertz > 0 ? hertz : null;
        if (NoteName().Match(note) is not { Success: true } match) return null;
        // The position in this string is the semitone above C, the spaces standing for the black
        // keys: C is 0, E 4, F 5, A 9.
        var semitone = "C D EF G A B".IndexOf(char.ToUpperInvariant(match.Groups[1].Value[0]));
        semitone += match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        var octave = int.Parse(match.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
        // Counts semitones from A4: "C#4" is 1 - 9 = -8, about 277.2 Hz, and "A5" is 12, which is
        // 880 Hz.
        return 440 * Math.Pow(2, (semitone - 9 + 12 * (octave - 4)) / 12.0);
    }

    [GeneratedRegex("^([A-Ga-g])(#|b)?(-?[0-9])$")]
    private static partial Regex NoteName();
}
