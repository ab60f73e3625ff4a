/// <summary>Building a shop block on an empty lot of the home port: a carousel of the blocks in stock, then a box with
/// the building time, the carpenters sent to shorten it, the cost and the decide button.</summary>
public partial class SubForm
{
    /// <summary>
    /// Lets the player pick a shop block for the empty lot wharfArea_ and start building it.
    /// InitBuildWharfBlock gathers the blocks on offer, the port's shops and the carpenters into
    /// ary1_, ary2_ and ary3_. ProBuildWharfBlock then counts down the balloon and hands over to
    /// ChooseBlock, TurnCarousel or ConfirmBuilding according to processStep_. The drawing methods
    /// work from the state those steps leave, chiefly select_, CarouselTurn, BuildFocus and
    /// CarpentersSent. Money, stock and carpenters change in StartBuilding, so backing out before
    /// that costs nothing.
    /// </summary>
    const int CAROUSEL_MOVE_FRAMES = 4;
    /// <summary>
    /// The slide ends one frame before the block changes at CAROUSEL_MOVE_FRAMES, so the boxes have
    /// reached their new places when select_ moves and the offset drops back to 0.
    /// </summary>
    const int CAROUSEL_EASE_FRAMES = 3;
    const int CAROUSEL_STEP = 101;
    /// <summary>
    /// At rest the boxes stand at x -126, -25, 76, 177 and 278, the chosen one in the middle. The
    /// outer two fill the edge that a turn uncovers.
    /// </summary>
    const int CAROUSEL_BOXES = 5;
    const int BALLOON_FRAMES = 20;
    const int BALLOON_NONE = -1;
    /// <summary>The shopkeeper's balloons: how many of this shop the port has, too little money, none in stock.</summary>
    const int BALLOON_SHOP_COUNT = 27;
    const int BALLOON_NO_MONEY = 28;
    const int BALLOON_NO_STOCK = 29;
    const int CARPENTER_ROW = 0;
    const int DECIDE_ROW = 1;
    /// <summary>Seconds that one carpenter takes off the building time.</summary>
    const int CARPENTER_SECONDS = BUILD_WHARF_SPEED * 60;
    /// <summary>The job whose sample figure hands the blocks over.</summary>
    const int BLOCK_SELLER_JOB = 42;
    const int SLASH_FRAME = 16;
    const int TIME_SEPARATOR_FRAME = 10;

    // The block-building screen's scratch fields.
    int CarouselTurn { get => value1_; set => value1_ = value; }
    /// <summary>
    /// These names are views on value1_ to value5_, which other screens of SubForm use for their
    /// own counters, so a number stored here keeps its meaning only while the form is of this type.
    /// </summary>
    int BalloonTimer { get => value2_; set => value2_ = value; }
    int BalloonType { get => value3_; set => value3_ = value; }
    int BuildFocus { get => value4_; set => value4_ = value; }
    int CarpentersSent { get => value5_; set => value5_ = value; }

    public static SubForm CreateBuildWharfBlock(WharfArea area) => new(TYPE_BUILD_WHARF_BLOCK) { wharfArea_ = area };

    public void InitBuildWharfBlock()
    {
        ary1_ = new Vector();
        foreach (WharfBlock block in apdat_.wharfBlockList_)
        {
            // Stock is not checked here: a block with num_ 0 still appears and is turned down in
            // ChooseBlock.
            if (block.type_ == WharfBlock.TYPE_SHOP && block.find_ == 0) ary1_.AddElement(block);
        }
        // The shops counted are those of the port the player is in; without one, the lot's own
        // city is used.
        City city = apdat_.player_.wharf_?.GetCity() ?? wharfArea_.GetCity();
        ary2_ = city.GetShopBuilding(false);
        ary3_ = apdat_.GetShipInCarpenter();
        Vector team = apdat_.player_.GetSearceForce(false);
        // The first member of the force stands opposite the seller. A missing or empty force gives
        // null, and DrawBlockSellers then leaves the place bare.
        crew_ = team != null && team.Size() > 0 ? ((Human)team.ElementAt(0)).crew_ : null;
        BalloonType = BALLOON_NONE;
        SetEvent(EVENT_FIELD);
        apdat_.eventList_[FixEvent.EV_WHARF_BUILD_GREETING].ExeEvent();
    }

