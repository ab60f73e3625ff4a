using System.Globalization;
using System.Text;

/// <summary>Another player as the server reports them: friend id, nickname, friendship state, play minutes, last update.</summary>
public class Friend
{
    /// <summary>This player has applied to become my friend and waits for my answer.</summary>
    public const int STATE_APPLY = 1;

    /// <summary>I applied and wait for the other player.</summary>
    public const int STATE_APPLY_WAIT = 2;

    public const int STATE_FRIEND = 3;

    /// <summary>Ends a text that players typed, so that it is never translated.</summary>
    const string EnteredMark = "\b";

    /// <summary>1 while the friend has no live online-battle record, so no friend battle is possible.</summary>
    public sbyte effectiveData_ = 1;

    public string friendId_;

    /// <summary>The nickname, always ending with the typed-text mark.</summary>
    public string name_;

    public int state_ = STATE_APPLY;

    /// <summary>The friend's own play minutes as they last registered them.</summary>
    public int minute_;

    /// <summary>Unix time in seconds of the friend's last update.</summary>
    public int updated_;

    public Friend() => name_ = Marked("");

    public Friend(string friendId, string name, int state, int minute, int updated)
    {
        friendId_ = friendId;
        name_ = Marked(name);
        state_ = state;
        minute_ = minute;
        updated_ = updated;
    }

    /// <summary>Parses the server's record "id|nickname|state|minute|updated"; the nickname is percent-encoded and
    /// missing trailing fields keep their defaults. An id that is not a friend id fails the parse like a number field that
    /// is not decimal: the game sends it back to the server and reads it as a number.</summary>
    public Friend(string record) : this()
    {
        string[] parts = record.Split('|').Select(StringUtil.TrimControls).ToArray();
        friendId_ = IsFriendId(parts[0]) ? parts[0] : throw new FormatException("not a friend id: " + parts[0]);
        if (parts.Length > 1) name_ = Marked(URLDecoder.Decode(parts[1], "UTF-8"));
        if (parts.Length > 2) state_ = ParseDecimal(parts[2]);
        if (parts.Length > 3) minute_ = ParseDecimal(parts[3]);
        if (parts.Length > 4) updated_ = ParseDecimal(parts[4]);
    }

    public Friend(byte[] record) : this(Encoding.UTF8.GetString(record)) { }

    static string Marked(string name)
    {
        name ??= "";
        return name.EndsWith(EnteredMark, StringComparison.Ordinal) ? name : name + EnteredMark;
    }

    /// <summary>Decimal digits that make a positive 32-bit number.</summary>
    static bool IsFriendId(string text) =>
        text.Length > 0 && text.All(char.IsAsciiDigit) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id > 0;

    static int ParseDecimal(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public void Serialize(OutputStream os)
    {
        StreamUtil.WriteString(os, friendId_);
        StreamUtil.WriteInt(os, state_);
        StreamUtil.WriteInt(os, minute_);
        StreamUtil.WriteInt(os, updated_);
        StreamUtil.WriteString(os, name_);
    }

    public void Deserialize(InputStream stream)
    {
        friendId_ = StreamUtil.ReadString(stream);
        state_ = StreamUtil.ReadInt(stream);
        minute_ = StreamUtil.ReadInt(stream);
        updated_ = StreamUtil.ReadInt(stream);
        name_ = StreamUtil.ReadString(stream);
    }
}
