using Xunit;
using static Tidewake.Tests.Framework.Foundation.StreamUtilTests;

namespace Tidewake.Tests.Framework.Foundation;

public class PropertyTests
{
    private const string EMPTY_NODE =
        "00000005 00000000 00000000 00000001 00000000 00000002 00000000 00000003 00000000 00000004 00000000";

    [Fact]
    public void AnEmptyNodeIsFortyFourBytesAndLoadsAsEmptyArrays()
    {
        byte[] bytes = new Property().ToByteArray();
        Assert.Equal(Hex(EMPTY_NODE), bytes);

        var loaded = new Property();
        loaded.Load(bytes);
        Assert.Empty(loaded.pros!);
        Assert.Empty(loaded.ints!);
        Assert.Empty(loaded.lngs!);
        Assert.Empty(loaded.strs!);
        Assert.Empty(loaded.bins!);
    }

    [Fact]
    public void SectionsAreWrittenInTypeOrder()
    {
        var node = new Property { ints = [7], strs = ["ab"] };
        Assert.Equal(Hex("00000005 00000000 00000000 00000001 00000001 00000007 00000002 00000000 " +
                         "00000003 00000001 00000002 6162 00000004 00000000"), node.ToByteArray());
    }

    [Fact]
    public void ATreeRoundTripsThroughItsBinaryForm()
    {
        var child = new Property { lngs = [long.MinValue], bins = [[1, 2], [], null] };
        var tree = new Property([child, new Property()], [1, -1], [5], ["あ", ""], null);

        var loaded = new Property();
        loaded.Load(tree.ToByteArray());

        Assert.Equal(tree.ToByteArray(), loaded.ToByteArray());
        Assert.Equal(new[] { long.MinValue }, loaded.pros![0].lngs);
        Assert.Equal(new byte[] { 1, 2 }, loaded.pros[0].bins![0]);
        Assert.Empty(loaded.pros[0].bins![1]!);
        Assert.Null(loaded.pros[0].bins![2]);
        Assert.Equal(new[] { "あ", "" }, loaded.strs);
    }

    [Theory]
    [InlineData(10, 12)]
    [InlineData(12, 10)]
    public void TheTemplatesArrayLengthWins(int stored, int template)
    {
        var record = new Property { ints = Enumerable.Range(1, stored).ToArray(), lngs = [3] };
        var node = new Property { ints = Enumerable.Repeat(-5, template).ToArray() };
        node.Load(record.ToByteArray());

        int[] expected = Enumerable.Range(1, Math.Min(stored, template))
            .Concat(Enumerable.Repeat(-5, Math.Max(0, template - stored))).ToArray();
        Assert.Equal(expected, node.ints);
        Assert.Equal(new long[] { 3 }, node.lngs);
    }

    [Fact]
    public void TemplateSubNodesShapeWhatIsLoadedIntoThem()
    {
        var record = new Property
        {
            pros = [new Property { ints = [1, 2, 3] }, new Property { ints = [4] }, new Property { ints = [5] }],
        };
        var template = new Property { pros = [new Property { ints = [0, 0] }, new Property { ints = [0, 0] }] };
        template.Load(record.ToByteArray());

        Assert.Equal(2, template.pros!.Length);
        Assert.Equal(new[] { 1, 2 }, template.pros[0].ints);
        Assert.Equal(new[] { 4, 0 }, template.pros[1].ints);
    }

    [Fact]
    public void CopiesAreDeepAndKeepAbsentBlocksAbsent()
    {
        var source = new Property { ints = [1], bins = [[9], null], pros = [new Property { strs = ["x"] }] };
        var copy = new Property(source);
        source.ints![0] = 2;
        source.bins![0]![0] = 8;
        source.pros![0].strs![0] = "y";

        Assert.Equal(new[] { 1 }, copy.ints);
        Assert.Equal(new byte[] { 9 }, copy.bins![0]);
        Assert.Null(copy.bins[1]);
        Assert.Equal(new[] { "x" }, copy.pros![0].strs);

        var withAbsentNode = new Property();
        withAbsentNode.SetData(new Property?[] { null });
        Assert.Equal(Hex(EMPTY_NODE), withAbsentNode.pros![0].ToByteArray());
    }