    /// <summary>
    /// Needs a non-empty ary1_; the steps run only after ProBuildWharfBlock has checked that, and
    /// the drawing methods check it themselves.
    /// </summary>
    WharfBlock CentredBlock => (WharfBlock)ary1_.ElementAt(select_);

    /// <summary>
    /// The one formula behind the limit on carpenters, the price in the box and the charge, so that
    /// what is shown is what is paid. A block costing 1000 with a buildSpeedCost_ of 50 comes to
    /// 1150 with three carpenters.
    /// </summary>
    int BlockCostWith(int carpenters) => CentredBlock.GetBuildCost() + CentredBlock.buildSpeedCost_ * carpenters;

    public bool ProBuildWharfBlock()
    {
        if (ary1_.Size() == 0)
        {
            // No block is known yet: there is no carousel to turn.
            Push(MakeDialog(LT("建築できるものがありません")));
            return Pop();
        }
        // ShowBalloon runs after this countdown, so its 20 lasts through nineteen further calls
        // and the twentieth clears the balloon.
        BalloonTimer--;
        if (BalloonTimer < 1)
        {
            BalloonTimer = 0;
            BalloonType = BALLOON_NONE;
        }
        switch (processStep_)
        {
            case BUILD_WHARF_BLOCK_SELECT: return ChooseBlock();
            case BUILD_WHARF_BLOCK_MOVE:
                TurnCarousel();
                return true;
            default: return ConfirmBuilding();
        }
    }

    bool ChooseBlock()
    {
        if (TurnKey())
        {
            // A balloon speaks about the block in the middle, so it goes as soon as that block
            // starts to leave.
            BalloonType = BALLOON_NONE;
            BalloonTimer = 0;
            frame_ = 0;
            processStep_ = BUILD_WHARF_BLOCK_MOVE;
            return true;
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // The bare cost is enough here because the box opens with no carpenters sent. Too
            // little money is reported before an empty stock.
            if (apdat_.player_.GetMoney() < CentredBlock.GetBuildCost()) ShowBalloon(BALLOON_NO_MONEY);
            else if (CentredBlock.num_ > 0)
            {
                processStep_ = BUILD_WHARF_BLOCK_DECIDE;
                // Without carpenters their row is not drawn, so the focus starts on the decide
                // button.
                BuildFocus = ary3_.Size() == 0 ? DECIDE_ROW : CARPENTER_ROW;
                CarpentersSent = 0;
            }
            else
            {
                // The balloon is gone in a second; the note says where another block comes from and stays until answered.
                ShowBalloon(BALLOON_NO_STOCK);
                Push(MakeDialog(LT("<0>の在庫がありません<br>港で撤去すると<br>ここに建てられます", CentredBlock.name_)));
            }
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>Sets the carousel's direction from a left or right key; true when one is held.</summary>
    bool TurnKey()
    {
        // The direction is not cleared here: callers must enter with CarouselTurn at 0, or an old
        // turn would count as a held key. Left wins when both keys are held.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) CarouselTurn = -1;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) CarouselTurn = 1;
        return CarouselTurn != 0;
    }

    void ShowBalloon(int type)
    {
        BalloonType = type;
        BalloonTimer = BALLOON_FRAMES;
    }

    /// <summary>One block passes every four frames; a held key keeps the carousel turning.</summary>
    void TurnCarousel()
    {
        frame_++;
        if (frame_ < CAROUSEL_MOVE_FRAMES) return;
        int count = ary1_.Size();
        // Adding count before the remainder lets a left turn wrap from the first block to the
        // last: with 5 blocks, (0 - 1 + 5) % 5 gives 4.
        select_ = (select_ + CarouselTurn + count) % count;
        frame_ = 0;
        // Cleared before TurnKey so that only a key held now starts another turn; otherwise the
        // carousel would not stop.
        CarouselTurn = 0;
        if (!TurnKey()) processStep_ = BUILD_WHARF_BLOCK_SELECT;
    }

    bool ConfirmBuilding()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) BuildFocus = 1 - BuildFocus;
        if (BuildFocus == CARPENTER_ROW) ChangeCarpenters();
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // Confirming the number of carpenters only moves on to the decide button, so it takes
            // a second press to start building.
            if (BuildFocus == CARPENTER_ROW)
            {
                BuildFocus = DECIDE_ROW;
                return true;
            }
            return StartBuilding();
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = BUILD_WHARF_BLOCK_SELECT;
        return true;
    }

