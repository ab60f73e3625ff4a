/// <summary>The player's state: the queue of reward caskets, their opening and their drawing.</summary>
public partial class Player
{
    /// <summary>Casket entries, oldest first; element 0 of each is the kind.</summary>
    public Vector reserveCasket_ = new();

    // Battle casket sub-kinds.
    const int CASKET_ANALYZE_ITEM = 0;
    const int CASKET_DROP = 1;
    const int CASKET_CAPTURE = 2;

    // Prize kinds of a normal casket.
    const int PRIZE_POINT = 0;
    /// <summary>
    /// The kind sits in info[0] and decides what info[1] means: a point type, a table index or, for
    /// money, the amount itself.
    /// </summary>
    const int PRIZE_EQUIP = 1;
    const int PRIZE_ITEM = 2;
    const int PRIZE_FACILITY = 3;
    const int PRIZE_MONEY = 4;

    // Goods kinds of a dropped-goods casket.
    const int GOODS_MONEY = 0;
    /// <summary>
    /// These numbers differ from the prize kinds: money is 0 here but 4 there, so the two sets must
    /// not be mixed.
    /// </summary>
    const int GOODS_POINT = 1;
    const int GOODS_ITEM = 2;

    // Prize box types.
    const int BOX_POINT = 0;
    const int BOX_EQUIP = 1;
    const int BOX_ITEM = 2;
    /// <summary>
    /// Box types follow a numbering of their own: 3 is money here but a facility among the prize
    /// kinds. PrizeBox and DropBox translate, and a raw prize or goods kind must not be passed as a
    /// box type.
    /// </summary>
    const int BOX_MONEY = 3;
    const int BOX_FACILITY = 4;
    const int BOX_NAMED_POINT = 5;

    // Elements of the opening screen's step array.
    const int SCR_FRAME = 0;
    const int SCR_STEP = 1;
    /// <summary>
    /// The amount of a dropped-goods casket, copied here at step 0; both the prize box and the
    /// final grant read it from here.
    /// </summary>
    const int SCR_AMOUNT = 2;

    /// <summary>
    /// One more than the 10 frames of the box animations, so that the counter passes through 0 to
    /// 10 and the last easing frame is reached before the step changes.
    /// </summary>
    const int CASKET_WAIT = 11;
    const int SE_CASKET_OPEN = 24;
    const int SE_NO_ROOM = 42;
    const int EFFECT_NO_ROOM = 21;
    const int EFFECT_OPEN = 24;
    const int SEB_WIDE_WINDOW = 10;
    const int SEB_FINISH_MARK = 9;
    const int SEB_COUNT_DIGITS = 45;
    const int SEB_CHEST = 36;
    const int SEB_DROP_BAG = 56;
    const int SEB_FACILITY_FRAME = 38;
    const int SEB_POINT_ICON = 44;
    const int SEB_MONEY_ICON = 60;
    const int SEB_NAMED_POINT_ICON = 75;
    const int BALLOON_NO_ROOM = 24;
    const int BODY_CAPTURED = AppData.RESBODY_SEB_CAPTURE;
    /// <summary>
    /// Height above the foot point at which a prize box comes to rest.
    /// </summary>
    const int LABEL_TOP = 67;

    static readonly int LabelBorder = Graphics.GetColorOfRGB(128, 128, 128);

    public void AddReserveCasketNormal(int[] info) => reserveCasket_.AddElement(new object[] { RESERVE_CASKET_NORMAL, info });

    /// <summary>Queues a battle prize {info, crew}; only the first three info elements are kept.</summary>
    public void AddReserveCasketBattle(object[] obj)
    {
        // A shorter info leaves zeros in the missing places. The entry has three elements, so
        // DropOf gives null for it until a fourth, the merged drop, is present.
        var info = (int[])obj[0];
        var kept = new int[3];
        Array.Copy(info, kept, Math.Min(info.Length, kept.Length));
        reserveCasket_.AddElement(new object[] { RESERVE_CASKET_BATTLE, kept, obj[1] });
    }

    public void AddReserveCasketEgg(Egg egg) => reserveCasket_.AddElement(new object[] { RESERVE_CASKET_EGG, egg });

    public void RemoveReserveCasket() => reserveCasket_.RemoveAllElements();

