namespace Tidewake.Tools.Playthrough;

/// <summary>What to play: the first chapter only, up to a milestone, from a kept game, keeping games, with screenshots,
/// from a seed, with the game's clock starting at a given time, with so many medal continues to a fight.</summary>
internal sealed record PlayOptions(bool FirstChapter = false, string? Shots = null, string? Until = null, string? From = null, string? Keep = null, string? Resume = null, int Seed = Play.DefaultSeed, DateTimeOffset? Start = null,
    int MedalContinues = Play.DefaultMedalContinues);
