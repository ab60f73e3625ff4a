namespace data;

/// <summary>An entry for another of the maker's applications: its names and identifiers by language, icon and reward.</summary>
public class Install : BaseData
{
    public int getNum_;
    public int gid_;
    /// <summary>1 = a free entry, the bonus of one day of each month.</summary>
    public sbyte free_;
    public string[] appName_;
    public string[] appID_;

    public long getTime_;
    public sbyte new_;
    public sbyte newDelete_ = 1;
    public sbyte isInstall_ = 1;
    public Image icon_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        getNum_ = sa.GetInt();
        gid_ = sa.GetInt();
        free_ = sa.GetByte();
        appName_ = WithoutBars(sa.GetStringArray());
        appID_ = WithoutBars(sa.GetStringArray());
    }

    static string[] WithoutBars(string[] texts)
    {
        if (texts == null) return null;
        for (int i = 0; i < texts.Length; i++) texts[i] = texts[i].Replace("|", "", StringComparison.Ordinal);
        return texts;
    }

    public override void NewGame()
    {
        getTime_ = 0;
        new_ = 0;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteLong(os, getTime_);
        StreamUtil.WriteByte(os, new_);
    }

    public override void Load(InputStream @is)
    {
        getTime_ = StreamUtil.ReadLong(@is);
        new_ = StreamUtil.ReadByte(@is);
        if (IsGet()) new_ = 1;
    }

    static int LanguageSlot() => Language.Japanese() ? 0 : 1;

    public bool IsCurrentLanguageApp() => !string.IsNullOrEmpty(appName_[LanguageSlot()]) && !string.IsNullOrEmpty(appID_[LanguageSlot()]);

    public string GetAppID() => appID_[LanguageSlot()];

    public string GetAppName() => appName_[LanguageSlot()];

    /// <summary>Loads the application's icon from the archive, the English one when there is one and English is in use.</summary>
    public void LoadIcon(JarInflater jar)
    {
        icon_?.Dispose();
        icon_ = null;
        string english = "gm" + gid_ + "_en.png";
        string name = Language.English() && jar.Exist(english) ? english : "gm" + gid_ + ".png";
        icon_ = Image.Load(jar.GetData(name), Image.Format.Default, Image.Filter.Default);
    }

    public bool IsGet() => getTime_ > 0;

    /// <summary>A free entry is the bonus of the day of the month one above its id.</summary>
    public bool IsAddBonus() => free_ == 1 && id_ + 1 == apdat_.player_.GetRealDate();
}