    /// <summary>One frame of opening casket <paramref name="index"/>; true when it is finished.</summary>
    public bool ProReserveCasket(int[] scr, int index, Vector capture)
    {
        // An index outside the queue counts as finished, which lets the caller move on. A finished
        // casket is not taken out of the queue here.
        if (!Lib.CheckLength(reserveCasket_, index)) return true;
        var entry = (object[])reserveCasket_.ElementAt(index);
        // An unknown kind ends at once and gives nothing.
        return CasketOpening(entry) switch
        {
            Opening.Granted => StepGrantedCasket(scr, entry, capture),
            Opening.Stored => StepStoredCasket(scr, entry),
            _ => true,
        };
    }

    /// <summary>Draws casket <paramref name="casketIndex"/> at its foot point in the step that <paramref name="scr"/> holds.</summary>
    public void DrawReserveCasket(Graphics g, int casketIndex, int x, int y, int[] scr)
    {
        if (!Lib.CheckLength(reserveCasket_, casketIndex)) return;
        var entry = (object[])reserveCasket_.ElementAt(casketIndex);
        int kind = (int)entry[0];
        // An egg entry holds an Egg in element 1, so casting it to int[] would throw; the egg
        // branch below must stay ahead of the tests that read info.
        int[] info = kind == RESERVE_CASKET_EGG ? null : (int[])entry[1];
        if (kind == RESERVE_CASKET_EGG) DrawStoredCasket(g, x, y, scr, EggLabel((Egg)entry[1]), () => DrawEggFigure(g, (Egg)entry[1], x, y));
        else if (kind == RESERVE_CASKET_BATTLE && info[0] == CASKET_ANALYZE_ITEM) DrawAnalyzeItemCasket(g, info, x, y, scr);
        else if (kind == RESERVE_CASKET_BATTLE && info[0] == CASKET_CAPTURE) DrawCaptureCasket(g, (Crew)entry[2], x, y, scr);
        else if (kind == RESERVE_CASKET_BATTLE && info[0] == CASKET_DROP) DrawChestCasket(g, x, y, scr, true, DropOf(entry));
        else if (kind == RESERVE_CASKET_NORMAL) DrawChestCasket(g, x, y, scr, false, info);
    }

    /// <summary>
    /// The still form: with length and frame both 1 the box counts as fully open, so the content
    /// appears at once, left-aligned and without a frame.
    /// </summary>
    public static void DrawGetCasketBox(Graphics g, int type, int index, int value, int x, int y) =>
        DrawGetCasketBox(g, type, index, value, x, y, 1, 1, Graphics.ANCHOR_LEFT, false);

    /// <summary>
    /// The animated form, framed and centred on x; the content stays hidden until easingFrame
    /// reaches easingLength.
    /// </summary>
    public static void DrawGetCasketBox(Graphics g, int type, int index, int value, int x, int y, int easingLength, int easingFrame) =>
        DrawGetCasketBox(g, type, index, value, x, y, easingLength, easingFrame, Graphics.ANCHOR_CENTER, true);

    /// <summary>A labelled prize box: its frame widens over <paramref name="easingLength"/> frames, and its content is
    /// drawn once the frame is fully open.</summary>
    public static void DrawGetCasketBox(Graphics g, int type, int index, int value, int x, int y, int easingLength, int easingFrame, int anchor, bool showFrame)
    {
        int width = GetCasketBoxWidth(g, type, index, value);
        // The frame is centred on x whatever the anchor; the anchor moves the content only, so a
        // framed box needs the centre anchor to keep both together.
        if (showFrame) Lib.DrawWide(g, apdat_.resWindow_, SEB_WIDE_WINDOW, x, y, Graph.Easing(0, width, easingLength, easingFrame, 100), Graphics.ANCHOR_CENTER);
        if (easingFrame < easingLength) return;
        // The width includes a margin of 12 on each side. If digits is 3, a point box is 8 × 3 +
        // 53 = 77 wide, and centred on x = 100 its content starts at 112 − 38 = 74.
        int left = x + 12;
        if ((anchor & Graphics.ANCHOR_CENTER) != 0) left -= width / 2;
        if ((anchor & Graphics.ANCHOR_RIGHT) != 0) left -= width;
        DrawCasketBoxContent(g, type, index, value, left, y);
    }

