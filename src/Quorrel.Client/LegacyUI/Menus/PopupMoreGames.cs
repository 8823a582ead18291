using System.Collections;
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>The maker's other games, each a tile with its logo that opens its page in the store; this game is not listed.</summary>
public class PopupMoreGames : Popup
{
    public const int TimeoutSeconds = 60;

    /// <summary>One game's tile, copied under "Content" for each game.</summary>
    public Template? moreGamesWidgetTemplate { get; init; }

    public List<MoreGamesWidget> Tiles { get; } = [];

    /// <summary>The address of the list, for this game's environment.</summary>
    public static string OtherGamesUrl() =>
        $"{ProjectSettings.GetGameHost()}{WebRoutes.GameHost.OtherGames}?{WebRoutes.GameHost.OtherGamesQueryKeys.Environment}={Uri.EscapeDataString(ProjectSettings.GetEnvironmentLabel())}";

    /// <summary>Asks the game's host for the list and opens the popup with it; a failure is logged and opens nothing.</summary>
    public static void RequestAndOpen()
    {
        var url = OtherGamesUrl();
        KVLog.L(LogCat.HTTP, "MoreGame URL: {0}", url);
        HTTPClient.GetStatic(url, response =>
        {
            if (response.HasError || response.GetResultArray() is not { } games)
            {
                KVLog.E(LogCat.HTTP, "Error requesting other games. Url: " + url + " Error: " + response.Error);
                return;
            }

            GameController.GetCurrentScene()?.OpenPopup<PopupMoreGames>(popup => popup.Init(games));
        }, TimeoutSeconds);
    }

    public void Init(IList games)
    {
        var content = GetChildTransform("Content");
        if (content is not null && moreGamesWidgetTemplate is not null)
        {
            foreach (var game in games.OfType<IDictionary>())
            {
                if (game[WebRoutes.GameHost.OtherGameKeys.Android] is not string storeId || game[WebRoutes.GameHost.OtherGameKeys.GameName] is not string name
                    || name.EqualsIgnoreCase(ProjectSettings.GetGameName()))
                    continue;
                var tile = moreGamesWidgetTemplate.Instantiate(content).GetComponent<MoreGamesWidget>();
                tile?.Init(name, storeId);
                if (tile is not null)
                    Tiles.Add(tile);
            }

            content.GetComponent<GridLayout>()?.Layout(includeInactive: false);
        }

        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        UpdateSortingOrder();
    }

    public override void IntroTween()
    {
        Transform.Position = new Vector3(0, -1000, 0);
        RunAction(NodeActionMoveTo.Create(1, Vector2.Zero, interpolator: Interpolator.Elastic06OutInst).OnEnd(_ => IntroTweenFinished()));
    }

    public override void OutroTween() =>
        RunAction(NodeActionMoveTo.Create(0.5f, new Vector2(0, -1000), interpolator: Interpolator.Elastic06InInst).OnEnd(_ => SceneObject.Destroy()));
}

/// <summary>A game of the maker's: its name shows once its logo has come, and a touch then opens its page in the store.</summary>
public class MoreGamesWidget : KorvaneLib.Button
{
    private ToolkitText? labelName;
    private GameRemoteSprite? gameLogo;

    public string GameName { get; private set; } = "";

    public string StoreId { get; private set; } = "";

    public bool IsReady { get; private set; }

    public void Init(string gameName, string storeId)
    {
        (GameName, StoreId) = (gameName, storeId);
        SceneObject.Name = gameName;
        labelName ??= GetChildLabel("LabelName");
        gameLogo ??= GetChildWidget<GameRemoteSprite>("Logo");
        labelName?.SetActive(false);
        if (gameLogo is null)
            return;
        gameLogo.Type = GameRemoteSprite.SpriteType.MoreGames;
        gameLogo.Load(gameName, loaded =>
        {
            if (!loaded || IsDestroyed)
                return;
            IsReady = true;
            labelName?.SetActive(true);
            labelName?.Text = Locales.Get("PopupMoreGames." + gameName);
            OnTouched = _ => KorvaneLib.Utils.OpenAppStore(StoreId);
        });
    }
}
