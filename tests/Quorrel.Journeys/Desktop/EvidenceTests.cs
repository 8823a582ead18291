using SkiaSharp;
using Xunit.Sdk;

namespace Quorrel.Journeys;

public sealed class EvidenceTests : IDisposable
{
    private const string Journey = "A_journey_that_fails";
    private const uint Violet = 0x43339B;
    private const uint LampButton = 0x3FA9FF;

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-evidence-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        if (Directory.Exists(Evidence.FolderOf(Journey)))
        {
            Directory.Delete(Evidence.FolderOf(Journey), recursive: true);
        }
    }

    [Fact]
    public void A_failed_journey_keeps_the_screen_as_it_was_and_says_how_the_log_and_the_console_end()
    {
        using var display = new VirtualDisplay();
        using var program = ChildProcess.Ours(display.Name, "Quorrel.Workbench", "show", "sheets/engine-controls", "--software=true");
        var window = display.FindWindow("sheets/engine-controls");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 1000 960");
        display.WaitForPixel(465, 65, Violet);

        // The window shows its new size in more than one piece, the lamp's before the button's on a busy machine: the points that
        // the picture is held to below are waited for at their colours at that size, so that the screen saved is the one compared.
        display.WaitForPixel(500, 220, LampButton);
        var log = Path.Combine(folder, "game.log");
        File.WriteAllLines(log, Enumerable.Range(1, 100).Select(line => $"[Error] line {line}"));

        var failure = Assert.Throws<XunitException>(
            () => Evidence.Kept(display, log, program, () => throw new InvalidOperationException("The dice never came."), Journey));

        var said = failure.Message.Split('\n');
        Assert.Equal("The dice never came.", said[0]);
        Assert.Contains("  [Error] line 61", said);
        Assert.Contains("  [Error] line 100", said);
        Assert.DoesNotContain("  [Error] line 60", said);
        Assert.Contains("  Drawing with Software", said);
        Assert.Equal(File.ReadAllLines(log), File.ReadAllLines(Path.Combine(Evidence.FolderOf(Journey), "game.log")));

        // The picture is the screen's own, pixel for pixel, in its colours.
        using var screen = SKBitmap.Decode(Path.Combine(Evidence.FolderOf(Journey), "screen.png"));
        Assert.Equal((1200, 1000), (screen.Width, screen.Height));
        Assert.All(
            new[] { (465, 65), (500, 220), (5, 5), (1100, 900) },
            point => Assert.Equal(display.PixelAt(point.Item1, point.Item2), (uint)screen.GetPixel(point.Item1, point.Item2) & 0xFFFFFF));
        Assert.Equal(Violet, (uint)screen.GetPixel(465, 65) & 0xFFFFFF);
    }
}