    /// <summary>The width of a prize box's content, by box type.</summary>
    internal static int GetCasketBoxWidth(Graphics g, int type, int index, int value)
    {
        // The constants below add up the offsets of DrawCasketBoxContent and the margins of 24, so
        // the two must change together. A point box needs 18 for the icon, 11 for the times sign
        // and 24, which makes 53; an item with a count has 20 in place of 18, which makes 55.
        int digits = Lib.GetNumWidth(value);
        Font font = g.GetFont(null);
        return type switch
        {
            BOX_POINT => 8 * digits + 53,
            BOX_EQUIP => font.StringWidth(apdat_.equipList_[index].GetName()) + 42,
            BOX_ITEM => font.StringWidth(apdat_.itemList_[index].GetName()) + (value >= 2 ? 8 * digits + 55 : 42),
            BOX_MONEY => 8 * digits + 52,
            BOX_FACILITY => font.StringWidth(apdat_.shipInChipModel_[index].name_) + 24,
            BOX_NAMED_POINT => 8 * digits + 44,
            _ => 24,
        };
    }

    /// <summary>
    /// Granted caskets hand over their prize at the end of the animation, Stored ones at its start,
    /// because a store can fail and then needs a different animation.
    /// </summary>
    enum Opening { Granted, Stored, Unknown }

    static Opening CasketOpening(object[] entry)
    {
        // The sub-kind in info[0] is read only once the entry is known to be a battle casket,
        // since normal caskets use the same place for the prize kind.
        int kind = (int)entry[0];
        if (kind == RESERVE_CASKET_NORMAL) return Opening.Granted;
        if (kind == RESERVE_CASKET_EGG) return Opening.Stored;
        if (kind != RESERVE_CASKET_BATTLE) return Opening.Unknown;
        return ((int[])entry[1])[0] switch
        {
            CASKET_ANALYZE_ITEM => Opening.Stored,
            CASKET_DROP or CASKET_CAPTURE => Opening.Granted,
            _ => Opening.Unknown,
        };
    }

    /// <summary>A casket that opens in three steps and hands over its prize at the end of the last.</summary>
    bool StepGrantedCasket(int[] scr, object[] entry, Vector capture)
    {
        // Step 0 passes straight into step 1 within the same call. It does not clear the frame
        // counter, so the caller must start with SCR_FRAME at 0.
        if (scr[SCR_STEP] == 0)
        {
            scr[SCR_STEP] = 1;
            // A casket whose drop was not made yet gets the amount 0.
            if (IsDropCasket(entry)) scr[SCR_AMOUNT] = DropOf(entry)?[2] ?? 0;
        }
        switch (scr[SCR_STEP])
        {
            case 1: return WaitToStep(scr, 2);
            case 2: return WaitToStep(scr, 3);
            case 3:
                // The counter is 0 only in the first call of this step, so the sound plays once.
                if (scr[SCR_FRAME] == 0) apdat_.PlaySe(SE_CASKET_OPEN);
                scr[SCR_FRAME]++;
                // With an effect of 12 frames the counter must pass 24, so the 25th call grants
                // the prize.
                if (scr[SCR_FRAME] <= 2 * AppData.GetEffectMaxFrame(EFFECT_OPEN)) return false;
                // The step and counter stay as they are after the grant, so another call with the
                // same scr would grant again; the caller must stop at the first true.
                GrantCasket(entry, scr[SCR_AMOUNT], capture);
                return true;
            default: return false;
        }
    }

    /// <summary>A find lost for want of a shelf: the first mate's once-told word on storerooms follows once the screens
    /// over the game have closed, so the player learns what to build and where.</summary>
    public static void TellWhereFindsAreKept()
    {
        apdat_.StartEvent(FixEvent.EV_FIRST_WAREHOUSE_FULL, WhereFindsAreKept());
    }

    /// <summary>The two lines of the word on storerooms, as its talk takes them. Before the first ship there is no room
    /// below deck and the build menu is shut, so the word says where the ship comes from instead.</summary>
    public static string WhereFindsAreKept() => apdat_.player_.CheckEventFlag(FLAG_GET_SHIP)
        ? "倉庫は船内に置けます：設備タブから置きましょう\t調べた品は棚を空けます。クエストの宝箱で倉庫が増えることも"
        : "倉庫は船内に置くもので、まず船が要ります\t掲示板のクエストを進めれば、船が手に入ります";

