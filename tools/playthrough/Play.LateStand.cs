namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The developer's variable that edits a taken-up game before its chapter is played, as the debug screen
    /// does: <c>CHAPTER:EDIT,EDIT</c>, with the edits <c>strong</c> and <c>weak</c> (every crew member's parameters raised by
    /// the debug screen's amount, which the stored game keeps, and lowered again), <c>power=N</c> (world power raised by N) and <c>money=N</c>. It is
    /// for making a stand to develop a later chapter from, never for a proof run: a run that uses it says so.</summary>
    const string DebugStandVariable = "TIDEWAKE_PLAY_DEBUG_STAND";

    /// <summary>The debug screen's raise of every parameter.</summary>
    const int DebugStrength = 9999;

    void DebugStand()
    {
        string? stand = Environment.GetEnvironmentVariable(DebugStandVariable);
        if (string.IsNullOrEmpty(stand)) return;
        string[] parts = stand.Split(':', 2);
        if (parts.Length != 2 || !int.TryParse(parts[0], out int chapter) || chapter != chapter_) return;
        foreach (string edit in parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] kv = edit.Split('=', 2);
            switch (kv[0])
            {
                case "strong":
                    for (int i = 0; i < Pl.paramAdd_.Length; i++) Pl.paramAdd_[i] += DebugStrength;
                    break;
                case "weak":
                    for (int i = 0; i < Pl.paramAdd_.Length; i++) Pl.paramAdd_[i] -= DebugStrength;
                    break;
                case "power":
                    Pl.worldPow_ += int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "money":
                    Pl.AddMoney(0, long.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
                    break;
                default:
                    throw new DeadEndException($"{DebugStandVariable}: no edit {kv[0]}");
            }
        }
        edited_ = true;
        Console.WriteLine($"DEBUG: this chapter is played from a game edited by {DebugStandVariable}={stand}; it proves nothing");
    }

    /// <summary>Set once the game has been edited, in this chapter or in one before it; the stored game keeps the edits,
    /// and so the play from it says it proves nothing, to the end.</summary>
    bool edited_;

    void SayEditedBefore()
    {
        if (edited_) Console.WriteLine($"DEBUG: this game was edited by {DebugStandVariable} in an earlier chapter; it proves nothing");
    }
}
