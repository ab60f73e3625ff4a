/// <summary>The player's state: the monster farm.</summary>
public partial class Player
{
    /// <summary>Farm entries {{kind, slot}, egg or monster}, in insertion order.</summary>
    public Vector farmMonsters_ = new();
    /// <summary>Farm slots bought beyond the first 20.</summary>
    public int farmMaxSize_;

    const int FARM_BASE_SIZE = 20;
    const int FARM_SIZE_STEP = 20;

    public int GetFarmMax() => Math.Clamp(FARM_BASE_SIZE + farmMaxSize_, FARM_BASE_SIZE, FARM_MAX_SIZE);

    public void AddFarmSizeMax() => farmMaxSize_ += FARM_SIZE_STEP;

    public bool IsFarmSizeMax() => GetFarmMax() == FARM_MAX_SIZE;

    public int GetTakeFarmMax() => farmMaxSize_;

    public void SetTakeFarmMax(int value) => farmMaxSize_ = value;

    public bool IsAddFarmMonster() => farmMonsters_.Size() < GetFarmMax();

    /// <summary>Puts an egg or a monster in slot <paramref name="index"/>; anything else is ignored.</summary>
    public void AddFarmMonster(object obj, int index)
    {
        int kind;
        if (obj is Monster) kind = FARM_TYPE_MONSTER;
        else if (obj is Egg) kind = FARM_TYPE_EGG;
        else return;
        farmMonsters_.AddElement(new object[] { new int[] { kind, index }, obj });
    }

    /// <summary>Puts an egg or a monster in the lowest free slot; nothing when the farm is full.</summary>
    public void AddFarmMonster(object obj)
    {
        int max = GetFarmMax();
        for (int slot = 0; slot < max; slot++)
        {
            if (GetFarmMonster(slot) != null) continue;
            AddFarmMonster(obj, slot);
            return;
        }
    }

    public object[] GetFarmMonster(int index)
    {
        for (int i = 0; i < farmMonsters_.Size(); i++)
        {
            var entry = (object[])farmMonsters_.ElementAt(i);
            if (FarmSlot(entry) == index) return entry;
        }
        return null;
    }

    public void RemoveFarmMonster(int index)
    {
        for (int i = farmMonsters_.Size() - 1; i >= 0; i--)
        {
            if (FarmSlot((object[])farmMonsters_.ElementAt(i)) == index) farmMonsters_.RemoveElementAt(i);
        }
    }

    /// <summary>Swaps the entries of two slots; with one slot empty it is a move.</summary>
    public void ChangeFarmMonster(int index_1, int index_2)
    {
        object[] first = GetFarmMonster(index_1);
        object[] second = GetFarmMonster(index_2);
        if (first != null) ((int[])first[0])[FARM_STATE_ARY_ID] = index_2;
        if (second != null) ((int[])second[0])[FARM_STATE_ARY_ID] = index_1;
    }

    /// <summary>The entries whose slot lies in [<paramref name="min"/>, <paramref name="max"/>), in list order.</summary>
    public Vector GetFarmMonsters(int min, int max)
    {
        var result = new Vector();
        for (int i = 0; i < farmMonsters_.Size(); i++)
        {
            var entry = (object[])farmMonsters_.ElementAt(i);
            int slot = FarmSlot(entry);
            if (slot >= min && slot < max) result.AddElement(entry);
        }
        return result;
    }

    /// <summary>The farm monsters of the same model as <paramref name="model"/>; eggs do not count.</summary>
    public int GetFarmMonsterNum(EnemyModel model)
    {
        int count = 0;
        for (int i = 0; i < farmMonsters_.Size(); i++)
        {
            if (((object[])farmMonsters_.ElementAt(i))[1] is Monster m && m.GetModel().id_ == model.id_) count++;
        }
        return count;
    }

    /// <summary>Whether the monster functions are offered: the monster book is open or the farm holds a monster.</summary>
    public bool IsMonsterEnable()
    {
        if (currentShip_ == null) return false;
        if (CheckEventFlag(FLAG_MONSTER_BOOK)) return true;
        for (int i = 0; i < farmMonsters_.Size(); i++)
        {
            if (((object[])farmMonsters_.ElementAt(i))[1] is Monster) return true;
        }
        return false;
    }

    static int FarmSlot(object[] entry) => ((int[])entry[0])[FARM_STATE_ARY_ID];
}
