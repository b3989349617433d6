namespace VeltraneLab;

/// <summary>Amplitude shapes over a note's life, from 0 at its start to its length in seconds.</summary>
internal readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release)
{
    /// <summary>A struck sound: quick attack, then an exponential fall with the given half-life.</summary>
    public static Envelope Struck(double attack, double halfLife) => new(attack, halfLife, -1f, 0.02);

    /// <summary>A held sound: attack, a hold at full level, and a release at the end.</summary>
    public static Envelope Held(double attack, double release) => new(attack, 0, 1f, release);

    /// <summary>Walks the envelope sample by sample without a power per sample (music renders millions of them).</summary>
    public Cursor Start(double length, int sampleRate) => new(this, length, sampleRate);

    /// <summary>The envelope's level at successive samples of one note.</summary>
    public struct Cursor
    {
        private readonly Envelope _envelope;
        private readonly double _length;
        private readonly double _step;
        private readonly double _decayFactor;
        private double _t;
        private double _decay;

        public Cursor(Envelope envelope, double length, int sampleRate)
        {
            _envelope = envelope;
            _length = length;
            _step = 1.0 / sampleRate;
            _decayFactor = envelope.Decay > 0 ? Math.Pow(0.5, _step / envelope.Decay) : 1.0;
            _t = 0;
            _decay = 1;
        }

        /// <summary>The level at the current sample; moves to the next one.</summary>
        public float Next()
        {
            var t = _t;
            _t += _step;
            if (t >= _length)
                return 0f;
            var e = _envelope;
            double level;
            if (t < e.Attack)
            {
                level = t / e.Attack;
            }
            else
            {
                level = e.Sustain < 0 ? _decay : e.Sustain + (1 - e.Sustain) * _decay;
                _decay *= _decayFactor;
            }

            var untilEnd = _length - t;
            if (untilEnd < e.Release)
                level *= untilEnd / e.Release;
            return (float)level;
        }
    }
}
