namespace orvel.lumo.net;

/// <summary>What the game is told of the server built into it: where its database lies when that could not be opened, so
/// that a start without it says what is wrong rather than blame the connection.</summary>
public static class BuiltInServer
{
    static volatile string? unopenedDatabase_;

    /// <summary>The path of the built-in server's database while it cannot be opened; null while the built-in server
    /// serves, or when the game plays against a server it was given.</summary>
    public static string? UnopenedDatabase
    {
        get => unopenedDatabase_;
        set => unopenedDatabase_ = value;
    }
}
