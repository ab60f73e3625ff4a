/// <summary>The picture of the ship battle: the sea, the two ships sailing in, the HP gauges and the fighters.</summary>
public partial class NetBattle
{
    /// <summary>How far each ship stands off before the opening, and the opening's easing.</summary>
    const int SHIP_START_OFFSET = 120;
    const int OPENING_EASE_LENGTH = 20;
    const int OPENING_EASE_EDGE = 80;
    const float SHIP_SCALE_W = 1.0f;
    const float SHIP_SCALE_H = 1.2f;
    /// <summary>The battle's own pack: resource record 32, read in the list format of version 3.</summary>
    const int RES_PACK_VERSION = 3;

    /// <summary>Draws the battle with its origin at (<paramref name="ofsX"/>, <paramref name="ofsY"/>); the field is 240
    /// points wide.</summary>
    public void Draw(Graphics g, int ofsX, int ofsY)
    {
        LoadResources();
        res_.DrawSeb(g, ofsX, ofsY, RESNETBATTLE_SEB_SEA);
        int[] opening = FirstCommandID() == SCR_BATTLE_START ? (int[])script_.ElementAt(0) : null;
        int s = opening != null
            ? Graph.Easing(SHIP_START_OFFSET, 0, OPENING_EASE_LENGTH, opening[2], OPENING_EASE_EDGE)
            : state_ == STATE_BATTLE_START ? SHIP_START_OFFSET : 0;
        Lib.DrawScaleSeb(g, res_, ofsX - s, ofsY - 12, RESNETBATTLE_SEB_SHIP, 0, SHIP_SCALE_W, SHIP_SCALE_H);
        Lib.DrawScaleSeb(g, res_, ofsX + s + 240, ofsY - 12, RESNETBATTLE_SEB_SHIP, 0, SHIP_SCALE_W, SHIP_SCALE_H);
        DrawGauges(g, ofsX, ofsY, opening);

        apdat_.ClearZSortObjects();
        RegistZSort(ofsX, ofsY, s, 0, 0, true);
        apdat_.Zsort(AppData.ZLIST_NORMAL, false);
        apdat_.DrawZSortObjects(g, AppData.ZLIST_NORMAL, AppData.GOBJTYPEBITS_ALL, false);
    }

    /// <summary>Loads the battle's own pack the first time it is needed.</summary>
    public void LoadResources()
    {
        if (res_ != null) return;
        res_ = new ResourceManager(null, null, null, null, null, null, null);
        res_.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_NET_BATTLE), RES_PACK_VERSION);
    }

    /// <summary>The two HP gauges, filling while the ships sail in.</summary>
    void DrawGauges(Graphics g, int ofsX, int ofsY, int[] opening)
    {
        ResourceManager game = apdat_.resGame_;
        game.DrawSeb(g, ofsX + 108, ofsY + 2, AppData.RESGAME_SEB_VS, 0);
        int player = ShownHP(FORCE_PLAYER, opening), enemy = ShownHP(FORCE_ENEMY, opening);
        Lib.DrawMater(g, game, AppData.RESGAME_SEB_SEARCH_BATTLE_GAUGE_PLAYER, ofsX + 11, ofsY + 4, Lib.GetRatio(player, hpMax_[FORCE_PLAYER]), null);
        Lib.DrawMaterReverse(g, game, AppData.RESGAME_SEB_SEARCH_BATTLE_GAUGE_ENEMY, ofsX + 145, ofsY + 4, Lib.GetRatio(enemy, hpMax_[FORCE_ENEMY]));
    }

    int ShownHP(int type, int[] opening)
    {
        int hp = GetForceHP(type);
        return opening == null ? hp : Graph.Easing(0, hp, OPENING_EASE_LENGTH, opening[2], OPENING_EASE_EDGE);
    }
}
