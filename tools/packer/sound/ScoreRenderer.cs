namespace Tidewake.Packer.Sound;

/// <summary>Plays a score through the instruments into samples at <see cref="SoundFormat.SAMPLE_RATE"/>.</summary>
public static class ScoreRenderer
{
    /// <summary>How much of its written length a pitched note is held, so that repeated notes are heard apart.</summary>
    const float GATE = 0.9f;

    /// <summary>The tune's samples: exactly its length, and then the ring of its last notes as a tail (which a loop folds
    /// into its start).</summary>
    public static float[] Render(Score score, out int length)
    {
        length = (int)score.SampleAt(score.LengthTicks);
        var samples = new float[length + (int)(LoopSeam.MAX_TAIL_SECONDS * SoundFormat.SAMPLE_RATE)];
        uint seed = 1;
        foreach (ScoreTrack track in score.Tracks)
        {
            foreach (ScoreNote note in track.Notes)
            {
                int start = (int)score.SampleAt(note.StartTick);
                float level = track.Volume * note.Velocity;
                if (track.Instrument == Instrument.Drums)
                {
                    DrumVoice.Add(samples, start, note.Drum, level, seed++);
                    continue;
                }
                float seconds = (score.SampleAt(note.StartTick + note.LengthTicks) - start) / (float)SoundFormat.SAMPLE_RATE;
                float held = track.Instrument == Instrument.Pluck ? seconds : seconds * GATE;
                InstrumentVoice.Add(samples, start, track.Instrument, Frequency(note.Pitch), held, level);
            }
        }
        return samples;
    }

    /// <summary>The MIDI pitch's frequency in Hz (A4, pitch 69, is 440).</summary>
    public static double Frequency(int pitch) => 440.0 * Math.Pow(2, (pitch - 69) / 12.0);
}
