/// <summary>The depth-sorted draw lists: every visible thing of the world enters a record each frame, the list is sorted
/// by depth and drawn in painter's order.</summary>
public partial class AppData
{
    /// <summary>
    /// Each value picks one list in gameObjectSize_, gameObjects_ and gameOptObj_. ZLIST_END is the
    /// count that ClearZSortObjects loops to, so a new list goes before it.
    /// </summary>
    public const int ZLIST_NORMAL = 0;
    public const int ZLIST_OFFSCREEN1 = 1;
    public const int ZLIST_OFFSCREEN2 = 2;
    public const int ZLIST_TMP = 3;
    public const int ZLIST_END = 4;

    /// <summary>
    /// Field positions inside a record. GOBJP_END is the length GrowDrawList gives new records, so
    /// an added field has to raise it.
    /// </summary>
    public const int GOBJP_TYPE = 0;
    public const int GOBJP_ID = 1;
    public const int GOBJP_SEB = 3;
    public const int GOBJP_FRAME = 4;
    public const int GOBJP_X = 5;
    public const int GOBJP_Y = 6;
    public const int GOBJP_FLAG = 7;
    public const int GOBJP_LAYER = 8;
    public const int GOBJP_ALPHA = 9;
    public const int GOBJP_INDEX = 10;
    public const int GOBJP_END = 11;

    public const int GOBJTYPE_EFFECT = 0;
    public const int GOBJTYPE_SHIP_IN_CHIP = 1;
    public const int GOBJTYPE_COM = 2;
    public const int GOBJTYPE_CREW = 3;
    public const int GOBJTYPE_GAME = 5;
    public const int GOBJTYPE_DECK_BASE = 6;
    public const int GOBJTYPE_DECK_FIGHTER = 8;
    public const int GOBJTYPE_SHIP = 9;
    public const int GOBJTYPE_DECK_BUILD = 10;
    public const int GOBJTYPE_BULLET = 11;
    public const int GOBJTYPE_ANIME_NUM = 12;
    public const int GOBJTYPE_LAND_CHIP = 13;
    public const int GOBJTYPE_WHARF_CHIP = 14;
    public const int GOBJTYPE_WHARF_CHIP_HEIGHT = 15;
    public const int GOBJTYPE_SEARCH_FIGHTER = 16;
    public const int GOBJTYPE_LAND_SEARCH = 17;
    public const int GOBJTYPE_LAND_SEARCH_SELECT = 18;
    public const int GOBJYUPE_ENEMY_MODEL = 19;
    public const int GOBJTYPE_ITEM_ELEMENT = 20;
    public const int GOBJTYPE_DECK_SLOPE = 21;
    public const int GOBJTYPE_DECK_BUILD_LAYER = 22;
    public const int GOBJTYPE_JOB = 23;
    public const int GOBJTYPE_CREW_OBJ = 24;
    public const int GOBJTYPE_SEARCH_DROP_ITEM = 25;
    public const int GOBJTYPE_WHARF_BUILD = 26;
    public const int GOBJTYPE_WHARF_HIDE = 27;
    public const int GOBJTYPE_MERCHANT = 28;
    public const int GOBJTYPE_BALLOON = 29;
    public const int GOBJTYPE_EGG = 30;
    public const int GOBJTYPE_CREW_DIV = 31;
    public const int GOBJTYPE_DECK_FIGHTER_DIV = 32;
    public const int GOBJTYPE_NET_BONUS = 33;

    public const int GOBJTYPEBITS_ALL = -1;
    public const int GOBJTYPEBITS_2D = 1;

    /// <summary>
    /// The number of live records per list. Slots beyond it hold leftovers of earlier frames that
    /// wait to be reused.
    /// </summary>
    public int[] gameObjectSize_;
    public int[][][] gameObjects_;
    /// <summary>
    /// Objects that go with the records, stored by insertion number. Sorting does not move them, so
    /// they are reached through GOBJP_INDEX and not through the sorted position.
    /// </summary>
    public object[][] gameOptObj_;
    /// <summary>
    /// Sort keys for whichever list is being sorted. The lists share this buffer, which grows when
    /// needed and does not shrink.
    /// </summary>
    public long[] gameObjectDepth_ = [];

