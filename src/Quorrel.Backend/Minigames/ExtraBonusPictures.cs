using System.Globalization;
using System.Text;
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Minigames;

/// <summary>
/// The extra-bonus roulette's artwork of each kind, drawn here: rays behind the wheel and a ring of bulbs around it, gold for the free
/// roulette, violet for the paid one and blue for the one a video earns; and the picture of the paid roulette's button.
/// </summary>
[BackendService]
public sealed class ExtraBonusPictures : IPictureSource
{
    /// <summary>Where the game asks for them: under its own name, as the game knows it.</summary>
    public const string Folder = "graphicsresources/mobile/quorrel/";

    private const int Size = 900;
    private const int Rays = 24;
    private const int Bulbs = 20;

    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> Pictures = new(StringComparer.Ordinal)
    {
        [Folder + "extrabonus/free/background"] = Rayed("#FFD36B", "#FFC532"),
        [Folder + "extrabonus/free/foreground"] = Ringed("#FFF6E3", "#FFC532", "#C98708"),
        [Folder + "extrabonus/premium/background"] = Rayed("#B9A8FF", "#6B57E0"),
        [Folder + "extrabonus/premium/foreground"] = Ringed("#FFC532", "#FFF6E3", "#3E2FA3"),
        [Folder + "extrabonus/video/background"] = Rayed("#8FE3F2", "#2EB8D6"),
        [Folder + "extrabonus/video/foreground"] = Ringed("#FFF6E3", "#FFC532", "#1E7F96"),
        [Folder + "widgets/extrabonus"] = """
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">
              <circle cx="100" cy="112" r="82" fill="#3E2FA3"/><circle cx="100" cy="112" r="76" fill="#C98708"/>
              <path d="M100 112L100.0 42.0A70 70 0 0 1 149.5 62.5Z" fill="#FFC532"/><path d="M100 112L149.5 62.5A70 70 0 0 1 170.0 112.0Z" fill="#6B57E0"/><path d="M100 112L170.0 112.0A70 70 0 0 1 149.5 161.5Z" fill="#FFC532"/><path d="M100 112L149.5 161.5A70 70 0 0 1 100.0 182.0Z" fill="#6B57E0"/><path d="M100 112L100.0 182.0A70 70 0 0 1 50.5 161.5Z" fill="#FFC532"/><path d="M100 112L50.5 161.5A70 70 0 0 1 30.0 112.0Z" fill="#6B57E0"/><path d="M100 112L30.0 112.0A70 70 0 0 1 50.5 62.5Z" fill="#FFC532"/><path d="M100 112L50.5 62.5A70 70 0 0 1 100.0 42.0Z" fill="#6B57E0"/>
              <circle cx="100" cy="112" r="16" fill="#FFF6E3" stroke="#C98708" stroke-width="5"/>
              <path d="M62 34L76 52L100 24L124 52L138 34L132 66H68Z" fill="#FFC532" stroke="#C98708" stroke-width="5" stroke-linejoin="round"/>
            </svg>
            """,
    };

    public string? FindSvg(string picturePath) => Pictures.GetValueOrDefault(picturePath);

    // Rays from the wheel's hub, under a glow that fades outwards; the rays fade out too, short of the edge, so that their ends
    // melt into the sheet instead of standing at its sides as cut squares.
    private static string Rayed(string glow, string ray)
    {
        var svg = Open().Append(CultureInfo.InvariantCulture, $"""
            <defs><radialGradient id="g" cx="500" cy="500" r="500" gradientUnits="userSpaceOnUse">
            <stop offset="0.35" stop-color="{glow}" stop-opacity="0.9"/><stop offset="1" stop-color="{glow}" stop-opacity="0"/></radialGradient>
            <radialGradient id="r" cx="500" cy="500" r="500" gradientUnits="userSpaceOnUse">
            <stop offset="0.8" stop-color="{ray}" stop-opacity="0.35"/><stop offset="0.97" stop-color="{ray}" stop-opacity="0"/></radialGradient>
            <clipPath id="c"><circle cx="500" cy="500" r="500"/></clipPath></defs><g clip-path="url(#c)">
            """);
        for (var index = 0; index < Rays; index++)
        {
            var (x0, y0) = Around(520, index / (double)Rays);
            var (x1, y1) = Around(520, (index + 0.5) / Rays);
            svg.Append(CultureInfo.InvariantCulture, $"""<path d="M500 500L{x0:0.#} {y0:0.#}L{x1:0.#} {y1:0.#}Z" fill="url(#r)"/>""");
        }

        return svg.Append("""</g><circle cx="500" cy="500" r="500" fill="url(#g)"/></svg>""").ToString();
    }

    // A ring just outside the wheel's rim, with bulbs of two colours in turn.
    private static string Ringed(string bulb, string other, string ring)
    {
        var svg = Open().Append(CultureInfo.InvariantCulture, $"""<circle cx="500" cy="500" r="447" fill="none" stroke="{ring}" stroke-width="26"/>""");
        for (var index = 0; index < Bulbs; index++)
        {
            var (x, y) = Around(447, index / (double)Bulbs);
            svg.Append(CultureInfo.InvariantCulture,
                $"""<circle cx="{x:0.#}" cy="{y:0.#}" r="15" fill="{(index % 2 == 0 ? bulb : other)}" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="3"/>""");
        }

        return svg.Append("</svg>").ToString();
    }

    private static StringBuilder Open() => new(string.Create(CultureInfo.InvariantCulture,
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{Size}" height="{Size}" viewBox="0 0 1000 1000">"""));

    // A point at that radius from the centre, a share of a turn clockwise from the top.
    private static (double X, double Y) Around(double radius, double turn) =>
        (500 + radius * Math.Sin(2 * Math.PI * turn), 500 - radius * Math.Cos(2 * Math.PI * turn));
}
