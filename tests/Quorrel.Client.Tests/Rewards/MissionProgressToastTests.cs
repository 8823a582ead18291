using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Missions;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

/// <summary>A mission that a played match advances shows its progress in a toast at the top of the older lobby, one toast at a time.</summary>
public sealed class MissionProgressToastTests
{
    [GameFact]
    public void An_atom_that_the_day_s_missions_count_slides_each_advanced_mission_in_with_its_bar_one_after_the_other()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        // Each player is dealt three of the day's missions, so the atom is one that a mission dealt to this guest counts.
        game.RunUntil(() => CountedAtom() is not null);
        ActiveContainer.Get<ISignalBus>().Publish(new TriggerAtomSignal { Atom = CountedAtom()! });
        game.RunUntil(() => NotificationProgressManager.Instance.Current is { IsDestroyed: false });
        var first = NotificationProgressManager.Instance.Current!;
        var data = first.Data!;
        var waiting = NotificationProgressManager.Instance.Waiting;
        Assert.Equal((0, 1), (data.ProgressBefore, data.ProgressAfter));
        Assert.Contains(data.Title, game.Texts);
        var reward = data.Benefits[0];
        var paid = reward.BenefitValue is null ? reward.BenefitAmount : Convert.ToInt64(reward.BenefitValue, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(paid > 0);
        Assert.Equal("+" + paid.ToStringLocale(), game.TextOf("Prize/LabelCurrencyPrize"));

        game.RunUntil(() => game.TextOf("ProgressBar/LabelBarProgress") == $"1/{data.TotalElements}");
        Assert.True(first.Transform.LocalPosition.Y < first.posTop.Y);
        game.RunUntil(() => first.IsDestroyed);
        if (waiting > 0)
            game.RunUntil(() => NotificationProgressManager.Instance.Current is { IsDestroyed: false } next && next != first);
    }

    /// <summary>
    /// A mission that moves while a gift waits to be collected over the older lobby slides in under the gift's dim, as under any other
    /// dialog; it once lay on the dim against the gift's banner.
    /// </summary>
    [GameFact]
    public void A_mission_toast_that_comes_while_a_gift_is_shown_lies_under_the_gift_s_dim_and_over_the_lobby()
    {
        using var game = Harness.Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = KorvaneLib.GameClient.Current!.Player.UserVariables.KorvaneId;
        game.Backend.Get<Quorrel.Backend.Rewards.Gifts>().Give(me,
            new Quorrel.Backend.Rewards.GiftOffer(Quorrel.Backend.Rewards.Gifts.ServerReason, Quorrel.Backend.Rewards.Gifts.CoinsId, 300));
        game.RunUntil(() => game.IsShown("CollectGiftPopup/Collect"), limitSeconds: 60);
        game.RunUntil(() => CountedAtom() is not null);
        ActiveContainer.Get<ISignalBus>().Publish(new TriggerAtomSignal { Atom = CountedAtom()! });
        game.RunUntil(() => NotificationProgressManager.Instance.Current is { IsDestroyed: false });

        var toast = NotificationProgressManager.Instance.Current!.GetComponentsInChildren<Renderer>();
        var dialog = SceneObject.FindFirst<CollectGiftPopup>()!.GetComponentInParent<Canvas>()!.Root;
        var lobby = game.WaitFor("ButtonPlayNow").GetComponentsInChildren<Renderer>();
        Assert.NotEmpty(toast);
        Assert.All(toast, part => Assert.True(Renderer.CompareDrawOrder(part, dialog) < 0, $"{part.Name} lies under the gift"));
        Assert.All(toast, part => Assert.All(lobby, under => Assert.True(Renderer.CompareDrawOrder(part, under) > 0, $"{part.Name} lies over {under.Name}")));
    }

    private static string? CountedAtom() =>
        MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY)
            .Select(provider => provider.UserMission?.Mission).OfType<Mission>()
            .SelectMany(mission => mission.ParallelQuests ?? []).SelectMany(quest => quest.Root.Transitions ?? [])
            .SelectMany(transition => transition.EvaluatorsCompressed ?? []).SelectMany(evaluator => evaluator.Atoms ?? [])
            .Select(atom => atom.Uid).FirstOrDefault(uid => uid is not null);
}
