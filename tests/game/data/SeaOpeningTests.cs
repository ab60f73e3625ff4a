/*
 * Loads the real sea area, ship and event tables into the shared AppData and asks SeaOpening what
 * opens a hidden area. The constructor saves the current tables and installs the test's own, and
 * Dispose puts the old ones back. Two tests follow: one for exact wording, one over all areas
 * hidden at the start.
 */
using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>A hidden sea area tells what brings it onto the chart, read from the real event, area and ship tables.</summary>
public sealed class SeaOpeningTests : BareGlobalState
{
    /// <summary>
    /// Static, so the sources are set up once, although the test class is created anew for each
    /// case.
    /// </summary>
    static readonly TableSources Sources = new();

    readonly LanguageState language_ = new();
    readonly (LandArea[], ShipData[], FixEvent[]) previous_;

    public SeaOpeningTests()
    {
        AppData app = AppData.apdat_;
        previous_ = (app.landAreaList_, app.shipList_, app.eventList_);
        Language.SetTextTable(GameTexts.TextTable);
        app.landAreaList_ = Sources.Load<LandArea>("seaarea");
        app.shipList_ = Sources.Load<ShipData>("ship");
        var events = new List<FixEvent>();
        foreach (var (_, fields) in Sources.Rows("event"))
        {
            var ev = new FixEvent();
            ev.DataLoad(new StringArrayStream(string.Join("\t", fields)));
            while (events.Count <= ev.id_) events.Add(null!);
            // Events are stored at their id, not in row order, and gaps stay null: ids 0 and 3
            // alone would give four slots.
            events[ev.id_] = ev;
        }
        app.eventList_ = [.. events];
    }

    public override void Dispose()
    {
        AppData app = AppData.apdat_;
        (app.landAreaList_, app.shipList_, app.eventList_) = previous_;
        language_.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("Grey Narrows", "This sea opens once<br>Fog Banks is surveyed.")]
    [InlineData("Turtle Banks", "This sea opens once<br>Saltmarsh Flats is surveyed.")]
    [InlineData("Kraken Deep", "This sea opens once<br>the Cinder Queen is beaten.")]
    [InlineData("Gull Reef", "This sea is not charted yet.<br>It opens as the voyage goes on.")]
    public void AHiddenAreaNamesTheSurveyOrThePirateThatOpensIt(string area, string said)
    {
        // Single also fails when the name is missing from the table or appears twice.
        LandArea row = AppData.apdat_.landAreaList_.Single(a => a.name_ == area);
        Assert.Equal(said, SeaOpening.WhatOpens(row));
    }

    [Fact]
    public void EveryAreaHiddenAtTheStartHasAnEnglishAnswer()
    {
        Assert.All(AppData.apdat_.landAreaList_.Where(a => a.defShow_ != 0), a =>
        {
            string said = SeaOpening.WhatOpens(a);
            Assert.DoesNotContain("<0>", said);
            // Kana and Chinese characters start at 0x3000 or above, so this finds text left
            // untranslated and names the area.
            Assert.All(said, c => Assert.True(c < 0x3000, a.name_ + ": " + said));
        });
    }
}
