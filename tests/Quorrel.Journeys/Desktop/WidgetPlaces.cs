using System.Text.Json;

namespace Quorrel.Journeys;

/// <summary>A named widget's rectangle in the journeys' window of 540 by 960, in its pixels from the top left.</summary>
internal sealed record WidgetPlace(int X, int Y, int Width, int Height)
{
    public (int X, int Y) Centre => At(0.5, 0.5);

    /// <summary>The point at these shares of the width and the height, from the top left.</summary>
    public (int X, int Y) At(double across, double down) => ((int)Math.Round(X + across * Width), (int)Math.Round(Y + down * Height));
}

/// <summary>
/// Where the journeys in the real window find the widgets that they tap and look at, as the game lays them out at the window's size.
/// The in-process game writes the file (<see cref="WidgetPlacesTests"/>), which fails while the file says otherwise.
/// </summary>
internal static class WidgetPlaces
{
    public const string File = "tests/Quorrel.Journeys/Desktop/widget-places.json";
    public const int WindowWidth = 540, WindowHeight = 960;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private static Dictionary<string, WidgetPlace>? read;

    public static WidgetPlace Of(string name) =>
        (read ??= Parse(System.IO.File.ReadAllText(Repository.PathOf(File)))).TryGetValue(name, out var place)
            ? place : throw new KeyNotFoundException($"{File} has no place for {name}.");

    /// <summary>A rectangle of the screen that the game lays itself out on, from the bottom left, as the window shows it.</summary>
    public static WidgetPlace InWindow(Rect laidOut)
    {
        var scale = (float)WindowHeight / Display.Height;
        return new WidgetPlace(
            (int)MathF.Round(laidOut.XMin * scale), (int)MathF.Round((Display.Height - laidOut.YMax) * scale),
            (int)MathF.Round(laidOut.Width * scale), (int)MathF.Round(laidOut.Height * scale));
    }

    public static string Format(IReadOnlyDictionary<string, WidgetPlace> places) =>
        JsonSerializer.Serialize(new SortedDictionary<string, int[]>(
            places.ToDictionary(place => place.Key, place => new[] { place.Value.X, place.Value.Y, place.Value.Width, place.Value.Height })),
            Indented) + "\n";

    public static Dictionary<string, WidgetPlace> Parse(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, int[]>>(json)!
            .ToDictionary(place => place.Key, place => new WidgetPlace(place.Value[0], place.Value[1], place.Value[2], place.Value[3]));
}
