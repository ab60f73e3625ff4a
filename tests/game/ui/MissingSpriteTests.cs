using Tidewake.Engine;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

/// <summary>A sprite that its pack lacks draws nothing and is reported, so that broken art never ends a frame.</summary>
public sealed class MissingSpriteTests : IDisposable
{
    readonly List<Fault> faults_ = [];

    public MissingSpriteTests() => Faults.Reported += faults_.Add;

    public void Dispose() => Faults.Reported -= faults_.Add;

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(-1)]
    public void AnAnimationOutsideThePackIsReportedAndSkipped(int seb)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);

        Lib.DrawScaleSeb(null!, pack, 10, 20, seb, 0, 2f);

        Fault fault = Assert.Single(faults_);
        Assert.Equal(FaultKind.MissingAsset, fault.Kind);
        Assert.Contains(seb.ToString(System.Globalization.CultureInfo.InvariantCulture), fault.Detail, StringComparison.Ordinal);
    }
}
