using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer("Tidewake.Tests.ShuffledOrder", "Tidewake.Tests")]
[assembly: TestCollectionOrderer("Tidewake.Tests.ShuffledOrder", "Tidewake.Tests")]

namespace Tidewake.Tests;

/// <summary>The order of the test classes and of the cases in each: the runner's own, or, when TIDEWAKE_TEST_SEED holds a
/// number, a shuffle that the same number repeats, to find tests that rely on what earlier tests left behind.</summary>
public sealed class ShuffledOrder(IMessageSink sink) : ITestCaseOrderer, ITestCollectionOrderer
{
    const string SeedVariable = "TIDEWAKE_TEST_SEED";

    readonly DefaultTestCaseOrderer cases_ = new(sink);
    readonly DefaultTestCollectionOrderer collections_ = new();

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        Seed() is uint seed ? testCases.OrderBy(c => Rank(seed, c.UniqueID)).ToList() : cases_.OrderTestCases(testCases);

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Seed() is uint seed
            ? testCollections.OrderBy(c => Rank(seed, c.DisplayName)).ToList()
            : collections_.OrderTestCollections(testCollections);

    static uint? Seed() =>
        uint.TryParse(Environment.GetEnvironmentVariable(SeedVariable), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out uint seed) ? seed : null;

    /// <summary>A place for the name that depends on the seed alone, not on the run: FNV-1a over the seed and the name,
    /// mixed so that names alike in their last letters scatter too.</summary>
    static uint Rank(uint seed, string name)
    {
        uint hash = 2166136261;
        foreach (byte b in BitConverter.GetBytes(seed)) hash = (hash ^ b) * 16777619;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        hash ^= hash >> 16;
        hash *= 0x85ebca6b;
        hash ^= hash >> 13;
        hash *= 0xc2b2ae35;
        return hash ^ (hash >> 16);
    }
}