    /// <summary>The capacity a draw list grows by when it is full.</summary>
    const int DRAW_LIST_STEP = 100;
    /// <summary>
    /// Leaves three decimal digits below the depth for the insertion number, which keeps keys of
    /// neighbouring depths apart for lists of up to 1000 records.
    /// </summary>
    const int DEPTH_KEY_SCALE = 1000;
    /// <summary>
    /// Full strength, and also the alpha value that marks a record without a blend of its own.
    /// </summary>
    const int PLAIN_RATIO = 255;
    /// <summary>
    /// A record asks for additive blending by storing its strength on top of this base, so 1128
    /// means strength 128.
    /// </summary>
    const int BLENDED_ALPHA_BASE = 1000;
    const int FADED_CHIP_RATIO = 96;
    const int ENEMY_SHIP_SEB = 73;
    const int NET_BONUS_TEXT_COLOR_R = 52, NET_BONUS_TEXT_COLOR_G = 23, NET_BONUS_TEXT_COLOR_B = 23;
    const int DROP_ITEM_CREW_SEB = 50;
    const int DAMAGE_NUMBER_INTERVAL = 2;

    public void InsertGameObject(int zlist, int type, int id, int depth, int seb, int frame, int x, int y, int flag, int layer, int alpha, object opt)
    {
        int n = gameObjectSize_[zlist];
        // Growth replaces the list's arrays, so it has to happen before the record is fetched.
        if (n == gameObjects_[zlist].Length) GrowDrawList(zlist);
        // The array is reused from earlier frames and Zsort has overwritten its depth, so all
        // fields must be written again; one left out would show an old value.
        int[] record = gameObjects_[zlist][n];
        record[GOBJP_TYPE] = type;
        record[GOBJP_ID] = id;
        record[GOBJP_DEPTH] = depth;
        record[GOBJP_SEB] = seb;
        record[GOBJP_FRAME] = frame;
        record[GOBJP_X] = x;
        record[GOBJP_Y] = y;
        record[GOBJP_FLAG] = flag;
        record[GOBJP_LAYER] = layer;
        record[GOBJP_ALPHA] = alpha;
        // Remembers the slot in gameOptObj_, since the record itself may move when the list is
        // sorted.
        record[GOBJP_INDEX] = n;
        gameOptObj_[zlist][n] = opt;
        gameObjectSize_[zlist] = n + 1;
    }

    /// <summary>
    /// Takes eight arguments like the id version below, but ends in an object. Eight ints select
    /// the id version, because int fits int better than object, so the order of the arguments needs
    /// care.
    /// </summary>
    public void InsertGameObject(int zlist, int type, int depth, int seb, int frame, int x, int y, object obj) =>
        InsertGameObject(zlist, type, -1, depth, seb, frame, x, y, 0, -1, PLAIN_RATIO, obj);

    public void InsertGameObject(int zlist, int type, int depth, int x, int y, object obj) =>
        InsertGameObject(zlist, type, -1, depth, -1, -1, x, y, 0, -1, PLAIN_RATIO, obj);

    public void InsertGameObject(int zlist, int type, int id, int depth, int seb, int frame, int x, int y) =>
        InsertGameObject(zlist, type, id, depth, seb, frame, x, y, 0, -1, PLAIN_RATIO, null);

    public void InsertGameObject(int zlist, int type, int id, int depth, int seb, int frame, int x, int y, int flag) =>
        InsertGameObject(zlist, type, id, depth, seb, frame, x, y, flag, -1, PLAIN_RATIO, null);

    public void InsertGameObject(int zlist, int type, int id, int depth, int seb, int frame, int x, int y, int flag, int layer) =>
        InsertGameObject(zlist, type, id, depth, seb, frame, x, y, flag, layer, PLAIN_RATIO, null);

