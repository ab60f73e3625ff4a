using Tidewake.Tests.Desktop;

namespace Tidewake.Tests;

/// <summary>The test assembly's entry point: the test runner loads the assembly without it, and the save tests start it as
/// a child process that does one job until it is killed.</summary>
internal static class ChildProgram
{
    private static int Main(string[] args) => args switch
    {
        [SaveWriter.Command, string folder] => SaveWriter.Run(folder),
        _ => 0,
    };
}
