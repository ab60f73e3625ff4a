namespace Tidewake.Server;

/// <summary>How a game-data column's value is written on the wire.</summary>
public enum GameColumnKind
{
    /// <summary>A number, sent as decimal text; 0 when unset.</summary>
    Plain,

    /// <summary>A text: sent to the server as a quoted literal, answered as plain UTF-8.</summary>
    Text,

    /// <summary>Bytes, stored and answered exactly as sent.</summary>
    Data,
}
