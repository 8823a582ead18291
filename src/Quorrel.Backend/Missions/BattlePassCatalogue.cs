/*
 * Holds the battle pass data and works out from it the season numbers, their dates and the JSON
 * that describes a pass and its road. SeasonAt turns a moment into a season number, and StartOf
 * and EndOf turn the number back into dates. Pass builds the description of a season, while Path
 * lists the milestones, with their prizes written by Benefits. Seasons are calculated and not
 * stored, so changing the first start or the length in the data renumbers or moves them.
 */
using Quorrel.Backend.Storage;
using System.Text.Json;
using System.Globalization;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Inventory;
using static Quorrel.GameServer.WebRoutes.Minigames;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Missions;

/// <summary>One prize of a milestone: an amount of a currency, or copies of a catalogue item.</summary>
public sealed record BattlePassPrize(string Description, long Amount = 1, int? Item = null);

public sealed record BattlePassMilestone(BattlePassPrize[] Free, BattlePassPrize[] Premium)
{
    public BattlePassPrize[] Of(bool premium) => premium ? Premium : Free;
}

public sealed record BattlePassMatchProgress(long Won, long Lost);

/// <summary>
/// The battle pass, as a data file. Seasons follow one another from the first start, each as long as the last and with the same road;
/// a season's id is its number.
/// </summary>
public sealed record BattlePassCatalogue(
    DateTimeOffset FirstSeasonStart, int SeasonDays, int PremiumPathItem, Money ProgressPrice, Money UnlockPrice, Money PremiumPrice,
    BattlePassMatchProgress ProgressPerMatch, LocalText Title, LocalText Description, BattlePassMilestone[] Milestones)
{
    /// <summary>
    /// Static initialisers run in the order they are written, so Currencies is still null while
    /// this reads the file; nothing in that reading may call MoneyOf.
    /// </summary>
    public static BattlePassCatalogue Default { get; } = Catalogue.Read<BattlePassCatalogue>("Missions/battle-pass.json");

    /// <summary>
    /// Prize descriptions that stand for money, matched without regard to case. A new currency
    /// prize needs an entry here, or MoneyOf gives null for it.
    /// </summary>
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, Currency> Currencies = new(StringComparer.OrdinalIgnoreCase)
    {
        ["lobby.coins"] = Currency.Coins,
        ["lobby.credits"] = Currency.Credits,
        ["lobby.generic.generic_1"] = Currency.Generic1,
        ["lobby.generic.generic_2"] = Currency.Generic2,
        ["lobby.generic.generic_3"] = Currency.Generic3,
    };

    public TimeSpan SeasonLength => TimeSpan.FromDays(SeasonDays);

    /// <summary>The season running at that moment; 0 before the first.</summary>
    public int SeasonAt(DateTimeOffset now) => now < FirstSeasonStart ? 0 : (int)((now - FirstSeasonStart) / SeasonLength) + 1;

    /// <summary>
    /// With 30 days a season, season 3 starts 60 days after the first start, and SeasonAt of that
    /// moment gives 60 / 30 + 1 = 3. Numbers start at 1; 0 would give a date before the first
    /// season.
    /// </summary>
    public DateTimeOffset StartOf(int season) => FirstSeasonStart + (season - 1) * SeasonLength;

    /// <summary>
    /// The end is the very moment the next season starts, so it no longer belongs to this one.
    /// </summary>
    public DateTimeOffset EndOf(int season) => StartOf(season + 1);

    /// <summary>
    /// Null means the prize is not money: it is an item, or its description is no known currency.
    /// Item is tested first, so an item is never paid as currency because of its description.
    /// </summary>
    public static Money? MoneyOf(BattlePassPrize prize) =>
        prize.Item is null && Currencies.TryGetValue(prize.Description, out var currency) ? new Money(currency, prize.Amount) : null;

    /// <summary>
    /// The progress price goes out with amount and currency, the unlock price with its currency
    /// alone.
    /// </summary>
    public JsonObject Pass(int season) => new()
    {
        [BattlePassKeys.Id] = season,
        [BattlePassKeys.IdVideoGame] = 1,
        [BattlePassKeys.IdPremiumPathItem] = PremiumPathItem,
        [BattlePassKeys.ProgressPriceAmount] = ProgressPrice.Amount,
        [BattlePassKeys.ProgressPriceType] = CurrencyWord(ProgressPrice.Currency),
        [BattlePassKeys.UnlockPriceType] = CurrencyWord(UnlockPrice.Currency),
        [BattlePassKeys.GraphicResources] = "graphicsResources/battlepass/fox",
        [BattlePassKeys.StartDate] = StartOf(season),
        [BattlePassKeys.EndDate] = EndOf(season),
        [BattlePassKeys.Version] = 1,
        [BattlePassKeys.Translated] = new JsonObject
        {
            [ItemTranslatedKeys.ShortDescription] = Title,
            [ItemTranslatedKeys.Description] = Description,
            [ItemTranslatedKeys.EmptyTranslationFields] = false,
        },
    };

    public JsonObject Path(int season) => new()
    {
        [BattlePassPathKeys.Id] = season,
        [BattlePassPathKeys.Milestones] = new JsonArray([.. Milestones.Select((milestone, i) => (JsonNode)new JsonObject
        {
            // The id is the milestone's place on the road, counted from 1, so inserting one into
            // the data shifts the ids of those after it.
            [BattlePassMilestoneKeys.Id] = i + 1,
            [BattlePassMilestoneKeys.FreeBenefits] = Benefits(milestone.Free),
            [BattlePassMilestoneKeys.PremiumBenefits] = Benefits(milestone.Premium),
        })]),
    };

    /// <summary>
    /// Ids count from 1 within the given list, so a milestone's free and premium prizes can share
    /// an id.
    /// </summary>
    public static JsonArray Benefits(IEnumerable<BattlePassPrize> prizes) => new([.. prizes.Select((prize, i) => (JsonNode)Benefit(prize, i + 1))]);

    private static JsonObject Benefit(BattlePassPrize prize, int id)
    {
        // Amount counts copies of an item, while a sum of money goes into Value: 500 coins give
        // Amount 1 and Value 500, three copies of an item give Amount 3.
        var benefit = new JsonObject { [BenefitKeys.Id] = id, [BenefitKeys.Description] = prize.Description, [BenefitKeys.Amount] = prize.Item is null ? 1 : prize.Amount };
        // The item form needs an id that the item catalogue knows; everything else is written as a
        // plain number.
        if (prize.Item is { } itemId && ItemCatalogue.Find(itemId) is { } item)
        {
            benefit[BenefitKeys.Type] = "ITEM";
            benefit[BenefitKeys.Item] = JsonSerializer.SerializeToNode(InventoryWire.Item(item), BackendJson.Options);
        }
        else
        {
            benefit[BenefitKeys.Type] = "INTEGER";
            benefit[BenefitKeys.Value] = prize.Amount;
        }

        return benefit;
    }

    /// <summary>
    /// Generic currencies are numbered by their distance from Generic1, so Generic2 gives
    /// "GENERIC_2". This holds only while their enum values follow one another.
    /// </summary>
    public static string CurrencyWord(Currency currency) => currency switch
    {
        Currency.Coins => "COINS",
        Currency.Credits => "CREDITS",
        _ => "GENERIC_" + ((int)currency - (int)Currency.Generic1 + 1).ToString(CultureInfo.InvariantCulture),
    };
}
