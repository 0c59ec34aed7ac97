namespace Nightlatch.Content.Art.Sounds;

/// <summary>
/// The small synthesizer the sound recipes are written with: buffers, seeded noise, envelopes,
/// oscillators, a state-variable filter, echo and reverb. Every sound is mono at 22050 Hz.
/// </summary>
internal sealed class Synth
{
    public const int Rate = 22050;
    readonly System.Random _rng;

    public Synth(int seed) => _rng = new System.Random(seed);

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    /// <summary>White noise in [-1, 1].</summary>
    public float Noise() => (float)(_rng.NextDouble() * 2.0 - 1.0);

    public float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    public bool Chance(float p) => _rng.NextDouble() < p;

    /// <summary>Adds a generator (of seconds since its start) into the buffer from a start time for a duration.</summary>
    public static void Add(float[] buffer, float at, float duration, Func<float, float> generator)
    {
        int start = Samples(at);
        int count = Samples(duration);
        for (int i = 0; i < count; i++)
        {
            int j = start + i;
            if (j < 0) continue;
            if (j >= buffer.Length) break;
            buffer[j] += generator(i / (float)Rate);
        }
    }

    // --- envelopes ----------------------------------------------------------------

    /// <summary>A linear rise over the attack, then an exponential fall with the given time constant.</summary>
    public static float Perc(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / MathF.Max(decay, 1e-4f));
    }

    /// <summary>Rise, hold and fall (a "hump"), zero outside [0, duration].</summary>
    public static float Hump(float t, float duration, float attack, float release)
    {
        if (t < 0f || t > duration) return 0f;
        if (t < attack) return Smooth(t / attack);
        if (t > duration - release) return Smooth((duration - t) / release);
        return 1f;
    }

    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    // --- oscillators --------------------------------------------------------------

    /// <summary>A phase accumulator for oscillators whose frequency changes over time.</summary>
    public sealed class Osc
    {
        double _phase;

        public Osc(double phase = 0) => _phase = phase;

        /// <summary>Advances by one sample at the frequency and returns the phase in [0, 1).</summary>
        public float Step(float frequency)
        {
            _phase += frequency / Rate;
            _phase -= Math.Floor(_phase);
            return (float)_phase;
        }

        public float Sine(float f) => MathF.Sin(2f * MathF.PI * Step(f));
        public float Saw(float f) => 2f * Step(f) - 1f;
        public float Square(float f, float duty = 0.5f) => Step(f) < duty ? 1f : -1f;
        public float Triangle(float f) { float p = Step(f); return 4f * MathF.Abs(p - 0.5f) - 1f; }

        /// <summary>A glottal-like pulse: a sharp rise and slow fall, rich in harmonics (voices, barks).</summary>
        public float Pulse(float f)
        {
            float p = Step(f);
            return p < 0.12f ? MathF.Sin(p / 0.12f * MathF.PI * 0.5f) : MathF.Cos((p - 0.12f) / 0.88f * MathF.PI * 0.5f) * 2f - 1f;
        }
    }

    // --- filters --------------------------------------------------------------------

    /// <summary>A state-variable filter whose cutoff may change every sample.</summary>
    public sealed class Svf
    {
        float _ic1, _ic2;
        // The coefficients of the last cutoff and resonance: a fixed filter works them out once.
        float _cutoff = float.NaN, _q = float.NaN, _g, _k, _a1;

        public (float low, float band, float high) Run(float x, float cutoff, float q = 0.707f)
        {
            if (cutoff != _cutoff || q != _q)
            {
                _cutoff = cutoff;
                _q = q;
                float c = Math.Clamp(cutoff, 10f, Rate * 0.45f);
                _g = MathF.Tan(MathF.PI * c / Rate);
                _k = 1f / MathF.Max(q, 0.05f);
                _a1 = 1f / (1f + _g * (_g + _k));
            }
            float g = _g, k = _k, a1 = _a1;
            float a2 = g * a1;
            float a3 = g * a2;
            float v3 = x - _ic2;
            float v1 = a1 * _ic1 + a2 * v3;
            float v2 = _ic2 + a2 * _ic1 + a3 * v3;
            _ic1 = 2f * v1 - _ic1;
            _ic2 = 2f * v2 - _ic2;
            return (v2, v1, x - k * v1 - v2);
        }

        public float Low(float x, float cutoff, float q = 0.707f) => Run(x, cutoff, q).low;
        public float Band(float x, float cutoff, float q = 1f) => Run(x, cutoff, q).band;
        public float High(float x, float cutoff, float q = 0.707f) => Run(x, cutoff, q).high;
    }

    /// <summary>Runs the buffer through a fixed filter in place.</summary>
    public static void LowPass(float[] b, float cutoff, float q = 0.707f)
    {
        var f = new Svf();
        for (int i = 0; i < b.Length; i++) b[i] = f.Low(b[i], cutoff, q);
    }

    public static void HighPass(float[] b, float cutoff, float q = 0.707f)
    {
        var f = new Svf();
        for (int i = 0; i < b.Length; i++) b[i] = f.High(b[i], cutoff, q);
    }

    public static void BandPass(float[] b, float low, float high)
    {
        var lp = new Svf();
        var hp = new Svf();
        for (int i = 0; i < b.Length; i++) b[i] = lp.Low(hp.High(b[i], low), high);
    }

    /// <summary>Several band-pass resonances summed (vocal formants, body resonances of wood and metal).</summary>
    public static float[] Formants(float[] source, params (float frequency, float q, float gain)[] formants)
    {
        var outp = new float[source.Length];
        foreach (var (f, q, gain) in formants)
        {
            var svf = new Svf();
            for (int i = 0; i < source.Length; i++) outp[i] += svf.Band(source[i], f, q) * gain;
        }
        return outp;
    }

    // --- effects ----------------------------------------------------------------------

    /// <summary>Repeats of the sound after a delay, each quieter.</summary>
    public static void Echo(float[] b, float delay, float feedback, float mix)
    {
        int d = Math.Max(1, Samples(delay));
        var wet = new float[b.Length];
        for (int i = d; i < b.Length; i++) wet[i] = (b[i - d] + wet[i - d]) * feedback;
        for (int i = 0; i < b.Length; i++) b[i] += wet[i] * mix;
    }

    /// <summary>A small room: four damped combs and two all-passes (the classic Schroeder shape).</summary>
    public static void Reverb(float[] b, float mix, float room = 0.8f, float damp = 0.35f)
    {
        int[] combs = { 558, 594, 638, 678 };
        int[] passes = { 278, 112 };
        var wet = new float[b.Length];
        foreach (int d in combs)
        {
            var line = new float[d];
            float store = 0f;
            int at = 0;
            for (int i = 0; i < b.Length; i++)
            {
                float y = line[at];
                store = y * (1f - damp) + store * damp;
                line[at] = b[i] * 0.25f + store * room;
                wet[i] += y;
                if (++at == d) at = 0;
            }
        }
        foreach (int d in passes)
        {
            var line = new float[d];
            int at = 0;
            for (int i = 0; i < wet.Length; i++)
            {
                float y = line[at];
                float x = wet[i];
                line[at] = x + y * 0.5f;
                wet[i] = y - x * 0.5f;
                if (++at == d) at = 0;
            }
        }
        for (int i = 0; i < b.Length; i++) b[i] = b[i] * (1f - mix * 0.5f) + wet[i] * mix;
    }

    /// <summary>Gentle saturation (tanh).</summary>
    public static void Drive(float[] b, float drive)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < b.Length; i++) b[i] = MathF.Tanh(b[i] * drive) / norm;
    }

    public static void FadeOut(float[] b, float seconds)
    {
        int n = Math.Min(b.Length, Samples(seconds));
        for (int i = 0; i < n; i++) b[b.Length - 1 - i] *= i / (float)n;
    }

    public static void FadeIn(float[] b, float seconds)
    {
        int n = Math.Min(b.Length, Samples(seconds));
        for (int i = 0; i < n; i++) b[i] *= i / (float)n;
    }

    /// <summary>Scales to the given peak (never above 1).</summary>
    public static float[] Normalize(float[] b, float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in b) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return b;
        float k = MathF.Min(peak, 0.99f) / max;
        for (int i = 0; i < b.Length; i++) b[i] *= k;
        return b;
    }

    /// <summary>Makes a seamless loop: the last <paramref name="crossfade"/> seconds fade into the start, and are cut.</summary>
    public static float[] Loop(float[] b, float crossfade)
    {
        int n = Math.Min(Samples(crossfade), b.Length / 2);
        var outp = new float[b.Length - n];
        Array.Copy(b, outp, outp.Length);
        for (int i = 0; i < n; i++)
        {
            float w = i / (float)n;
            outp[i] = outp[i] * w + b[b.Length - n + i] * (1f - w);
        }
        return outp;
    }

    public static void Mix(float[] into, float[] from, float gain = 1f, float at = 0f)
    {
        int start = Samples(at);
        for (int i = 0; i < from.Length && start + i < into.Length; i++)
            if (start + i >= 0) into[start + i] += from[i] * gain;
    }
}
