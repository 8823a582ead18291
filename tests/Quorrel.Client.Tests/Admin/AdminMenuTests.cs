using Quorrel.Admin;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Admin;

public class AdminMenuTests
{
    private const string Probe = "http://ci.quorrel.test";

    [GameTheory]
    [InlineData("", 200, 0, false)]
    [InlineData(Probe, 200, 1, true)]
    [InlineData(Probe, 500, 1, false)]
    public void The_menu_waits_hidden_only_where_the_integration_server_answers(string address, int status, int probes, bool exists)
    {
        using var online = new OnlineGame();
        online.Web.Answer(Probe + "/json", "[]", status);
        ProjectSettingsRuntimeAsset.Load()!.AdminMenuSettings = new AdminMenuSettings(ContinuousIntegrationUrl: address);
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();

        service.Initialize();
        online.Game.Run(0.5);

        Assert.Equal(probes, online.Web.CallsTo("ci.quorrel.test").Count);
        if (status != 200)
        {
            online.Game.ExpectError("Error on GET request");
        }

        Assert.Equal(exists, service.View != null);
        if (exists)
        {
            Assert.False(online.Game.IsShown("MainPanel"));
            online.Game.Tap("ShowAdmin");
            Assert.True(online.Game.IsShown("MainPanel"));
        }

    }

    [GameFact]
    public void Closing_the_menu_destroys_it_and_tells_its_listeners_once()
    {
        using var online = new OnlineGame();
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        var closed = 0;
        service.OnAdminViewClosedEvent.AddListener(() => closed++);

        service.OpenView(show: true, force: false);
        online.Game.Tap("CloseAdmin");
        online.Game.Step(2);
        service.CloseView();

        Assert.Equal((1, false), (closed, online.Game.IsShown("AdminMenu")));
        Assert.Null(service.View);
    }
}
