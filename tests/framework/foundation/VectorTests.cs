/*
 * Covers Vector, a wrapper over a list, FastVector, which manages its own buffer, and
 * JTool.MakeArray for jagged arrays. The FastVector tests look at elementData, bufSize_ and
 * elementCount directly, because its growth and its leftover slots do not show through the
 * ordinary calls.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

public class VectorTests
{
    [Fact]
    public void VectorsKeepTheListOrderAndFailOutsideIt()
    {
        var v = new Vector<string>();
        v.AddElement("b");
        v.Add("d");
        // The inserts turn "b, d" into "a, b, d" and then "a, b, c, d", so index 3 is the "d" that
        // is replaced next.
        v.InsertElementAt("a", 0);
        v.InsertElementAt("c", 2);
        v.SetElementAt("D", 3);

        Assert.Equal(new[] { "a", "b", "c", "D" }, v.Cast<string>());
        Assert.Equal("a", v.FirstElement());
        Assert.Equal("D", v.LastElement());
        Assert.Equal(2, v.IndexOf("c"));
        Assert.Equal(-1, v.IndexOf("z"));
        Assert.True(v.RemoveElement("b"));
        Assert.False(v.RemoveElement("b"));
        v.RemoveElementAt(0);
        Assert.Equal(new[] { "c", "D" }, v.Cast<string>());
        Assert.Same(v.List, v.List);

        v.Clear();
        Assert.Equal(0, v.Size());
        Assert.Throws<ArgumentOutOfRangeException>(() => v.FirstElement());
        Assert.Throws<ArgumentOutOfRangeException>(() => v.ElementAt(0));
    }

    [Fact]
    public void ReadingAnElementOfAnotherTypeIsAnInvalidCast()
    {
        var v = new Vector<string>();
        // The backing list takes an int without complaint; the element type is checked when the
        // element is read.
        v.List.Add(5);
        Assert.Throws<InvalidCastException>(() => v.ElementAt(0));
    }

    [Fact]
    public void ChangingAVectorDuringEnumerationFails()
    {
        var v = new Vector<int>();
        v.Add(1);
        v.Add(2);
        // The first pass adds an element, and the enumerator notices the change when it moves on,
        // so the loop ends in an exception instead of growing forever.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (int x in v) v.Add(x);
        });
        Assert.Throws<NotSupportedException>(() => v.GetEnumerator().Reset());
    }

    [Fact]
    public void VectorsAreEqualWhenTheyShareOneList()
    {
        var typed = new Vector<int>();
        Vector untyped = typed;
        // The element is added through one vector and counted through the other, which shows that
        // both stand on one list. Equality follows that list and not the contents, so two separate
        // empty vectors differ.
        typed.Add(3);

        Assert.Equal(1, untyped.Size());
        Assert.True(typed == untyped);
        Assert.True(typed.Equals(untyped));
        Assert.True(untyped.Equals(typed));
        Assert.False(new Vector() == new Vector());
        Assert.False(new Vector().Equals(new Vector()));
        Assert.True((Vector<int>?)null == (Vector?)null);
        Assert.True(typed != (Vector?)null);
        Assert.False(typed.Equals(typed.List));
        Assert.StartsWith("System.Collections.Generic.List", typed.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AFastVectorGrowsByItsFixedStep()
    {
        var v = new FastVector<string>();
        Assert.Null(v.elementData);
        for (int i = 0; i < 3; i++) v.AddElement("e" + i);
        // The buffer grows by two slots at a time: three elements need 4, a fourth still fits, and
        // the fifth raises it to 6.
        Assert.Equal((4, 3), (v.bufSize_, v.elementCount));
        Assert.EndsWith(":size=4", v.ToString(), StringComparison.Ordinal);
        v.Add("e3");
        Assert.Equal(4, v.bufSize_);
        v.InsertElementAt("first", 0);
        Assert.Equal(6, v.bufSize_);
        Assert.Equal(new[] { "first", "e0", "e1", "e2", "e3" }, v.Cast<string>());
        Assert.Equal("e3", v.LastElement());
    }

    [Fact]
    public void FastVectorRemovalLeavesStaleSlotsThatSearchesIgnore()
    {
        var v = new FastVector<string?>();
        v.Add("a");
        v.Add("b");
        v.Add("c");
        Assert.True(v.Remove("b"));
        Assert.Equal(2, v.Size());
        Assert.Equal("c", v.ElementAt(1));
        // Removing "b" moves "c" down to slot 1 and leaves the old reference in slot 2. Slot 3 was
        // never filled and holds null, yet the search for null fails because it stops at the
        // element count.
        Assert.Equal("c", v.elementData![2]);
        Assert.False(v.Contains(null));

        v.RemoveAllElementsKeep();
        // Clearing this way resets the count and keeps the buffer, so ElementAt still returns the
        // stale "a" while enumeration and searches see nothing.
        Assert.Equal("a", v.ElementAt(0));
        Assert.Empty(v);
        Assert.Equal(-1, v.IndexOf("a"));

        v.Add(null);
        Assert.True(v.Contains(null));
        v.RemoveAllElements();
        Assert.Null(v.elementData);
        Assert.Equal(0, v.bufSize_);
        Assert.Empty(v);
    }

    [Fact]
    public void FastVectorsSearchByIdentityOrEquality()
    {
        var v = new FastVector();
        // The string is built at run time so that it is a different object from the literal, and
        // only equality can find it.
        v.Add(new string('x', 2));
        Assert.True(v.Contains("xx"));
        Assert.Equal(0, v.IndexOf("xx"));
        Assert.False(v.RemoveElement("yy"));
    }

    [Fact]
    public void JaggedArraysFollowTheirCounts()
    {
        int[][] grid = JTool.MakeArray<int[][]>(3, 4)!;
        Assert.Equal(3, grid.Length);
        Assert.All(grid, row => Assert.Equal(new int[4], row));

        int[][] rows = JTool.MakeArray<int[][]>(3)!;
        // A count is given for the outer level alone, so the rows stay null; with no counts the
        // result itself is null, and counts beyond the array's depth are ignored.
        Assert.All(rows, Assert.Null);
        Assert.Null(JTool.MakeArray<int[][]>());

        int[] flat = JTool.MakeArray<int[]>(2, 9)!;
        Assert.Equal(new int[2], flat);

        string[][][] deep = JTool.MakeArray<string[][][]>(1, 2, 3)!;
        Assert.Equal(new string[3], deep[0][1]);
    }
}