    /// <summary>A casket whose prize is stored aboard at once; without room it ends on the no-room sign.</summary>
    bool StepStoredCasket(int[] scr, object[] entry)
    {
        switch (scr[SCR_STEP])
        {
            case 0:
                scr[SCR_FRAME] = 0;
                // The prize is stored in the first call, and leaving step 0 at once keeps it from
                // being stored twice. Steps 2 to 5 only show what has already happened.
                if (StoreCasket(entry))
                {
                    scr[SCR_STEP] = 2;
                }
                else
                {
                    scr[SCR_STEP] = 1;
                    apdat_.PlaySe(SE_NO_ROOM);
                    TellWhereFindsAreKept();
                }
                return false;
            case 1:
                // This path also ends with true, so the return value does not tell a stored casket
                // from one without room.
                return ++scr[SCR_FRAME] > 2 * AppData.GetEffectMaxFrame(EFFECT_NO_ROOM);
            case 2:
                // Step 2 lasts a single call and shows the figure alone before the box starts to
                // rise.
                scr[SCR_STEP] = 3;
                return false;
            case 3: return WaitToStep(scr, 4);
            case 4: return WaitToStep(scr, 5);
            case 5:
                if (scr[SCR_FRAME] == 0) apdat_.PlaySe(SE_CASKET_OPEN);
                // Nothing is granted at the end here, because step 0 has already stored the prize.
                return ++scr[SCR_FRAME] > 2 * AppData.GetEffectMaxFrame(EFFECT_OPEN);
            default: return false;
        }
    }

    /// <summary>
    /// Counts one frame and, on the 11th call, moves on to the given step with the counter back at
    /// 0. The result is false in both cases, so that callers can return it directly as "not
    /// finished".
    /// </summary>
    static bool WaitToStep(int[] scr, int step)
    {
        if (++scr[SCR_FRAME] >= CASKET_WAIT)
        {
            scr[SCR_FRAME] = 0;
            scr[SCR_STEP] = step;
        }
        return false;
    }

    /// <summary>
    /// True when at least one copy found a place. The |= tries every copy even after a success or a
    /// failure: with three copies of which the last is refused, the casket still counts as stored.
    /// A count of 0 stores nothing and gives false.
    /// </summary>
    bool StoreCasket(object[] entry)
    {
        if ((int)entry[0] == RESERVE_CASKET_EGG) return AddWarehouseEgg((Egg)entry[1]);
        var info = (int[])entry[1];
        int copies = AnalyzeCount(info);
        bool stored = false;
        for (int i = 0; i < copies; i++) stored |= _AddAnalyzeItem(info[1], info[2]);
        return stored;
    }

    /// <summary>
    /// Only a drop uses the amount. A captured crew member is not added to the player here but
    /// handed to the caller through the capture list.
    /// </summary>
    void GrantCasket(object[] entry, int amount, Vector capture)
    {
        var info = (int[])entry[1];
        if ((int)entry[0] == RESERVE_CASKET_NORMAL)
        {
            GrantNormalPrize(info);
        }
        else if (info[0] == CASKET_DROP)
        {
            GrantDrop(DropOf(entry), amount);
        }
        else if (info[0] == CASKET_CAPTURE)
        {
            capture.AddElement(entry[2]);
        }
    }

    /// <summary>
    /// A point prize needs info[2] as its amount, while an item may leave it out; an unknown kind
    /// gives nothing.
    /// </summary>
    void GrantNormalPrize(int[] info)
    {
        int a = info[1];
        switch (info[0])
        {
            case PRIZE_POINT: AddResearchPoint(RESEARCH_ADD_GAME, a, info[2]); break;
            case PRIZE_EQUIP: apdat_.equipList_[a].Add(1); break;
            case PRIZE_ITEM: apdat_.itemList_[a].Add(ItemCount(info)); break;
            case PRIZE_FACILITY: apdat_.shipInChipModel_[a].Add(1); break;
            case PRIZE_MONEY: AddMoney(MONEY_TYPE_OTHER, a); break;
        }
    }

    /// <summary>
    /// The amount comes from the opening screen's state, not from drop[2], so what is granted
    /// equals what the box showed. A null drop gives nothing.
    /// </summary>
    void GrantDrop(int[] drop, int amount)
    {
        if (drop == null) return;
        switch (drop[0])
        {
            case GOODS_MONEY: AddMoney(MONEY_TYPE_OTHER, amount); break;
            case GOODS_POINT: AddResearchPoint(RESEARCH_ADD_GAME, POINT_RESOURCES, amount); break;
            case GOODS_ITEM: apdat_.itemList_[drop[1]].Add(amount); break;
        }
    }

