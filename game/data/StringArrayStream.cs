/*
 * Splits a line into fields once and hands them out in order through a single moving position,
 * pos_. Each getter consumes the fields it reads, so callers must read the columns in exactly the
 * order of the table. Arrays are stored flat, as a count field followed by that many elements.
 */
using System.Globalization;

namespace ext.util;

/// <summary>Reads one line of a data table field by field: texts, numbers and count-prefixed arrays.</summary>
public class StringArrayStream
{
    public const string DEF_SPLIT = "\t";

    public string[] stream_;
    public int pos_;

    public StringArrayStream(string str) : this(str, DEF_SPLIT) { }

    public StringArrayStream(string str, string split) => Init(str, split);

    public void Init(string str, string split)
    {
        stream_ = StringUtil.Split(str, split, false, false, false);
        pos_ = 0;
    }

    public void Close()
    {
        stream_ = null;
        pos_ = 0;
    }

    /// <summary>
    /// Guards against reading past the last field, and is false after Close; the getters do not
    /// check this themselves.
    /// </summary>
    public bool IsRead() => stream_ != null && pos_ < stream_.Length;

    public void Show()
    {
        if (!Config.DEBUG) return;
        Lib.Log("size=" + stream_.Length + ":");
        for (int i = 0; i < stream_.Length; i++) Lib.Log(i + " [ " + stream_[i] + " ]");
        Lib.Log("");
    }

    /// <summary>The next field; the position moves on even when the read then fails.</summary>
    string Next() => stream_[pos_++];

    public string GetString() => Next();

    /// <summary>
    /// Accepts only digits with an optional leading sign, under the invariant culture, so the
    /// device's locale cannot change the result; an empty field throws.
    /// </summary>
    public int GetInt() => int.Parse(Next().Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public short GetShort() => short.Parse(Next().Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// Wraps instead of failing: a field of 200 becomes -56, whereas GetShort throws on a number
    /// out of its range.
    /// </summary>
    public sbyte GetByte() => unchecked((sbyte)GetInt());

    public int[] GetIntArray() => ReadArray(GetInt);

    public short[] GetShortArray() => ReadArray(GetShort);

    public sbyte[] GetByteArray() => ReadArray(GetByte);

    public string[] GetStringArray() => ReadArray(GetString);

    public int[][] GetDoubleArray() => ReadDoubleArray(GetInt);

    public short[][] GetShortDoubleArray() => ReadDoubleArray(GetShort);

    public sbyte[][] GetByteDoubleArray() => ReadDoubleArray(GetByte);

    public StringArrayStream GetStringArrayStream() => new(GetString());

    /// <summary>
    /// Takes one field of this stream and splits it again by its own separator; the new stream
    /// keeps its own position.
    /// </summary>
    public StringArrayStream GetStringArrayStream(string split) => new(GetString(), split);

    T[] ReadArray<T>(Func<T> read)
    {
        int count = GetInt();
        // A negative count means no array and consumes nothing more, while 0 gives an empty one.
        // The fields 2, 5, 7 give {5, 7}.
        if (count < 0) return null;
        return ReadElements(count, read);
    }

    T[][] ReadDoubleArray<T>(Func<T> read)
    {
        int count = GetInt();
        if (count < 0) return null;
        var rows = new T[count][];
        for (int i = 0; i < count; i++)
        {
            // Each row brings its own count: the fields 2, 1, 5, 2, 6, 7 give {{5}, {6, 7}}.
            int inner = GetInt();
            // Only the outer count may be negative. GetInt has already moved on, so pos_ - 1 names
            // the field that held the bad count.
            if (inner < 0) throw new ArgumentOutOfRangeException(nameof(inner), inner, "negative inner count at field " + (pos_ - 1));
            rows[i] = ReadElements(inner, read);
        }
        return rows;
    }

    static T[] ReadElements<T>(int count, Func<T> read)
    {
        var values = new T[count];
        for (int i = 0; i < count; i++) values[i] = read();
        return values;
    }
}