    /// <summary>
    /// Resets the counts and nothing else. The records stay allocated for the next frame, and the
    /// attached objects stay referenced until their slots are filled again.
    /// </summary>
    public void ClearZSortObjects()
    {
        for (int i = 0; i < ZLIST_END; i++) gameObjectSize_[i] = 0;
    }

    public void ClearZSortObjects(int listId) => gameObjectSize_[listId] = 0;

    public void Zsort(int zlist) => Zsort(zlist, false);

    /// <summary>Sorts a list by depth, keeping the insertion order of equal depths, and leaves each record's position in
    /// its depth slot.</summary>
    public void Zsort(int zlist, bool quick)
    {
        int n = gameObjectSize_[zlist];
        if (n < 1) return;
        if (gameObjectDepth_.Length < n) gameObjectDepth_ = new long[n];
        int[][] records = gameObjects_[zlist];
        // Depth 7 at position 3 gives 7003 and at position 12 gives 7012, so equal depths keep
        // their order. A negative depth works too: -2 at position 5 gives -1995. The cast comes
        // before the multiplication so that large depths do not overflow an int.
        for (int i = 0; i < n; i++) gameObjectDepth_[i] = (long)records[i][GOBJP_DEPTH] * DEPTH_KEY_SCALE + i;
        // The records must travel with their keys. The attached objects are not handed over and
        // stay in insertion order.
        Lib.QuickSort(gameObjectDepth_, n, records);
        // From here on the field holds a rank from 0 to n - 1 and no longer the depth. Insert
        // everything before sorting, because a later record would bring a real depth into a list
        // of ranks.
        for (int i = 0; i < n; i++) records[i][GOBJP_DEPTH] = i;
    }

    public void DrawZSortObjects(Graphics g, int zlist) => DrawZSortObjects(g, zlist, GOBJTYPEBITS_ALL, false);

    public void DrawZSortObjects(Graphics g, int zlist, int typeBits, bool checkDepth)
    {
        // Read once before the loop: records with their own alpha are drawn when the caller's
        // render mode is plain, and skipped when the whole pass is already blended.
        bool plain = g.GetRenderModeOperator() == Graphics.OP_REPL && g.GetRenderModeSrcRatio() == PLAIN_RATIO;
        int count = gameObjectSize_[zlist];
        int[][] records = gameObjects_[zlist];
        for (int i = 0; i < count; i++)
        {
            int[] record = records[i];
            // One bit per type, taken modulo 32: type 9 answers to bit 9, while types 32 and 33
            // share bits 0 and 1 with types 0 and 1.
            if ((typeBits & (1 << (record[GOBJP_TYPE] & 31))) == 0) continue;
            int alpha = record[GOBJP_ALPHA];
            if (alpha != PLAIN_RATIO && !plain) continue;
            bool blended = alpha != PLAIN_RATIO && alpha >= BLENDED_ALPHA_BASE;
            if (blended)
            {
                // 1128 gives 128 for the source and 127 for the background; anything above 1255 is
                // held at 255 and 0. An alpha below the base, such as 200, does not reach this
                // step and is drawn without a blend.
                int a = System.Math.Clamp(alpha - BLENDED_ALPHA_BASE, 0, PLAIN_RATIO);
                g.SetRenderMode(Graphics.OP_ADD, a, PLAIN_RATIO - a);
            }
            if (!checkDepth) DrawGameObject(g, record, gameOptObj_[zlist][record[GOBJP_INDEX]]);
            // The pass was plain, so a record's own blend ends with the record.
            if (blended) g.SetRenderMode();
        }
    }

    void GrowDrawList(int zlist)
    {
        int[][] old = gameObjects_[zlist];
        var records = new int[old.Length + DRAW_LIST_STEP][];
        System.Array.Copy(old, records, old.Length);
        // The outer array starts with nulls. Filling the new slots here lets InsertGameObject
        // write into a record without a test.
        for (int i = old.Length; i < records.Length; i++) records[i] = new int[GOBJP_END];
        var objects = new object[records.Length];
        System.Array.Copy(gameOptObj_[zlist], objects, old.Length);
        // Both arrays are replaced together and have equal length, because InsertGameObject checks
        // the record array alone before writing to both.
        gameObjects_[zlist] = records;
        gameOptObj_[zlist] = objects;
    }

