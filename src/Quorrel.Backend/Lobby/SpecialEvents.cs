using System.Globalization;
using System.Text;
using Quorrel.Backend.Assets;
using Quorrel.Backend.Match;

namespace Quorrel.Backend.Lobby;

/// <summary>
/// The lobby's limited-time rooms. Each event of <c>Lobby/special-events.json</c> comes round once a week, at its hour after the
/// start of the week (Monday, midnight UTC) and for its hours: one from Monday to Thursday, the other from Friday to Monday, and on
/// the Thursday between them the second is announced. An event's room can be played only while its event runs.
/// </summary>
[BackendService]
public sealed class SpecialEvents(TimeProvider time)
{
    private static readonly SpecialEvent[] Events = Catalogue.Read<SpecialEvent[]>("Lobby/special-events.json");

    public static IReadOnlyList<SpecialEvent> All => Events;

    /// <summary>Each event at its coming or running turn, the one that starts first first; so a running event leads the list.</summary>
    public IReadOnlyList<ScheduledEvent> Listed()
    {
        var now = time.GetUtcNow();
        var week = time.StartOfWeek();
        return [.. Events
            .Select(definition =>
            {
                var start = week.AddHours(definition.StartsAfterHours);
                var end = start.AddHours(definition.LastsHours);
                return end <= now ? new ScheduledEvent(definition, start.AddDays(7), end.AddDays(7)) : new ScheduledEvent(definition, start, end);
            })
            .OrderBy(scheduled => scheduled.Start)];
    }

    /// <summary>The event that runs now, or else the next one; the lobby lists its room alone.</summary>
    public ScheduledEvent? Current() => Listed().FirstOrDefault();

    /// <summary>The room of the event that runs now under that token; null when none does.</summary>
    public RoomOffer? RunningRoom(string token)
    {
        var now = time.GetUtcNow();
        return Listed().FirstOrDefault(scheduled => scheduled.Event.Id == token && scheduled.Start <= now && now < scheduled.End)?.Event.Room;
    }
}

/// <param name="StartsAfterHours">Hours after the start of the week at which the event opens.</param>
/// <param name="Picture">The CDN folder of the event's pictures, one for each of its states.</param>
public sealed record SpecialEvent(
    string Id, LocalText Name, double StartsAfterHours, double LastsHours, BoardGame Game, RoomFormat Format, long Price, string Picture,
    IReadOnlyList<RoomPrize> Prizes)
{
    public RoomOffer Room { get; } = new(Id, Game, Format, Price) { IsSpecialEvent = true, Picture = Picture, Prizes = Prizes };
}

public sealed record ScheduledEvent(SpecialEvent Event, DateTimeOffset Start, DateTimeOffset End)
{
    /// <summary>The lobby reads a date as written, in UTC, without a zone.</summary>
    public static string Write(DateTimeOffset date) => date.UtcDateTime.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss", CultureInfo.InvariantCulture);
}

/// <summary>
/// The events' pictures, one for each state: announced (the art under a night veil and a clock), running (in full colour, with
/// sparkles) and over (faded, under a chequered flag). They carry no words, so the path of each language ("…/special_event_active/ar") gets the same picture.
/// </summary>
[BackendService]
public sealed class SpecialEventPictures : IPictureSource
{
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, (string Sky, string Ground, string Accent, bool Ludo)> Looks = new(StringComparer.Ordinal)
    {
        ["gemrush"] = ("#3E2FA3", "#6B57E0", "#2EE6C5", false),
        ["ludofiesta"] = ("#C2410C", "#F59E0B", "#FDE047", true),
    };

    private static readonly string[] States = ["special_event_incoming", "special_event_active", "special_event_finished"];

    public string? FindSvg(string picturePath)
    {
        // The event room's card shows the event's running picture as its name picture.
        if (picturePath.Split('/') is ["graphicsresources", "events", var room] && Looks.TryGetValue(room, out var roomLook))
        {
            return Draw(roomLook, 1);
        }

        if (picturePath.Split('/') is not ["graphicsresources", "events", var name, var state, var culture]
            || !Looks.TryGetValue(name, out var look)
            || !Cultures.Languages.Any(language => string.Equals(language[..2], culture, StringComparison.OrdinalIgnoreCase)))
        {
            return null;
        }

        var index = Array.IndexOf(States, state);
        return index < 0 ? null : Draw(look, index);
    }

