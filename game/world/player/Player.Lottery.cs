/// <summary>The player's state: the monster lottery's offer.</summary>
public partial class Player
{
    const int LOTTERY_CARDS = 5;
    const int EVO_RANK_MIDDLE = 1;
    const int EVO_RANK_FINAL = 2;

    /// <summary>Draws a new offer of five enemy models and resets the step.</summary>
    public void InitLotteryState()
    {
        lotteryStep_ = 0;
        lotteryIndex_ = 0;
        var pool = new List<int>();
        EnemyModel[] models = apdat_.enemyModelList_;
        for (int i = 1; i < models.Length; i++) pool.Add(i);
        int favoured = EnemyModel.GetActiveAttribute();
        var chosen = new List<int>();
        while (chosen.Count < LOTTERY_CARDS && pool.Count > 0)
        {
            int at = Lib.Random(pool.Count);
            int id = pool[at];
            if (models[id] == null)
            {
                pool.RemoveAt(at);
                continue;
            }
            if (Lib.Random(101) >= LotteryWeight(models[id], favoured)) continue;
            chosen.Add(id);
            pool.RemoveAt(at);
        }
        lotteryList_ = FillLotteryCards(chosen);
    }

    /// <summary>The chance out of 101 that a drawn model is taken: final forms and models no egg hatches into are rare.</summary>
    static int LotteryWeight(EnemyModel model, int favoured)
    {
        if (model.evoRank_ == EVO_RANK_FINAL) return 1;
        int weight = model.evoRank_ == EVO_RANK_MIDDLE ? 10 : 20;
        if (model.attribute_ == favoured) weight += 10;
        if (!model.IsBirth()) weight = 1;
        return weight;
    }

    /// <summary>Five cards: a table with too few models repeats the chosen ones, or offers row 0 when none was chosen.</summary>
    static int[] FillLotteryCards(List<int> chosen)
    {
        var cards = new int[LOTTERY_CARDS];
        for (int i = 0; i < cards.Length; i++) cards[i] = chosen.Count == 0 ? 0 : chosen[i % chosen.Count];
        return cards;
    }
}
