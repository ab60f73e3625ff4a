namespace data;

/// <summary>A dice board: its size, its background and the weighted contents of its ordinary and goal squares.</summary>
public class SugorokuData : BaseData
{
    public const int SCR_MONEY = 0;
    public const int SCR_MEDAL = 1;
    public const int SCR_RESOURCES = 2;
    public const int SCR_EQUIP = 3;
    public const int SCR_ITEM = 4;
    public const int SCR_CHAR = 5;
    public const int SCR_SUGOROKU = 6;
    public const int SCR_EGG = 7;

    const int CHOICE_TRIES = 1000;

    public int guridMax_;
    public int backImg_;
    public int[][][] normal_ = [];
    public int[][] goal_;
    public int[] orvelPoint_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        guridMax_ = sa.GetInt();
        backImg_ = sa.GetInt();
        normal_ = new int[sa.GetInt()][][];
        for (int i = 0; i < normal_.Length; i++) normal_[i] = sa.GetDoubleArray();
        goal_ = sa.GetDoubleArray();
        orvelPoint_ = sa.GetIntArray();
    }

    /// <summary>Draws an ordinary square; squares of the last set are tagged 0, which the board marks with a sign.</summary>
    public int[] ChoiceNormal()
    {
        var candidates = new List<int[]>();
        for (int set = 0; set < normal_.Length; set++)
        {
            if (normal_[set] == null) continue;
            int tag = set == normal_.Length - 1 ? 0 : 1;
            foreach (int[] row in normal_[set]) candidates.Add(Tagged(tag, row));
        }
        return Choice(candidates.ToArray());
    }

    public int[] ChoiceGoal()
    {
        var candidates = new List<int[]>();
        if (goal_ != null)
        {
            foreach (int[] row in goal_) candidates.Add(Tagged(1, row));
        }
        return Choice(candidates.ToArray());
    }

    /// <summary>A candidate is the tag followed by the square row {weight, kind, a, b}.</summary>
    static int[] Tagged(int tag, int[] row)
    {
        var candidate = new int[row.Length + 1];
        candidate[0] = tag;
        Array.Copy(row, 0, candidate, 1, row.Length);
        return candidate;
    }

    /// <summary>The weighted draw: a weight is accepted with a chance set by its leading digit against its place value.</summary>
    public int[] Choice(int[][] candidates)
    {
        int[] picked = null;
        for (int t = 0; t < CHOICE_TRIES; t++)
        {
            picked = candidates[Lib.Random(candidates.Length)];
            int w = picked[1];
            int p = PlaceValue(w);
            if (w / p >= Lib.Random(p + 1)) break;
        }
        return _choice(picked);
    }

    static int PlaceValue(int w)
    {
        long magnitude = Math.Abs((long)w);
        int p = 1;
        while (magnitude >= (long)p * 10) p *= 10;
        return p;
    }

    public int[] _choice(int[] candidate)
    {
        int tag = candidate[0];
        int kind = candidate[2];
        switch (kind)
        {
            case SCR_MONEY:
            case SCR_MEDAL:
            case SCR_RESOURCES:
            case SCR_EGG:
                return [tag, kind, Lib.GetRand(candidate[3], candidate[4])];
            case SCR_EQUIP:
            case SCR_ITEM:
            case SCR_SUGOROKU:
                return [tag, kind, candidate[3], candidate.Length > 4 ? candidate[4] : 1];
            case SCR_CHAR:
                return [tag, SCR_CHAR, candidate[3]];
            default:
                if (Config.DEBUG) Lib.Log("err choice");
                return [tag, SCR_ITEM, 0];
        }
    }
}