    /// <summary>
    /// The meaning of a record's fields depends on its type: seb may be a sprite, a number to show
    /// or a set of marks. The attached object must be of the class its case casts to, and a type
    /// without a case draws nothing.
    /// </summary>
    void DrawGameObject(Graphics g, int[] r, object obj)
    {
        int x = r[GOBJP_X], y = r[GOBJP_Y], seb = r[GOBJP_SEB], frame = r[GOBJP_FRAME], id = r[GOBJP_ID];
        switch (r[GOBJP_TYPE])
        {
            case GOBJTYPE_EFFECT: DrawEffect(g, x, y, seb, frame, true, false, -1); break;
            case GOBJTYPE_SHIP_IN_CHIP: DrawShipInChipRecord(g, r); break;
            case GOBJTYPE_COM: resCom_.DrawSeb(g, x, y, seb, frame); break;
            // The id is a position in the list, not a reference, so the list must not change
            // between insertion and drawing.
            case GOBJTYPE_CREW: ((Human)humans_[0].ElementAt(id)).Draw(g, x, y); break;
            case GOBJTYPE_GAME: DrawGameRecord(g, r); break;
            case GOBJTYPE_DECK_BASE: resDeckBase_.DrawSeb(g, x, y, seb, frame); break;
            case GOBJTYPE_DECK_FIGHTER: ((DeckFighter)obj).Draw(g, x, y); break;
            case GOBJTYPE_SHIP: ((Ship)obj).deck_.DrawBody(g, x, y); break;
            // The cast keeps the low eight bits and their sign, so 255 arrives as -1.
            case GOBJTYPE_DECK_BUILD: ((DeckBuild)obj).Draw(g, x, y, unchecked((sbyte)seb)); break;
            case GOBJTYPE_BULLET: ((Bullet)obj).Draw(g, x, y); break;
            case GOBJTYPE_ANIME_NUM:
                // Here seb is the number to print, not a sprite, and frame drives its animation.
                DrawNumAnime(g, JString.ValueOf(seb), RESCOM_SEB_NUM_YELLOW_2, x, y, 0, Graphics.ANCHOR_CENTER, Player.damageTable, frame, true, DAMAGE_NUMBER_INTERVAL);
                break;
            case GOBJTYPE_LAND_CHIP: DrawLandChipRecord(g, r, (LandChip)obj); break;
            // A frame of -1 selects the call that takes no frame.
            case GOBJTYPE_WHARF_CHIP:
                if (frame == -1) resWharfChip_.DrawSeb(g, x, y, seb);
                else resWharfChip_.DrawSeb(g, x, y, seb, frame);
                break;
            case GOBJTYPE_WHARF_CHIP_HEIGHT: DrawHeightCropped(g, r, resWharfChip_); break;
            case GOBJTYPE_SEARCH_FIGHTER: ((SearchFighter)obj).Draw(g, x, y); break;
            case GOBJTYPE_LAND_SEARCH: landAreaList_[id].Draw(g, x, y, frame); break;
            case GOBJTYPE_LAND_SEARCH_SELECT:
                resGame_.DrawSeb(g, x, y, id != 0 ? RESGAME_SEB_LAND_CURSOR : RESGAME_SEB_LAND_PARENT_CURSOR);
                break;
            case GOBJYUPE_ENEMY_MODEL:
                int flag = r[GOBJP_FLAG];
                // The flag packs two distances as first * 10000 + second, and both are passed on
                // negated: 120035 gives -12 and -35.
                enemyModelList_[id].Draw(g, x, y, -(flag / 10000), seb, frame, -(flag % 10000));
                break;
            case GOBJTYPE_ITEM_ELEMENT: ((ItemElement)obj).Draw(g, x, y); break;
            case GOBJTYPE_DECK_SLOPE: resDeckBase_.DrawSeb(g, x, y, seb, frame, r[GOBJP_LAYER]); break;
            case GOBJTYPE_DECK_BUILD_LAYER: resDeckObj_.DrawSeb(g, x, y, seb, frame, r[GOBJP_LAYER]); break;
            case GOBJTYPE_JOB: jobList_[id].DrawSample(g, r[GOBJP_LAYER], x, y, seb, frame); break;
            case GOBJTYPE_CREW_OBJ: ((Crew)obj).Draw(g, x, y, 0, seb, frame); break;
            case GOBJTYPE_SEARCH_DROP_ITEM: DrawDropItemRecord(g, x, y, (object[])obj); break;
            case GOBJTYPE_WHARF_BUILD: DrawWharfBuildRecord(g, r, (WharfChip)obj); break;
            case GOBJTYPE_WHARF_HIDE: DrawHeightCropped(g, r, resGame_); break;
            case GOBJTYPE_MERCHANT: ((Merchant)merchants_.ElementAt(id)).Draw(g, x, y); break;
            case GOBJTYPE_BALLOON: Balloon.DrawFukidashi(g, id, x, y); break;
            case GOBJTYPE_EGG:
                var egg = (Egg)obj;
                egg.Draw(g, x, y, egg.GetImgIndex(), 0, 0);
                break;
            case GOBJTYPE_CREW_DIV: DrawClippedPiece(g, r, (Human)humans_[0].ElementAt(id)); break;
            case GOBJTYPE_DECK_FIGHTER_DIV: DrawClippedPiece(g, r, (DeckFighter)obj); break;
            case GOBJTYPE_NET_BONUS: DrawNetBonusRecord(g, r); break;
        }
    }

