/// <summary>The visitor's side of the interpreter: how it moves one tick, lining up, the sale, the payment and the
/// block's experience.</summary>
public partial class Merchant
{
    // The handler has put the next trip in place of the whole queue; the pass ends.
    const int REPLACED = HOLD;
    /// <summary>
    /// Places run from 0 at the counter to 4; a visitor who would get place 5 shows a balloon and
    /// leaves.
    /// </summary>
    const int LINE_PLACES = 5;
    const int WEEKLY_BONUS_MERCHANT_UP = 12;

    protected override int DispatchOwn(int[] cmd) => cmd[0] switch
    {
        SCR_VISIT_QUEUE_WAIT => ScrVisitQueueWait(),
        SCR_VISIT_ACTION => ScrVisitAction(cmd),
        _ => HOLD,
    };

    /// <summary>
    /// A rapid from 0 up to 0.1 means that the caller gave no speed, so the walking speed takes its
    /// place; a negative one goes through as it is. The doubling comes after that, so it applies to
    /// both kinds while enemies are on the deck.
    /// </summary>
    public override bool Move(float x, float y, float rapid)
    {
        if (rapid >= 0 && rapid < 0.1f) rapid = GetMoveSpeed();
        if (map_ is DeckMap && EnemiesAboard()) rapid *= 2;
        return MoveBase(x, y, rapid);
    }

    // A visitor crosses between the ship's deck and the player's wharf whatever map it stands on.
    protected override DeckMap CrossingDeck() => CurrentShip().deck_;

    protected override WharfMap CrossingWharf() => Pl.wharf_.wharfMap_;

    protected override int StairLandingShiftX => 2;

    /// <summary>
    /// Runs each tick until the visitor reaches the counter. Every way out through ReturnVisitQueue
    /// has already cleared the queue and filled it anew, so those paths return REPLACED, not
    /// FINISH, which would ask for the removal of a command that is no longer there.
    /// </summary>
    int ScrVisitQueueWait()
    {
        if (!IsShipInMap()) return FINISH;
        ShipInChip chip = GetVisitChip();
        if (chip == null || chip.GetModel() == null || !chip.GetModel().IsShop())
        {
            ReturnVisitQueue();
            return REPLACED;
        }
        // The place is taken once, on the first run, behind the last in line: a last place of 2
        // gives 3, and -1 gives 0.
        if (visitQueueIndex_ == -1) visitQueueIndex_ = (short)(apdat_.GetVisitMerchantLastLineQueueIndex(0, visitLevel_, visitChipAx_, visitChipAy_) + 1);
        if (visitQueueIndex_ >= LINE_PLACES)
        {
            SetFukidashi(54, 10);
            ReturnVisitQueue();
            return REPLACED;
        }
        int[] pos = AppData.GetVisitOrderPosition(map_, visitChipAx_, visitChipAy_, visitQueueIndex_, visitQueueDir_);
        // The position follows visitQueueIndex_, so after a move up the next tick walks to the new
        // place. Facing and moving up wait until the visitor stands there.
        if (!Move(pos[0], pos[1], 0)) return HOLD;
        // Turns the visitor opposite to the direction in which the line runs: 0 and 2 change
        // places, as do 1 and 3.
        dir_ = visitQueueDir_ switch
        {
            0 => 2,
            1 => 3,
            2 => 0,
            3 => 1,
            _ => dir_,
        };
        if (visitQueueIndex_ == 0)
        {
            AddCommandVisitAction();
            return FINISH;
        }
        MoveUpLine();
        return HOLD;
    }

    // When the place in front is free, this visitor and everyone behind it move up one place.
    void MoveUpLine()
    {
        // Called only with a place of 1 or more. If places 0, 2 and 3 are taken, the visitor at 2
        // finds 1 free, the one at 3 goes to 2 and this one to 1. Moving all of them in one call
        // keeps the line without a new gap.
        int n = visitQueueIndex_;
        Vector all = apdat_.merchants_;
        for (int i = 0; i < all.Size(); i++)
        {
            var m = (Merchant)all.ElementAt(i);
            if (m != this && SameFacility(m) && m.visitQueueIndex_ == n - 1) return;
        }
        for (int i = 0; i < all.Size(); i++)
        {
            var m = (Merchant)all.ElementAt(i);
            if (m != this && SameFacility(m) && m.visitQueueIndex_ > n) m.visitQueueIndex_--;
        }
        visitQueueIndex_ = (short)(n - 1);
    }

