using System.CommandLine;
using Quorrel.Workbench;

return new RootCommand("Tools for those who work on Quorrel.")
{
    GalleryCommand.Create(),
    ShowCommand.Create(),
    BenchCommand.Create(),
    StartBenchmark.CreateProbe(),
    MatchCommand.Create(),
    SoakCommand.Create(),
}.Parse(args).Invoke();
