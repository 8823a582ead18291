namespace Quorrel.Backend.Tests.Support;

public class SupportTests
{
    [Fact]
    public async Task A_stat_is_new_until_changed_and_each_change_adds_to_it()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var other = await backend.SignInGuest();

        var unknown = await guest.Get("/web/user/stat/rest_playerknowsrules?idVideoGame=1");
        await guest.Post("/web/user/stat/rest_playerknowsrules?amount=1&idVideoGame=1");
        var changed = await guest.Post("/web/user/stat/rest_playerknowsrules?amount=2&idVideoGame=1");
        var others = await other.Get("/web/user/stat/rest_playerknowsrules?idVideoGame=1");

        Assert.Equal((true, 0), ((bool)unknown["New"]!, (int)unknown["Amount"]!));
        Assert.Equal((false, 3, "rest_playerknowsrules", 1), ((bool)changed["New"]!, (int)changed["Amount"]!, (string)changed["Description"]!, (int)changed["idVideoGame"]!));
        Assert.Equal(0, (int)others["Amount"]!);
    }

    [Theory]
    [InlineData(long.MaxValue, 1)]
    [InlineData(long.MinValue, -1)]
    [InlineData(1, long.MaxValue)]
    public async Task A_stat_change_that_would_leave_a_64_bit_counter_is_refused_and_the_stat_is_kept(long first, long second)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        await guest.Post($"/web/user/stat/wins?amount={first}");

        using var overflow = await guest.Http.PostAsync($"/web/user/stat/wins?amount={second}", null);
        using var beyond = await guest.Http.PostAsync("/web/user/stat/wins?amount=99999999999999999999", null);

        Assert.Equal((System.Net.HttpStatusCode.BadRequest, System.Net.HttpStatusCode.BadRequest), (overflow.StatusCode, beyond.StatusCode));
        var stored = await guest.Get("/web/user/stat/wins");
        Assert.Equal((false, (int)Math.Clamp(first, int.MinValue, int.MaxValue)), ((bool)stored["New"]!, (int)stored["Amount"]!));
    }

    [Fact]
    public async Task The_terms_pages_answer_anyone_and_the_campaign_server_has_no_campaign_yet()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        using var anonymous = backend.Client();

        var terms = await anonymous.GetStringAsync("/en-gb/page/terms-and-conditions");
        var spanish = await anonymous.GetStringAsync("/es-es/pagina/terminos-y-condiciones");
        using var campaign = await guest.Http.GetAsync("/web/campaign/Quorrel/ANDROID?decisionPoint=LOGIN&clientData=%7B%7D");

        Assert.Contains("id=\"privacy\"", terms);
        Assert.Contains("id=\"privacy\"", spanish);
        Assert.Contains("lang=\"es\"", spanish);
        Assert.Equal("{}", await campaign.Content.ReadAsStringAsync());
        using var unknown = await guest.Http.GetAsync("/web/campaign/Quorrel/ANDROID/action/7");
        Assert.Equal(System.Net.HttpStatusCode.NotFound, unknown.StatusCode);
        backend.ExpectFault("Unknown route GET /web/campaign/Quorrel/ANDROID/action/7");
    }
}
