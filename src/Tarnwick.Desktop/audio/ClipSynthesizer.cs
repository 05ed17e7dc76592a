/*
 * Turns a clip name into samples in three steps: KindOf picks a recipe, the recipe fills a new
 * buffer, and Normalize scales that buffer to a set peak. Recipes shape oscillators or smoothed
 * noise with decaying exponentials and, where the onset would click, an Attack ramp. Nothing is
 * kept between calls; the Random made in Synthesize is handed down, so the order in which a recipe
 * draws from it is part of the sound. RaylibAudioBackend encodes the result with WavEncoder.
 */
namespace Tarnwick.Desktop.Audio;

/// <summary>
/// Makes the game's sounds in code at start-up: short, bright one-shots and one seamless loop. A clip is chosen by
/// words in its name ("coin", "pop", "whoosh", "hum"...); a name it does not know still gets a soft blip, so no
/// clip is ever silent by accident. Samples are mono floats in [-1, 1].
/// </summary>
internal static class ClipSynthesizer
{
    /// <summary>
    /// Buffer lengths, sample times and the WAV header share this rate, so pitch and duration hold
    /// if it changes. Tones must stay below half of it, 11025 Hz.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>The kinds of sound, with the words in a clip name that pick each (first match wins).</summary>
    public static readonly (string Kind, string[] Words)[] Kinds =
    {
        ("hum", new[] { "loop", "hum" }),
        ("vacuumStart", new[] { "vacuumstart", "start" }),
        ("coin", new[] { "coin", "chime", "claim" }),
        ("levelComplete", new[] { "level", "complete", "fanfare" }),
        ("upgrade", new[] { "upgrade" }),
        ("rainbow", new[] { "rainbow", "gift", "sparkle", "toy" }),
        ("bomb", new[] { "bomb", "burst", "crate" }),
        ("whoosh", new[] { "whoosh", "window", "swoosh" }),
        ("footstep", new[] { "foot", "step" }),
        ("button", new[] { "button", "click", "tap" }),
        ("garbage", new[] { "garbage", "trash" }),
        ("pop", new[] { "pop" }),
    };

    /// <summary>
    /// Matches are substrings and table order decides: "LevelStart" gives vacuumStart, because
    /// "start" is tried before "level".
    /// </summary>
    public static string KindOf(string clipName)
    {
        // The search is ordinal, so words in the table must be lower case to match.
        string n = clipName.ToLowerInvariant();
        foreach (var (kind, words) in Kinds)
        {
            foreach (var w in words)
                if (n.Contains(w, StringComparison.Ordinal)) return kind;
        }
        return "blip";
    }

    /// <summary>The samples for a clip name; <paramref name="seed"/> keeps the noise the same from run to run.</summary>
    public static float[] Synthesize(string clipName, int seed = 1)
    {
        var random = new Random(seed);
        // These labels must equal the names in Kinds; a kind added there without an arm here falls
        // through to the blip.
        float[] s = KindOf(clipName) switch
        {
            "hum" => Hum(random),
            "vacuumStart" => VacuumStart(random),
            "coin" => Coin(),
            "levelComplete" => Fanfare(),
            "upgrade" => Arpeggio(new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.075f, 0.35f),
            "rainbow" => Sparkle(random),
            "bomb" => Bomb(random),
            "whoosh" => Whoosh(random),
            "footstep" => Footstep(random),
            "button" => Button(),
            "garbage" => Pop(random, 420f, 120f, 0.12f, 0.35f),
            "pop" => Pop(random, 700f, 190f, 0.09f, 0.15f),
            _ => Blip(),
        };
        // Gains inside a recipe only balance its parts, since the final loudness is set here.
        Normalize(s, KindOf(clipName) == "hum" ? 0.5f : 0.85f);
        return s;
    }

    /// <summary>
    /// The length is cut to whole samples, 0.55 s giving 12127, and is at least one.
    /// </summary>
    private static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>
    /// Without the cast, integer division would give 0 for the whole first second.
    /// </summary>
    private static float T(int i) => i / (float)SampleRate;