    /// <summary>Left sends one carpenter fewer; right one more while money, time and carpenters allow it.</summary>
    void ChangeCarpenters()
    {
        if (ary3_.Size() == 0)
        {
            CarpentersSent = 0;
            return;
        }
        WharfBlock block = CentredBlock;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) CarpentersSent = Math.Max(0, CarpentersSent - 1);
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT))
        {
            // The extra carpenter's pay is included in the test, which keeps the total within the
            // player's money; StartBuilding does not check again.
            bool affordable = apdat_.player_.GetMoney() >= BlockCostWith(CarpentersSent + 1);
            // One more may go while those already sent leave time over, so the last may overshoot.
            // If BUILD_WHARF_SPEED were 10, a 25-minute block would take three: 25 > 20 allows the
            // third, 25 > 30 refuses a fourth.
            bool timeLeft = block.buildTime_ > BUILD_WHARF_SPEED * CarpentersSent;
            if (affordable && timeLeft && CarpentersSent < ary3_.Size()) CarpentersSent++;
        }
    }

    bool StartBuilding()
    {
        WharfBlock block = CentredBlock;
        apdat_.player_.AddMoney(Player.MONEY_TYPE_OTHER, -BlockCostWith(CarpentersSent));
        block.num_--;
        // Both times are handed over in seconds, the reduction apart from the full length;
        // buildTime_ is in minutes, hence the 60.
        wharfArea_.Build(block.id_, CarpentersSent * CARPENTER_SECONDS, block.buildTime_ * 60);
        for (int i = 0; i < CarpentersSent && i < ary3_.Size(); i++)
        {
            var carpenter = (Human)ary3_.ElementAt(i);
            // Ties the carpenter to this lot until CompleteBuilding finds the same id and sets the
            // field back to -1.
            carpenter.wharfBuildAreaID_ = wharfArea_.id_;
            carpenter.Clear();
            // Written after Clear() so that the state ends up normal whatever Clear() leaves.
            carpenter.state_ = Human.STATE_NORMAL;
        }
        Pop();
        // The message takes its time from the lot, so Build has to come first.
        apdat_.eventList_[FixEvent.EV_WHARF_BUILD_START].ExeTutorial(Talk.TALK_DEFAULT, 0, wharfArea_.GetbuildTimeStr());
        return true;
    }

    public void DrawBuildWharfBlock(Graphics g)
    {
        bool deciding = processStep_ == BUILD_WHARF_BLOCK_DECIDE;
        string title = LT("島に建築する ") + Dec(select_ + 1) + "/" + Dec(ary1_.Size());
        DrawWindowBase(g, 229, 182, 0, WINDOW_OFFSET_Y, title, 8, !deciding);
        g.SetClip(2, 22, 225, 80);
        resEvent_?.DrawSeb(g, 0, 22, 0);
        if (ary1_.Size() > 0) DrawCarousel(g, deciding);
        DrawBlockSellers(g);
        g.ClearClip();
        DrawBlockBalloon(g);
        apdat_.DrawSubBox(g, 8, 104, 213, 74);
        if (ary1_.Size() > 0)
        {
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(CentredBlock.name_, 114, 115, Graphics.ANCHOR_CENTER);
            g.DrawString(CentredBlock.explain_, 114, 141, Graphics.ANCHOR_CENTER);
        }
        if (deciding) DrawBuildConfirmation(g);
    }

    void DrawCarousel(Graphics g, bool deciding)
    {
        bool still = CarouselTurn == 0;
        // Turning right moves the boxes left: the offset runs from 0 to -101, or to +101 for a
        // left turn. When select_ then changes, the offset returns to 0 and each block stays where
        // it slid to.
        int e = still ? 0 : Graph.Easing(0, -CAROUSEL_STEP * CarouselTurn, CAROUSEL_EASE_FRAMES, frame_, 100);
        int count = ary1_.Size();
        bool sale = apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_WHARF_BUILD_PRICE_HALF);
        for (int k = 0; k < CAROUSEL_BOXES; k++)
        {
            int o = k - CAROUSEL_BOXES / 2;
            // A short list shows its blocks again; a far offset counts forward so that the index stays positive.
            if (Math.Abs(o) >= count) o = Math.Abs(o);
            // With three blocks and select_ 0, the five boxes show blocks 1, 2, 0, 1, 2.
            int index = (o + select_ + count) % count;
            _drawBuildBox(g, e - 126 + CAROUSEL_STEP * k, 24, (WharfBlock)ary1_.ElementAt(index), still && index == select_, sale);
        }
        if (deciding) return;
        if (still)
        {
            int[] box = apdat_.resWindow_.seb[AppData.RESWINDOW_SEB_FOUNDATION].GetBoundingRect();
            // x 76 is the resting place of the middle box, -126 + 2 * 101. The area is left out
            // during a turn, when no block stands there.
            AddTouch(g, 76 + box[0], 24 + box[1], box[2], box[3], Click());
        }
        DrawLRArrow(g, 66, 51, 95, true);
    }

    void DrawBlockSellers(Graphics g)
    {
        apdat_.jobList_[BLOCK_SELLER_JOB].DrawSample(g, 0, 53, 101, AppData.RESBODY_SEB_HAND_RIGHT, FrameOf(apdat_.resBody_, AppData.RESBODY_SEB_HAND_RIGHT));
        if (crew_ == null) return;
        bool monster = crew_.type_ == Crew.TYPE_MONSTER;
        // Monsters and people come from different picture sets, so the pose and the set given to
        // FrameOf must be chosen by the same test.
        int seb = monster ? AppData.RESENEMY_SEB_WALK_DOWN : AppData.RESBODY_SEB_EQUIP_WAIT_DOWN;
        crew_.Draw(g, 175, 101, 0, seb, FrameOf(monster ? apdat_.resEnemy_ : apdat_.resBody_, seb));
    }

    void DrawBlockBalloon(Graphics g)
    {
        if (BalloonType != BALLOON_NONE)
        {
            Balloon.DrawFukidashi(g, BalloonType, 175, 80);
            return;
        }
        if (ary1_.Size() == 0) return;
        // Starts at 1 so that the block to be built is counted with those standing: two lots of
        // the same shopType_ show 3.
        int same = 1;
        for (int i = 0; i < ary2_.Size(); i++)
        {
            if (((WharfArea)ary2_.ElementAt(i)).GetBlock().shopType_ == CentredBlock.shopType_) same++;
        }
        int side = Jp() ? Balloon.VALUE_SIDE_LEFT : AppData.isSC() || AppData.isTC() ? Balloon.VALUE_SIDE_CENTER : Balloon.VALUE_SIDE_RIGHT;
        Balloon.DrawFukidashiValue(g, BALLOON_SHOP_COUNT, 175, 80, same, AppData.RESCOM_SEB_NUM_YELLOW_2, side);
    }

    /// <summary>The confirmation box: the building time, the carpenters to send, the cost, the decide button and a hint.</summary>
    void DrawBuildConfirmation(Graphics g)
    {
        g.SetOrigin(0, 0);
        FillFullAlpha(g);
        bool carpenters = ary3_.Size() > 0;
        // The box is 103 pixels high with four rows and 83 with three. The same flag decides below
        // whether y skips a row, so the two must agree.
        int rows = carpenters ? 4 : 3;
        DrawSelectBox(g, 142, rows * 20 + 23);
        TextFormat bold = LF("10,,+1");
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(bold, LT("<0>の建築", CentredBlock.name_), 71, 5, Graphics.ANCHOR_CENTER);
        int y = 31;
        DrawBuildTimeRow(g, bold, y);
        y += 20;
        if (carpenters)
        {
            DrawCarpenterRow(g, y);
            y += 20;
        }
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(bold, LT("建築費"), 19, y - 6);
        Lib.DrawMoney(g, BlockCostWith(CarpentersSent), 124, y - 5, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 1);
        y += 20;
        g.SetColor(206, 233, 255);
        g.FillRect(16, y - 10, 110, 18);
        FillCommandArea(g, BuildFocus == DECIDE_ROW, 17, y - 8, 108, 15, Slist(GameView.VALUE_4 + DECIDE_ROW, 0));
        DrawCommandString(g, BuildFocus == DECIDE_ROW, LT("決定"), 71, y - 6, Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
        DrawCarpenterHint(g);
    }

    void DrawBuildTimeRow(Graphics g, TextFormat bold, int y)
    {
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(bold, LT("所要(分)"), 19, y - 6);
        int s = CentredBlock.buildTime_ * 60 - CarpentersSent * CARPENTER_SECONDS;
        // The last carpenter may take off more than is left, and the row then shows one minute.
        // With 10 minutes each, three carpenters on a 25-minute block give 1500 - 1800 = -300
        // seconds, shown as 1:00.
        if (s <= 0) s = 60;
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM2, s / 60, 105, y - 5, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, 105, y - 5, AppData.RESCOM_SEB_NUM2, TIME_SEPARATOR_FRAME);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM2, Format(s % 60, 2, '0'), 124, y - 5, 0, Graphics.ANCHOR_RIGHT);
    }

    void DrawCarpenterRow(Graphics g, int y)
    {
        bool focus = BuildFocus == CARPENTER_ROW;
        FillCommandArea(g, focus, 17, y - 8, 108, 15, Enter(GameView.VALUE_4 + CARPENTER_ROW));
        if (focus) DrawLRArrow(g, 11, y, 120, true);
        DrawCommandString(g, focus, LT("派遣人数"), 19, y - 6, Graphics.ANCHOR_LEFT, AppData.COLOR_FONT_BLACK);
        bool jp = Jp();
        // Japanese text has a unit sign after the total, so the figures stand 10 pixels further
        // left to make room.
        int x = jp ? 91 : 101;
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, CarpentersSent, x, y - 5, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x, y - 5, AppData.RESCOM_SEB_NUM_YELLOW_2, SLASH_FRAME);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, ary3_.Size(), jp ? 115 : 125, y - 5, 0, Graphics.ANCHOR_RIGHT);
        if (jp) apdat_.resCom_.DrawSeb(g, 116, y - 4, AppData.RESCOM_SEB_NUM_YELLOW_2, UNIT_FRAME);
    }

    /// <summary>Below the box: carpenters finish a building sooner.</summary>
    void DrawCarpenterHint(Graphics g)
    {
        string hint = LT("職業｢大工｣派遣で早く完成できる");
        // The strip is as wide as its text plus 8 pixels on each side, so translations of
        // different lengths stay centred on x 71.
        int w = g.StringWidth(hint) + 16;
        MyFormBase.DrawMiniBox(g, 71 - w / 2, 110, w);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(hint, 71, 114, Graphics.ANCHOR_CENTER);
    }
}
