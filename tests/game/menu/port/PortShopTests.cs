/*
 * Drives the tavern and the material exchange through simulated key presses, one frame at a time,
 * and checks the form's step, cursor, text and item counts after them. The rank table and the item
 * sort are static SubForm methods, so their tests call them without opening a screen. The exchange
 * tests run Goods first to fill the item table, then OpenPost, and then press keys. Each test gets
 * its own PortStack, whose disposal puts back the static game state it replaced.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The tavern's ranks and prices, and the trading post's exchange of materials for items.</summary>
public sealed class PortShopTests : IDisposable
{
    readonly PortStack port_ = new();

    public void Dispose() => port_.Dispose();

    /// <summary>
    /// Each expected row pairs a rank with its price in medals. A sale takes a tenth off and drops
    /// the fraction: 7 becomes 6, 5 becomes 4 and 2 becomes 1. Ranks do not simply grow with the
    /// level, since level 10 offers rank 6 and level 11 stops at rank 5.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { 0 }, new[] { 2 })]
    [InlineData(1, true, new[] { 0 }, new[] { 1 })]
    [InlineData(5, false, new[] { 2, 1, 0 }, new[] { 5, 3, 2 })]
    [InlineData(10, false, new[] { 6, 5, 4, 3, 2, 1, 0 }, new[] { 30, 20, 10, 7, 5, 3, 2 })]
    [InlineData(11, false, new[] { 5, 4, 3, 2, 1, 0 }, new[] { 20, 10, 7, 5, 3, 2 })]
    [InlineData(14, true, new[] { 6, 5, 4, 3, 2, 1, 0 }, new[] { 27, 18, 9, 6, 4, 2, 1 })]
    public void TheTavernOffersRanksByTheSummedLevelBestFirstAtTheirMedalPrices(int level, bool sale, int[] ranks, int[] prices)
    {
        List<int[]> rows = SubForm.TavernRanks(level, sale);
        Assert.Equal(ranks, rows.Select(r => r[0]));
        Assert.Equal(prices, rows.Select(r => r[1]));
    }

    [Fact]
    public void ARecruitWithoutTheMedalsOpensTheMedalShortageAndWithoutFormerCrewBackCloses()
    {
        WharfArea tavern = port_.Lot(port_.Block(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_BAR, "Tavern"));
        // Spending all but one medal leaves 1, below the lowest full price of 2, so the recruit
        // cannot be paid for.
        MyCoin.GetInstance().UseCoin(port_.Player.GetMedalNum() - 1, MyCoin.LOGTYPE_ETC, []);
        var bar = port_.Open(SubForm.CreateWharfShopBar(tavern));
        Assert.Equal(SubForm.WHARF_SHOP_BAR_NEW_SELECT, bar.processStep_);
        port_.Frames(bar, 2);
        port_.Frame(bar, Canvas.KEY_SELECT);
        FormBase shortage = Assert.IsAssignableFrom<FormBase>(port_.Top());
        Assert.NotSame(bar, shortage);
        // The count is still 1, so the refused recruit took nothing.
        Assert.Equal(1, port_.Player.GetMedalNum());
        port_.Stack.Forms.Pop(shortage);

        // The back label may sit on either side, so the key is chosen by what the left label
        // shows.
        port_.Frame(bar, port_.Stack.Canvas.GetSoftLabelL() == AppData.softLabels_[AppData.SOFT_MODORU] ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2);
        Assert.True(ScreenStack.Closed(bar));
    }

    /// <summary>Items 0 and 1 are materials; items 2 and 3 are made of them, item 3 of what is not held.</summary>
    ItemData[] Goods(int rope, int tar)
    {
        // Each changeScript_ pair is an item id and the amount used per set, so a Net takes 2 Rope
        // and 1 Tar. A Sail takes 9 Tar, more than either caller supplies.
        ItemData[] items =
        [
            new() { id_ = 0, name_ = "Rope", num_ = rope },
            new() { id_ = 1, name_ = "Tar", num_ = tar },
            new() { id_ = 2, name_ = "Net", sortID_ = 5, changeScript_ = [[0, 2], [1, 1]] },
            new() { id_ = 3, name_ = "Sail", sortID_ = 1, changeScript_ = [[1, 9]] },
        ];
        port_.State.itemList_ = items;
        return items;
    }

    SubForm OpenPost()
    {
        var post = port_.Open(new SubForm(SubForm.TYPE_RIRIKA_SHOP));
        port_.Frames(post, 2);
        return post;
    }

    [Fact]
    public void TheExchangeListsWhatCanBeMadeFirstAndTheCountWrapsOverTheSetsTheMaterialsMake()
    {
        ItemData[] items = Goods(rope: 7, tar: 3);
        var post = OpenPost();
        // Net comes first although its sort id 5 is above Sail's 1, because being makeable
        // outranks the sort id.
        Assert.Equal([items[2], items[3]], post.ary1_.Cast<ItemData>());
        Assert.Equal(SubForm.RIRIKA_PRO_SELECT, post.processStep_);

        port_.Frame(post, Canvas.KEY_SELECT);
        // value2_ holds the most sets possible: 7 Rope gives 7 / 2 = 3 and 3 Tar gives 3, so 3.
        // The count starts at 1, and left from there wraps to 3.
        Assert.Equal((SubForm.RIRIKA_PRO_NUM_SELECT, 3, 1), (post.processStep_, post.value2_, post.selectX_));
        port_.Frames(post, 2);
        port_.Frame(post, Canvas.KEY_LEFT);
        Assert.Equal(3, post.selectX_);
        port_.Frame(post);
        port_.Frame(post, Canvas.KEY_RIGHT);
        Assert.Equal(1, post.selectX_);
        port_.Frame(post);
        port_.Frame(post, Canvas.KEY_RIGHT);
        port_.Frame(post);

        // The count now stands at 2, and it takes two presses to carry out the exchange. Two sets
        // use 4 Rope and 2 Tar, leaving 3 and 1.
        port_.Frame(post, Canvas.KEY_SELECT);
        port_.Frame(post, Canvas.KEY_SELECT);
        Assert.Equal((3, 1, 2), (items[0].num_, items[1].num_, items[2].num_));
        Assert.Equal((SubForm.RIRIKA_PRO_SELECT, 1), (post.processStep_, post.selectX_));
        Assert.Equal(MyFormBase.LT("えへへ、ありがとね!"), post.text_);
    }

    [Fact]
    public void WithoutAFullSetOrPastTheItemLimitRirikaRefusesAndNothingIsUsed()
    {
        ItemData[] items = Goods(rope: 16, tar: 8);
        items[2].num_ = 18;
        var post = OpenPost();
        // Down moves to Sail, which needs 9 Tar against the 8 held, so the refusal leaves the form
        // in its selection step.
        port_.Frame(post, Canvas.KEY_DOWN);
        port_.Frame(post);
        port_.Frame(post, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.RIRIKA_PRO_SELECT, MyFormBase.LT("素材がたりないよ")), (post.processStep_, post.text_));

        port_.Frame(post, Canvas.KEY_UP);
        port_.Frame(post);
        port_.Frame(post, Canvas.KEY_SELECT);
        port_.Frames(post, 2);
        // The materials would allow 8 sets, so only the item limit can refuse here: 18 + 3 = 21 is
        // turned down, while 18 + 2 = 20 passes below.
        post.selectX_ = 3;
        port_.Frame(post, Canvas.KEY_SELECT);
        port_.Frame(post, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("最大を超えちゃうよ"), post.text_);
        Assert.Equal((16, 8, 18), (items[0].num_, items[1].num_, items[2].num_));

        // A reply stays up 20 frames.
        port_.Frames(post, 20);
        Assert.NotNull(post.text_);
        port_.Frame(post);
        Assert.Null(post.text_);

        // The refusal left the form where a single select carries out the exchange. Two sets use 4
        // Rope and 2 Tar, so 16 and 8 become 12 and 6.
        post.selectX_ = 2;
        port_.Frame(post, Canvas.KEY_SELECT);
        Assert.Equal((12, 6, 20), (items[0].num_, items[1].num_, items[2].num_));
    }

    [Fact]
    public void ItemsOfEqualSortIdsKeepTheExchangePatternOrder()
    {
        // Only a and c share a sort id. They come out reversed, so a stable sort, which would give
        // d, b, a, c, fails this test.
        ItemData a = new() { sortID_ = 2 }, b = new() { sortID_ = 1 }, c = new() { sortID_ = 2 }, d = new() { sortID_ = 0 };
        var v = new Vector();
        foreach (ItemData item in new[] { a, b, c, d }) v.AddElement(item);
        SubForm.SortItemData(v);
        // i = 0 takes d from the end; then b; then c before a, as the exchanges leave them.
        Assert.Equal([d, b, c, a], v.Cast<ItemData>());
    }
}
