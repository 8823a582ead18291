using Quorrel.Backend.Account;

namespace Quorrel.Backend.Tests.Campaigns;

/// <summary>The rules of the schedule, knock by knock of the newer lobby's arrival: matches first, a match between two, once a day.</summary>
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
    public async Task A_backend_that_runs_no_schedule_puts_nothing_up()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        backend.Get<Accounts>().RecordGame(guest.Id, won: true);

        Assert.Empty((await guest.Get(Knock)).AsObject());
    }

    [Theory]
    [InlineData("12-01/01-06", "2030-12-24", true)]
    [InlineData("12-01/01-06", "2031-01-06", true)]
    [InlineData("12-01/01-06", "2031-01-07", false)]
    [InlineData("06-01/06-30", "2030-06-15", true)]
    [InlineData("06-01/06-30", "2030-07-01", false)]
    public void A_season_runs_from_its_first_day_to_its_last_across_the_new_year(string season, string day, bool runs) =>
        Assert.Equal(runs, new Quorrel.Backend.Campaigns.ScheduledCampaign("x", "LOBBY", Season: season).IsInSeason(DateTimeOffset.Parse(day, System.Globalization.CultureInfo.InvariantCulture)));
}
