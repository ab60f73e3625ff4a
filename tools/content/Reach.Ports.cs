using data;

namespace Tidewake.Tools.Content;

public sealed partial class Reach
{
    /// <summary>The highest recruit rank the taverns offer, -1 while there is none.</summary>
    public int TopRecruitRank { get; private set; } = -1;

    /// <summary>The tavern's answer to its summed level: every rank at this level, else one rank for every two levels.</summary>
    const int BAR_ALL_RANKS_LEVEL = 10, BAR_TOP_RANK = 6;

    /// <summary>The kind of dice-board square or goal that pays equipment, an item, a new crew member or an egg.</summary>
    const int BOARD_EQUIP = SugorokuData.SCR_EQUIP, BOARD_ITEM = SugorokuData.SCR_ITEM, BOARD_CHAR = SugorokuData.SCR_CHAR, BOARD_EGG = SugorokuData.SCR_EGG;

    /// <summary>The shops of the visited islands, at the highest levels their plots can reach, and what each sells.</summary>
    void OpenPorts()
    {
        ShopLevels = PortShopLevels();
        int[] level = ShopLevels;
        Each(t.Items, (item, i) => item.shopLv_ != -1 && level[WharfBlock.SHOP_TYPE_ITEM] > 0 && item.shopLv_ <= level[WharfBlock.SHOP_TYPE_ITEM], Items);
        Each(t.Equipment, (e, i) => e.shopType_ >= WharfBlock.SHOP_TYPE_WEAPON_SWORD && e.shopType_ <= WharfBlock.SHOP_TYPE_DECO && e.shopLv_ != -1
            && level[e.shopType_] > 0 && e.shopLv_ <= level[e.shopType_], Equipment);
        OpenTavern(level[WharfBlock.SHOP_TYPE_BAR]);
        if (level[WharfBlock.SHOP_TYPE_SUGOROKU] > 0) PlayDiceBoards();
        if (level[WharfBlock.SHOP_TYPE_CHANGE_ITEM] > 0) TradeMaterials();
    }

    /// <summary>Each shop kind's level: the level + 1 summed over the shops of reached islands, as the game sums them.
    /// A plot starts with its own building, which a shop can be taken down from to build elsewhere; the empty free plots
    /// take the blocks in stock, the highest first.</summary>
    int[] PortShopLevels()
    {
        var levels = new int[WharfBlock.SHOP_TYPE_END];
        var plots = Visited.Where(c => c < t.Cities.Length).SelectMany(c => t.Cities[c].wharfInfo_).SelectMany(w => w.area_ ?? [])
            .Where(p => p >= 0 && p < t.Plots.Length).Distinct().Select(p => t.Plots[p])
            .Where(p => p.defBlockIndex_ >= 0 && p.defBlockIndex_ < t.Blocks.Length).ToList();
        foreach (WharfArea plot in plots)
        {
            WharfBlock block = t.Blocks[plot.defBlockIndex_];
            AddShop(levels, block, 1);
            if (block.type_ == WharfBlock.TYPE_SHOP && block.destruct_ == 0) Blocks.Add(plot.defBlockIndex_);
        }
        int free = plots.Count(p => p.type_ == WharfArea.TYPE_FREE && t.Blocks[p.defBlockIndex_].type_ == WharfBlock.TYPE_EMPTY);
        var stock = BlockCounts();
        for (int kind = 0; kind < levels.Length; kind++)
        {
            int room = free;
            foreach (var (block, count) in stock.Where(b => t.Blocks[b.Key].type_ == WharfBlock.TYPE_SHOP && t.Blocks[b.Key].shopType_ == kind)
                .OrderByDescending(b => t.Blocks[b.Key].blockInfo_.Length))
            {
                int placed = Math.Min(count, room);
                AddShop(levels, t.Blocks[block], placed);
                room -= placed;
            }
        }
        return levels;
    }

    static void AddShop(int[] levels, WharfBlock block, int count)
    {
        if (block.type_ != WharfBlock.TYPE_SHOP || block.shopType_ < 0 || block.shopType_ >= levels.Length) return;
        levels[block.shopType_] += count * block.blockInfo_.Length;
    }

    /// <summary>How many of each block the player has in stock: its first stock and what the events that ran gave (a
    /// block taken down from a plot leaves that plot empty, so it adds no shop).</summary>
    Dictionary<int, int> BlockCounts()
    {
        var counts = new Dictionary<int, int>();
        foreach (int block in Blocks) counts[block] = Math.Max(0, t.Blocks[block].firstGetNum_);
        foreach (int id in Ran)
        {
            foreach (int[] line in events_[id].moveScript_ ?? [])
            {
                if (line[0] == FixEvent.EVENT_TYPE_GET_WHARF_BLOCK && line.Length > 2 && counts.ContainsKey(line[1])) counts[line[1]] += line[2];
            }
        }
        return counts;
    }

    /// <summary>The tavern offers recruits of every rank up to its level's; each rank's rows name the jobs and gear they
    /// come with.</summary>
    void OpenTavern(int level)
    {
        if (level <= 0) return;
        TopRecruitRank = level == BAR_ALL_RANKS_LEVEL ? BAR_TOP_RANK : Math.Min(level / 2, BAR_TOP_RANK);
        foreach (JobRank rank in t.Recruits.Where(r => r.rank_ <= TopRecruitRank))
        {
            AddAll(Jobs, rank.job_, t.Jobs.Length);
            AddAll(Equipment, rank.equip_?.Take(5), t.Equipment.Length);
        }
    }

    /// <summary>The dice hall lets the player choose any board; its squares and goals pay out.</summary>
    void PlayDiceBoards()
    {
        foreach (SugorokuData board in t.Boards)
        {
            foreach (int[] square in board.normal_.SelectMany(set => set ?? []).Concat(board.goal_ ?? []))
            {
                if (square.Length < 3) continue;
                switch (square[1])
                {
                    case BOARD_EQUIP: AddEquip(square[2]); break;
                    case BOARD_ITEM: AddItem(square[2]); break;
                    case BOARD_CHAR:
                        if (square[2] >= 0 && square[2] < t.People.Length) Hire(t.People[square[2]]);
                        break;
                    case BOARD_EGG: HasEggs = true; break;
                }
            }
        }
    }

    /// <summary>The trading post makes an item out of the materials its recipe names.</summary>
    void TradeMaterials()
    {
        Each(t.Items, (item, i) => item.changeScript_ is { Length: > 0 } recipe && recipe.All(r => Items.Contains(r[0])), Items);
    }
}
