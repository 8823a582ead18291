using System.Collections.Frozen;
using System.Globalization;
using System.Xml.Linq;
using Quorrel.Backend.Assets;
using Quorrel.Backend.Storage;

namespace Quorrel.Backend.Account;

/// <summary>
/// The country flags of the profile. Each country's flag is a drawing in "Account/Flags/{code}.svg", in the flag's own proportions;
/// it is served framed, with rounded corners and a soft outline, and centred on a square. "global" is a globe, and a code that has
/// no drawing gets a plain neutral flag.
/// </summary>
[BackendService]
public sealed class FlagPictures : IPictureSource
{
    private const string Folder = "graphicsresources/countryflags/";
    private const string DrawingFolder = "Account/Flags/";

    // The largest box a flag may take on the square: a wide flag fills its width, a square one its height.
    private const float Canvas = 120, MaxWidth = 112, MaxHeight = 84, Corner = 12;

    private const string Globe = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="-60 -60 120 120">
          <circle r="38" fill="#2F9BF5" stroke="#1763B8" stroke-width="5"/>
          <path d="M-38 0H38M0 -38V38M-30 -22Q0 -10 30 -22M-30 22Q0 10 30 22M0 -38Q-24 0 0 38M0 -38Q24 0 0 38" fill="none"
            stroke="#B0DBFF" stroke-width="4"/>
        </svg>
        """;

    private static readonly string Unknown = Frame(3, 2,
        """<rect width="3" height="1" fill="#E4DFF5"/><rect y="1" width="3" height="1" fill="#C9C1EA"/>""");

    private static readonly Lazy<FrozenDictionary<string, string>> Flags = new(ReadFlags);

    /// <summary>The codes that have a drawing of their own.</summary>
    public static IEnumerable<string> Countries => Flags.Value.Keys;

    public string? FindSvg(string picturePath)
    {
        if (!picturePath.StartsWith(Folder, StringComparison.Ordinal))
        {
            return null;
        }

        var code = picturePath[Folder.Length..];
        if (code == "global")
        {
            return Globe;
        }

        if (code.Length != 2 || !code.All(char.IsAsciiLetterLower))
        {
            return null;
        }

        return Flags.Value.GetValueOrDefault(code, Unknown);
    }

    private static FrozenDictionary<string, string> ReadFlags() => Catalogue.Files
        .Where(file => file.StartsWith(DrawingFolder, StringComparison.Ordinal) && file.EndsWith(".svg", StringComparison.Ordinal))
        .ToFrozenDictionary(file => file[DrawingFolder.Length..^".svg".Length], file => Framed(file, Catalogue.ReadText(file)));

    private static string Framed(string file, string drawing)
    {
        var root = XElement.Parse(drawing);
        var viewBox = ((string?)root.Attribute("viewBox") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (viewBox is not ["0", "0", var width, var height])
        {
            throw new InvalidDataException($"'{file}' needs a view box from 0 0, in the flag's own proportions.");
        }

        var body = string.Concat(root.Nodes().Select(node => node.ToString(SaveOptions.DisableFormatting)));
        return Frame(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture), body);
    }

    private static string Frame(float width, float height, string body)
    {
        var scale = Math.Min(MaxWidth / width, MaxHeight / height);
        var (w, h) = (width * scale, height * scale);
        var (x, y) = ((Canvas - w) / 2, (Canvas - h) / 2);
        return string.Format(CultureInfo.InvariantCulture, """
            <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120">
              <clipPath id="frame"><rect x="{0:0.##}" y="{1:0.##}" width="{2:0.##}" height="{3:0.##}" rx="{4}"/></clipPath>
              <g clip-path="url(#frame)"><g transform="translate({0:0.##} {1:0.##}) scale({5:0.####})">{6}</g></g>
              <rect x="{0:0.##}" y="{1:0.##}" width="{2:0.##}" height="{3:0.##}" rx="{4}" fill="none" stroke="#1B1440" stroke-opacity="0.35"
                stroke-width="5"/>
            </svg>
            """, x, y, w, h, Corner, scale, body);
    }
}
