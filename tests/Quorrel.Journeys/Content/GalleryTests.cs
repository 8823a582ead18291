namespace Quorrel.Journeys;

/// <summary>
/// Every page of the gallery, in English and in Arabic, drawn by the gallery itself as a developer runs it. A page fails on a
/// template, sprite or text key that is missing, on an error logged, on a fault of its backend and on a wait that never ends, and,
/// as <c>--fit</c> finds them, on a text that runs past its box even at its smallest size and on a button that lies under another.
/// The pages are shared out between a few runs, so that no run comes near the suite's limit for one test.
/// </summary>
public sealed class GalleryTests : IDisposable
{
    // Each run is a process whose every page keeps a copy of the game, and each copy makes the runtime's work for the next one dearer:
    // two runs of half as many pages each cost about a quarter less than one.
    private const int Shares = 12;

    /// <summary>A share takes a minute or two, and several on a machine that is busy with the rest of the tests.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(8);

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-gallery-").FullName;

    public static TheoryData<string, int> Runs
    {
        get
        {
            var runs = new TheoryData<string, int>();
            foreach (var locale in new[] { "en-GB", "ar-SA" })
            {
                for (var share = 1; share <= Shares; share++)
                {
                    runs.Add(locale, share);
                }
            }

            return runs;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_gallery_page_draws_with_nothing_missing_and_everything_in_its_place(string locale, int share)
    {
        using var gallery = ChildProcess.Ours(
            null, "Quorrel.Workbench", "gallery", folder, "--locale", locale, "--share", $"{share}/{Shares}", "--fit");

        var exit = gallery.WaitForExit(Limit);

        // A page that drew leaves only its picture's path; the rest is what failed, and the count.
        var said = gallery.Lines.Where(line => !line.EndsWith(".png", StringComparison.Ordinal)).ToList();
        Assert.True(exit == 0, string.Join('\n', said));
        Assert.Contains(said, line => line.Contains(" 0 failed", StringComparison.Ordinal));
    }
}
