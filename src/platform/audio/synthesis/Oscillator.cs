/*
 * Adds one layer of a note to the mix, block by block, as a wavetable tone or as filtered noise.
 * Each AddTo moves the age on by a block, works out loudness and pitch once for the block's end,
 * and glides the loudness there frame by frame. Phase, noise and loudness carry over between
 * calls, so that blocks join without a step.
 */
namespace Korvanta.Platform;

/// <summary>Sounds one layer of one note.</summary>
internal sealed class Oscillator(Note note, SoundLayer layer, uint serial)
{
    private const float HighestFrequency = 16000;
    private const float VibratoOnset = 0.35f;

    // Multiplying by this scatters consecutive serials over all 32 bits, and never to 0.
    private const uint Scatter = 2654435761;

    private readonly Vector2 placement = Place(note.Pan + layer.Pan) * note.Volume * layer.Level;
    private NoiseBand noise = new(serial * Scatter);

    // Detuned layers that all start in step would swell and cancel alike on every note.
    private uint phase = serial * Scatter;
    private int blocksDone;
    private float loudness;

    public bool IsFinished { get; private set; }

    public void AddTo(Span<Vector2> block)
    {
        float age = ++blocksDone * Synthesiser.BlockSeconds;
        IsFinished = age >= note.Duration || (layer.Decay > 0 && age >= layer.Decay);
        // The block in which the note ends is still sounded, gliding to 0, because a sudden stop
        // would click.
        float target = IsFinished ? 0 : LoudnessAt(age);
        Vector2 gain = placement * loudness, slope = placement * ((target - loudness) / block.Length);
        loudness = target;

        float cyclesPerFrame = FrequencyAt(age) / Mixer.SampleRate;
        if (layer.Noise > 0)
        {
            noise.Tune(cyclesPerFrame, layer.Noise);
            foreach (ref Vector2 frame in block) frame += (gain += slope) * noise.Next();
        }
        else
        {
            Wavetable wave = layer.Wave;
            // The 32 bits of the phase span one cycle and wrap by overflow; 440 Hz moves it about
            // 42.9 million a frame.
            uint stride = (uint)(cyclesPerFrame * uint.MaxValue);
            foreach (ref Vector2 frame in block) frame += (gain += slope) * wave.At(phase += stride);
        }
    }

    /// <summary>Left and right gains of equal power wherever the sound sits, both 1 in the middle.</summary>
    private static Vector2 Place(float pan)
    {
        // The pans of note and layer can add up to more than 1, and the root of a negative number
        // is NaN.
        pan = Math.Clamp(pan, -1, 1);
        return Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));
    }

    private static float Ease(float t)
    {
        t = Maths.Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    private float LoudnessAt(float age)
    {
        float envelope = Ease(age / note.Instrument.Attack) * Ease((note.Duration - age) / note.Instrument.Release);
        return layer.Decay > 0 ? envelope * Fading.After(age, layer.Decay) : envelope;
    }

    private float FrequencyAt(float age)
    {
        Instrument instrument = note.Instrument;
        float semitones = 0;
        if (layer.Bend != 0) semitones += layer.Bend * MathF.Exp(-age / layer.BendSeconds);
        if (instrument.Vibrato > 0) semitones += instrument.Vibrato * Ease(age / VibratoOnset) * MathF.Sin(MathF.Tau * instrument.VibratoRate * age);
        // The cap keeps the pitch below half the sample rate, where the tangent in the noise
        // filter's tuning runs off to infinity.
        return MathF.Min(note.Frequency * layer.Ratio * float.Exp2(semitones / 12), HighestFrequency);
    }
}
