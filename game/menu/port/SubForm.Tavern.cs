/// <summary>The tavern: recruit ranks at medal prices, the best rank first, or a call back of former crew. The taverns of
/// every island reached decide together how many ranks are offered.</summary>
public partial class SubForm
{
    /// <summary>Medals for a recruit of rank 0 to 6.</summary>
    static readonly int[] BAR_PRICES = [2, 3, 5, 7, 10, 20, 30];
    /// <summary>
    /// Percentage of the normal price that is charged during a sale, not the discount.
    /// </summary>
    const int BAR_SALE_PERCENT = 90;
    const int BAR_TOP_RANK = 6;
    /// <summary>Exactly this tavern level offers every rank; the levels above it climb again from rank 5.</summary>
    const int BAR_ALL_RANKS_LEVEL = 10;
    const int BAR_LIST_SHOWN = 3;
    const int BAR_ROW_STEP = 54;
    /// <summary>
    /// This and the next constant are values of mode_ and must match the order of the two commands
    /// in DrawWharfShopBar.
    /// </summary>
    const int BAR_RECRUIT = 0;
    const int BAR_FORMER_CREW = 1;

    public static SubForm CreateWharfShopBar(WharfArea area) => new(TYPE_WHARF_SHOP_BAR) { wharfArea_ = area };

    public void InitWharfShopBar()
    {
        Player player = apdat_.player_;
        // Has to come before the levels are read, as the rows below are built from wharfShopLv_.
        player.UpdateWharfShopLv();
        ary1_ = new Vector();
        foreach (int[] row in TavernRanks(player.wharfShopLv_[WharfBlock.SHOP_TYPE_BAR], player.CheckWeeklyBonus(WeeklyBonus.TYPE_BAR_SALE)))
        {
            ary1_.AddElement(row);
        }
        // Without former crew there is nothing to choose between, so the recruit list opens at
        // once.
        processStep_ = player.takeCrews_.Size() == 0 ? WHARF_SHOP_BAR_NEW_SELECT : WHARF_SHOP_BAR_MODE_SELECT;
    }

    /// <summary>The offered rows {rank, medals}, highest rank first, for the taverns' summed level.</summary>
    internal static List<int[]> TavernRanks(int level, bool sale)
    {
        // Two levels raise the top rank by one: level 7 gives rank 3. Level 10 gives 6 instead of
        // 5, level 11 gives 5, and from 12 on it stays at 6.
        int top = level == BAR_ALL_RANKS_LEVEL ? BAR_TOP_RANK : Math.Min(level / 2, BAR_TOP_RANK);
        var rows = new List<int[]>();
        for (int rank = 0; rank <= top; rank++)
        {
            // Integer division rounds down, so 2 medals become 1, 3 become 2 and 30 become 27; the
            // floor of 1 keeps a recruit from being free.
            int price = sale ? Math.Max(1, BAR_PRICES[rank] * BAR_SALE_PERCENT / 100) : BAR_PRICES[rank];
            rows.Add([rank, price]);
        }
        Lib.Sort(true, rows, r => ((int[])r)[0]);
        return rows;
    }

    public bool ProWharfShopBar()
    {
        formMan_.DrawAllForms();
        Player player = apdat_.player_;
        if (processStep_ == WHARF_SHOP_BAR_MODE_SELECT)
        {
            // Checked again on each pass, so the choice closes once no former crew is left.
            if (player.takeCrews_.Size() == 0)
            {
                processStep_ = WHARF_SHOP_BAR_NEW_SELECT;
                return true;
            }
            // With two entries, up and down both simply switch to the other one.
            if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) mode_ = 1 - mode_;
            if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (mode_ == BAR_RECRUIT) processStep_ = WHARF_SHOP_BAR_NEW_SELECT;
                else if (player.IsCrewAddCheck()) return Push(CreateGetOldCrew());
                else return Push(LT("これ以上船員を増やせません"));
                return true;
            }
            if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
            return true;
        }

        SlipScrollControl(ary1_.Size(), BAR_LIST_SHOWN, BAR_ROW_STEP);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && Lib.CheckLength(ary1_, select_))
        {
            var row = (int[])ary1_.ElementAt(select_);
            // Medals are only compared here; the price travels on with the rank to the form that
            // follows.
            if (player.GetResearchPoint(Player.POINT_MEDAL) < row[1]) return Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, row[1]));
            return Push(CreateBarSelectNewCrew(row[0], row[1]));
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            // Goes back to the mode choice only if that screen has something to offer; otherwise
            // the form closes.
            if (player.takeCrews_.Size() == 0) return Pop();
            processStep_ = WHARF_SHOP_BAR_MODE_SELECT;
        }
        return true;
    }

    public void DrawWharfShopBar(Graphics g)
    {
        if (processStep_ == WHARF_SHOP_BAR_MODE_SELECT)
        {
            DrawSubCommandBox(g, LT("酒場"), [LT("仲間を集める"), LT("過去の仲間達")], mode_, GameView.VALUE_MODE);
            return;
        }
        DrawWharfDestSelectListWindow(g, wharfArea_, ary1_, true);
    }
}
