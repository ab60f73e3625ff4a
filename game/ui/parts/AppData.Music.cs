/// <summary>Background music, jingles and the once-per-frame gate that plays only the latest sound-effect requests.</summary>
public partial class AppData
{
    public int[] playSeTable_;
    public int playSeCount_;
    public long[] playSeTime_;
    public int[] playSeFinal_table;

    public void PlayBgm(int bgm) => throw new NotImplementedException();

    public void PlaySe(int se) => throw new NotImplementedException();

    public void PlaySeFinal() => throw new NotImplementedException();

    public void PlayJingle(int jingle) => throw new NotImplementedException();

    public int GetMainBGM() => throw new NotImplementedException();
}
