/*
 * Groups pending grants by currency and by in-game kind and sums each group into one
 * PetRewardStep, starting from the sum of the same group in the processed grants. With 30 coins
 * shown earlier and grants of 10 and 5 pending, the coin step has BonusValue 15, PreviousValue 30
 * and NewValue 45.
 */
namespace Quorrel.Pets;

/// <summary>Turns the rewards to show into steps that count on from what was shown before: currencies first, then in-game kinds.</summary>
public readonly record struct RewardsOrganizer(IPetGrantedReward[] PendingRewards, IPetGrantedReward[] ProcessedRewards)
{
    public PetRewardStep[] GetRewardSteps() => [.. CurrencySteps(), .. InGameSteps()];

    private IEnumerable<PetRewardStep> CurrencySteps()
    {
        var pending = PendingRewards.SelectMany(grant => grant.Rewards).ToList();
        var processed = ProcessedRewards.SelectMany(grant => grant.Rewards).ToList();
        // Only currencies among the pending rewards get a step; one shown earlier with nothing new
        // gets none, and one never shown before starts at 0.
        foreach (var currency in pending.Select(line => line.ParsedCurrency).Distinct())
        {
            var previous = processed.Where(line => line.ParsedCurrency == currency).Sum(line => line.Delta);
            var added = pending.Where(line => line.ParsedCurrency == currency).Sum(line => line.Delta);
            yield return new PetRewardStep(PetRewardType.Currency, currency, PetInGameRewardType.None, added, previous, previous + added);
        }
    }

    private IEnumerable<PetRewardStep> InGameSteps()
    {
        var pending = PendingRewards.SelectMany(grant => grant.InGameRewards).ToList();
        var processed = ProcessedRewards.SelectMany(grant => grant.InGameRewards).ToList();
        foreach (var kind in pending.Select(reward => reward.Type).Distinct())
        {
            double previous = processed.Where(reward => reward.Type == kind).Sum(reward => reward.Amount);
            double added = pending.Where(reward => reward.Type == kind).Sum(reward => reward.Amount);
            // An in-game step has no currency, so Unknown fills that field.
            yield return new PetRewardStep(PetRewardType.InGame, CurrencyParser.ParsedCurrency.Unknown, kind, added, previous, previous + added);
        }
    }
}
