using System.Globalization;
using Quorrel.Assets;

namespace Quorrel.Lobby;

/// <summary>A special event's dates and the pictures of its states.</summary>
public interface ISpecialEventStatus
{
    string GetActiveImagePath();

    string GetIncomingImagePath();

    string GetFinishedImagePath();

    DateTime GetStartDate();

    DateTime GetEndDate();

    SpecialEventState GetState();
}

/// <summary>One event room read into dates and picture paths; each picture comes in the player's language.</summary>
public sealed record SpecialEventStatus : ISpecialEventStatus
{
    public const string ACTIVE_IMAGE = "special_event_active";
    public const string INCOMING_IMAGE = "special_event_incoming";
    public const string FINISHED_IMAGE = "special_event_finished";

    private readonly ILocalizationService localizationService;
    private readonly DateTime startDate;
    private readonly DateTime endDate;
    private readonly string activePath;
    private readonly string incomingPath;
    private readonly string finishedPath;

    public SpecialEventStatus(string? roomStartDate, string? roomFinishDate, string? roomGraphicResources, ILocalizationService localizationService)
    {
        this.localizationService = localizationService;
        startDate = ParseDate(roomStartDate);
        endDate = ParseDate(roomFinishDate);
        activePath = Join(roomGraphicResources, ACTIVE_IMAGE);
        incomingPath = Join(roomGraphicResources, INCOMING_IMAGE);
        finishedPath = Join(roomGraphicResources, FINISHED_IMAGE);
    }

    public string GetActiveImagePath() => Localized(activePath);

    public string GetIncomingImagePath() => Localized(incomingPath);

    public string GetFinishedImagePath() => Localized(finishedPath);

    public DateTime GetStartDate() => startDate;

    public DateTime GetEndDate() => endDate;

    /// <summary>Compares the dates as they were read with the UTC clock.</summary>
    public SpecialEventState GetState()
    {
        var now = Clock.UtcNow;
        if ((startDate - now).TotalSeconds > 0)
        {
            return SpecialEventState.INCOMING;
        }

        return (endDate - now).TotalSeconds > 0 ? SpecialEventState.ACTIVE : SpecialEventState.FINISHED;
    }

    /// <summary>
    /// Read as the device's culture writes dates; a date with a zone comes to the device's local time, one without stays as written. A
    /// text that the device's culture cannot read (its calendar may not reach the year) is read as the invariant culture writes it.
    /// </summary>
    public static DateTime ParseDate(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return default;
        }

        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
            ? date
            : default;
    }

    private static string Join(string? folder, string file) =>
        string.IsNullOrEmpty(folder) ? file : folder.EndsWith('/') ? folder + file : folder + "/" + file;

    private string Localized(string path) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", path, localizationService.LocaleCodee);
}
