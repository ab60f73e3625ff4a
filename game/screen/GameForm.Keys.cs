/// <summary>The key step of the main, map-select, map and log-page states, and the soft labels of every state.</summary>
public partial class GameForm
{
    public long lastKeyTime_;
    public long diffKeyTime_;

    public bool Key() => throw new NotImplementedException();

    public void SetStateSoftLabel() => SetStateSoftLabel(state_);

    public void SetStateSoftLabel(int state) => throw new NotImplementedException();
}
