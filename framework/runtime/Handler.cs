namespace orvel.lumo.ui;

/// <summary>The application's message handler: a queue of posted tasks that nothing in the system fills.</summary>
public class Handler
{
    public readonly List<PostData> postQueue_ = [];
    public JThread? thread_;
}
