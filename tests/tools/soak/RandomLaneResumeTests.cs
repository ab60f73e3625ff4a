using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Soak;
using Xunit;

namespace Tidewake.Tests.Tools.Soak;

/// <summary>A lane of random play that takes up the game of a part before it, when that part quit before the game's first
/// save: nothing is stored, the title opens a new game's set-up, and the lane plays that game.</summary>
/// <remarks>Runs in a process of its own.</remarks>
public sealed class RandomLaneResumeTests : IDisposable
{
    readonly string folder_ = Directory.CreateTempSubdirectory("tidewake-resume-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder_, true);
        }
        catch (IOException)
        {
        }
    }

    [OwnProcessFact]
    public void AResumeWithNothingStoredPlaysANewGame()
    {
        var said = new StringWriter();
        TextWriter before = Console.Out;
        Console.SetOut(said);
        int exit;
        try
        {
            exit = RandomPlay.Run(folder_, "resume", 16, 300);
        }
        finally
        {
            Console.SetOut(before);
        }
        Assert.True(exit == 0, said.ToString());
        Assert.Contains("nothing stored to take up", said.ToString(), StringComparison.Ordinal);
        Assert.Contains("frames 300 in", said.ToString(), StringComparison.Ordinal);
    }
}
