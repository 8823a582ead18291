using System.CommandLine;

namespace Quorrel.Workbench;

internal static class GalleryCommand
{
    public static Option<string> Locale { get; } = new("--locale")
    {
        Description = "The device's language.",
        DefaultValueFactory = _ => "en-GB",
    };

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string[]>("--only")
        {
            Description = "Only the pages whose name contains one of these.",
            AllowMultipleArgumentsPerToken = true,
        };
        var scale = new Option<float>("--scale") { Description = "1 is 1080x1920.", DefaultValueFactory = _ => 0.5f };

        var command = new Command("gallery", "Save a PNG of every scene, view and popup.") { folder, only, Locale, scale };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? [], parsed.GetRequiredValue(Locale), parsed.GetValue(scale)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string[] filters, string locale, float scale)
    {
        var names = GalleryPage.All.Select(page => page.Name)
            .Where(name => filters is [] || filters.Any(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (names is [])
        {
            Console.Error.WriteLine("No page has such a name.");
            return 1;
        }

        folder.Create();
        var failures = 0;

        // The pages' copies of the game are kept until the process ends, as a test host keeps those of its tests: a page is one short
        // game, and all of them take about two gigabytes. Code that can be unloaded runs at less than half the speed, and a gallery
        // that let each copy go while the others still ran was seen, on a busy machine, to read broken memory in the copies at work.
        Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, name =>
        {
            var path = Path.Combine(folder.FullName, name + ".png");
            var problems = Isolated.Call<List<string>>(Shoot, unload: false, name, path, locale, scale);
            Console.WriteLine(problems is [] ? path : $"{path} FAILED\n{string.Join('\n', problems)}");
            Interlocked.Add(ref failures, problems.Count);
        });
        return failures == 0 ? 0 : 1;
    }

    // A page that fails still gets its picture, which usually shows why.
    private static List<string> Shoot(string name, string path, string locale, float scale)
    {
        var problems = new List<string>();
        var page = GalleryPage.Named(name);
        var game = page.Start(locale);
        Attempt(() => page.Arrange(game));
        Attempt(() => game.Run(page.SettleSeconds));
        Attempt(() => game.Screenshot(path, scale));
        Attempt(game.Dispose);
        return problems;

        void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (Exception problem)
            {
                problems.Add(problem.ToString());
            }
        }
    }
}