    private static float[] Coin()
    {
        var s = Buffer(0.55f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            float a = MathF.Exp(-t * 9f) * MathF.Sin(MathF.Tau * 1318.5f * t);
            // The second note, about a fifth higher (1975.5 / 1318.5 is roughly 1.5), enters after
            // 0.06 s, and its decay is counted from there.
            float b = t < 0.06f ? 0f : MathF.Exp(-(t - 0.06f) * 6f) * MathF.Sin(MathF.Tau * 1975.5f * t);
            float shimmer = 0.25f * MathF.Exp(-t * 5f) * MathF.Sin(MathF.Tau * 3951f * t);
            s[i] = (0.6f * a + 0.8f * b + shimmer) * Attack(t, 0.002f);
        }
        return s;
    }

    private static float[] Pop(Random random, float from, float to, float seconds, float noise)
    {
        // The extra 0.03 s lets the envelope die down: a 0.09 s pop ends at exp(-0.12 / 0.036),
        // about 0.04.
        var s = Buffer(seconds + 0.03f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            float f = to + (from - to) * MathF.Exp(-t / (seconds * 0.35f));
            // The pitch glides, so phase is summed sample by sample; this keeps the wave
            // continuous and its frequency equal to f.
            phase += MathF.Tau * f / SampleRate;
            float env = MathF.Exp(-t / (seconds * 0.4f)) * Attack(t, 0.002f);
            // The noise has a further, faster decay of its own, so it colours the onset and leaves
            // a clean tone.
            s[i] = env * (MathF.Sin(phase) + noise * Noise(random) * MathF.Exp(-t * 60f));
        }
        return s;
    }

