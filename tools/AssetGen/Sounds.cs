/*
 * Renders five short effects as arrays of float samples and saves each as a file in a Sounds
 * folder under the data directory. Generate walks a table of file names, maker methods and peak
 * levels; each sound is made, faded, scaled to its peak and written, in that order. Makers that
 * use noise create their own Random with a fixed seed and their own Biquad, so no sound depends on
 * another having been made. A Biquad remembers earlier samples and has to be fed one sample at a
 * time, in order.
 */
namespace AssetGen;

/// <summary>Short sound effects synthesised from sines and filtered noise, written as 16-bit mono 44.1 kHz WAV.</summary>
internal static class Sounds
{
    private const int Rate = 44100;

    public static int Generate(string dataDir)
    {
        string dir = Path.Combine(dataDir, "Sounds");
        Directory.CreateDirectory(dir);
        var effects = new (string name, Func<float[]> make, float peak)[]
        {
            ("sfx_0.wav", Click, 0.45f),
            ("sfx_1.wav", Chime, 0.5f),
            ("sfx_2.wav", Chips, 0.55f),
            ("deal.wav", Swish, 0.5f),
            ("throw.wav", Slap, 0.6f),
        };
        foreach (var (name, make, peak) in effects)
        {
            var samples = make();
            // Fading comes before scaling because the ramps can lower the loudest sample; scaling
            // last brings the finished sound to the peak in the table.
            Fade(samples, 0.002f, 0.012f);
            Normalise(samples, peak);
            WriteWav(Path.Combine(dir, name), samples);
        }
        return effects.Length;
    }

    /// <summary>
    /// The length is cut down to whole samples: 0.5 seconds gives 22,050.
    /// </summary>
    private static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    private static float Time(int i) => i / (float)Rate;

    private static float Sine(float freq, float t) => MathF.Sin(2 * MathF.PI * freq * t);

    // Soft button click: a quick, damped tick with a breath of noise on the front.
    private static float[] Click()
    {
        var s = Buffer(0.06f);
        var rng = new Random(11);
        var hp = Biquad.HighPass(1500, 0.7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float noise = hp.Process((float)(rng.NextDouble() * 2 - 1)) * MathF.Exp(-t / 0.0025f) * 0.35f;
            s[i] = 0.6f * Sine(1250, t) * MathF.Exp(-t / 0.009f)
                 + 0.25f * Sine(2500, t) * MathF.Exp(-t / 0.005f)
                 + noise;
        }
        return s;
    }

    // "Your turn": two soft bell tones a fourth apart, the second overlapping the first.
    private static float[] Chime()
    {
        var s = Buffer(0.3f);
        AddBell(s, 0.0f, 783.99f, 0.9f);
        AddBell(s, 0.11f, 1046.5f, 1.0f);
        return s;
    }

    /// <summary>
    /// Adds to what is already in s, so bells can overlap, and rings on to the end of the buffer.
    /// Time counts from the strike, which gives each bell the same envelope wherever it starts. The
    /// upper partials carry an extra decay on top of that envelope, so the tail thins out to the
    /// fundamental.
    /// </summary>
    private static void AddBell(float[] s, float start, float freq, float gain)
    {
        int from = (int)(start * Rate);
        for (int i = from; i < s.Length; i++)
        {
            float t = Time(i - from);
            // Fade reaches just the two ends of the whole buffer, so a bell that starts inside it
            // needs this 6 ms ramp of its own.
            float attack = Math.Min(1f, t / 0.006f);
            float env = attack * MathF.Exp(-t / 0.11f);
            s[i] += gain * env * (Sine(freq, t) + 0.28f * Sine(freq * 2.01f, t) * MathF.Exp(-t / 0.05f)
                                  + 0.08f * Sine(freq * 3.0f, t) * MathF.Exp(-t / 0.03f));
        }
    }

    // Chips clinking: a handful of bright, inharmonic pings with a tick of noise each.
    private static float[] Chips()
    {
        var s = Buffer(0.5f);
        var rng = new Random(2024);
        float[] starts = { 0.0f, 0.048f, 0.115f, 0.17f, 0.245f, 0.33f };
        float[] ratios = { 1f, 1.47f, 2.09f, 2.56f };
        var hp = Biquad.HighPass(3500, 0.8f);
        for (int k = 0; k < starts.Length; k++)
        {
            int from = (int)(starts[k] * Rate);
            float f0 = 2600 + (float)rng.NextDouble() * 1100;
            // Later chips are quieter: the first factor falls from 1 at k = 0 to 0.45 at k = 5,
            // and the random factor varies that by up to 30%.
            float gain = (1f - k * 0.11f) * (0.7f + (float)rng.NextDouble() * 0.3f);
            float tau = 0.012f + (float)rng.NextDouble() * 0.012f;
            for (int i = from; i < s.Length; i++)
            {
                float t = Time(i - from);
                // The slowest decay, 0.024 s, is down to e^-5 (under 1%) here, so the cut is not
                // heard. The noise draws from the same rng as the pitch and gain of later chips,
                // so another limit would change those too.
                if (t > 0.12f) break;
                float ping = 0;
                // Higher partials are weaker and shorter: p = 3 has a quarter of the level and
                // decays 2.5 times as fast as p = 0.
                for (int p = 0; p < ratios.Length; p++)
                    ping += Sine(f0 * ratios[p], t) * MathF.Exp(-t / (tau / (1 + p * 0.5f))) / (1 + p);
                float tick = hp.Process((float)(rng.NextDouble() * 2 - 1)) * MathF.Exp(-t / 0.0018f);
                s[i] += gain * (0.8f * ping + 0.5f * tick);
            }
        }
        return s;
    }