    void DrawShipInChipRecord(Graphics g, int[] r)
    {
        // A flag of 0 asks for the faded look. The render mode is reset afterwards so that the
        // fade does not spill over to the next record.
        bool faded = r[GOBJP_FLAG] == 0;
        if (faded) g.SetRenderMode(Graphics.OP_REPL, FADED_CHIP_RATIO, 0);
        shipInChipModel_[r[GOBJP_ID]].Draw(g, r[GOBJP_X], r[GOBJP_Y], r[GOBJP_FRAME], r[GOBJP_LAYER]);
        if (faded) g.SetRenderMode();
    }

    void DrawGameRecord(Graphics g, int[] r)
    {
        int x = r[GOBJP_X], y = r[GOBJP_Y];
        resGame_.DrawSeb(g, x, y, r[GOBJP_SEB], r[GOBJP_FRAME]);
        // The enemy ship carries the "in battle" mark above its bow.
        if (r[GOBJP_SEB] == ENEMY_SHIP_SEB && r[GOBJP_ID] == 0) resWindow_.DrawSeb(g, x + 11, y - 25, RESWINDOW_SEB_BATTLE_NOW);
    }

    void DrawLandChipRecord(Graphics g, int[] r, LandChip chip)
    {
        LandMap land = player_?.landMap_;
        // Without a player or a land map there is no home position to compare with, so the chip is
        // not drawn at all.
        if (land == null) return;
        int x = r[GOBJP_X], y = r[GOBJP_Y], marks = r[GOBJP_SEB];
        chip.Draw(g, x, y, r[GOBJP_FRAME]);
        // The address holds the column in its low byte and the row in the next one: 0x0305 is
        // column 5, row 3. Each coordinate therefore stays within 0 to 255.
        int column = chip.address_ & 0xFF;
        int row = (chip.address_ >> 8) & 0xFF;
        bool home = column == land.basePos_[0] && row == land.basePos_[1];
        LandChipModel model = chip.GetModel();
        // A city is looked up just for chips whose model exists and has port_ equal to 0;
        // otherwise the icon call below is skipped.
        City city = model != null && model.port_ == 0 ? chip.GetCity() : null;
        // The icons run on the game form's loop counter, while the chip itself uses the frame
        // stored in the record.
        int iconFrame = frmGame_.loopCounter_;
        if (home) cityList_[0].DrawIcon(g, x, y - 8, iconFrame);
        city?.DrawIcon(g, x, y - 8, iconFrame);
        // The marks are bits that can be combined, and all are lifted by the chip's height. A
        // value of 5 draws the parent cursor and then the base chip over it, so the order of the
        // tests below is the drawing order.
        if (marks == 0) return;
        int h = chip.GetHeight();
        if ((marks & 2) != 0) resGame_.DrawSeb(g, x, y - h, RESGAME_SEB_LAND_CURSOR);
        if ((marks & 4) != 0) resGame_.DrawSeb(g, x, y - h, RESGAME_SEB_LAND_PARENT_CURSOR);
        if ((marks & 1) != 0) resLandMap_.DrawSeb(g, x, y - h, RESLANDMAP_SEB_BASE_CHIP);
    }

