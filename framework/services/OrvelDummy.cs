namespace orvel.common.service;

/// <summary>The service that stands until the game has made its own: it saves nothing.</summary>
public class OrvelDummy : OrvelBase
{
    public override void Save() { }

    public override void SaveAll() { }

    public override void OnSaveGameBegin() { }

    public override void OnSaveGameEnd() { }
}
