using Quorrel.Campaigns;
using Quorrel.Store;

namespace Quorrel.Lobby;

/// <summary>
/// A pair of picture buttons in the older lobby's panel that the server chooses: each shows its picture from the content network
/// and the name of what it opens. They wait hidden until the server has answered and each picture has arrived.
/// </summary>
public class WidgetLobbyDynamicButtons : Node
{
    public const string LeftButtonName = "LeftButton";
    public const string RightButtonName = "RightButton";
    public const string NewsDecisionPoint = "LOBBY_NEWS";

    // What the buttons that the game knows by name open, and the text that names them.
    private static readonly Dictionary<string, (string TextKey, Action Open)> Known = new(StringComparer.Ordinal)
    {
        ["news"] = ("LegacyLobby.News", () => CampaignLaunch.KnockDecisionPoint(NewsDecisionPoint)),
        ["coins"] = ("LegacyLobby.Coins", () => ActiveContainer.Get<ICurrencyStoreViewService>().OpenCurrencyStore(CurrencyType.Coins)),
        ["credits"] = ("LegacyLobby.Gems", () => ActiveContainer.Get<ICurrencyStoreViewService>().OpenCurrencyStore(CurrencyType.Credits)),
        ["store"] = ("LegacyLobby.Store", () => ActiveContainer.Get<IStoreViewService>().OpenItemStore()),
    };

    public LobbyButtonsModel? Model { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var name in new[] { LeftButtonName, RightButtonName })
            GetChildSceneObject(name)?.SetActive(false);
        RESTClient.Get(WebRoutes.Fill(WebRoutes.Web.GameMinigameLobbyButtons, ProjectSettings.GetGameName(), ProjectSettings.GetEnvironmentLabel()),
            null, null, BackendWebService.WebApi,
            response => RESTClient.LegacyResponse(response, ParseButtonData, error => KVLog.E(LogCat.HTTP, "The lobby's buttons could not be loaded: {0}", error)));
    }

    /// <summary>Reads the server's buttons; an empty answer leaves them hidden.</summary>
    public virtual void ParseButtonData(string? text)
    {
        KVLog.L(LogCat.HTTP, "Received minigames data: {0}", text);
        if (text == "{}")
        {
            KVLog.W(LogCat.HTTP, "Minigames came empty");
            return;
        }

        Model = new LobbyButtonsModel(text.FromJSONString());
        if (IsAlive)
        {
            Show(LeftButtonName, Model.Buttons.Left);
            Show(RightButtonName, Model.Buttons.Right);
        }
    }

    private void Show(string name, ButtonModel model)
    {
        if (GetChildButton(name) is not { } button)
            return;
        var known = Known.GetValueOrDefault(model.Name);
        button.GetChildLabel("Label")?.Text = known.TextKey is { } key ? Locales.Get(key) : "";
        button.OnTouched = _ => known.Open?.Invoke();
        if (button.GetComponentInChildren<RemoteSprite>(includeInactive: true) is not { } picture)
        {
            button.SetActive(true);
            return;
        }

        // A button whose picture never comes stays hidden rather than show an empty frame.
        picture.SetSprite(model.GraphicResources.Path, loaded =>
        {
            if (loaded && IsAlive)
                button.SetActive(true);
        });
    }
}