    /// <summary>
    /// The kind is tested first, because element 1 of an egg entry is not an int[].
    /// </summary>
    static bool IsDropCasket(object[] entry) => (int)entry[0] == RESERVE_CASKET_BATTLE && ((int[])entry[1])[0] == CASKET_DROP;

    /// <summary>The merged drop {goods kind, id, amount, count} of a dropped-goods casket, or null before it was made.</summary>
    static int[] DropOf(object[] entry) => entry.Length > 3 ? entry[3] as int[] : null;

    /// <summary>
    /// An item prize of only two elements stands for one copy.
    /// </summary>
    static int ItemCount(int[] info) => info.Length < 3 ? 1 : info[2];

    /// <summary>
    /// The copy count is an optional fourth element. AddReserveCasketBattle keeps three, so an
    /// entry counts as one copy unless its info has been replaced by a longer one.
    /// </summary>
    static int AnalyzeCount(int[] info) => info.Length > 3 ? info[3] : 1;

    /// <summary>
    /// The level is held from 0 and shown from 1, so info[2] = 0 reads as Lv1. The badge is drawn
    /// last and in every step, including the one with the no-room sign.
    /// </summary>
    void DrawAnalyzeItemCasket(Graphics g, int[] info, int x, int y, int[] scr)
    {
        ItemElement element = apdat_.itemElementList_[info[1]];
        string label = element.name_ + Language.TranslateText(" Lv", true) + (info[2] + 1);
        DrawStoredCasket(g, x, y, scr, label, () => element.Draw(g, x, y + 8));
        DrawCountBadge(g, x, y, AnalyzeCount(info));
    }

    /// <summary>An egg or an analysis item: the figure, then the no-room sign or the label box rising, widening and
    /// finishing.</summary>
    static void DrawStoredCasket(Graphics g, int x, int y, int[] scr, string label, Action drawFigure)
    {
        int c = scr[SCR_FRAME];
        int step = scr[SCR_STEP];
        // The no-room sign replaces the figure. Steps 0 and 2 match none of the box steps and show
        // the figure alone.
        if (step == 1)
        {
            DrawNoRoom(g, x, y, c);
            return;
        }
        drawFigure();
        if (step == 3) DrawRisingBox(g, x, y, c);
        else if (step == 4) DrawWideningBox(g, x, y, c, label);
        else if (step == 5) DrawFinishedLabel(g, x, y, c, label);
    }

    /// <summary>
    /// The box steps are 1 to 3 here and 3 to 5 in DrawStoredCasket, because a capture runs through
    /// StepGrantedCasket, which has no storing steps before the box.
    /// </summary>
    static void DrawCaptureCasket(Graphics g, Crew crew, int x, int y, int[] scr)
    {
        int c = scr[SCR_FRAME];
        crew.Draw(g, x, y, 0, BODY_CAPTURED, 0);
        string label = crew.GetName();
        switch (scr[SCR_STEP])
        {
            case 1: DrawRisingBox(g, x, y, c); break;
            case 2: DrawWideningBox(g, x, y, c, label); break;
            case 3: DrawFinishedLabel(g, x, y, c, label); break;
        }
    }

    /// <summary>A normal casket or a bag of dropped goods: the chest, and from step 1 its prize box.</summary>
    static void DrawChestCasket(Graphics g, int x, int y, int[] scr, bool drop, int[] prize)
    {
        int c = scr[SCR_FRAME];
        int step = scr[SCR_STEP];
        // The picture changes as soon as the casket leaves step 0.
        int frame = step == 0 ? 0 : 1;
        if (drop)
        {
            apdat_.resGame_.DrawSeb(g, x, y, SEB_DROP_BAG, frame);
            // A drop not made yet counts as 0, which DrawCountBadge leaves out.
            DrawCountBadge(g, x, y, prize?[3] ?? 0);
        }
        else
        {
            apdat_.resGame_.DrawSeb(g, x, y + 1, SEB_CHEST, frame, 0);
        }
        if (step < 1 || step > 3) return;
        (int type, int index, int value) = drop ? DropBox(prize, scr[SCR_AMOUNT]) : PrizeBox(prize);
        // The box rises from 10 to 67 above the foot point. Its own easing is held at frame 0 of
        // 10, so it neither widens nor shows its content yet.
        if (step == 1)
        {
            DrawGetCasketBox(g, type, index, value, x, y - Graph.Easing(10, LABEL_TOP, 10, c, 100), 10, 0, Graphics.ANCHOR_CENTER, true);
            return;
        }
        // The box now stays at its height and widens; the content first appears at frame 10, the
        // last one of this step.
        if (step == 2)
        {
            DrawGetCasketBox(g, type, index, value, x, y - LABEL_TOP, 10, c, Graphics.ANCHOR_CENTER, true);
            return;
        }
        // The picture goes first so that the prize box, drawn at the same height, lies over it.
        if (!drop && prize[0] == PRIZE_FACILITY) DrawFacilityPicture(g, prize[1], x, y);
        DrawGetCasketBox(g, type, index, value, x, y - LABEL_TOP, 10, 10, Graphics.ANCHOR_CENTER, true);
        DrawFinish(g, x, y, c);
    }