    private static float[] Whoosh(Random random)
    {
        var s = Buffer(0.38f);
        float low = 0f, band = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            // Here t is progress from 0 to 1, not seconds.
            float t = T(i) / 0.38f;
            // Zero at the start and close to zero at the end, so no Attack is needed; the power
            // moves the peak forward to t of about 0.37.
            float env = MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
            float cutoff = 0.03f + 0.25f * t;
            low += cutoff * (Noise(random) - low);
            // Smoothing the smoothed noise and subtracting it leaves a band of frequencies, which
            // climbs as cutoff grows from 0.03 to 0.28.
            band += cutoff * (low - band);
            s[i] = env * (low - band) * 4f;
        }
        return s;
    }

    /// <summary>A one-second motor hum of whole cycles with crossfaded noise, so it loops without a click.</summary>
    private static float[] Hum(Random random)
    {
        var s = Buffer(1f);
        int n = s.Length;
        var noise = new float[n];
        float low = 0f;
        for (int i = 0; i < n; i++)
        {
            low += 0.08f * (Noise(random) - low);
            noise[i] = low;
        }
        int fade = SampleRate / 10;
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            noise[i] = noise[i] * w + noise[n - fade + i] * (1f - w);
        }
        for (int i = 0; i < n; i++)
        {
            // Here t runs once from 0 to 1 over the buffer, so a tone added below needs a whole
            // number of Hz; 110.5 Hz would end half a cycle off.
            float t = i / (float)n;
            // 110 and 220 Hz fit whole cycles into the second; a slow 4 Hz wobble does too.
            float motor = 0.5f * MathF.Sin(MathF.Tau * 110f * t) + 0.25f * MathF.Sin(MathF.Tau * 220f * t) + 0.12f * MathF.Sin(MathF.Tau * 330f * t);
            float wobble = 1f + 0.15f * MathF.Sin(MathF.Tau * 4f * t);
            s[i] = motor * wobble + 1.6f * (i < n - fade ? noise[i] : noise[i - (n - fade)]);
        }
        return s;
    }

    private static float[] VacuumStart(Random random)
    {
        var s = Buffer(0.45f);
        float phase = 0f, low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            // The pitch climbs steadily from 80 Hz to about 197 Hz at 0.45 s.
            phase += MathF.Tau * (80f + 260f * t) / SampleRate;
            low += 0.1f * (Noise(random) - low);
            // Swells for 0.05 s, holds until 0.3 s, then fades to about 0.17 at the end.
            float env = Attack(t, 0.05f) * MathF.Exp(-MathF.Max(0f, t - 0.3f) * 12f);
            s[i] = env * (0.6f * MathF.Sin(phase) + 0.3f * MathF.Sin(2 * phase) + 1.2f * low);
        }
        return s;
    }

    private static float[] Footstep(Random random)
    {
        var s = Buffer(0.09f);
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            low += 0.18f * (Noise(random) - low);
            // The 90 Hz thump starts at zero by itself, so only the noise takes the ramp.
            s[i] = low * MathF.Exp(-t * 55f) * Attack(t, 0.003f) + 0.3f * MathF.Sin(MathF.Tau * 90f * t) * MathF.Exp(-t * 40f);
        }
        return s;
    }

    private static float[] Button()
    {
        var s = Buffer(0.08f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            // By 0.08 s the decay has reached exp(-5.6), about 0.004, so the click can stop
            // without a tail.
            s[i] = MathF.Exp(-t * 70f) * (MathF.Sin(MathF.Tau * 1250f * t) + 0.4f * MathF.Sin(MathF.Tau * 2500f * t)) * Attack(t, 0.001f);
        }
        return s;
    }

    private static float[] Arpeggio(float[] notes, float step, float tail)
    {
        // Notes overlap and ring to the end of the buffer, so the last one gets step + tail
        // seconds.
        var s = Buffer(step * notes.Length + tail);
        for (int k = 0; k < notes.Length; k++)
        {
            int start = (int)(k * step * SampleRate);
            for (int i = start; i < s.Length; i++)
            {
                float t = T(i - start);
                // The arcsine of a sine is a triangle wave within ±π/2; the factor 2/π brings it
                // to ±1.
                float tri = 2f / MathF.PI * MathF.Asin(MathF.Sin(MathF.Tau * notes[k] * t));
                s[i] += 0.5f * tri * MathF.Exp(-t * 7f) * Attack(t, 0.003f);
            }
        }
        return s;
    }

    private static float[] Fanfare()
    {
        var s = Arpeggio(new[] { 523.25f, 659.25f, 783.99f }, 0.11f, 0.9f);
        // Three notes of 0.11 s put the chord where a fourth would fall; change this together with
        // the step above.
        int start = (int)(0.33f * SampleRate);
        foreach (float f in new[] { 523.25f, 659.25f, 783.99f, 1046.5f })
        {
            for (int i = start; i < s.Length; i++)
            {
                float t = T(i - start);
                float vibrato = 1f + 0.004f * MathF.Sin(MathF.Tau * 5.5f * t);
                s[i] += 0.3f * MathF.Sin(MathF.Tau * f * vibrato * t) * MathF.Exp(-t * 2.2f) * Attack(t, 0.01f);
            }
        }
        return s;
    }

    private static float[] Sparkle(Random random)
    {
        var s = Buffer(0.8f);
        float[] notes = { 1046.5f, 1318.5f, 1568f, 2093f, 2637f, 3136f };
        for (int k = 0; k < notes.Length; k++)
        {
            // The jitter stays under 0.01 s, less than the 0.07 s spacing, so the notes keep their
            // rising order.
            int start = (int)((k * 0.07f + 0.01f * (float)random.NextDouble()) * SampleRate);
            for (int i = start; i < s.Length; i++)
            {
                float t = T(i - start);
                s[i] += 0.35f * MathF.Sin(MathF.Tau * notes[k] * t) * MathF.Exp(-t * 6f) * Attack(t, 0.002f);
            }
        }
        return s;
    }

    private static float[] Bomb(Random random)
    {
        var s = Buffer(0.7f);
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            // The small factor keeps just the deep rumble and lowers its level, which the 2.5 gain
            // below makes up for.
            low += 0.06f * (Noise(random) - low);
            float boom = MathF.Sin(MathF.Tau * (55f + 60f * MathF.Exp(-t * 20f)) * t);
            s[i] = (2.5f * low + 0.8f * boom) * MathF.Exp(-t * 6f) * Attack(t, 0.002f);
        }
        return s;
    }

    private static float[] Blip()
    {
        var s = Buffer(0.12f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            s[i] = MathF.Sin(MathF.Tau * 880f * t) * MathF.Exp(-t * 30f) * Attack(t, 0.002f);
        }
        return s;
    }

    /// <summary>
    /// Maps 0..1 to -1..1. Each call advances the shared Random, so an added or dropped call
    /// changes the noise after it.
    /// </summary>
    private static float Noise(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);

    /// <summary>
    /// Linear ramp from 0 that avoids a click at the onset; a length of 0 returns 1 before any
    /// division.
    /// </summary>
    private static float Attack(float t, float seconds) => t >= seconds ? 1f : t / seconds;

    private static void Normalize(float[] s, float peak)
    {
        float max = 0f;
        foreach (float v in s) max = MathF.Max(max, MathF.Abs(v));
        // A silent buffer stays as it is; dividing by zero would turn its samples into NaN.
        if (max <= 0f) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }
}
