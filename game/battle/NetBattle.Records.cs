/// <summary>The save record of a pirate battle in progress, kept with the player's ship; after loading the battle
/// opens again with a full clock and an empty queue.</summary>
public partial class NetBattle
{
    public void Save(OutputStream os)
    {
        SaveFighters(os, force_[FORCE_PLAYER]);
        SaveFighters(os, force_[FORCE_ENEMY]);
        SaveDrops(os);
        StreamUtil.WriteByte(os, isContinue_);
        SaveFighters(os, deadFighter_);
    }

    public void Load(InputStream @in)
    {
        force_ = [LoadFighters(@in), LoadFighters(@in)];
        dropItem_ = LoadDrops(@in);
        isContinue_ = StreamUtil.ReadByte(@in);
        deadFighter_ = LoadFighters(@in);
    }

    /// <summary>Once the whole game save is read: binds the fighters to their crew, lays the enemies out again and
    /// totals the HP anew.</summary>
    public void LoadFinal()
    {
        // The fallen still play their defeat and must find their crew member too.
        foreach (Vector list in new[] { force_[FORCE_PLAYER], force_[FORCE_ENEMY], deadFighter_ })
        {
            for (int i = 0; i < list.Size(); i++) ((SearchFighter)list.ElementAt(i)).LoadFinalBase();
        }
        SetFormation(FORCE_ENEMY, force_[FORCE_ENEMY], false);
        hpMax_ = [GetTotalHP(FORCE_PLAYER), GetTotalHP(FORCE_ENEMY)];
    }
}