    // 700 by 540, as the lobby's mode pictures: a hill under a sky, the event's pieces on it, and the mark of the state.
    private static string Draw((string Sky, string Ground, string Accent, bool Ludo) look, int state)
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="700" height="540" viewBox="0 0 700 540">
            <defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{look.Sky}"/><stop offset="1" stop-color="{look.Ground}"/></linearGradient></defs>
            <rect width="700" height="540" rx="36" fill="url(#s)"/>
            <path d="M0 400Q175 330 350 380T700 360V504Q700 540 664 540H36Q0 540 0 504Z" fill="#000000" fill-opacity="0.18"/>
            """);
        for (var ray = 0; ray < 12; ray++)
        {
            var a0 = ray * Math.PI / 6;
            var a1 = a0 + (Math.PI / 14);
            svg.Append(CultureInfo.InvariantCulture,
                $"""<path d="M350 250L{350 + (520 * Math.Cos(a0)):0.#} {250 + (520 * Math.Sin(a0)):0.#}L{350 + (520 * Math.Cos(a1)):0.#} {250 + (520 * Math.Sin(a1)):0.#}Z" fill="#FFFFFF" fill-opacity="0.08"/>""");
        }

        svg.Append(look.Ludo ? Ludo(look.Accent) : Gems(look.Accent));
        switch (state)
        {
            case 0:
                svg.Append("""
                    <rect width="700" height="540" rx="36" fill="#1B1442" fill-opacity="0.55"/>
                    <circle cx="350" cy="270" r="110" fill="#FFF6E3" stroke="#1B1442" stroke-width="14"/>
                    <path d="M350 200V270L400 305" fill="none" stroke="#1B1442" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>
                    """);
                break;
            case 1:
                foreach (var (x, y, r) in new[] { (120, 110, 26), (590, 140, 20), (560, 420, 30), (150, 430, 18), (330, 70, 16) })
                {
                    svg.Append(CultureInfo.InvariantCulture,
                        $"""<path d="M{x} {y - r}L{x + (r / 4)} {y - (r / 4)}L{x + r} {y}L{x + (r / 4)} {y + (r / 4)}L{x} {y + r}L{x - (r / 4)} {y + (r / 4)}L{x - r} {y}L{x - (r / 4)} {y - (r / 4)}Z" fill="#FFFFFF"/>""");
                }

                break;
            default:
                svg.Append("""<rect width="700" height="540" rx="36" fill="#1B1442" fill-opacity="0.6"/><path d="M300 150V400" stroke="#FFF6E3" stroke-width="16" stroke-linecap="round"/>""");
                for (var row = 0; row < 3; row++)
                {
                    for (var column = 0; column < 4; column++)
                    {
                        svg.Append(CultureInfo.InvariantCulture,
                            $"""<rect x="{308 + (column * 30)}" y="{150 + (row * 30)}" width="30" height="30" fill="{((row + column) % 2 == 0 ? "#FFF6E3" : "#1B1442")}"/>""");
                    }
                }

                break;
        }

        return svg.Append("</svg>").ToString();
    }

    // Three cut gems on the hill.
    private static string Gems(string accent) => string.Create(CultureInfo.InvariantCulture, $"""
        <g stroke="#1B1442" stroke-width="8" stroke-linejoin="round">
        <path d="M250 250L300 200H400L450 250L350 390Z" fill="{accent}"/><path d="M250 250H450M300 200L330 250L350 390L370 250L400 200" fill="none"/>
        <path d="M130 330L160 300H220L250 330L190 420Z" fill="#FF5FA2"/><path d="M450 330L480 300H540L570 330L510 420Z" fill="#FFC532"/>
        </g>
        """);

    // A die and two pawns of the board game's colours.
    private static string Ludo(string accent) => string.Create(CultureInfo.InvariantCulture, $"""
        <g stroke="#1B1442" stroke-width="8" stroke-linejoin="round">
        <rect x="270" y="200" width="160" height="160" rx="30" fill="#FFF6E3"/>
        <circle cx="310" cy="240" r="14" fill="#1B1442"/><circle cx="350" cy="280" r="14" fill="#1B1442"/><circle cx="390" cy="320" r="14" fill="#1B1442"/>
        <path d="M150 420Q150 360 185 340A40 40 0 1 1 215 340Q250 360 250 420Z" fill="{accent}"/>
        <path d="M450 420Q450 360 485 340A40 40 0 1 1 515 340Q550 360 550 420Z" fill="#2EB8D6"/>
        </g>
        """);
}
