/*
 * Reads the service's answer to a configuration request. UpdateObject parses the nested parts
 * (configuration, account, prizes and ranking) once and stores them, while the scalar properties
 * look their key up at each access. Missing lists become empty ones, and missing scalars become
 * fallback values.
 */
using System.Collections;
using Quorrel.Inventory;

namespace Quorrel.Minigames;

/// <summary>The answer to a configuration request: the configuration, the prizes of the asked bet and the player's account.</summary>
public sealed class ConfigMinigameResponseWrapper(object? source) : SFSObjectWrapper<ConfigMinigameResponseWrapper>(source)
{
    /// <summary>Numbered differently from <see cref="MinigameWrapper.MinigameType"/>.</summary>
    public enum MinigameType
    {
        UNSUPPORTED = -1,
        CUBE = 0,
        SHOOT = 1,
        SLOTS = 2,
        EXTRA_BONUS = 3,
        /// <summary>
        /// A cast between the two enums would change the game: 4 is WHEEL here but EXTRA_BONUS in
        /// MinigameWrapper.MinigameType, where WHEEL is 6. Convert by name.
        /// </summary>
        WHEEL = 4,
    }

    public MinigameConfigWrapper Config { get; private set; } = null!;

    /// <summary>
    /// The match is exact and case-sensitive. A missing type reads as "" and ends as UNSUPPORTED,
    /// as do "MULTIPLIER" and "CHEST", which this enum lacks.
    /// </summary>
    public MinigameType Type => GetString(WebRoutes.Web.MinigameConfigAnswerKeys.MiniGameType, "") switch
    {
        "CUBE" => MinigameType.CUBE,
        "SHOOT" => MinigameType.SHOOT,
        "SLOTS" => MinigameType.SLOTS,
        "EXTRA_BONUS" => MinigameType.EXTRA_BONUS,
        "WHEEL" => MinigameType.WHEEL,
        _ => MinigameType.UNSUPPORTED,
    };

    public string Uid => GetString(WebRoutes.Web.MinigameConfigAnswerKeys.MiniGameUid, "") ?? "";

    public List<BenefitWrapper> Prizes { get; private set; } = [];

    public bool HasThermometer => ContainsKey(WebRoutes.Web.MinigameConfigAnswerKeys.Thermometer);

    /// <summary>
    /// An absent key gives 0, whereas -1 is the fallback for a key that is there; check
    /// HasThermometer to tell an absent value from a real 0.
    /// </summary>
    public int Thermometer => HasThermometer ? GetInt(WebRoutes.Web.MinigameConfigAnswerKeys.Thermometer, -1) : 0;

    public UserExtractWrapper Extract { get; private set; } = null!;

    public List<MinigameRankingWrapper> Ranking { get; private set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // The cast turns a value of any other kind into null before CreateOrEmpty sees it. Config
        // and Extract start as null despite their types, so they are usable only once this method
        // has run.
        Config = MinigameConfigWrapper.CreateOrEmpty(GetObject(WebRoutes.Web.MinigameConfigAnswerKeys.Minigameconfig) as Hashtable);
        Extract = UserExtractWrapper.CreateOrEmpty(GetObject(WebRoutes.Web.MinigameConfigAnswerKeys.Extract) as Hashtable);
        Prizes = [.. Objects(WebRoutes.Web.MinigameConfigAnswerKeys.Prizes).Select(prize => new BenefitWrapper(prize))];
        Ranking = [.. Objects(WebRoutes.Web.MinigameConfigAnswerKeys.Ranking).Select(entry => new MinigameRankingWrapper(entry))];
    }

    /// <summary>
    /// Entries that are not hashtables are dropped without a log, so positions can shift: a table,
    /// a null and a table give two prizes, the second taken from index 2.
    /// </summary>
    private IEnumerable<Hashtable> Objects(string key) => (GetCollection(key) as ArrayList ?? []).OfType<Hashtable>();
}

/// <summary>How many players chose one option.</summary>
public sealed class MinigameRankingWrapper(object? source) : SFSObjectWrapper<MinigameRankingWrapper>(source)
{
    public int Choice => GetInt(WebRoutes.Web.MinigameRankingKeys.Choice, -1);

    public long Quantity => GetLong(WebRoutes.Web.MinigameRankingKeys.Quantity, -1);
}
