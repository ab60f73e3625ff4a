namespace orvel.lumo.form;

/// <summary>One frame of the form stack: the Init/Finish sweep, the surface events, the top form's update and the frame's tail.</summary>
public partial class FormManagerBase
{
    public bool Execute() => throw new NotImplementedException();

    protected bool ExecuteInitAndFinish() => throw new NotImplementedException();

    protected bool _executeInitAndFinish() => throw new NotImplementedException();

    protected bool _execute() => throw new NotImplementedException();

    protected void StopAsyncThread() => throw new NotImplementedException();
}
