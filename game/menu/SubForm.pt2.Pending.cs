/// <summary>Members of SubForm from other screen groups that the port and voyage screens call before those are written.</summary>
public partial class SubForm
{
    public void DrawWharfDestSelectListWindow(Graphics g, WharfArea area, Vector vec, bool front) => throw new NotImplementedException();
    public static SubForm CreateWharfItem(WharfArea area) => throw new NotImplementedException();
    public static SubForm CreateOrvelShop(WharfArea area) => throw new NotImplementedException();
    public static SubForm CreateHatchingEvent(object[] obj) => throw new NotImplementedException();
    public static SubForm CreatePictureBookDetail(Vector entries, int focus) => throw new NotImplementedException();
    public static SubForm CreateWharfShopEgg(WharfArea area) => throw new NotImplementedException();
    public static SubForm CreatePrizonShop() => throw new NotImplementedException();
    public static SubForm CreateBarSelectNewCrew(int rank, int cost) => throw new NotImplementedException();
    public static SubForm CreateGetOldCrew() => throw new NotImplementedException();
    public void _drawBuildBox(Graphics g, int x, int y, WharfBlock block, bool select, bool sale) => throw new NotImplementedException();
}
