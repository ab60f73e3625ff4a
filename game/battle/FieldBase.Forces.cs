/// <summary>The forces of a field battle: enemies made from an enemy group, the HP totals, the kind of battle, and the
/// items and captives that fall on the field.</summary>
public abstract partial class FieldBase
{
    /// <summary>Adds every member of an enemy group to the enemy force at <paramref name="enemyLv"/>, hidden until the
    /// battle brings it in.</summary>
    public void AddEnemyGroup(EnemyGroup group, int enemyLv)
    {
        foreach (int[][] line in group.data_)
        {
            if (line == null) continue;
            foreach (int[] entry in line)
            {
                if (entry == null || entry.Length < 2) continue;
                int count = entry.Length < 3 ? 1 : Lib.GetRand(entry[2], entry[3]);
                int modelType = entry[0] == EnemyGroup.SCR_CHAR ? 0 : 1;
                for (int i = 0; i < count; i++)
                {
                    SearchFighter f = SearchFighter.CreateEnemy(this, modelType, entry[1], enemyLv);
                    f.hide_ = 0;
                    force_[FORCE_ENEMY].AddElement(f);
                }
            }
        }
    }

    /// <summary>An online battle against another player's force, as opposed to a pirate ship's.</summary>
    public bool IsNetBattle() => this is NetBattle net && net.shipData_ == null;

    /// <summary>The HP left in force <paramref name="type"/>.</summary>
    public int GetForceHP(int type)
    {
        int hp = 0;
        Vector force = force_[type];
        for (int i = 0; i < force.Size(); i++)
        {
            int v = ((FighterBase)force.ElementAt(i)).crew_.battleHP_;
            if (v > 0) hp += v;
        }
        return hp;
    }

    /// <summary>The HP that the fighters of <paramref name="force"/> have at most, together.</summary>
    protected static int SumHPMax(Vector force)
    {
        int sum = 0;
        for (int i = 0; i < force.Size(); i++) sum += ((SearchFighter)force.ElementAt(i)).crew_.GetHPMax();
        return sum;
    }

    public void AddDropCrew(Crew crew, int x, int y) => _addDropItem(crew, ITEM_TYPE_CAPTURE, -1, -1, x, y);

    public void AddAnalyzeItem(int id, int lv, int x, int y) => _addDropItem(null, ITEM_TYPE_ANALYZE, id, lv, x, y);

    public void AddMiniItem(int lv, int x, int y) => _addDropItem(null, ITEM_TYPE_DROP, 0, lv, x, y);

    /// <summary>Lays an item on the field: {item type, id, level, x, y} with the captured crew member. A small item
    /// first draws its row from the drop table of its level, and falls only when a row wins.</summary>
    public void _addDropItem(Crew crew, int itemType, int itemID, int itemLv, int x, int y)
    {
        if (itemType == ITEM_TYPE_DROP)
        {
            itemID = DrawDropRow(apdat_.dropItemList_[itemLv]);
            if (itemID == -1) return;
        }
        dropItem_.AddElement(new object[] { new[] { itemType, itemID, itemLv, x, y }, crew });
    }

    static int DrawDropRow(DropItem table)
    {
        int[][] rows = table.script_;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i][0] > Lib.Random(101)) return i;
        }
        return -1;
    }
}
