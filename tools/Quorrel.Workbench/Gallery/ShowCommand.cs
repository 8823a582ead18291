using System.CommandLine;
using Quorrel.Desktop;

namespace Quorrel.Workbench;

/// <summary>Opens a gallery page in the real window, to try it by hand, and prints what the game logs.</summary>
internal static class ShowCommand
{
    public static Command Create()
    {
        var page = new Argument<string>("PAGE");
        var software = new Option<bool>("--software") { Description = "Draw without OpenGL." };
        var command = new Command("show", "Open one gallery page in a window.") { page, GalleryCommand.Locale, software };
        command.SetAction(parsed => Isolated.Call<int>(
            Show, unload: false, parsed.GetRequiredValue(page), parsed.GetRequiredValue(GalleryCommand.Locale), parsed.GetValue(software)));
        return command;
    }

    private static int Show(string name, string locale, bool software)
    {
        if (GalleryPage.All.FirstOrDefault(page => page.Name == name) is not { } page)
        {
            Console.Error.WriteLine($"The pages are: {string.Join(", ", GalleryPage.All.Select(known => known.Name))}");
            return 1;
        }

        using var game = page.Start(locale);
        page.Arrange(game);

        using var window = new GameWindow(name, software ? DrawingPath.Software : DrawingPath.Auto);
        EngineLog.Written += line => Console.WriteLine(line.Message);
        EngineLog.Info($"Drawing with {MachineInfo.GraphicsDevice}");

        // The harness's wall clock, which the backend shares, stands still unless it is moved.
        FrameLoop.Add(FramePhase.EndOfFrame, () => game.Wall.Advance(TimeSpan.FromSeconds(Clock.UnscaledDeltaTime)));
        window.Run();
        return 0;
    }
}
