/*
 * Starts the game or the backend alone, turning a StartupException into exit code 1.
 */
using Quorrel.Desktop;

try
{
    return await CommandLine.Run(args, options => options.Serve ? Launcher.Serve(options) : Launcher.Play(options));
}
catch (StartupException problem)
{
    Console.Error.WriteLine($"quorrel: {problem.Message}");
    return 1;
}