    /// <summary>
    /// Money carries its amount in info[1] and has no index. An unknown kind becomes a point box
    /// with the value 0.
    /// </summary>
    static (int Type, int Index, int Value) PrizeBox(int[] info) => info[0] switch
    {
        PRIZE_POINT => (BOX_POINT, info[1], info[2]),
        PRIZE_EQUIP => (BOX_EQUIP, info[1], 1),
        PRIZE_ITEM => (BOX_ITEM, info[1], ItemCount(info)),
        PRIZE_FACILITY => (BOX_FACILITY, info[1], 1),
        PRIZE_MONEY => (BOX_MONEY, 0, info[1]),
        _ => (BOX_POINT, 0, 0),
    };

    /// <summary>
    /// Goods points, an unknown kind and a null drop all end in the last arm, a point box with
    /// index 0; the −1 stands in for the kind of a null drop.
    /// </summary>
    static (int Type, int Index, int Value) DropBox(int[] drop, int amount) => (drop?[0] ?? -1) switch
    {
        GOODS_MONEY => (BOX_MONEY, 0, amount),
        GOODS_ITEM => (BOX_ITEM, drop[1], amount),
        _ => (BOX_POINT, 0, amount),
    };

    static void DrawFacilityPicture(Graphics g, int modelID, int x, int y)
    {
        int half = apdat_.resWindow_.seb[SEB_FACILITY_FRAME].GetBoundingRect()[2] / 2;
        apdat_.resWindow_.DrawSeb(g, x - half, y - LABEL_TOP, SEB_FACILITY_FRAME);
        // The clip keeps the facility's picture inside a 69 by 69 window of the frame and must be
        // cleared afterwards, or later drawing would be cut to it.
        g.SetClip(x - half + 4, y - 63, 69, 69);
        apdat_.shipInChipModel_[modelID].Draw(g, x - half + 9, y - 29);
        g.ClearClip();
    }

    /// <summary>
    /// For a point box the index picks the icon; the money and named-point boxes ignore it. Offsets
    /// changed here must be changed in GetCasketBoxWidth too.
    /// </summary>
    static void DrawCasketBoxContent(Graphics g, int type, int index, int value, int left, int y)
    {
        ResourceManager com = apdat_.resCom_;
        switch (type)
        {
            case BOX_POINT:
                com.DrawSeb(g, left, y + 1, SEB_POINT_ICON, index);
                DrawTimesCount(g, value, left + 18, y + 4);
                break;
            case BOX_EQUIP:
                EquipData equip = apdat_.equipList_[index];
                equip.DrawIcon(g, left, y + 1);
                DrawBoldName(g, MyFormBase.LFs("10,,+1"), equip.GetName(), left + 18, y + 3);
                break;
            case BOX_ITEM:
                DrawItemBoxContent(g, apdat_.itemList_[index], value, left, y);
                break;
            case BOX_MONEY:
                com.DrawSeb(g, left, y + 2, SEB_MONEY_ICON);
                Lib.DrawMoney(g, value, left + 18, y + 4, Graphics.ANCHOR_LEFT, 1);
                break;
            case BOX_FACILITY:
                DrawBoldName(g, null, apdat_.shipInChipModel_[index].name_, left, y + 3);
                break;
            case BOX_NAMED_POINT:
                apdat_.resWindow_.DrawSeb(g, left, y, SEB_NAMED_POINT_ICON);
                Lib.DrawCommaNum(g, value, left + 20, y + 4, Graphics.ANCHOR_LEFT, 1, 1);
                break;
        }
    }