    // Card swish: noise through a band-pass whose centre rises as the card slides.
    private static float[] Swish()
    {
        var s = Buffer(0.08f);
        var rng = new Random(77);
        var bp = new Biquad();
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float u = t / 0.08f;
            // A new Biquad has zero coefficients and outputs silence, so they must be set at i =
            // 0. After that, an update every 32 samples (about 0.7 ms) follows the rising centre
            // without the trigonometry on each sample.
            if (i % 32 == 0) bp.SetBandPass(1800 + 4200 * u, 1.1f);
            float env = MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.15f)), 1.5f);
            s[i] = bp.Process((float)(rng.NextDouble() * 2 - 1)) * env;
        }
        return s;
    }

    // Card slapped on felt: a dull, low-passed burst over a short falling thump.
    private static float[] Slap()
    {
        var s = Buffer(0.12f);
        var rng = new Random(303);
        var lp = Biquad.LowPass(1600, 0.8f);
        float phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float attack = Math.Min(1f, t / 0.0015f);
            float burst = lp.Process((float)(rng.NextDouble() * 2 - 1)) * MathF.Exp(-t / 0.018f);
            float freq = 90 + 80 * MathF.Exp(-t / 0.02f);
            // The pitch falls from 170 towards 90 Hz, so the phase is summed step by step;
            // computing it as frequency times elapsed time would bend the pitch wrongly.
            phase += 2 * MathF.PI * freq / Rate;
            float thump = MathF.Sin(phase) * MathF.Exp(-t / 0.03f);
            s[i] = attack * (1.0f * burst + 0.55f * thump);
        }
        return s;
    }

    /// <summary>
    /// Scales by one common factor: with a loudest sample of 2.0 and a peak of 0.5, each value is
    /// multiplied by 0.25. A silent buffer is left as it is, which avoids dividing by zero.
    /// </summary>
    private static void Normalise(float[] s, float peak)
    {
        float max = s.Max(v => MathF.Abs(v));
        if (max <= 0) return;
        for (int i = 0; i < s.Length; i++) s[i] *= peak / max;
    }

    /// <summary>Raised-cosine ramps at both ends so a sound never starts or stops on a step.</summary>
    private static void Fade(float[] s, float inSeconds, float outSeconds)
    {
        // Ramp lengths are capped at the buffer length to keep the indexes in range; the usual
        // values give 88 and 529 samples. A length of zero skips its loop, so there is no division
        // by zero.
        int fin = Math.Min(s.Length, (int)(inSeconds * Rate));
        int fout = Math.Min(s.Length, (int)(outSeconds * Rate));
        for (int i = 0; i < fin; i++) s[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fin);
        for (int i = 0; i < fout; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fout);
    }

    private static void WriteWav(string path, float[] samples)
    {
        using var w = new BinaryWriter(File.Create(path));
        // Two bytes a sample. The RIFF size below counts all that follows it, 36 header bytes plus
        // the data: 22,050 samples give 44,100 and 44,136.
        int dataBytes = samples.Length * 2;
        // The u8 literals write bare bytes; a string would get a length prefix and break the
        // header. The casts to short below matter likewise, as the argument type decides how many
        // bytes are written.
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);      // PCM
        w.Write((short)1);      // mono
        w.Write(Rate);
        w.Write(Rate * 2);      // bytes per second
        w.Write((short)2);      // block align
        w.Write((short)16);     // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping before the conversion keeps values beyond full scale from wrapping round to the
        // opposite sign.
        foreach (float v in samples)
            w.Write((short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767f));
    }

    /// <summary>Two-pole filter, coefficients from the usual audio-EQ cookbook formulas.</summary>
    private sealed class Biquad
    {
        /// <summary>
        /// Coefficients are stored already divided by a0. x1 and x2 hold the last two inputs, y1
        /// and y2 the last two outputs, so one instance serves one signal.
        /// </summary>
        private float b0, b1, b2, a1, a2, x1, x2, y1, y2;

        public static Biquad LowPass(float freq, float q)
        {
            var f = new Biquad();
            var (cos, alpha) = Prep(freq, q);
            f.Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
            return f;
        }

        public static Biquad HighPass(float freq, float q)
        {
            var f = new Biquad();
            var (cos, alpha) = Prep(freq, q);
            f.Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
            return f;
        }

        /// <summary>
        /// Retunes the filter in place and keeps its past samples, so it can be called in
        /// mid-sound; LowPass and HighPass build a new filter instead.
        /// </summary>
        public void SetBandPass(float freq, float q)
        {
            var (cos, alpha) = Prep(freq, q);
            Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
        }

        private static (float cos, float alpha) Prep(float freq, float q)
        {
            float w = 2 * MathF.PI * freq / Rate;
            return (MathF.Cos(w), MathF.Sin(w) / (2 * q));
        }

        private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
        {
            b0 = nb0 / na0; b1 = nb1 / na0; b2 = nb2 / na0; a1 = na1 / na0; a2 = na2 / na0;
        }

        public float Process(float x)
        {
            float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            // The older values must move along before the newest ones overwrite them.
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            return y;
        }
    }
}
