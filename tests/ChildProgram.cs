using Tidewake.Tests.Desktop;
using Tidewake.Tests.Game.Core;

namespace Tidewake.Tests;

/// <summary>The test assembly's entry point: the test runner loads the assembly without it, and the save, window and
/// new-game tests start it as a child process that does one job until it ends or is killed.</summary>
internal static class ChildProgram
{
    private static int Main(string[] args) => args switch
    {
        [SaveWriter.Command, string folder] => SaveWriter.Run(folder),
        [WindowProbe.Command, string folder] => WindowProbe.Run(folder),
        [ContinuePlay.Command, string folder, string shots] => ContinuePlay.Run(folder, shots),
        _ => 0,
    };
}
