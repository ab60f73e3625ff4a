/// <summary>The player's state: stack limits, the smithy's experience, the warehouses and prisons of the ship and the
/// port's shop levels.</summary>
public partial class Player
{
    public int warehouseMax_;
    public int prizonCrewMax_;
    public int itemMaxAddNum_;
    public int smithCountExp_;
    /// <summary>Shop level by port shop type; 0 = no such shop.</summary>
    public int[] wharfShopLv_ = new int[14];

    public int GetItemMaxNum() => throw new NotImplementedException();

    public int GetEquipMaxNum() => throw new NotImplementedException();

    public void AddSmithCountExp() => throw new NotImplementedException();

    public int GetSmithCountLv() => throw new NotImplementedException();

    public bool IsExtSmith() => throw new NotImplementedException();

    public int GetWarehouseItemNum() => throw new NotImplementedException();

    public int GetWarehouseEggNum() => throw new NotImplementedException();

    public bool IsWarehouseMax() => throw new NotImplementedException();

    public bool AddWarehouseEgg(Egg egg) => throw new NotImplementedException();

    public int GetPrisonCrewNum() => throw new NotImplementedException();

    public bool IsPrisonMax() => throw new NotImplementedException();

    public void UpdateWharfShopLv() => throw new NotImplementedException();
}
