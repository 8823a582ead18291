/*
 * Exposes the account snapshot that comes with configuration and play answers, reading each field
 * from the underlying data on access. Both answers build it through CreateOrEmpty, so callers get
 * an object even when no account was sent, and its fields then show their fallbacks.
 */
namespace Quorrel.Minigames;

/// <summary>The player's account as the service saw it after a configuration or a play.</summary>
public sealed class UserExtractWrapper(object? source) : SFSObjectWrapper<UserExtractWrapper>(source)
{
    public long IdUser => GetLong(WebRoutes.Web.MinigameExtractKeys.IdUser, -1);

    public int IdVideogame => GetInt(WebRoutes.Web.MinigameExtractKeys.IdVideoGame, -1);

    public string NickName => GetString(WebRoutes.Web.MinigameExtractKeys.Nickname, "") ?? "";

    public string Locale => GetString(WebRoutes.Web.MinigameExtractKeys.Locale, "") ?? "";

    /// <summary>
    /// A balance of -1 means that the amount was not given, which keeps it apart from a real
    /// balance of 0. Test for it before showing or adding up the amount; the other numeric fields
    /// with this fallback follow the same rule.
    /// </summary>
    public long Coins => GetLong(WebRoutes.Web.MinigameExtractKeys.Coins, -1);

    public long Credits => GetLong(WebRoutes.Web.MinigameExtractKeys.Credits, -1);

    public long Points => GetLong(WebRoutes.Web.MinigameExtractKeys.Points, -1);

    public long WeekPoints => GetLong(WebRoutes.Web.MinigameExtractKeys.WeekPoints, -1);

    public int WeekGames => GetInt(WebRoutes.Web.MinigameExtractKeys.WeekGames, -1);

    public int WeekTrophies => GetInt(WebRoutes.Web.MinigameExtractKeys.WeekTrophies, -1);

    public int WeekWonGames => GetInt(WebRoutes.Web.MinigameExtractKeys.WeekWonGames, -1);

    public int Games => GetInt(WebRoutes.Web.MinigameExtractKeys.Games, -1);

    public int WonGames => GetInt(WebRoutes.Web.MinigameExtractKeys.WonGames, -1);

    public bool HasWeekStartTrophies => ContainsKey(WebRoutes.Web.MinigameExtractKeys.WeekStartTrophies);

    /// <summary>
    /// Unlike the weekly counters above, an absent value gives 0 here, so only HasWeekStartTrophies
    /// separates "not sent" from "started the week with none".
    /// </summary>
    public int WeekStartTrophies => HasWeekStartTrophies ? GetInt(WebRoutes.Web.MinigameExtractKeys.WeekStartTrophies, -1) : 0;

    public bool HasGender => ContainsKey(WebRoutes.Web.MinigameExtractKeys.Gender);

    /// <summary>
    /// Absent and empty both read as ""; HasGender tells them apart, as HasDeviceType does for
    /// DeviceType.
    /// </summary>
    public string Gender => HasGender ? GetString(WebRoutes.Web.MinigameExtractKeys.Gender, "") ?? "" : "";

    public bool HasDeviceType => ContainsKey(WebRoutes.Web.MinigameExtractKeys.DeviceType);

    public string DeviceType => HasDeviceType ? GetString(WebRoutes.Web.MinigameExtractKeys.DeviceType, "") ?? "" : "";

    public bool Online => GetBool(WebRoutes.Web.MinigameExtractKeys.Online);
}
