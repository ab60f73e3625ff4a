/// <summary>The crew parameter box, its empty frame and the equipment parameter strip.</summary>
public partial class SubForm
{
    public void DrawParamBoxEmpty(Graphics g, int x, int y, bool slash) => throw new NotImplementedException();
    public void DrawParamBox(Graphics g, Crew crew, int x, int y, int[] addParam, int frame, bool prizeParam) => throw new NotImplementedException();
    public void DrawParamBox(Graphics g, Human human, int x, int y, int[] addParam, int frame) => throw new NotImplementedException();
    public void DrawParamBox(Graphics g, Human human, int x, int y) => throw new NotImplementedException();
    public void DrawParamBox(Graphics g, Crew crew, int x, int y) => throw new NotImplementedException();
    public void DrawEquipParamBox(Graphics g, EquipData equip, Job job, Crew crew, int x, int y) => throw new NotImplementedException();
    public void DrawEquipParamBox(Graphics g, EquipData equip, Job job, Crew crew, int x, int y, bool isShield) => throw new NotImplementedException();
}
