using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Lobby;

namespace Quorrel.Backend.Tests.Campaigns;

/// <summary>
/// The rules of the schedule, knock by knock of a lobby's arrival: matches first, a match between two, once a day, and at once when
/// coins run low; each lobby's campaigns for its own players only.
/// </summary>
public sealed class CampaignScheduleTests
{
    private const string Knock = "/web/campaign/Quorrel/ANDROID?decisionPoint=LOBBY";

    [Fact]
    public async Task A_guests_campaigns_come_after_their_matches_one_a_match_and_each_at_most_once_a_day_or_once_for_good()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { ScheduledCampaigns = true });
        var guest = await backend.SignInGuest();
        var accounts = backend.Get<Accounts>();
        async Task<string?> Arrive() =>
            (await guest.Get(Knock))["actions"]?[0]?["actionCommand"]?["name"]?.GetValue<string>();

        Assert.Null(await Arrive());
        accounts.RecordGame(guest.Id, won: true);
        Assert.Null(await Arrive());
        accounts.RecordGame(guest.Id, won: true);
        Assert.Equal("guest.custom_popups", await Arrive());

        // Back in the lobby without another match, nothing more.
        Assert.Null(await Arrive());
        accounts.RecordGame(guest.Id, won: false);
        Assert.Equal("open.extrabonus", await Arrive());

        // The same day brings the roulette no more, and the guest's popups never again.
        accounts.RecordGame(guest.Id, won: false);
        Assert.Null(await Arrive());
        backend.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal("open.extrabonus", await Arrive());
        accounts.RecordGame(guest.Id, won: true);
        backend.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal("open.extrabonus", await Arrive());
    }

    [Fact]
    public async Task In_the_older_lobby_free_coins_come_when_coins_run_low_the_special_offer_after_the_second_match_and_the_craft_after_the_third_once_a_day()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { ScheduledCampaigns = true, OlderLobby = PlayerShare.Everyone });
        var guest = await backend.SignInGuest();
        var accounts = backend.Get<Accounts>();
        var wallet = backend.Get<Wallet>();
        async Task<string?> Arrive(string decisionPoint = "GAME_EXIT_WIN") =>
            (await guest.Get($"/web/campaign/Quorrel/ANDROID?decisionPoint={decisionPoint}"))["actions"]?[0]?["actionCommand"]?["name"]?.GetValue<string>();

        accounts.RecordGame(guest.Id, won: true);
        Assert.Null(await Arrive());
        accounts.RecordGame(guest.Id, won: false);

        // The newer lobby's arrival is not this player's, and any end of a match is.
        Assert.Null(await Arrive("LOBBY"));
        Assert.Equal("label.specialoffer", await Arrive("GAME_EXIT_LOSE"));

        // Short of coins, the free coins need no match since the offer, but come once a day.
        wallet.Charge(guest.Id, "TEST", Money.Coins(wallet.Balance(guest.Id, Currency.Coins) - 999));
        Assert.Equal("show.ad.free.coins", await Arrive("GAME_LEAVE"));

        // The third match sends the craft across, once that day.
        accounts.RecordGame(guest.Id, won: false);
        Assert.Equal("show.aerobox", await Arrive("GAME_EXIT_NOT_STARTED"));
        accounts.RecordGame(guest.Id, won: false);
        Assert.Null(await Arrive());

        backend.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal("show.ad.free.coins", await Arrive());
        wallet.Grant(guest.Id, "TEST", Money.Coins(5000));
        backend.Time.Advance(TimeSpan.FromDays(1));
        accounts.RecordGame(guest.Id, won: true);
        Assert.Equal("label.specialoffer", await Arrive());
    }

    [Fact]
    public async Task A_player_of_the_newer_lobby_meets_nothing_on_leaving_a_match_however_few_his_coins()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { ScheduledCampaigns = true });
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        wallet.Charge(guest.Id, "TEST", Money.Coins(wallet.Balance(guest.Id, Currency.Coins)));
        foreach (var _ in Enumerable.Range(0, 3))
            backend.Get<Accounts>().RecordGame(guest.Id, won: false);

        Assert.Empty((await guest.Get("/web/campaign/Quorrel/ANDROID?decisionPoint=GAME_EXIT_LOSE")).AsObject());
    }

    [Fact]
    public async Task A_backend_that_runs_no_schedule_puts_nothing_up()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        backend.Get<Accounts>().RecordGame(guest.Id, won: true);

        Assert.Empty((await guest.Get(Knock)).AsObject());
    }

    [Fact]
    public async Task The_logins_list_holds_the_christmas_lottery_in_its_season_after_a_first_match_once_a_day_and_takes_the_arrivals_turn()
    {
        await using var table = await Match.MatchTable.Open(options: new BackendOptions { ScheduledCampaigns = true });
        table.Backend.Time.SetUtcNow(new DateTimeOffset(2030, 12, 24, 18, 0, 0, TimeSpan.Zero));
        var player = await table.AddPlayer();
        var accounts = table.Backend.Get<Accounts>();
        string[] Listed() => [.. table.Ask(player, "campaign.list").GetArray("campaigns")!.OfType<GameServer.WireObject>().Select(campaign => campaign.GetString("extraInfo") ?? "")];

        Assert.Empty(Listed());
        accounts.RecordGame(player.Id, won: true);
        accounts.RecordGame(player.Id, won: true);
        Assert.Equal(["campaign.christmasLottery"], Listed());
        Assert.Empty(Listed());

        // The lottery was the campaign of that arrival: the guest's popups, due by now, wait for another match.
        Assert.Empty((await player.Guest.Get(Knock)).AsObject());
        accounts.RecordGame(player.Id, won: true);
        Assert.Equal("guest.custom_popups", (await player.Guest.Get(Knock))["actions"]?[0]?["actionCommand"]?["name"]?.GetValue<string>());
        table.Backend.Time.Advance(TimeSpan.FromDays(1));
        accounts.RecordGame(player.Id, won: true);
        Assert.Equal(["campaign.christmasLottery"], Listed());

        table.Backend.Time.SetUtcNow(new DateTimeOffset(2031, 1, 7, 18, 0, 0, TimeSpan.Zero));
        accounts.RecordGame(player.Id, won: true);
        Assert.Empty(Listed());
    }

    /// <summary>
    /// The lottery comes with a login, not with the return from a match: it waits for no match since another campaign, and comes at
    /// the first login of each day of its season once the player has played his first match, with a match that day or without.
    /// </summary>
    [Fact]
    public async Task The_christmas_lottery_follows_another_campaign_at_the_next_login_and_comes_each_day_without_a_match()
    {
        await using var table = await Match.MatchTable.Open(options: new BackendOptions { ScheduledCampaigns = true });
        table.Backend.Time.SetUtcNow(new DateTimeOffset(2030, 12, 20, 18, 0, 0, TimeSpan.Zero));
        var player = await table.AddPlayer();
        var accounts = table.Backend.Get<Accounts>();
        string[] Listed() => [.. table.Ask(player, "campaign.list").GetArray("campaigns")!.OfType<GameServer.WireObject>().Select(campaign => campaign.GetString("extraInfo") ?? "")];

        accounts.RecordGame(player.Id, won: true);
        accounts.RecordGame(player.Id, won: true);
        Assert.Equal("guest.custom_popups", (await player.Guest.Get(Knock))["actions"]?[0]?["actionCommand"]?["name"]?.GetValue<string>());
        Assert.Equal(["campaign.christmasLottery"], Listed());
        Assert.Empty(Listed());

        foreach (var _ in Enumerable.Range(0, 3))
        {
            table.Backend.Time.Advance(TimeSpan.FromDays(1));
            Assert.Equal(["campaign.christmasLottery"], Listed());
            Assert.Empty(Listed());
        }
    }

    /// <summary>
    /// Each listed campaign of the schedule has an object of its own, with a picture, since a message without one is never shown, and
    /// its title and words in each language's own.
    /// </summary>
    [Fact]
    public void Every_listed_campaign_has_a_picture_and_its_words_in_every_language()
    {
        foreach (var listed in Quorrel.Backend.Campaigns.CampaignSchedule.Campaigns.Where(campaign => campaign.Listed))
        {
            var words = new HashSet<string>();
            foreach (var culture in Storage.Cultures.Languages)
            {
                using var speaking = Storage.Cultures.Speak(culture);
                var content = Quorrel.Backend.Campaigns.ListedCampaigns.Of(listed.Name).GetObject(GameServer.Commands.Campaign.ListedCampaignKeys.Content)!;
                Assert.NotEmpty(content.GetString(GameServer.Commands.Campaign.ListedCampaignKeys.Graphic) ?? "");
                words.Add(content.GetString(GameServer.Commands.Campaign.ListedCampaignKeys.Title) + content.GetString(GameServer.Commands.Campaign.ListedCampaignKeys.Message));
            }

            Assert.Equal(Storage.Cultures.Languages.Count, words.Count);
        }
    }

    [Theory]
    [InlineData("12-01/01-06", "2030-12-24", true)]
    [InlineData("12-01/01-06", "2031-01-06", true)]
    [InlineData("12-01/01-06", "2031-01-07", false)]
    [InlineData("06-01/06-30", "2030-06-15", true)]
    [InlineData("06-01/06-30", "2030-07-01", false)]
    public void A_season_runs_from_its_first_day_to_its_last_across_the_new_year(string season, string day, bool runs) =>
        Assert.Equal(runs, new Quorrel.Backend.Campaigns.ScheduledCampaign("x", Quorrel.Backend.Campaigns.ScheduledLobby.Newer, Season: season).IsInSeason(DateTimeOffset.Parse(day, System.Globalization.CultureInfo.InvariantCulture)));
}
