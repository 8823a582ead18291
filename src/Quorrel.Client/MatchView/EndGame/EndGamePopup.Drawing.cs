/*
 * Draws the results and the rewards of the end-game popup. DrawMatchResult sorts the players into
 * winner and loser avatars and colours the trumpets. DrawRewards has AddRewardIcons fill the
 * panel, then chooses between it and the no-rewards panel by whether icons were added. Both rely
 * on fields held elsewhere in the partial class.
 */
using MatchResult = Quorrel.Domain.Models.MatchResult;
using Quorrel.Domain.Models;
using Quorrel.Missions;
using Quorrel.Pets;
using static Quorrel.MatchView.EndGamePopUpHandler;

namespace Quorrel.MatchView;

public sealed partial class EndGamePopup
{
    private void DrawMatchResult(MatchResult local, List<MatchResult> results, Dictionary<long, MatchResult?> partners, PairTeam team)
    {
        var localPartner = partners.GetValueOrDefault(local.IdUser);
        // Winners and losers fill their own avatars in the order of the results. A player beyond
        // the last avatar is not drawn, though the slot still counts.
        var (winnerSlot, loserSlot) = (0, 0);
        foreach (var result in results)
        {
            var isLocal = ReferenceEquals(result, local) || result.IdUser == local.IdUser;
            var highlight = isLocal || (localPartner is not null && localPartner.IdUser == result.IdUser);
            var partner = partners.GetValueOrDefault(result.IdUser);
            var (teamA, teamB) = (false, false);
            if (partner is not null)
            {
                // Highlight marks the local pair. With the local pair in team A, a highlighted
                // player gets teamB false and the others true; with team B it is the reverse. A
                // player without a partner belongs to neither.
                teamB = highlight ^ (team == PairTeam.A);
                teamA = !teamB;
            }

            // The local player's prize is passed as null; another player without a coin reward
            // gets 0.
            double? prize = isLocal ? null : result.Rewards.Find(reward => reward.ParsedCurrency == CurrencyParser.ParsedCurrency.Coins)?.Total ?? 0;
            var seat = playerStatusProvider.Service.Status?.Players.Find(player => player.KorvaneId == result.IdUser);
            // A partner's win counts as the player's own, so both of a pair land among the winners
            // even if only one record says so.
            var winner = result.IsWinner || (partner?.IsWinner ?? false);
            MatchResultAvatar? avatar;
            if (winner)
            {
                TintTrumpets(team, seat);
                avatar = winnerSlot < winnerAvatars.Count ? winnerAvatars[winnerSlot] : null;
                winnerSlot++;
            }
            else
            {
                avatar = loserSlot < loserAvatars.Count ? loserAvatars[loserSlot] : null;
                loserSlot++;
            }

            var isOwner = privateMatch.Service.IsPrivateMatch && ownerProvider.Service.OwnerId == result.IdUser;
            avatar?.Initialize(result.IdUser, seat, winner, teamA, teamB, highlight, prize, isOwner);
        }
    }

    /// <summary>A pair's trumpets take the local pair's colours, a single winner's those of the winner's seat.</summary>
    private void TintTrumpets(PairTeam team, Data.IPlayerStatusDataWrapper? seat)
    {
        if (team != PairTeam.None)
        {
            // Team A is 1 and B is 2, so the colour indexes are 0 and 1.
            winTeamTrumpets.ForEach(trumpet => trumpet.SetTeamColor((int)team - 1, teamColors));
        }
        else if (playersColorsDefinition is not null && seat is not null)
        {
            winPlayerTrumpets.ForEach(trumpet => trumpet.SetPlayerColor(seat.Position, playersColorsDefinition.TintColors));
        }
    }

    private void DrawRewards(List<EndGameReward> rewards)
    {
        lobbyButton.SceneObject.SetActive(!(MissionsManager.IsUserMissionActive(TUTORIAL_END_GAME_REWARDS_KEY) && HasPetBonuses(rewards)));
        // A copy, because AddRewardIcons removes entries from it; the pet status keeps its own
        // list whole.
        var accumulated = petStatus?.AccumulatedPetRewards is { } earned ? new List<AccumulatedPetReward>(earned) : [];
        // What a pet earned during the match was credited even when the match itself paid nothing, so "no rewards" is said only
        // when not one icon has anything to show.
        var before = rewardsPanel.Transform.ChildCount;
        AddRewardIcons(rewards, accumulated);
        // Compared with the earlier count because the panel may already hold children: 2 before
        // and 2 after means nothing was added.
        var shown = rewardsPanel.Transform.ChildCount > before;
        rewardsPanel.SetActive(shown);
        noRewardsPanel.SetActive(!shown);

        // By now the accumulated list holds only what no pet bonus was matched with.
        busSignal.Service.Publish(new EndGameRewardsDrawnSignal { Rewards = [.. rewards], AcummulatedPetRewards = [.. accumulated] });
    }

    private void AddRewardIcons(List<EndGameReward> rewards, List<AccumulatedPetReward> accumulated)
    {
        var petBonuses = new List<(IMatchBonus Bonus, CurrencyParser.ParsedCurrency Currency)>();
        foreach (var reward in rewards)
        {
            petBonuses.AddRange(reward.Bonuses.Where(EndGameReward.IsPetBonus).Select(bonus => (bonus, reward.CurrencyType)));
            // A reward with a zero base gets no icon of its own, but its pet bonuses have already
            // been collected above.
            if (reward.BaseAmount != 0)
            {
                ActiveContainer.Instantiate(rewardIconTemplate, rewardsPanel.Transform, worldPositionStays: false).GetComponent<EndGameRewardIcon>()!.Initialize(reward, this);
            }
        }

        foreach (var (bonus, currency) in petBonuses)
        {
            // A bonus is joined with the first accumulated entry of its currency. A bonus of 10
            // coins and 40 accumulated give one icon with 50, and removing the entry keeps the
            // loop below from showing the 40 again.
            var match = accumulated.Find(earned => CurrencyParser.Convert(earned.CurrencyName) == currency);
            if (match is not null)
            {
                accumulated.Remove(match);
            }

            AddBonusIcon(bonus.Absolute, currency, match?.Value ?? 0);
        }

        foreach (var earned in accumulated)
        {
            // What is left had no bonus to join and gets its own icon, unless its currency name is
            // not recognised.
            if (CurrencyParser.Convert(earned.CurrencyName) is var currency && currency != CurrencyParser.ParsedCurrency.Unknown)
            {
                AddBonusIcon(earned.Value, currency, 0);
            }
        }
    }

    private void AddBonusIcon(double amount, CurrencyParser.ParsedCurrency currency, long accumulated)
    {
        var icon = ActiveContainer.Instantiate(bonusRewardIconTemplate, rewardsPanel.Transform, worldPositionStays: false).GetComponent<BonusEndGameRewardIcon>()!;
        icon.Initialize(amount, currency, accumulated);
        bonusIcons.Add(icon);
    }
}
