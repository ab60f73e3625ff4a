namespace Tidewake.Tools.Soak;

/// <summary>The soak's lanes for the saves' two halves: kills while a save that earns money and medals is written, and
/// saves whose records were lost, swapped or replaced by a folder, a pipe or a huge file. They print what they tried.</summary>
internal static class SaveLanes
{
    /// <summary>Kills in the full soak, over a few lanes of their own; the short form makes two in one lane.</summary>
    const int Kills = 60;
    const int Lanes = 3;
    const int ShortKills = 2;

    public static void Run(string root, int seed, bool brief, Action<string, string> finding)
    {
        Task kills = Task.Run(() => KillLanes(root, seed, brief ? ShortKills : Kills, brief ? 1 : Lanes, finding));
        Task damaged = Task.Run(() => DamagedSaveLanes.Run(Path.Combine(root, "damaged-saves"), brief, finding));
        Task.WaitAll(kills, damaged);
    }

    static void KillLanes(string root, int seed, int kills, int lanes, Action<string, string> finding)
    {
        var runs = new List<KillLane>();
        for (int lane = 0; lane < lanes; lane++)
        {
            string name = $"purse-kills-{lane + 1}";
            runs.Add(new KillLane(name, Path.Combine(root, name), seed * 1000 + 700 + lane, finding, "purse-saver", "money and medals"));
        }
        Parallel.ForEach(Enumerable.Range(0, lanes), lane => runs[lane].Run(kills / lanes + (lane < kills % lanes ? 1 : 0)));
        Console.WriteLine($"[purse kills] {runs.Sum(r => r.Tally.Kills)} kills while saving money and medals; each next start took up "
            + $"{runs.Sum(r => r.Tally.FromOld)} time(s) the old save's purse, {runs.Sum(r => r.Tally.FromNew)} the new one's under way, "
            + $"{runs.Sum(r => r.Tally.Neither)} a purse of two saves, the rest one between saves");
    }
}
