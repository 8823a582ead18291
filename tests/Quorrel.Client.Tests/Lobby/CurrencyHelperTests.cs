/*
 * Checks whether a wallet can pay a price, and whether a failed check is reported to the
 * campaigns. CurrencyHelperTests sets known balances on a staged game and records the knocks
 * raised through GlobalEventManager. CurrencyShortfallTests logs in to a test backend instead and
 * reads the knock that reached its campaign board.
 */
using KorvaneLib;
using System.Text.Json;
using Korvane.SDK.Campaign;
using Quorrel.Backend.Campaigns;
using Quorrel.Campaigns;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Store;

namespace Quorrel.Client.Tests.Lobby;

public sealed class CurrencyHelperTests : IDisposable
{
    private readonly Game game = Game.Stage().StartServices();
    private readonly List<KnockData> knocks = [];

    public CurrencyHelperTests()
    {
        var wallet = GameClient.Get()!.Player.UserVariables;
        (wallet.Coins, wallet.Credits) = (500, 10);
        GlobalEventManager.AddListener<CampaignKnockValidateEvent>(OnKnock);
    }

    public void Dispose()
    {
        // The listener is registered with a static manager, so it is taken off here rather than
        // left to the game's disposal.
        GlobalEventManager.RemoveListener<CampaignKnockValidateEvent>(OnKnock);
        game.Dispose();
    }

    /// <summary>
    /// A price equal to the balance passes and one more fails: 500 coins cover 500 but not 501. The
    /// checker's second argument is false, so even a failed check must raise no knock.
    /// </summary>
    [GameTheory]
    [InlineData(CurrencyType.Coins, 500, true)]
    [InlineData(CurrencyType.Coins, 501, false)]
    [InlineData(CurrencyType.Credits, 10, true)]
    [InlineData(CurrencyType.Credits, 11, false)]
    [InlineData(CurrencyType.Credits, 0, true)]
    public void A_check_passes_only_when_the_wallet_holds_the_price(CurrencyType currency, long price, bool affordable)
    {
        Assert.Equal(affordable, CurrencyHelper.GetCurrencyChecker(currency)!(price, false, null));
        Assert.Empty(knocks);
    }

    /// <summary>
    /// The check asks for a report with true, yet no knock is raised. For Generic1 the lookup gives
    /// null, so callers need to test the checker before using it.
    /// </summary>
    [GameFact]
    public void Pet_experience_without_its_wallet_fails_quietly_and_energy_has_no_checker()
    {
        Assert.False(CurrencyHelper.CheckForPetXp(1, true, null));
        Assert.Empty(knocks);
        Assert.Null(CurrencyHelper.GetCurrencyChecker(CurrencyType.Generic1));
    }

    private void OnKnock(CampaignKnockValidateEvent knock) => knocks.Add(knock.KnockData);
}

public sealed class CurrencyShortfallTests
{
    [GameFact]
    public void A_short_check_that_asks_for_it_tells_the_campaigns_which_wallet_was_short_by_how_much()
    {
        using var online = OnlineGame.LoggedIn();
        var board = online.Game.Backend.Get<CampaignBoard>();
        GameClient.Get()!.Player.UserVariables.Credits = 10;

        // The knock carries the whole price, 25, and the balance, 10, rather than the difference.
        // The caller's "origin" is passed on, but its "scene" is overwritten.
        Assert.False(CurrencyHelper.CheckForCredits(25, true, () => new() { ["scene"] = "elsewhere", ["origin"] = "reroll" }));
        Assert.False(CurrencyHelper.CheckForCredits(25, false));
        Assert.True(CurrencyHelper.CheckForCredits(10, true));
        online.Game.RunUntil(() => board.Knocks.Any(knock => knock.DecisionPoint == CurrencyHelper.NO_CREDITS));
        // The extra second lets a wrongly sent second knock arrive before exactly one is asserted.
        online.Game.Run(1);

        var (_, clientData) = Assert.Single(board.Knocks, knock => knock.DecisionPoint == CurrencyHelper.NO_CREDITS);
        var sent = JsonDocument.Parse(clientData!).RootElement;
        Assert.Equal(25, sent.GetProperty("amount_needed").GetInt64());
        Assert.Equal(10, sent.GetProperty("amount_wallet").GetInt64());
        Assert.Equal("reroll", sent.GetProperty("origin").GetString());
        Assert.NotEqual("elsewhere", sent.GetProperty("scene").GetString());
    }
}
