/*
 * Describes one ship and draws at random the enemy groups that man it. GetGroups goes through the
 * three group kinds in GROUP_LIST order, GetGroup picks how many groups a kind gets, and DrawGroup
 * picks each of them from a weighted table. The results are not kept, so a second call draws a new
 * crew. destroy_ is the one field that belongs to the saved game; the rest comes from the data
 * table.
 */
namespace data;

/// <summary>A ship: the player's own, with its layouts per size, or a pirate ship with the enemy groups that man it.</summary>
public class ShipData : BaseData
{
    public const int GROUP_FIRST = 0;
    public const int GROUP_SECOND = 1;
    public const int GROUP_FREE = 2;
    public static readonly int[] GROUP_LIST = [GROUP_FIRST, GROUP_SECOND, GROUP_FREE];

    const int GROUP_TRIES = 1000;

    public string name_;
    public int type_;
    public int[] deckMapID_;
    public int[] maxCrew_;
    public int[] maxForceNum_;
    public int[] shipInMap_;
    public int cannonID_;
    public int enemyLv_;
    public int stamina_;
    public int groupLeader_;
    /// <summary>
    /// Bounds for the number of first groups, handed to Lib.GetRand; secondNum_ and freeNum_ work
    /// alike.
    /// </summary>
    public int[] firstNum_;
    public int[][] groupFirst_;
    public int[] secondNum_;
    public int[][] groupSecond_;
    public int[] freeNum_;
    public int[][] groupFree_;
    public int[] cannon_;
    public int startEvent_;
    public int endEvent_;

    public sbyte destroy_ = 1;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        deckMapID_ = sa.GetIntArray();
        maxCrew_ = sa.GetIntArray();
        maxForceNum_ = sa.GetIntArray();
        shipInMap_ = sa.GetIntArray();
        cannonID_ = sa.GetInt();
        enemyLv_ = sa.GetInt();
        stamina_ = sa.GetInt();
        groupLeader_ = sa.GetInt();
        firstNum_ = sa.GetIntArray();
        groupFirst_ = sa.GetDoubleArray();
        secondNum_ = sa.GetIntArray();
        groupSecond_ = sa.GetDoubleArray();
        freeNum_ = sa.GetIntArray();
        groupFree_ = sa.GetDoubleArray();
        cannon_ = sa.GetIntArray();
        startEvent_ = sa.GetInt();
        endEvent_ = sa.GetInt();
    }

    public override void NewGame() => destroy_ = 1;

    public override void Save(OutputStream os) => StreamUtil.WriteByte(os, destroy_);

    public override void Load(InputStream @is) => destroy_ = StreamUtil.ReadByte(@is);

    public int[] GetGroup(int type)
    {
        (int[] range, int[][] table) = type switch
        {
            GROUP_FIRST => (firstNum_, groupFirst_),
            GROUP_SECOND => (secondNum_, groupSecond_),
            GROUP_FREE => (freeNum_, groupFree_),
            _ => (null, null),
        };
        // An unknown kind or a range of fewer than two numbers gives null, which GetGroups skips.
        if (range == null || range.Length < 2 || table == null) return null;
        var groups = new int[Lib.GetRand(range[0], range[1])];
        for (int i = 0; i < groups.Length; i++) groups[i] = DrawGroup(table);
        return groups;
    }

    /// <summary>Walks the table cyclically; a row passes when a draw of 0..100 is at most a draw below its weight.</summary>
    static int DrawGroup(int[][] table)
    {
        // Keeps the modulo below from dividing by zero.
        if (table.Length == 0) return 0;
        for (int j = 0; j < GROUP_TRIES; j++)
        {
            int[] row = table[j % table.Length];
            // A weight of 50 gives w from 0 to 49 and so a pass about 25 times in 100, half the
            // weight. Each draw starts at row 0, which favours earlier rows: of two rows weighing
            // 50, the first wins about 57% of the time.
            int w = Lib.Random(row[0]);
            if (Lib.Random(101) <= w) return row[1];
        }
        // Reached when all 1000 tries fail, which very low weights make likelier.
        return 0;
    }

    public Vector GetGroups()
    {
        var list = new Vector();
        foreach (int type in GROUP_LIST)
        {
            int[] groups = GetGroup(type);
            if (groups == null) continue;
            foreach (int g in groups) list.AddElement(new int[] { g });
        }
        return list;
    }

    public int GetUseStamina() => apdat_.player_.GetSubSailingStamina(stamina_);
}
