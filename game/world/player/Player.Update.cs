/// <summary>The player's state: the per-tick update of everything the player owns on the deck.</summary>
public partial class Player
{
    /// <summary>Tick counter of the sailing animation, within 0 … 2147483646.</summary>
    public static int drawSailingAnime_;

    /// <summary>The per-tick step; <paramref name="curChip"/> is the cell under the cursor.</summary>
    public void Updata(ChipBase curChip, bool normalFrame) => throw new NotImplementedException();
}
