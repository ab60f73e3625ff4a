namespace orvel.lumo.util;

/// <summary>A permission the device refused; its display text tells the player how to grant it.</summary>
public class NotPermitException : OrvelException
{
    private const string STORAGE_TEXT = "権限：ストレージを許可して起動し直してください。<br>※ゲームの保存に必要となります。";
    private const string OTHER_TEXT = "アプリの設定画面から「アプリの権限」をすべてオンにして再起動して下さい。";

    protected PermissionType type_;

    public NotPermitException(PermissionType type, string? message, Exception? exception)
        : base(message, null, exception)
    {
        type_ = type;
        string text = type == PermissionType.Storage ? STORAGE_TEXT : OTHER_TEXT;
        displayMessage_ = Language.LT(text, "") + "<br>" + message;
    }

    public override string ToString() => InnerException != null ? InnerException.ToString() : base.ToString();
}
