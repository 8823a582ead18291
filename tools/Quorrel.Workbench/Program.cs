using System.CommandLine;
using Quorrel.Testing;
using Quorrel.Workbench;

// Hundreds of matches in one process, some with a restarted guest: their copies of the game are let go.
Isolation.CopiesAreCollected = true;

return new RootCommand("Tools for those who work on Quorrel.")
{
    GalleryCommand.Create(),
    ShowCommand.Create(),
    BenchCommand.Create(),
    StartBenchmark.CreateProbe(),
    WindowBenchmark.CreateProbe(),
    StartProfile.Create(),
    MatchCommand.Create(),
    SoakCommand.Create(),
    FloodCommand.Create(),
}.Parse(args).Invoke();
