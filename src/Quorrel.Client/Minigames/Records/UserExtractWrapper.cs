namespace Quorrel.Minigames;

/// <summary>The player's account as the service saw it after a configuration or a play.</summary>
public sealed class UserExtractWrapper(object? source) : SFSObjectWrapper<UserExtractWrapper>(source)
{
    public long IdUser => GetLong("idUser", -1);

    public int IdVideogame => GetInt("idVideoGame", -1);

    public string NickName => GetString("nickname", "") ?? "";

    public string Locale => GetString("locale", "") ?? "";

    public long Coins => GetLong("coins", -1);

    public long Credits => GetLong("credits", -1);

    public long Points => GetLong("points", -1);

    public long WeekPoints => GetLong("weekPoints", -1);

    public int WeekGames => GetInt("weekGames", -1);

    public int WeekTrophies => GetInt("weekTrophies", -1);

    public int WeekWonGames => GetInt("weekWonGames", -1);

    public int Games => GetInt("games", -1);

    public int WonGames => GetInt("wonGames", -1);

    public bool HasWeekStartTrophies => ContainsKey("weekStartTrophies");

    public int WeekStartTrophies => HasWeekStartTrophies ? GetInt("weekStartTrophies", -1) : 0;

    public bool HasGender => ContainsKey("gender");

    public string Gender => HasGender ? GetString("gender", "") ?? "" : "";

    public bool HasDeviceType => ContainsKey("deviceType");

    public string DeviceType => HasDeviceType ? GetString("deviceType", "") ?? "" : "";

    public bool Online => GetBool("online");
}
