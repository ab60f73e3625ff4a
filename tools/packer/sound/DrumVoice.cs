/*
 * Mixes single drum hits into a shared sample buffer. Add seeds a noise source, picks a length for
 * the drum and steps a fresh Hit once per sample, scaling each value and adding it to what the
 * buffer already holds. Hit carries oscillator phase and filter memory from sample to sample, so
 * its samples must be drawn in order.
 */
namespace Tidewake.Packer.Sound;

/// <summary>Renders one drum hit, added into a buffer.</summary>
public static class DrumVoice
{
    const int RATE = SoundFormat.SAMPLE_RATE;

    /// <summary>Adds the hit at sample <paramref name="start"/>; <paramref name="seed"/> varies its noise.</summary>
    public static void Add(float[] into, int start, Drum drum, float level, uint seed)
    {
        var noise = new NoiseSource(seed * 2654435761u + (uint)drum + 1);
        float duration = drum switch
        {
            Drum.Kick => 0.35f,
            Drum.Snare => 0.25f,
            Drum.Hat => 0.08f,
            Drum.OpenHat => 0.4f,
            Drum.Tom => 0.4f,
            _ => 0.3f,
        };
        int count = (int)(duration * RATE);
        var hit = new Hit(noise);
        for (int n = 0; n < count; n++)
        {
            // A negative position still advances the hit but is not written, so a hit starting
            // before the buffer enters midway through its sound.
            int at = start + n;
            if (at >= into.Length) break;
            float sample = hit.Next(drum, n / (float)RATE) * InstrumentVoice.Tail(n, count);
            if (at >= 0) into[at] += sample * level;
        }
    }

    /// <summary>The running state of one hit: phase and filter memories.</summary>
    sealed class Hit(NoiseSource noise)
    {
        double phase_;
        /// <summary>
        /// One phase and one filter memory suffice because each drum calls Tone and HighPass at
        /// most once per sample.
        /// </summary>
        float highIn_, highOut_;

        public float Next(Drum drum, float t) => drum switch
        {
            Drum.Kick => Kick(t),
            Drum.Snare => 0.55f * HighPass(noise.Next(), 1500) * Decay(t, 0.07f) + 0.45f * Tone(190, t) * Decay(t, 0.05f),
            Drum.Hat => 0.45f * HighPass(noise.Next(), 7000) * Decay(t, 0.018f),
            Drum.OpenHat => 0.35f * HighPass(noise.Next(), 6000) * Decay(t, 0.14f),
            Drum.Tom => 0.8f * Tone(120 + 60 * Math.Exp(-t / 0.05), t) * Decay(t, 0.15f),
            _ => Clap(t),
        };

        float Kick(float t)
        {
            // The pitch falls from 155 Hz towards 45 Hz; after 0.03 s it is about 85 Hz.
            float body = Tone(45 + 110 * Math.Exp(-t / 0.03), t) * Decay(t, 0.12f);
            float click = t < 0.004f ? 0.3f * noise.Next() * (1 - t / 0.004f) : 0;
            return 0.95f * body + click;
        }

        float Clap(float t)
        {
            // Three hands a hair apart, then the room.
            float burst = 0;
            // Bursts begin at 0, 11 and 22 ms; taking the maximum instead of the sum keeps the
            // level at or below 1.
            for (int i = 0; i < 3; i++)
            {
                float since = t - i * 0.011f;
                if (since >= 0) burst = Math.Max(burst, Decay(since, 0.006f));
            }
            float room = t > 0.022f ? 0.6f * Decay(t - 0.022f, 0.07f) : 0;
            return 0.6f * HighPass(noise.Next(), 1000) * Math.Max(burst, room);
        }

        float Tone(double frequency, float t)
        {
            float value = Oscillator.Sine(phase_);
            // Accumulating phase keeps the wave continuous while the frequency sweeps.
            phase_ += frequency / RATE;
            phase_ -= Math.Floor(phase_);
            // A ramp over the first millisecond, so a drum begins without a step.
            return t < 0.001f ? value * t / 0.001f : value;
        }

        float HighPass(float input, float cutoff)
        {
            float coefficient = (float)Math.Exp(-2 * Math.PI * cutoff / RATE);
            highOut_ = coefficient * (highOut_ + input - highIn_);
            highIn_ = input;
            return highOut_;
        }

        static float Decay(float t, float time) => (float)Math.Exp(-t / time);
    }
}
