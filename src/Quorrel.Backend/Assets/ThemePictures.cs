using System.Text.RegularExpressions;

namespace Quorrel.Backend.Assets;

/// <summary>
/// The pictures of the game's look that the older screens load ahead at start-up: the night sky behind each scene and the game's
/// name in gold, the same for every theme and language, since the game has only its own look.
/// </summary>
[BackendService]
public sealed partial class ThemePictures : IPictureSource
{
    private const string Sky = """
        <svg xmlns="http://www.w3.org/2000/svg" width="1080" height="1920" viewBox="0 0 1080 1920">
          <defs>
            <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#1B1442"/>
              <stop offset="1" stop-color="#2B2170"/>
            </linearGradient>
          </defs>
          <rect width="1080" height="1920" fill="url(#sky)"/>
          <circle cx="160" cy="240" r="4" fill="#FFF6E3"/>
          <circle cx="880" cy="180" r="5" fill="#FFF6E3"/>
          <circle cx="620" cy="420" r="3" fill="#FFF6E3"/>
          <circle cx="300" cy="760" r="3" fill="#FFF6E3"/>
          <circle cx="960" cy="980" r="4" fill="#FFF6E3"/>
        </svg>
        """;

    private const string Logo = """
        <svg xmlns="http://www.w3.org/2000/svg" width="900" height="260" viewBox="0 0 900 260">
          <text x="450" y="190" text-anchor="middle" font-family="sans-serif" font-weight="800" font-size="190"
                fill="#FFC83D" stroke="#1B1442" stroke-width="12" paint-order="stroke">Quorrel</text>
        </svg>
        """;

    public string? FindSvg(string picturePath) => ThemePath().Match(picturePath) is { Success: true } match
        ? match.Groups["kind"].Value == "logo" ? Logo : Sky
        : null;

    [GeneratedRegex("^graphicsresources/mobile/[^/]+/themes/[^/]+/[^/]+/(?<kind>bg|bg_v2|logo)(/[^/]+)?$")]
    private static partial Regex ThemePath();
}
