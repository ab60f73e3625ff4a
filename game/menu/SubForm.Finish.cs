/// <summary>What closing a menu screen does: packs released, embedded pages finished, seen rows no longer new.</summary>
public partial class SubForm
{
    public override bool Finish() => throw new NotImplementedException();

    public override bool Resume() => throw new NotImplementedException();
}
