using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorrel.Account;

/// <summary>A player's profile as the game's own service keeps it. Keys are read whatever their case.</summary>
public sealed class UserProfile
{
    public UserExtract? UserExtract { get; set; }

    public ObtainedItems? ObtainedItems { get; set; }

    public EquippedItems? EquippedItems { get; set; }

    public List<PlayerStat>? PlayerStats { get; set; }

    public CommonFields? CommonFields { get; set; }
}

public sealed class UserExtract
{
    public long IdUser { get; set; }

    public string? Nickname { get; set; }

    public long Coins { get; set; }

    /// <summary>Games played.</summary>
    public int Games { get; set; }

    public int WonGames { get; set; }
}

public sealed class CommonFields
{
    /// <summary>Any case; absent or empty when the player has chosen none.</summary>
    public string? Country { get; set; }

    public string? Biography { get; set; }
}

public sealed class EquippedItems
{
    public List<int>? Items { get; set; }
}

public sealed class ObtainedItems
{
    public Items? Items { get; set; }
}

/// <summary>How many items of each equipment type the player owns.</summary>
public sealed class Items
{
    [JsonProperty("durored.dicetype")] public int DuroredDicetype { get; set; }

    public int PawnType { get; set; }

    public int RarityNormal { get; set; }
}

public sealed class PlayerStat
{
    public string? Description { get; set; }

    public int Amount { get; set; }

    public JToken? LastUpdate { get; set; }

    public bool NotPersisted { get; set; }
}

/// <summary>The body of a nickname change; the client only tells success from failure.</summary>
public sealed class ChangeNicknameFreestyleResponse
{
    public string? Name { get; set; }

    public string? Status { get; set; }
}