    /// <summary>A two-frame chip drawn with each half cut to its own height: the low and high 16 bits of the id hold the
    /// heights, 0 meaning the sprite's own.</summary>
    static void DrawHeightCropped(Graphics g, int[] r, ResourceManager res)
    {
        Seb seb = res.seb[r[GOBJP_SEB]];
        int frame = r[GOBJP_FRAME];
        // Frames come in groups of three: the first shows the low half, the second the high half,
        // the third both. Frame 6 draws sprite frame 6, frame 7 draws 7, and frame 8 draws 6 and
        // then 7.
        int part = frame % 3;
        int first = frame - part;
        int lowCut = r[GOBJP_ID] & 0xFFFF;
        // The unsigned shift keeps the upper height positive when the top bit is set. An id of
        // 0x00140010 gives a low cut of 16 and a high cut of 20.
        int highCut = (int)((uint)r[GOBJP_ID] >> 16);
        int fullHeight = seb.GetSprite(frame, 0)[Seb.SP_H];
        // A cut can shorten the sprite but not stretch it: with a full height of 24, a cut of 30
        // falls back to 24, as 0 does.
        int cut0 = lowCut != 0 && lowCut <= fullHeight ? lowCut : fullHeight;
        int cut1 = highCut != 0 && highCut <= fullHeight ? highCut : fullHeight;
        if (part != 1) DrawSpriteCut(g, res, seb, first, cut0, r[GOBJP_X], r[GOBJP_Y]);
        if (part != 0) DrawSpriteCut(g, res, seb, first + 1, cut1, r[GOBJP_X], r[GOBJP_Y]);
    }

