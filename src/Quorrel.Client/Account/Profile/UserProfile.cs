using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorrel.Account;

/// <summary>A player's profile as the game's own service keeps it, under the keys of the wire's profile tables, read whatever their case.</summary>
public sealed class UserProfile
{
    [JsonProperty(WebRoutes.Quorrel.UserProfileKeys.UserExtract)] public UserExtract? UserExtract { get; set; }

    [JsonProperty(WebRoutes.Quorrel.UserProfileKeys.ObtainedItems)] public ObtainedItems? ObtainedItems { get; set; }

    [JsonProperty(WebRoutes.Quorrel.UserProfileKeys.EquippedItems)] public EquippedItems? EquippedItems { get; set; }

    [JsonProperty(WebRoutes.Quorrel.UserProfileKeys.PlayerStats)] public List<PlayerStat>? PlayerStats { get; set; }

    [JsonProperty(WebRoutes.Quorrel.UserProfileKeys.CommonFields)] public CommonFields? CommonFields { get; set; }
}

public sealed class UserExtract
{
    [JsonProperty(WebRoutes.Quorrel.ProfileExtractKeys.IdUser)] public long IdUser { get; set; }

    [JsonProperty(WebRoutes.Quorrel.ProfileExtractKeys.Nickname)] public string? Nickname { get; set; }

    [JsonProperty(WebRoutes.Quorrel.ProfileExtractKeys.Coins)] public long Coins { get; set; }

    /// <summary>Games played.</summary>
    [JsonProperty(WebRoutes.Quorrel.ProfileExtractKeys.Games)] public int Games { get; set; }

    [JsonProperty(WebRoutes.Quorrel.ProfileExtractKeys.WonGames)] public int WonGames { get; set; }
}

public sealed class CommonFields
{
    /// <summary>Any case; absent or empty when the player has chosen none.</summary>
    [JsonProperty(WebRoutes.Quorrel.CommonFieldsKeys.Country)] public string? Country { get; set; }

    public string? Biography { get; set; }
}

public sealed class EquippedItems
{
    [JsonProperty(WebRoutes.Quorrel.ProfileItemsKeys.Items)] public List<int>? Items { get; set; }
}

public sealed class ObtainedItems
{
    [JsonProperty(WebRoutes.Quorrel.ProfileItemsKeys.Items)] public Items? Items { get; set; }
}

/// <summary>How many items of each equipment type the player owns.</summary>
public sealed class Items
{
    [JsonProperty(WebRoutes.Quorrel.OwnedItemCountKeys.DiceType)] public int DuroredDicetype { get; set; }

    [JsonProperty(WebRoutes.Quorrel.OwnedItemCountKeys.PawnType)] public int PawnType { get; set; }

    public int RarityNormal { get; set; }
}

public sealed class PlayerStat
{
    [JsonProperty(WebRoutes.Quorrel.PlayerStatKeys.Description)] public string? Description { get; set; }

    [JsonProperty(WebRoutes.Quorrel.PlayerStatKeys.Amount)] public int Amount { get; set; }

    public JToken? LastUpdate { get; set; }

    public bool NotPersisted { get; set; }
}

/// <summary>The body of a nickname change; the client only tells success from failure.</summary>
public sealed class ChangeNicknameFreestyleResponse
{
    public string? Name { get; set; }

    public string? Status { get; set; }
}
