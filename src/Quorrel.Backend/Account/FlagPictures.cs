using System.Globalization;
using Quorrel.Backend.Assets;

namespace Quorrel.Backend.Account;

/// <summary>
/// The country flags of the profile: a pennant for each country code in three bands of colours picked from the code, and a globe
/// for no country. They mark a choice; they are not the nations' own flags.
/// </summary>
[BackendService]
public sealed class FlagPictures : IPictureSource
{
    private const string Folder = "graphicsresources/countryflags/";

    private static readonly string[] Colours =
        ["#F2484E", "#2F9BF5", "#FFC233", "#35C46A", "#FFF6E3", "#6B57E0", "#FF9A2E", "#1B1440"];

    public string? FindSvg(string picturePath)
    {
        if (!picturePath.StartsWith(Folder, StringComparison.Ordinal))
        {
            return null;
        }

        var code = picturePath[Folder.Length..];
        if (code == "global")
        {
            return """
                <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="-60 -60 120 120">
                  <circle r="38" fill="#2F9BF5" stroke="#1763B8" stroke-width="5"/>
                  <path d="M-38 0H38M0 -38V38M-30 -22Q0 -10 30 -22M-30 22Q0 10 30 22M0 -38Q-24 0 0 38M0 -38Q24 0 0 38" fill="none"
                    stroke="#B0DBFF" stroke-width="4"/>
                </svg>
                """;
        }

        if (code.Length != 2 || !code.All(char.IsAsciiLetterLower))
        {
            return null;
        }

        var (top, middle, bottom) = (Colours[code[0] % 8], Colours[code[1] % 8], Colours[(code[0] + code[1]) % 8]);
        if (middle == top)
        {
            middle = Colours[(code[1] + 3) % 8];
        }

        // Square, so that the picture keeps its bands whatever box it is drawn in.
        return string.Format(CultureInfo.InvariantCulture, """
            <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
              <clipPath id="f"><rect x="4" y="22" width="112" height="76" rx="14"/></clipPath>
              <g clip-path="url(#f)"><rect y="22" width="120" height="26" fill="{0}"/><rect y="48" width="120" height="25" fill="{1}"/>
                <rect y="73" width="120" height="26" fill="{2}"/></g>
              <rect x="4" y="22" width="112" height="76" rx="14" fill="none" stroke="#1B1440" stroke-opacity="0.35" stroke-width="5"/>
            </svg>
            """, top, middle, bottom);
    }
}
