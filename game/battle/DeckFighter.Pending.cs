/// <summary>A fighter of a boarding battle; declared ahead of the battles so that the draw list compiles.</summary>
public partial class DeckFighter
{
    public void Draw(Graphics g, int px, int py) => throw new NotImplementedException();
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public DeckFighter(bool classLoad) { }
    public DeckFighter(int groupType) => throw new NotImplementedException();
    public override bool Update(int index) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(BattleGroup group, InputStream @in) => throw new NotImplementedException();
}
