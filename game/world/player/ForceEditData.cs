/// <summary>The remembered formation orders: the quest team's order in side-view battles and the pirate-ship battle's
/// front line and cannon crews.</summary>
public class ForceEditData
{
    public static ForceEditData instance_;
    public static AppData apdat_;

    /// <summary>Candidate numbers in the order in which the quest team lines up.</summary>
    public int[] questForce_;
    /// <summary>Element 0 the front line, element 1 the cannon crews, as candidate numbers.</summary>
    public int[][] pirateForce_;
    /// <summary>Kept in the record; nothing changes it.</summary>
    public sbyte auto_;

    const int FRONT_LINE = 0;
    const int CANNON_LINE = 1;
    const int CANNON_CREW_MAX = 3;

    ForceEditData() => apdat_ = AppData.GetInstance();

    public static ForceEditData GetInstance()
    {
        if (instance_ != null) return instance_;
        instance_ = new ForceEditData();
        instance_.Init();
        return instance_;
    }

    /// <summary>Rebuilds the orders that no longer fit the quest team; only their lengths are compared.</summary>
    public void Init()
    {
        Player player = apdat_.player_;
        if (player == null) return;
        bool cannon = HasEffectiveCannon(player);
        Vector all = GetForce();
        var front = new Vector();
        var cannons = new Vector();
        for (int i = 0; i < all.Size(); i++)
        {
            var fighter = (SearchFighter)all.ElementAt(i);
            if (cannon && IsCannonCrew(fighter) && cannons.Size() < CANNON_CREW_MAX) cannons.AddElement(fighter);
            else front.AddElement(fighter);
        }
        if (questForce_ == null || questForce_.Length != all.Size())
        {
            var sorted = new Vector();
            for (int i = 0; i < all.Size(); i++) sorted.AddElement(all.ElementAt(i));
            SortRange(sorted);
            questForce_ = SortIDs(sorted);
        }
        if (!PirateOrderFits(all, front, cannons))
        {
            SortRange(front);
            pirateForce_ = [SortIDs(front), SortIDs(cannons)];
        }
    }

    public void Clear(bool quest)
    {
        if (quest) questForce_ = null;
        else pirateForce_ = null;
        Init();
    }

    /// <summary>The candidates made from the current quest team, with the monsters when a monster master leads them,
    /// numbered by their place in the list.</summary>
    public Vector GetForce()
    {
        var candidates = new Vector();
        Vector team = apdat_.player_.GetSearceForce(false);
        bool monsterMaster = false;
        for (int i = 0; team != null && i < team.Size(); i++)
        {
            var human = (Human)team.ElementAt(i);
            candidates.AddElement(new SearchFighter(human, null));
            if (human.crew_ is Character c && c.IsMonsterMaster()) monsterMaster = true;
        }
        if (monsterMaster)
        {
            Vector figures = apdat_.humans_[0];
            for (int i = 0; i < figures.Size(); i++)
            {
                var human = (Human)figures.ElementAt(i);
                if (human.crew_ is Monster && human.isExtForce_ != 1) candidates.AddElement(new SearchFighter(human, null));
            }
        }
        for (int i = 0; i < candidates.Size(); i++) ((SearchFighter)candidates.ElementAt(i)).sortID_ = i;
        return candidates;
    }

    /// <summary>Orders candidates by range, smallest first, by this exact exchange pattern: the stored orders depend
    /// on how it breaks ties.</summary>
    public static void SortRange(Vector vec)
    {
        int size = vec.Size();
        for (int i = 0; i < size - 1; i++)
        {
            for (int j = size - 1; j > i; j--)
            {
                var first = (SearchFighter)vec.ElementAt(i);
                var other = (SearchFighter)vec.ElementAt(j);
                if (first.GetSortkRange() <= other.GetSortkRange()) continue;
                vec.SetElementAt(other, i);
                vec.SetElementAt(first, j);
            }
        }
    }

    public byte[] Pack()
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteByte(os, auto_);
        Lib.WriteIntArray(os, questForce_);
        Lib.WriteIntDoubleArray(os, pirateForce_);
        return os.ToByteArray();
    }

    /// <summary>Reads a stored record into orders of its own, leaving the game's as they are; a record that does not read raises.</summary>
    public static void CheckRecord(byte[] dat) => new ForceEditData().UnPack(dat);

    /// <summary>Replaces the orders with a stored record; an empty record keeps them.</summary>
    public void UnPack(byte[] dat)
    {
        if (dat == null || dat.Length == 0) return;
        var @in = new ByteArrayInputStream(dat);
        auto_ = StreamUtil.ReadByte(@in);
        questForce_ = Lib.ReadIntArray(@in);
        pirateForce_ = Lib.ReadIntDoubleArray(@in);
    }

    static bool HasEffectiveCannon(Player player)
    {
        Ship ship = player.currentShip_?.ship_;
        return ship != null && Lib.CheckLength(apdat_.cannonList_, ship.cannonID_)
            && apdat_.cannonList_[ship.cannonID_].effect_ != Cannon.EFFECT_NONE;
    }

    static bool IsCannonCrew(SearchFighter fighter) => fighter.crew_ is Character c && c.IsCannon();

    /// <summary>The stored pirate order still fits: same line sizes, and every cannon number names a cannon crew.</summary>
    bool PirateOrderFits(Vector all, Vector front, Vector cannons)
    {
        if (pirateForce_ == null || pirateForce_.Length < 2 || pirateForce_[CANNON_LINE] == null || pirateForce_[FRONT_LINE] == null) return false;
        int[] cannonOrder = pirateForce_[CANNON_LINE];
        if (cannonOrder.Length != cannons.Size()) return false;
        foreach (int number in cannonOrder)
        {
            if (!Lib.CheckLength(all, number) || !IsCannonCrew((SearchFighter)all.ElementAt(number))) return false;
        }
        return pirateForce_[FRONT_LINE].Length == front.Size();
    }

    static int[] SortIDs(Vector fighters)
    {
        var ids = new int[fighters.Size()];
        for (int i = 0; i < ids.Length; i++) ids[i] = ((SearchFighter)fighters.ElementAt(i)).sortID_;
        return ids;
    }
}
