using Quorrel.Domain.Models;
using Quorrel.Pets;

namespace Quorrel.MatchView;

/// <summary>One reward line of the local player, as the end-of-game popup draws it.</summary>
public readonly record struct EndGameReward(long BaseAmount, double TotalAmount, CurrencyParser.ParsedCurrency CurrencyType, List<IMatchBonus> Bonuses)
{
    public const string PET_BONUS_MARK = "PET";

    public static EndGameReward Of(IMatchReward reward) => new(reward.Base, reward.Total, reward.ParsedCurrency, reward.Bonuses);

    public bool HasPetBonus => Bonuses?.Exists(IsPetBonus) ?? false;

    public static bool IsPetBonus(IMatchBonus bonus) => bonus.Id.Contains(PET_BONUS_MARK, StringComparison.Ordinal);
}
