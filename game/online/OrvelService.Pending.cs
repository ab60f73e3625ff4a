/// <summary>The game's service object; declared ahead of online play so that the system save compiles.</summary>
public partial class OrvelService : OrvelBase
{
    public static new OrvelService GetInstance() => throw new NotImplementedException();

    public override void Save() => throw new NotImplementedException();

    public override void SaveAll() => throw new NotImplementedException();
}
