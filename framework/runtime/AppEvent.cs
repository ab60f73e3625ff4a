namespace orvel.lumo.ui;

/// <summary>An application event with its arguments, as the forms receive it.</summary>
public class AppEvent
{
    public AppEventType Type;
    public object[] Args;

    public AppEvent(AppEventType type, object[]? args)
    {
        Type = type;
        Args = args ?? [];
    }
}
