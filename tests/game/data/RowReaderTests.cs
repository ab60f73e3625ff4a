/*
 * Checks the reader that cuts a table line into fields and hands them out from a moving position,
 * and the base class for rows that hold a count. The reader tests use short literal lines and
 * compare both the values and where the reader stands afterwards. The counted-row tests drive a
 * small subclass whose limit can change between calls, then send its state through a byte stream
 * and back. Each test builds its own readers or rows, so none depends on another having run.
 */
using data;
using ext.util;
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class RowReaderTests : BareGlobalState
{
    [Fact]
    public void FieldsAreReadInOrderAndNumbersAreTrimmed()
    {
        var sa = new StringArrayStream("12\tabc\t\t 7 \t -3 ");
        Assert.Equal(12, sa.GetInt());
        Assert.Equal("abc", sa.GetString());
        Assert.Equal("", sa.GetString());
        Assert.Equal(7, sa.GetInt());
        Assert.True(sa.IsRead());
        // Starts at the second field through pos_. Text keeps its spaces, while GetInt reads the
        // same characters as -3 on the next line.
        Assert.Equal(" -3 ", new StringArrayStream("x\t -3 ") { pos_ = 1 }.GetString());
        Assert.Equal(-3, sa.GetInt());
        Assert.False(sa.IsRead());
        Assert.Throws<IndexOutOfRangeException>(() => sa.GetInt());
    }

    [Fact]
    public void SplittingKeepsEmptyFieldsAndTrailingSeparators()
    {
        Assert.Equal(["a", "", "b", ""], new StringArrayStream("a\t\tb\t").stream_);
        Assert.Empty(new StringArrayStream("").stream_);
        // Only the tab splits by default, so a carriage return stays in the field.
        Assert.Equal(["x\r"], new StringArrayStream("x\r").stream_);
        var lines = new StringArrayStream("1\t2\n3", "\n");
        // With a newline as separator each field is a whole line, handed out as a reader of its
        // own that splits on tabs: first "1" and "2", then "3".
        Assert.Equal(2, lines.GetStringArrayStream().stream_.Length);
        Assert.Equal(3, lines.GetStringArrayStream().GetInt());
        lines.Close();
        Assert.False(lines.IsRead());
        Assert.Equal(0, lines.pos_);
    }

    /// <summary>
    /// The field is read as a wider number and then cut to a signed byte: 200 - 256 = -56, and 255
    /// - 256 = -1.
    /// </summary>
    [Theory]
    [InlineData("255", -1)]
    [InlineData("200", -56)]
    [InlineData("-1", -1)]
    [InlineData(" 5 ", 5)]
    public void BytesKeepTheLowEightBits(string field, int expected) => Assert.Equal(expected, new StringArrayStream(field).GetByte());

    [Fact]
    public void BadNumbersRaiseAndStillMoveOn()
    {
        // 40000 is over the short limit of 32767, and 2147483648 is one more than an int holds.
        // Each failing read still uses up its field, which is why the fifth read reaches 9.
        var sa = new StringArrayStream("40000\t\tx1\t2147483648\t9");
        Assert.Throws<OverflowException>(() => sa.GetShort());
        Assert.Throws<FormatException>(() => sa.GetInt());
        Assert.Throws<FormatException>(() => sa.GetInt());
        Assert.Throws<OverflowException>(() => sa.GetInt());
        Assert.Equal(9, sa.GetInt());
    }

    [Fact]
    public void ArraysAreCountPrefixed()
    {
        // Count 3 with its values takes four fields, then 0 and -1 take one each, so the position
        // is 6. A count of 0 gives an empty array and -1 gives null.
        var sa = new StringArrayStream("3\t1\t-2\t300\t0\t-1\t2\ta\t b\t2\t1\t200\t1\t7");
        Assert.Equal([1, -2, 300], sa.GetIntArray());
        Assert.Empty(sa.GetShortArray());
        Assert.Null(sa.GetByteArray());
        Assert.Equal(6, sa.pos_);
        Assert.Equal(["a", " b"], sa.GetStringArray());
        Assert.Equal(new sbyte[][] { [-56], [7] }, sa.GetByteDoubleArray());
        Assert.False(sa.IsRead());
    }

    [Fact]
    public void NestedArraysReadEachInnerCount()
    {
        int[][] rows = new StringArrayStream("2\t3\t7\t8\t9\t1\t5").GetDoubleArray();
        Assert.Equal(new int[][] { [7, 8, 9], [5] }, rows);
        Assert.Null(new StringArrayStream("-1").GetDoubleArray());
        Assert.Empty(new StringArrayStream("0").GetShortDoubleArray());
        Assert.Equal(new short[][] { [], [-4] }, new StringArrayStream("2\t0\t1\t-4").GetShortDoubleArray());
        // A count of -1 is accepted for the outer array only; as an inner count it raises.
        Assert.ThrowsAny<ArgumentException>(() => new StringArrayStream("1\t-1").GetDoubleArray());
    }

    /// <summary>A counted row with a settable limit.</summary>
    sealed class Counted(int max, int first) : BaseDataExt
    {
        public int Max = max;

        public override string GetName() => "counted";

        public override int GetMaxNum() => Max;

        public override int GetFirstGetNum() => first;

        public override void DrawIcon(Graphics g, float x, float y) { }
    }

    [Fact]
    public void CountsStayWithinTheLimit()
    {
        // With a first count of 0, find_ starts at 1 and drops to 0 once the row holds something;
        // setting the count to 0 leaves it alone.
        var row = new Counted(99, 0);
        row.NewGame();
        Assert.Equal(1, row.find_);
        row.SetNum(0);
        Assert.Equal(1, row.find_);
        row.SetNum(95);
        Assert.Equal(0, row.find_);
        // 95 + 5 would be 100, over the limit of 99, while 95 + 4 lands exactly on it.
        Assert.False(row.AddCheck(5));
        Assert.True(row.AddCheck(4));
        row.Add(10);
        Assert.Equal(99, row.num_);
        Assert.True(row.IsMaxNum());

        var fresh = new Counted(99, 0);
        fresh.Add(-200);
        Assert.Equal(0, fresh.num_);
        Assert.Equal(1, fresh.find_);

        // Lowering the limit leaves num_ as it is until GetNum cuts it to 50 and stores that, so
        // the order of these checks matters.
        row.Max = 50;
        Assert.Equal(99, row.num_);
        Assert.Equal(50, row.GetNum());
        Assert.Equal(50, row.num_);
    }

    [Fact]
    public void ACountedRowStartsWithItsFirstCountAndSavesThreeValues()
    {
        var row = new Counted(20, 3);
        row.NewGame();
        Assert.Equal((0, 0, 3), ((int)row.find_, (int)row.new_, row.num_));

        row.new_ = 1;
        row.num_ = 25;
        var os = new ByteArrayOutputStream();
        row.Save(os);
        // One byte each for find_ and new_, then num_ in four bytes, high byte first: 25 is 0x19.
        // The count is over the limit of 20, yet it is saved and loaded uncut.
        Assert.Equal(Convert.FromHexString("000100000019"), os.ToByteArray());

        var back = new Counted(20, 0);
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal((0, 1, 25), ((int)back.find_, (int)back.new_, back.num_));
    }
}
