namespace orvel.lumo.util;

/// <summary>A permission the device refused; its display text tells the player how to grant it.</summary>
public class NotPermitException : OrvelException
{
    protected PermissionType type_;

    public NotPermitException(PermissionType type, string? message, Exception? exception)
        : base(message, null, exception)
    {
        throw new NotImplementedException();
    }

    public override string ToString() => throw new NotImplementedException();
}