    [Fact]
    public void ANodeWithAnAbsentBlockServesAsATemplate()
    {
        var record = new Property { pros = [new Property { bins = [[1], [2]] }] };
        var template = new Property { pros = [new Property { bins = [null, [0]] }] };
        template.Load(record.ToByteArray());
        Assert.Equal(new byte[] { 1 }, template.pros![0].bins![0]);
        Assert.Equal(new byte[] { 2 }, template.pros[0].bins![1]);
    }

    [Fact]
    public void DisposeBinKeepsTheCountAndEmptiesEveryBlock()
    {
        var node = new Property { bins = [[1, 2], null] };
        node.DisposeBin();
        Assert.Equal(2, node.Size(4));
        Assert.All(node.bins!, block => Assert.Empty(block!));
        Assert.Equal(Hex("00000004 00000002 00000000 00000000"), node.ToByteArray()[^16..]);
        new Property().DisposeBin();
    }

    [Fact]
    public void SizesAndTypeCount()
    {
        var node = new Property { strs = ["a", "b"] };
        Assert.Equal(2, node.Size(3));
        Assert.Equal(0, node.Size(1));
        Assert.Equal(0, node.Size(7));
        Assert.Equal(5, node.GetTypeNum());
    }

    [Fact]
    public void ShortDataFailsWithTheEndOfStreamErrorAndKeepsWhatWasRead()
    {
        byte[] bytes = new Property { ints = [1, 2, 3] }.ToByteArray();
        var node = new Property { ints = [0, 0, 0] };
        Assert.Throws<EOFException>(() => node.Load(bytes[..28]));
        Assert.Equal(new[] { 1, 2, 0 }, node.ints);
        Assert.Throws<EOFException>(() => new Property().Load([]));
    }

    [Fact]
    public void AHugeStatedSectionFailsAtTheEndOfTheDataWithoutAllocatingIt()
    {
        byte[] bytes = Hex("00000005 00000001 7FFFFFFF 00000001");
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<EOFException>(() => new Property().Load(bytes));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }

    /// <summary>A string or a sub-node is never written absent, so a record that holds one absent is damaged.</summary>
    [Theory]
    [InlineData("00000001 00000003 00000001 FFFFFFFF")]
    [InlineData("00000001 00000000 00000001 FFFFFFFF")]
    public void AnAbsentStringOrNodeInARecordIsRefusedAsDamage(string record) =>
        Assert.Throws<InvalidDataException>(() => new Property().Load(Hex(record)));

    [Fact]
    public void AbsentStringsAndNodesCannotBeWritten()
    {
        Assert.ThrowsAny<ArgumentException>(() => new Property { strs = [null!] }.ToByteArray());
        Assert.Throws<NullReferenceException>(() => new Property { pros = [null!] }.ToByteArray());
    }

    [Fact]
    public void SecureAndPlainNodesShareOneBinaryForm()
    {
        var plain = new Property([new Property { ints = [3] }], [1], [2], ["s"], [[4], null]);
        var secure = new SecureProperty([new SecureProperty([], [3], null, null, null)], [1], [2], ["s"], [[4], null]);
        secure.pros![0].pros = null;
        Assert.Equal(plain.ToByteArray(), secure.ToByteArray());

        var fromPlain = new SecureProperty(null);
        fromPlain.Load(plain.ToByteArray());
        Assert.Equal(plain.ToByteArray(), fromPlain.ToByteArray());
        var fromSecure = new Property();
        fromSecure.Load(secure.ToByteArray());
        Assert.Equal(secure.ToByteArray(), fromSecure.ToByteArray());
    }
}