    static void DrawItemBoxContent(Graphics g, ItemData item, int value, int left, int y)
    {
        TextFormat format = MyFormBase.LFs("8,,+2");
        item.DrawIcon(g, left, y + 1);
        DrawBoldName(g, format, item.GetName(), left + 18, y + 3);
        // A single item shows no count, matching the narrower width that GetCasketBoxWidth gives
        // below 2.
        if (value < 2) return;
        // The name is measured in the format it is drawn with, so that the count starts 2 points
        // after its end.
        int nameW = g.GetFont(null).StringWidth(format, item.GetName());
        DrawTimesCount(g, value, left + nameW + 20, y + 4);
    }

    /// <summary>The times sign and, 11 points on, the count in the small digits.</summary>
    static void DrawTimesCount(Graphics g, int value, int x, int y)
    {
        apdat_.resCom_.DrawSeb(g, x, y, SEB_SMALL_DIGITS, FRAME_TIMES_SIGN);
        apdat_.DrawNumImage(g, SEB_SMALL_DIGITS, value, x + 11, y);
    }

    static void DrawBoldName(Graphics g, TextFormat format, string name, int x, int y)
    {
        g.SetColor(255, 255, 255);
        g.DrawStringBold(format, name, x, y, LabelBorder);
    }

    static void DrawLabelBox(Graphics g, int x, int top, int width) =>
        Lib.DrawWide(g, apdat_.resWindow_, SEB_WIDE_WINDOW, x, top, width, Graphics.ANCHOR_CENTER);

    /// <summary>
    /// The 24 leaves 12 on each side of the centred label.
    /// </summary>
    static int LabelBoxWidth(Graphics g, string label) => g.GetFont(null).StringWidth(label) + 24;

    /// <summary>
    /// The box has no width of its own while it climbs from 20 to 67 over 10 frames.
    /// </summary>
    static void DrawRisingBox(Graphics g, int x, int y, int c) => DrawLabelBox(g, x, y - Graph.Easing(20, LABEL_TOP, 10, c, 100), 0);

    /// <summary>
    /// The label only sets the target width here; its text waits for DrawFinishedLabel, since it
    /// would stick out of a half-open box.
    /// </summary>
    static void DrawWideningBox(Graphics g, int x, int y, int c, string label) =>
        DrawLabelBox(g, x, y - LABEL_TOP, Graph.Easing(0, LabelBoxWidth(g, label), 10, c, 100));

    /// <summary>
    /// The text sits 4 below the top position of the box, 67 − 63.
    /// </summary>
    static void DrawFinishedLabel(Graphics g, int x, int y, int c, string label)
    {
        DrawLabelBox(g, x, y - LABEL_TOP, LabelBoxWidth(g, label));
        g.SetColor(255, 255, 255);
        g.DrawStringBold(null, label, x, y - 63, LabelBorder, Graphics.ANCHOR_CENTER);
        DrawFinish(g, x, y, c);
    }

    static void DrawFinish(Graphics g, int x, int y, int c)
    {
        AppData.DrawEffect(g, x, y - 75, EFFECT_OPEN, c, true, false, -1);
        apdat_.resCom_.DrawSeb(g, x - 16, y - 79, SEB_FINISH_MARK);
    }

    static void DrawNoRoom(Graphics g, int x, int y, int c)
    {
        AppData.DrawEffect(g, x, y, EFFECT_NO_ROOM, c);
        Balloon.DrawFukidashi(g, BALLOON_NO_ROOM, x, y - 28);
    }

    /// <summary>
    /// Counts of 0 and 1 show no badge. The digits are anchored at their right end, so a longer
    /// number grows leftwards, towards the times sign.
    /// </summary>
    static void DrawCountBadge(Graphics g, int x, int y, int count)
    {
        if (count < 2) return;
        apdat_.resCom_.DrawSeb(g, x - 7, y - 19, SEB_COUNT_DIGITS, FRAME_TIMES_SIGN);
        apdat_.DrawNumImage(g, SEB_COUNT_DIGITS, count, x + 7, y - 19, 0, Graphics.ANCHOR_RIGHT);
    }

    static void DrawEggFigure(Graphics g, Egg egg, int x, int y) => egg.Draw(g, x, y + 8, egg.GetImgIndex(), 0, 0);

    /// <summary>The egg's name in the player's language and its rank; the number keeps the whole from being looked up.</summary>
    static string EggLabel(Egg egg) => Language.TranslateText("たまご", true) + Language.TranslateText(" Lv", true) + (egg.rank_ + 1);
}
