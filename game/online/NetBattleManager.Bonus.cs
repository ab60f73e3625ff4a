/// <summary>The opponent's ship on the sea map and the pending online-battle bonus: drawing lots, crediting, drawing.</summary>
public partial class NetBattleManager
{
    /// <summary>Draws beyond which a repeated spot is taken anyway.</summary>
    const int SHIP_POS_DRAWS = 1000;
    const int BONUS_WINDOW_SEB = 10;
    const int BONUS_WINDOW_WIDTH = 116;
    /// <summary>
    /// Frame count shared by the egg window and the casket box, so both kinds of bonus open at the
    /// same pace.
    /// </summary>
    const int BONUS_EASING = 10;
    /// <summary>Casket-box kinds by bonus type.</summary>
    const int BOX_MEDAL = 0;
    const int BOX_EQUIP = 1;
    const int BOX_ITEM = 2;
    const int BOX_MONEY = 3;
    const int BOX_POINT = 5;
    const int MONEY_ADD_BONUS = 2;
    const int RESEARCH_LOG_BONUS = 0;
    const int RESEARCH_POINT_MEDAL = 1;

    /// <summary>
    /// Puts the ship on one of the current map's battle spots, or at (-1, -1) when the event flag
    /// is unset, there is no map or the map has no spots. The bonus is made before the spots are
    /// looked at, so one is pending even when no cell is found.
    /// </summary>
    public void DecideNetShipPos()
    {
        if (!apdat_.player_.CheckEventFlag(Player.FLAG_NET_BATTLE))
        {
            SetShipCell(-1, -1);
            return;
        }
        CreateNetBattleBonus(false);
        Vector spots = apdat_.player_.landMap_?.netBattlePos_;
        if (spots == null || spots.Size() == 0)
        {
            SetShipCell(-1, -1);
            return;
        }
        var spot = (LandChip)spots.ElementAt(DrawSpot(spots));
        SetShipCell(spot.GetAX(), spot.GetAY());
    }

    /// <summary>A spot other than the present cell when there is a choice.</summary>
    int DrawSpot(Vector spots)
    {
        if (spots.Size() == 1) return 0;
        // Redraws until the cell differs from the present one. The cap ends the loop when every
        // spot has the same cell as the ship; the last draw below then accepts a repeat. From (-1,
        // -1) a spot with non-negative coordinates passes at once.
        for (int i = 0; i < SHIP_POS_DRAWS; i++)
        {
            int k = Lib.Random(spots.Size());
            var c = (LandChip)spots.ElementAt(k);
            if (c.GetAX() != netBattleShipX_ || c.GetAY() != netBattleShipY_) return k;
        }
        return Lib.Random(spots.Size());
    }

    void SetShipCell(int x, int y)
    {
        netBattleShipX_ = x;
        netBattleShipY_ = y;
    }

    /// <summary>
    /// Picks a row with equal chances and stores its bonus. Without force a pending bonus is kept,
    /// so moving the ship does not reroll it; with force it is replaced.
    /// </summary>
    public void CreateNetBattleBonus(bool force)
    {
        if (netBattleBonus_ != null && !force) return;
        netBattleBonus_ = apdat_.netBonusList_[Lib.Random(apdat_.netBonusList_.Length)].CreateBonus();
    }

    /// <summary>Credits a bonus object {int[] {row}, payload}; nothing for null.</summary>
    public void AddBonus(object[] obj)
    {
        if (obj == null) return;
        Player player = apdat_.player_;
        // Eggs are recognised by the payload alone, so this test comes before the row lookup and
        // the int[] cast, which would give null for an egg.
        if (obj[1] is Egg egg)
        {
            // With no free warehouse place the egg is lost.
            player.AddWarehouseEgg(egg);
            return;
        }
        // The object holds only the row's index, so the list order must stay the same while a
        // bonus is pending.
        NetBonus row = apdat_.netBonusList_[((int[])obj[0])[0]];
        var v = obj[1] as int[];
        switch (row.type_)
        {
            // Items and equipment carry {index, amount}: {5, 2} adds 2 to entry 5. The other types
            // carry the amount alone in v[0].
            case NetBonus.TYPE_ITEM: apdat_.itemList_[v[0]].Add(v[1]); break;
            case NetBonus.TYPE_EQUIP: apdat_.equipList_[v[0]].Add(v[1]); break;
            case NetBonus.TYPE_MONEY: player.AddMoney(MONEY_ADD_BONUS, v[0]); break;
            case NetBonus.TYPE_MEDAL: player.AddResearchPoint(RESEARCH_LOG_BONUS, RESEARCH_POINT_MEDAL, v[0]); break;
            case NetBonus.TYPE_POINT: player.AddOrvelPoint(v[0]); break;
        }
    }

    /// <summary>Draws a bonus object centred on x, opening over its first frames.</summary>
    public void DrawBonus(Graphics g, object[] obj, int x, int y, int frame)
    {
        if (obj == null) return;
        if (obj[1] is Egg)
        {
            Lib.DrawWide(g, apdat_.resWindow_, BONUS_WINDOW_SEB, x, y, Graph.Easing(0, BONUS_WINDOW_WIDTH, BONUS_EASING, frame, 0), Graphics.ANCHOR_CENTER);
            // The label waits for frame 10, when the opening time is over.
            if (frame < BONUS_EASING) return;
            g.SetColor(AppData.DEF_COLOR_BLACK);
            g.DrawString("たまご", x, y + 4, Graphics.ANCHOR_CENTER);
            return;
        }
        (int kind, int index, int value) = CasketOf(apdat_.netBonusList_[((int[])obj[0])[0]].type_, obj[1] as int[]);
        Player.DrawGetCasketBox(g, kind, index, value, x, y, BONUS_EASING, frame, Graphics.ANCHOR_CENTER, true);
    }

    /// <summary>
    /// Translates a row type and its payload into the box arguments: an item {5, 2} gives (2, 5,
    /// 2), money {500} gives (3, 0, 500). An unlisted type gets an empty medal box without reading
    /// v.
    /// </summary>
    static (int kind, int index, int value) CasketOf(int type, int[] v) => type switch
    {
        NetBonus.TYPE_ITEM => (BOX_ITEM, v[0], v[1]),
        NetBonus.TYPE_EQUIP => (BOX_EQUIP, v[0], v[1]),
        NetBonus.TYPE_MONEY => (BOX_MONEY, 0, v[0]),
        NetBonus.TYPE_MEDAL => (BOX_MEDAL, 1, v[0]),
        NetBonus.TYPE_POINT => (BOX_POINT, 0, v[0]),
        _ => (BOX_MEDAL, 0, 0),
    };
}