    /// <summary>
    /// The record carries the state of the sale: cmd[1] the step, cmd[3] the tick counter, cmd[4]
    /// the money, cmd[5] the experience and cmd[6] the goods or -1. The steps are 0 sale, 1 goods
    /// and payment, 2 pause, 3 experience. Shop and resident are looked up again every tick, since
    /// either may go while the sale runs.
    /// </summary>
    int ScrVisitAction(int[] cmd)
    {
        ShipInChip chip = GetVisitChip();
        WharfArea area = apdat_.wharfAreaList_[areaID_];
        if (chip == null)
        {
            ReleaseServingResident();
            ReturnVisitQueue();
            return REPLACED;
        }
        Human resident = chip.building_?.GetHouseHuman();
        if (resident == null || resident.crew_ is not Character)
        {
            ReturnVisitQueue();
            return REPLACED;
        }
        switch (cmd[1])
        {
            case 0: return Sale(cmd, chip, area, resident);
            case 1:
                dir_ = 3;
                if (cmd[3] >= -25 && cmd[3] <= -16) overwriteSeb_ = SEB_GOODS_POSE;
                cmd[3]++;
                // The table has 18 entries, so payment comes when the counter reaches 19: on the
                // 19th tick from 0, or the 49th from -30. The step changes in the same tick, so
                // the money is added once.
                if (cmd[3] <= jumpTable_.Length) return HOLD;
                Pl.AddMoney(Player.MONEY_TYPE_OTHER, cmd[4]);
                cmd[3] = 0;
                cmd[1] = 2;
                return HOLD;
            case 2:
                dir_ = 3;
                cmd[3]++;
                if (cmd[3] < 11) return HOLD;
                cmd[3] = 0;
                cmd[1] = 3;
                return HOLD;
            case 3:
                return GiveExperience(cmd, chip, area);
        }
        return HOLD;
    }

    // The facility has gone: its keeper stops serving this shop's customers.
    void ReleaseServingResident()
    {
        // The shop can no longer be asked for its keeper, so the crew is searched by home cell for
        // whoever has the shop command at the head.
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            if (h.GetFirstScriptID() == Human.SCR_MERCHANT_SHOP && h.homeLevel_ == visitLevel_ && h.homeX_ == visitChipAx_ && h.homeY_ == visitChipAy_)
                h.script_.RemoveElementAt(0);
        }
    }

    /// <summary>
    /// Works out the whole sale in one tick and stores it in the record for the later steps. A
    /// resting resident is called to the shop, one already serving carries on, and with any other
    /// command at the head the visitor holds and tries again next tick.
    /// </summary>
    int Sale(int[] cmd, ShipInChip chip, WharfArea area, Human resident)
    {
        int head = resident.GetFirstScriptID();
        if (head == Human.SCR_REST_HOUSE) resident.InsertCommandMerchantShop();
        else if (head != Human.SCR_MERCHANT_SHOP) return HOLD;
        ShipInBuild b = chip.building_;
        int goods = -1;
        int bonus = 0;
        if (b.shopGoods_.Size() > 0)
        {
            // The first item in stock is used up. An item value of 2 with an extra of 5 gives a
            // bonus of 10 * 2 + 10 + 5 = 35; an empty shop still sells, with goods at -1 and no
            // bonus.
            goods = ((int[])b.shopGoods_.ElementAt(0))[0];
            b.shopGoods_.RemoveElementAt(0);
            bonus = 10 * goods + 10 + b.exAddParam_[ShipInChipModel.EX_EFF_TYPE_SHOPPING];
        }
        int wise = resident.crew_.GetParam(5);
        int comfort = b.GetParamValue(0, false);
        // Money weighs wise more and experience weighs comfort more. The integer divisions drop
        // small values, so a wise of 24 adds nothing here, and the floors of 1 and 5 keep both
        // results positive.
        int money = Math.Max(1, Lib.GetRatioValue(bonus + wise / 25 + comfort / 50, 80, 120));
        int exp = Math.Max(5, Lib.GetRatioValue(bonus + comfort / 25 + wise / 50, 80, 120));
        // The two doublings stack: 30 becomes 60 for a matching shop type and 120 with the weekly
        // bonus as well.
        if (area.GetBlockMerchantType() == chip.GetModel().shopType_)
        {
            money *= 2;
            exp *= 2;
        }
        if (Pl.CheckWeeklyBonus(WEEKLY_BONUS_MERCHANT_UP))
        {
            money *= 2;
            exp *= 2;
        }
        cmd[4] = money;
        cmd[5] = exp;
        cmd[6] = goods;
        cmd[3] = goods != -1 ? -30 : 0;
        cmd[1] = 1;
        return HOLD;
    }

    int GiveExperience(int[] cmd, ShipInChip chip, WharfArea area)
    {
        dir_ = 3;
        cmd[3]++;
        int exp = cmd[5];
        if (cmd[3] <= 20 && !area.IsLvMax())
        {
            // Adds only this tick's share, the difference between two neighbouring points of the
            // curve, so the shares add up to the curve's whole rise. A block at its top level
            // skips this and goes straight to the prize.
            int d = Graph.Easing(0, exp, 20, cmd[3], 0) - Graph.Easing(0, exp, 20, cmd[3] - 1, 0);
            if (d >= 1 && area.AddExp(d)) apdat_.Push(SubForm.CreateWharfBlockLvUp(area));
            return HOLD;
        }
        int shopType = chip.GetModel().shopType_;
        // The city gets half the experience for a matching shop type and a quarter otherwise, at
        // least 1: 10 gives 5 or 2.
        int k = area.GetBlockMerchantType() == shopType ? 2 : 4;
        area.GetCity().AddPrizeExp(shopType, Math.Max(1, exp / k));
        if (script_.Size() > 0 && script_.ElementAt(0) == cmd) script_.RemoveElementAt(0);
        ReturnVisitQueue();
        // The record is already out of the queue and the next trip is in it, so REPEAT makes the
        // pass go on with that trip in this same tick.
        return REPEAT;
    }
}