    /// <summary>
    /// The given rows take the place of the sprite's own height while its origin stays put, so the
    /// top is kept and the bottom is cut away. A frame without a sprite or with a negative texture
    /// id draws nothing.
    /// </summary>
    static void DrawSpriteCut(Graphics g, ResourceManager res, Seb seb, int frame, int rows, int x, int y)
    {
        int[] sp = seb.GetSprite(frame, 0);
        if (sp == null || sp[Seb.SP_TEX_ID] < 0) return;
        g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], rows);
    }

    void DrawWharfBuildRecord(Graphics g, int[] r, WharfChip chip)
    {
        int x = r[GOBJP_X], y = r[GOBJP_Y];
        WharfChipModel model = chip.GetModel();
        int s = model.seb_;
        // The frame comes from the chip's own drawInfo_, not from the record.
        int frame = chip.drawInfo_[3];
        if (!IsShopSeb(s))
        {
            resWharfChip_.DrawSeb(g, x, y, s, frame);
            return;
        }
        // For shops the record's seb field is a switch, not a sprite: 0 asks for the snow picture,
        // used if the model's snowSeb_ passes the length check. IsShopSeb has already been asked
        // about the normal picture, so the swap does not affect that test.
        if (r[GOBJP_SEB] == 0 && Lib.CheckLength(resWharfChip_.seb, model.snowSeb_)) s = model.snowSeb_;
        Seb seb = resWharfChip_.seb[s];
        int[][] sprites = seb.GetSprites(frame);
        for (int layer = 0; layer < sprites.Length; layer++)
        {
            int[] sp = sprites[layer];
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            int px = x + sp[Seb.SP_TRANS_X], py = y + sp[Seb.SP_TRANS_Y];
            // Layer 1 of a shop only marks a place: the signboard is drawn there, with the block's
            // shop type as its frame. The other layers are copied as they are, in order, so later
            // ones cover earlier ones.
            if (layer == 1) resWharfChip_.DrawSeb(g, px, py, RESWHARF_SEB_SIGNBORD, chip.GetArea().GetBlock().shopType_);
            else g.DrawImage(resWharfChip_.img[sp[Seb.SP_TEX_ID]], px, py, sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
        }
    }

    /// <summary>
    /// Two ranges with both ends included, so the shop sprites must keep consecutive numbers
    /// between these constants.
    /// </summary>
    static bool IsShopSeb(int s) =>
        (s >= RESWHARF_SEB_SHOP_LV_00 && s <= RESWHARF_SEB_SHOP_LV_04) || (s >= RESWHARF_SEB_SHOP_LV_00_RIRIKA && s <= RESWHARF_SEB_SHOP_LV_01_ORVEL);

    void DrawDropItemRecord(Graphics g, int x, int y, object[] drop)
    {
        // The first element is an int array that starts with the kind. Kind 0 also needs an
        // element index and a third value in it, kind 2 needs a Crew as the second element of
        // drop, and other kinds draw nothing.
        var info = (int[])drop[0];
        switch (info[0])
        {
            case 0: itemElementList_[info[1]].Draw(g, x, y, info[2]); break;
            case 1: resGame_.DrawSeb(g, x, y, RESGAME_SEB_CASKET_BAG, 0); break;
            case 2: ((Crew)drop[1]).Draw(g, x, y, 0, DROP_ITEM_CREW_SEB, 0); break;
        }
    }

    /// <summary>One piece of a figure too large for one depth: column and row of a 3 × n grid of clip boxes around the
    /// figure's foot.</summary>
    static void DrawClippedPiece(Graphics g, int[] r, object figure)
    {
        int x = r[GOBJP_X], y = r[GOBJP_Y];
        // The seb field holds row * 100 + column, so 102 is column 2 of row 1.
        int column = r[GOBJP_SEB] % 100;
        int row = r[GOBJP_SEB] / 100;
        // The columns cover x - 40 to x, x to x + 20 and x + 20 to x + 60, which join without a
        // gap. For 102 the box starts at x + 20, y - 30 and measures 40 by 40.
        int clipX = (column == 1 ? x : x - 40) + (column == 2 ? 60 : 0);
        int clipY = y + 30 * row - 60;
        int clipW = column % 2 != 0 ? 20 : 40;
        int clipH = row % 2 != 0 ? 40 : 30;
        g.SetClip(clipX, clipY, clipW, clipH);
        // The whole figure is drawn for each piece and the clip keeps one cell of it, so other
        // records can be sorted between the pieces. The clip must be cleared afterwards or it
        // would cut the records that follow.
        if (figure is Human human) human.Draw(g, x, y);
        else ((DeckFighter)figure).Draw(g, x, y);
        g.ClearClip();
    }

    void DrawNetBonusRecord(Graphics g, int[] r)
    {
        object[] bonus = player_?.netManager_?.netBattleBonus_;
        if (bonus == null) return;
        int index = ((int[])bonus[0])[0];
        // The index comes from the bonus data, so an entry the list does not hold is skipped
        // before anything is drawn.
        if (!Lib.CheckLength(netBonusList_, index)) return;
        int x = r[GOBJP_X], y = r[GOBJP_Y];
        resGame_.DrawSeb(g, x, y, RESGAME_SEB_NETBATTLE_BONUS);
        // Sprite 1 of the record's frame serves as the anchor for the name, so the text follows
        // that sprite from frame to frame.
        int[] s = resGame_.seb[RESGAME_SEB_NETBATTLE_BONUS].GetSprite(r[GOBJP_FRAME], 1);
        g.SetColor(NET_BONUS_TEXT_COLOR_R, NET_BONUS_TEXT_COLOR_G, NET_BONUS_TEXT_COLOR_B);
        g.DrawString(netBonusList_[index].name_, x + s[Seb.SP_TRANS_X], y + s[Seb.SP_TRANS_Y], Graphics.ANCHOR_CENTER);
    }
}
