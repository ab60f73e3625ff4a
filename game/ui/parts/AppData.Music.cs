/// <summary>Background music, jingles and the once-per-frame gate that plays only the latest sound-effect requests.</summary>
public partial class AppData
{
    public int[] playSeTable_;
    public int playSeCount_;
    public long[] playSeTime_;
    public int[] playSeFinal_table;

    const long SE_REPEAT_MS = 150;
    const long SE_REPEAT_MS_WEAK = 300;
    const int SE_PER_FRAME = 2;
    const int SE_PER_FRAME_WEAK = 1;
    const int JINGLE_WAIT = 20;

    /// <summary>Starts a tune unless it is already playing, stopping the others; −1 stops all music.</summary>
    public void PlayBgm(int bgm)
    {
        SoundBase[] sounds = resSound_.sound;
        if (bgm != -1 && sounds[bgm]?.GetState() == SoundBase.PLAYING) return;
        foreach (int tune in BGM)
        {
            SoundBase s = tune < sounds.Length ? sounds[tune] : null;
            if (s != null && s.GetState() == SoundBase.PLAYING) s.Stop();
        }
        if (bgm != -1) Play(sounds[bgm]);
    }

    /// <summary>Stamps a sound-effect request; the frame's gate decides whether it is heard.</summary>
    public void PlaySe(int se)
    {
        playSeCount_++;
        playSeTable_[se] = playSeCount_;
    }

    /// <summary>Plays the most recent requests of the frame, leaving out sounds that played very recently, and clears
    /// the rest.</summary>
    public void PlaySeFinal()
    {
        bool weak = OrvelPlugin.IsWeakDrawDevice();
        long now = JSystem.CurrentTimeMillis();
        long limit = weak ? SE_REPEAT_MS_WEAK : SE_REPEAT_MS;
        playSeFinal_table ??= new int[playSeTable_.Length];
        int count = CollectSeCandidates(now, limit);
        if (count == 0) return;
        SortSeCandidates(count);
        int keep = weak ? SE_PER_FRAME_WEAK : SE_PER_FRAME;
        for (int i = System.Math.Max(0, count - keep); i < count; i++)
        {
            int se = playSeFinal_table[i];
            playSeTime_[se] = now;
            Play(resSound_.sound[se]);
        }
        playSeCount_ = 0;
        System.Array.Clear(playSeTable_);
    }

    /// <summary>Holds the music while the fanfare plays, and requests the fanfare like a sound effect.</summary>
    public void PlayJingle(int jingle)
    {
        Main.SetJingle(resSound_.sound[jingle], JINGLE_WAIT);
        PlaySe(jingle);
    }

    public int GetMainBGM() => 0;

    /// <summary>A sound the pack lacks stays silent; the pack's loader has already reported it.</summary>
    static void Play(SoundBase sound)
    {
        if (sound != null) SoundPlayer.GetInstance().Play(sound);
    }

    /// <summary>Gathers the requested numbers that may sound now, in number order; requests too soon after the last
    /// play are dropped.</summary>
    int CollectSeCandidates(long now, long limit)
    {
        int count = 0;
        for (int i = 0; i < playSeTable_.Length; i++)
        {
            if (playSeTable_[i] == 0) continue;
            if (now - playSeTime_[i] <= limit) playSeTable_[i] = 0;
            else playSeFinal_table[count++] = i;
        }
        return count;
    }

    /// <summary>Orders the candidates by request stamp so that the latest requests come last.</summary>
    void SortSeCandidates(int count)
    {
        int[] list = playSeFinal_table;
        for (int pass = 0; pass < count - 1; pass++)
        {
            for (int i = 0; i < count - 1 - pass; i++)
            {
                if (playSeTable_[list[i]] > playSeTable_[list[i + 1]]) (list[i], list[i + 1]) = (list[i + 1], list[i]);
            }
        }
    }
}
