namespace orvel.lumo.form;

/// <summary>The paint side of the form stack, its frame clock, the pause switch and the termination question.</summary>
public partial class FormManagerBase
{
    public virtual void OnDraw() => throw new NotImplementedException();

    public virtual bool DoTerminationDialog() => throw new NotImplementedException();

    public virtual void PreDraw() { }

    public virtual void Drawn() { }

    public void Draw(Graphics g) => throw new NotImplementedException();

    public void DrawAllForms() => throw new NotImplementedException();

    public void DrawAllForms(bool flush) => throw new NotImplementedException();

    public int GetTargetFps() => throw new NotImplementedException();

    public void SetTargetFps(int fps) => throw new NotImplementedException();

    public int GetFps() => throw new NotImplementedException();

    public void SetPause(bool b) => throw new NotImplementedException();

    public bool IsPause() => throw new NotImplementedException();

    public void ShowTerminationDialog() => throw new NotImplementedException();

    public void Deactivate() => throw new NotImplementedException();

    protected void OnUpdated() => throw new NotImplementedException();
}
