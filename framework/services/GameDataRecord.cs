using System.Text;

namespace orvel.common.service;

/// <summary>One row of the server's game-data table: columns to write ("value columns") and columns to fetch.</summary>
public class GameDataRecord
{
    /// <summary>The value of <see cref="GetValue"/> for a column that holds nothing.</summary>
    public const long NO_VALUE = long.MinValue;

    /// <summary>One column: a value to write, or a column to fetch and, once it arrived, its value.</summary>
    public sealed class Data
    {
        public string name_;
        public byte[]? value_;
        public bool toset_;
        public bool acquired_;

        public Data(string name, byte[]? value, bool toset)
        {
            name_ = name;
            value_ = value;
            toset_ = toset;
        }

        internal Data Copy() => new(name_, value_ == null ? null : (byte[])value_.Clone(), toset_) { acquired_ = acquired_ };
    }

    public int userId_;
    public int friendId_;
    public int number_;
    public List<Data> dataSet_ = [];
    public bool exist_;
    public bool isInsert_;

    public GameDataRecord() : this(-1, 0, true) { }

    public GameDataRecord(int friendId, int number, bool insert)
    {
        userId_ = -1;
        friendId_ = friendId;
        number_ = number;
        isInsert_ = insert;
        exist_ = true;
    }

    /// <summary>A row of the player's own, by the friend id of the login.</summary>
    public GameDataRecord(int number, bool insert) : this(OwnFriendId(), number, insert) { }

    static int OwnFriendId()
    {
        string id = OrvelBase.GetInstance().GetFriendId();
        return OrvelBase.ParseInt(id);
    }

    /// <summary>Adds a column to fetch, once per name.</summary>
    public void Add(string name)
    {
        if (dataSet_.Exists(d => !d.toset_ && d.name_ == name)) return;
        dataSet_.Add(new Data(name, null, false));
    }

    /// <summary>Sets a value to write.</summary>
    public void Add(string name, byte[]? data)
    {
        Data? column = dataSet_.Find(d => d.toset_ && d.name_ == name);
        if (column != null) column.value_ = data;
        else dataSet_.Add(new Data(name, data, true));
    }

    public void Add(string name, string? text) => Add(name, text == null ? null : Encoding.UTF8.GetBytes(text));

    public void Add(string name, long value) => Add(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Stores a fetched value in the first fetch column of that name.</summary>
    public void Acquire(string name, byte[]? data)
    {
        Data? column = dataSet_.Find(d => !d.toset_ && d.name_ == name);
        if (column == null) return;
        column.value_ = data;
        column.acquired_ = true;
    }

    /// <summary>The fetched value of a column, else the value set to write, else none.</summary>
    public byte[]? GetData(string name)
    {
        Data? fetched = dataSet_.Find(d => !d.toset_ && d.acquired_ && d.name_ == name);
        if (fetched != null) return fetched.value_;
        return dataSet_.Find(d => d.toset_ && d.name_ == name)?.value_;
    }

    public string? GetString(string name)
    {
        byte[]? data = GetData(name);
        return data == null ? null : Encoding.UTF8.GetString(data);
    }

    /// <summary>A column's value as a decimal number; <see cref="NO_VALUE"/> when it holds none.</summary>
    public long GetValue(string name)
    {
        string? text = GetString(name);
        return text == null ? NO_VALUE : OrvelBase.ParseLong(text);
    }

    public int GetFriendId() => friendId_;

    public int GetNumber() => number_;

    public bool Exist() => exist_;

    /// <summary>A row of the same identity with copies of its own value columns (<paramref name="to_set"/>) or of its fetch
    /// columns.</summary>
    public GameDataRecord Copy(bool to_set)
    {
        var copy = new GameDataRecord(friendId_, number_, isInsert_) { userId_ = userId_ };
        foreach (Data d in dataSet_)
        {
            if (d.toset_ != to_set) continue;
            if (to_set && d.name_.Contains('.', StringComparison.Ordinal)) continue;
            copy.dataSet_.Add(d.Copy());
        }
        return copy;
    }

    /// <summary>A copy of the whole row, every column included.</summary>
    public GameDataRecord Clone()
    {
        var clone = new GameDataRecord(friendId_, number_, isInsert_) { userId_ = userId_ };
        foreach (Data d in dataSet_) clone.dataSet_.Add(d.Copy());
        return clone;
    }

    /// <summary>Writes the row's wire form, each value encoded for its column.</summary>
    public void Pack(OutputStream stream)
    {
        StreamUtil.WriteInt(stream, userId_);
        StreamUtil.WriteInt(stream, friendId_);
        StreamUtil.WriteInt(stream, number_);
        StreamUtil.WriteInt(stream, dataSet_.Count);
        foreach (Data d in dataSet_)
        {
            StreamUtil.WriteString(stream, d.name_);
            StreamUtil.Write(stream, OrvelBase.ToDBValue(OrvelBase.GAMEDATA_TABLE, d.name_, d.value_), true);
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("userId [").Append(userId_).Append("] friendId [").Append(friendId_).Append("] number [").Append(number_).Append(']');
        foreach (Data d in dataSet_)
        {
            text.Append('\n').Append(d.toset_ ? "set" : "get").Append(':').Append(d.name_).Append(':');
            text.Append(d.value_ == null ? "null" : Encoding.UTF8.GetString(d.value_));
        }
        return text.ToString();
    }
}
