using Xunit;

namespace Tidewake.Tests.Game.Util;

public class CacheArrayTests
{
    static CacheArray<string> Of(params string[] items)
    {
        var cache = new CacheArray<string>();
        foreach (string item in items) cache.Add(item);
        return cache;
    }

    [Fact]
    public void ResettingKeepsTheSlotsForTheNextAdds()
    {
        CacheArray<string> cache = Of("A", "B", "C");
        cache.Reset();
        cache.AddElement("D");
        Assert.Equal(1, cache.Size());
        Assert.Equal(1, cache.Count);
        Assert.Equal("D", cache.ElementAt(0));
        Assert.Equal("array out ", Assert.Throws<IndexOutOfRangeException>(() => cache.ElementAt(1)).Message);
        Assert.Equal(3, cache.array_.Count);
        Assert.Equal(new object?[] { "D", null, null }, cache.array_);
        Assert.Equal(0, Of().Size());
        Assert.Throws<IndexOutOfRangeException>(() => Of().FirstElement());
        Assert.Throws<ArgumentOutOfRangeException>(() => cache.ElementAt(-1));
    }

    [Fact]
    public void RemovingCompactsInPlace()
    {
        CacheArray<string> cache = Of("A", "B", "C");
        cache.RemoveElementAt(1);
        Assert.Equal(new[] { "A", "C" }, cache.ToVector().List);
        Assert.Equal(new object?[] { "A", "C", null }, cache.array_);
        cache.RemoveElementAt(5);
        Assert.Equal(2, cache.Size());
        cache.RemoveElement("Z");
        Assert.Equal(2, cache.Size());
        cache.RemoveElement("A");
        Assert.Equal("C", cache.FirstElement());
        Assert.Equal(1, cache.Size());
    }

    [Fact]
    public void InsertingAndReplacingShiftAndStore()
    {
        CacheArray<string> cache = Of("A", "B");
        cache.InsertElementAt("X", 0);
        Assert.Equal(new[] { "X", "A", "B" }, cache.ToVector().List);
        cache[2] = "Y";
        cache.SetElementAt("W", 1);
        Assert.Equal("W", cache[1]);
        Assert.Equal("Y", cache.ElementAt(2));
        cache.RemoveAllElements();
        Assert.Equal(0, cache.ToVector().Size());
    }

    [Fact]
    public void CompactionKeepsTheOrderOfScatteredElements()
    {
        var cache = new CacheArray<string>();
        for (int i = 0; i < 6; i++) cache.Add("e" + i);
        cache.array_[1] = null!;
        cache.array_[3] = null!;
        cache.count_ = 4;
        cache.Sort();
        Assert.Equal(new object?[] { "e0", "e2", "e4", "e5", null, null }, cache.array_);
    }
}
