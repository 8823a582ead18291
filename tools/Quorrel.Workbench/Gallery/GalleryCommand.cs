using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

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
            Description = "Only the pages whose name contains one of these; \"sheets/\" gives the sheets of parts.",
            AllowMultipleArgumentsPerToken = true,
        };
        var locales = new Option<string[]>("--locale")
        {
            Description = "The device's language; with several, each has a folder of its own in DIR.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => ["en-GB"],
        };
        var scale = new Option<float>("--scale") { Description = "1 is 1080x1920.", DefaultValueFactory = _ => 0.5f };
        var fit = new Option<bool>("--fit") { Description = "Fail a page on which a text runs past its box even at its smallest size, or a button lies under another, and name it." };
        var share = new Option<string>("--share")
        {
            Description = "K/N: only every Nth page, beginning with the Kth, so that N runs share the pages.",
            DefaultValueFactory = _ => "1/1",
        };
        share.Validators.Add(result =>
        {
            if (Share(result.GetValueOrDefault<string>()) is null)
            {
                result.AddError("--share takes K/N, with K from 1 to N.");
            }
        });

        var command = new Command(
            "gallery",
            "Save a PNG of every scene, view and popup that a player meets, and in DIR/sheets those of the parts they are built of: the kit, the text widgets, the engine's drawing and the art.") { folder, only, locales, scale, share, fit };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? [], parsed.GetRequiredValue(locales), parsed.GetValue(scale),
            Share(parsed.GetRequiredValue(share))!.Value, parsed.GetValue(fit)));
        return command;
    }

    private static (int Index, int Count)? Share(string? text) =>
        text?.Split('/') is [var index, var count]
        && int.TryParse(index, CultureInfo.InvariantCulture, out var k) && int.TryParse(count, CultureInfo.InvariantCulture, out var n)
        && n >= 1 && k >= 1 && k <= n
            ? (k - 1, n)
            : null;

    private static int Run(DirectoryInfo folder, string[] filters, string[] locales, float scale, (int Index, int Count) share, bool fit)
    {
        var names = GalleryPage.All.Select(page => page.Name)
            .Where(name => filters is [] || filters.Any(filter => name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
            .Where((_, position) => position % share.Count == share.Index)
            .ToList();
        if (names is [])
        {
            Console.Error.WriteLine("No page has such a name.");
            return 1;
        }

        locales = [.. locales.Distinct()];
        if (locales.Length * names.Count > PagesPerProcess)
        {
            return RunInShares(folder, filters, locales, scale, share, names.Count, fit);
        }

        var books = GalleryPage.Books;
        var shots = locales.SelectMany(locale => names.Select(name =>
        {
            var place = locales.Length == 1 ? folder : folder.CreateSubdirectory(locale);
            return (Name: name, Book: books[name], Locale: locale, Path: Path.Combine(place.FullName, name + ".png"));
        })).ToList();
        foreach (var place in shots.Select(shot => Path.GetDirectoryName(shot.Path)!).Distinct())
        {
            Directory.CreateDirectory(place);
        }

        var failed = 0;

        // Every page reads the same art into the same pictures: the copies share what they have read.
        AppContext.SetSwitch(SharedArt.Switch, true);
        var started = Stopwatch.StartNew();

        // The pages' copies of the game are kept until the process ends, as a test host keeps those of its tests: a page is one short
        // game, and all of them take about two gigabytes. Code that can be unloaded runs at less than half the speed, and a gallery
        // that let each copy go while the others still ran was seen, on a busy machine, to read broken memory in the copies at work.
        Parallel.ForEach(shots, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, shot =>
        {
            var problems = Isolated.Call<List<string>>(Shoot, unload: false, shot.Name, shot.Book, shot.Path, shot.Locale, scale, fit);
            Console.WriteLine(problems is [] ? shot.Path : $"{shot.Path} FAILED\n{string.Join('\n', problems)}");
            if (problems is not [])
            {
                Interlocked.Increment(ref failed);
            }
        });

        Console.WriteLine(FormattableString.Invariant(
            $"{shots.Count} pictures of {names.Count} pages in {locales.Length} languages, {failed} failed, in {started.Elapsed.TotalSeconds:0} s."));
        return failed == 0 ? 0 : 1;
    }

    // Each page's copy of the game stays in the process to its end, and each copy makes the runtime's bookkeeping dearer for every
    // later one: the runtime walks a list of all the memory that its copies reserved each time it takes more, so that the sixtieth
    // page of a process cost about a third more than the first, and a whole gallery in one process grew past six gigabytes a
    // language. A run of more pages than this is dealt out to processes of this many at most, one after another: sixty pages took
    // a fifth less of the processor's time in six processes than in one.
    private const int PagesPerProcess = 10;

    /// <summary>
    /// Runs the pages of the share in processes of at most <see cref="PagesPerProcess"/> pages each: the share's every Mth page,
    /// from the first, the second and so on, which are the shares of a run that is M times as finely divided.
    /// </summary>
    private static int RunInShares(
        DirectoryInfo folder, string[] filters, string[] locales, float scale, (int Index, int Count) share, int pages, bool fit)
    {
        var count = (pages + PagesPerProcess - 1) / PagesPerProcess;
        var started = Stopwatch.StartNew();
        int shots = 0, failed = 0, broken = 0;
        foreach (var locale in locales)
        {
            var place = locales.Length == 1 ? folder : folder.CreateSubdirectory(locale);
            for (var part = 0; part < count; part++)
            {
                var index = share.Index + 1 + share.Count * part;
                var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
                if (!Environment.ProcessPath!.EndsWith(Path.GetFileNameWithoutExtension(typeof(GalleryCommand).Assembly.Location), StringComparison.Ordinal))
                {
                    start.ArgumentList.Add(typeof(GalleryCommand).Assembly.Location);
                }

                foreach (var argument in (string[])["gallery", place.FullName, "--locale", locale, "--scale", scale.ToString(CultureInfo.InvariantCulture),
                    "--share", $"{index}/{share.Count * count}"])
                {
                    start.ArgumentList.Add(argument);
                }

                if (fit)
                {
                    start.ArgumentList.Add("--fit");
                }

                if (filters is not [])
                {
                    start.ArgumentList.Add("--only");
                    foreach (var filter in filters)
                    {
                        start.ArgumentList.Add(filter);
                    }
                }

                using var run = Process.Start(start)!;
                while (run.StandardOutput.ReadLine() is { } line)
                {
                    // Each picture is counted as it is named; each process's own total gives way to the one at the end.
                    if (line.EndsWith(".png", StringComparison.Ordinal) || line.EndsWith(".png FAILED", StringComparison.Ordinal))
                    {
                        shots++;
                        failed += line.EndsWith(" FAILED", StringComparison.Ordinal) ? 1 : 0;
                    }
                    else if (line.Contains(" pictures of ", StringComparison.Ordinal) && line.EndsWith(" s.", StringComparison.Ordinal))
                    {
                        continue;
                    }

                    Console.WriteLine(line);
                }

                run.WaitForExit();
                if (run.ExitCode != 0 && run.ExitCode != 1)
                {
                    Console.WriteLine($"The run of the pages {index}/{share.Count * count} in {locale} ended with {run.ExitCode}.");
                    broken++;
                }
            }
        }

        Console.WriteLine(FormattableString.Invariant(
            $"{shots} pictures of {pages} pages in {locales.Length} languages, {failed + broken} failed, in {started.Elapsed.TotalSeconds:0} s."));
        return failed + broken == 0 ? 0 : 1;
    }

    // A page that fails still gets its picture, which usually shows why.
    private static List<string> Shoot(string name, string book, string path, string locale, float scale, bool fit)
    {
        var problems = new List<string>();
        var page = GalleryPage.Named(name, book);
        var game = page.Start(locale);
        Attempt(() => page.Arrange(game));
        Attempt(() => game.Run(page.SettleSeconds));
        Attempt(() => game.Screenshot(path, scale));
        if (fit)
        {
            Attempt(() => problems.AddRange(TextFit.Overflowing()));
            Attempt(() => problems.AddRange(CoveredButtons.Found()));
        }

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
