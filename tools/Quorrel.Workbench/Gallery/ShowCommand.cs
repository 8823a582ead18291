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
        var openGl = new Option<bool>("--opengl") { Description = "Draw with OpenGL even where its driver draws with the processor." };
        var command = new Command("show", "Open one gallery page in a window.") { page, GalleryCommand.Locale, software, openGl };
        command.SetAction(parsed => Isolated.Call<int>(
            Show, unload: false, parsed.GetRequiredValue(page), parsed.GetRequiredValue(GalleryCommand.Locale),
            parsed.GetValue(software), parsed.GetValue(openGl)));
        return command;
    }

    // Flags rather than the path itself: the isolated copy has a type of that name of its own.
    private static int Show(string name, string locale, bool software, bool openGl)
    {
        var drawing = software ? DrawingPath.Software : openGl ? DrawingPath.OpenGl : DrawingPath.Auto;
        if (GalleryPage.All.FirstOrDefault(page => page.Name == name) is not { } page)
        {
            Console.Error.WriteLine($"The pages are: {string.Join(", ", GalleryPage.All.Select(known => known.Name))}");
            return 1;
        }

        using var game = page.Start(locale);
        page.Arrange(game);

        using var window = new GameWindow(name, drawing);
        EngineLog.Written += line => Console.WriteLine(line.Message);
        EngineLog.Info($"Drawing with {MachineInfo.GraphicsDevice}");

        // The harness's wall clock, which the backend shares, stands still unless it is moved.
        FrameLoop.Add(FramePhase.EndOfFrame, () => game.Wall.Advance(TimeSpan.FromSeconds(Clock.UnscaledDeltaTime)));
        window.Run();
        return 0;
    }
}
