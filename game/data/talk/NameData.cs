namespace data;

/// <summary>A name or a part of one, from which crew members' family and given names are made.</summary>
public class NameData : BaseData
{
    public const int GENDER_MAN = 0;
    public const int GENDER_WOMAN = 1;
    public const int GENDER_FULL = 2;

    public const int TYPE_LAST_FULL = 0;
    public const int TYPE_LAST_FRONT = 1;
    public const int TYPE_LAST_BACK = 2;
    public const int TYPE_FIRST_FULL = 3;
    public const int TYPE_FIRST_FRONT = 4;
    public const int TYPE_FIRST_BACK = 5;

    /// <summary>The longest name that a front and a back part may make together.</summary>
    const int FIRST_NAME_MAX_LENGTH = 4;
    const int LAST_NAME_MAX_LENGTH = 3;

    public string name_;
    public int gender_;
    public int type_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        gender_ = sa.GetInt();
        type_ = sa.GetInt();
    }

    public static string CreateLastName(int gender) => CreateName(gender, false);

    public static string CreateFirstName(int gender) => CreateName(gender, true);

    /// <summary>A new given or family name for a gender, any row of the kind as likely as another; the game save's seed for
    /// that kind moves on by one.</summary>
    public static string CreateName(int gender, bool first)
    {
        int full = first ? TYPE_FIRST_FULL : TYPE_LAST_FULL;
        int front = first ? TYPE_FIRST_FRONT : TYPE_LAST_FRONT;
        int back = first ? TYPE_FIRST_BACK : TYPE_LAST_BACK;
        bool english = Language.English();
        var main = new List<NameData>();
        var backs = new List<NameData>();
        foreach (NameData row in apdat_.nameList_)
        {
            if (row == null || (row.gender_ != GENDER_FULL && row.gender_ != gender)) continue;
            if (row.type_ == full || row.type_ == front || (english && row.type_ == back)) main.Add(row);
            else if (row.type_ == back) backs.Add(row);
        }

        int slot = first ? AppData.SAVEI_FIRSTNAME_SEED : AppData.SAVEI_LASTNAME_SEED;
        // Every row is equally likely: the seed only shifts the draw. A draw below the seed's remainder favoured the
        // first rows and never reached the last.
        NameData chosen = main[(Seed(slot) + Lib.Random(main.Count)) % main.Count];
        MoveSeedOn(slot);
        if (english || chosen.type_ == full) return chosen.name_;
        return WithBack(chosen.name_, backs, first ? FIRST_NAME_MAX_LENGTH : LAST_NAME_MAX_LENGTH);
    }

    /// <summary>The seed for this draw, drawn at random the first time.</summary>
    static int Seed(int slot)
    {
        int[] ints = apdat_.save_.ints;
        if (ints[slot] == -1) ints[slot] = Lib.Random(1000);
        return ints[slot];
    }

    /// <summary>The stored seed moves on by one once a name has been drawn.</summary>
    static void MoveSeedOn(int slot)
    {
        int[] ints = apdat_.save_.ints;
        ints[slot] = (int)((ints[slot] + 1L) % int.MaxValue);
    }

    /// <summary>The front part with the first back part, from a random start, that keeps the name short enough.</summary>
    static string WithBack(string frontName, List<NameData> backs, int maxLength)
    {
        int start = Lib.Random(backs.Count);
        for (int i = 0; i < backs.Count; i++)
        {
            string name = frontName + backs[(start + i) % backs.Count].name_;
            if (name.Length <= maxLength) return name;
        }
        return frontName;
    }
}
