/*
 * Builds a running game with an opened store, so that a test can buy packs and read both ends of
 * the purchase. The constructor sets the static store hooks, starts the game, logs in as a guest
 * if needed, puts up a lobby scene and waits until the store is ready. Buy then starts a purchase
 * whose outcome lands in Results, while Offers records what the desktop store asked. A test that
 * gets a popup closes it with CloseResult or AnswerResult.
 */
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Platform.Store;
using Quorrel.Scenes;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Store;

/// <summary>A logged-in game on a scene that sells, with its store open and the desktop store's question answered by the test.</summary>
internal sealed class ShopGame : IDisposable
{
    private ShopGame(string dataFolder, Func<StoreOffer, bool?> confirm)
    {
        DataFolder = dataFolder;
        // Tracker state is static and would otherwise carry over from an earlier test.
        PurchaseTracker.Clear();
        DesktopStore.Confirmation = (offer, answer) =>
        {
            Offers.Add(offer);
            // A null from confirm leaves the question unanswered, so a test can keep a purchase
            // pending.
            if (confirm(offer) is { } buy)
            {
                answer(buy);
            }
        };
        Online = new OnlineGame(dataFolder);
        Online.Start();
        if (Online.Heard.Contains("needs login"))
        {
            Online.LogInAsGuest();
        }

        Game.RunUntil(() => Online.Connection.IsConnectedAndLoggedInToGameServer());
        // The store is opened from a scene of type Lobby, so the scene must be current before Init
        // runs.
        new SceneObject("Shop").Add<ShopScene>();
        Game.RunUntil(() => GameController.GetCurrentScene() is ShopScene);
        Store.Init(null);
        Game.RunUntil(() => Store.IsReady);
    }

    public OnlineGame Online { get; }

    public Game Game => Online.Game;

    public string DataFolder { get; }

    public List<StoreOffer> Offers { get; } = [];

    public List<PurchaseResult> Results { get; } = [];

    public IInAppsService Store => ActiveContainer.Get<IInAppsService>();

    public long AccountId => Online.Data.GetCachedIdUser();

    /// <summary>
    /// Read from the backend's wallet, not from the client's copy, so it shows what was really
    /// credited.
    /// </summary>
    public long Coins => Game.Backend.Get<Wallet>().Balance(AccountId, Currency.Coins);

    public static ShopGame Open(string? dataFolder = null, Func<StoreOffer, bool?>? confirm = null) =>
        new(dataFolder ?? Directory.CreateTempSubdirectory("shop").FullName, confirm ?? (_ => true));

    /// <summary>
    /// Single throws when the sku is missing or listed twice.
    /// </summary>
    public CurrencyPack Pack(string sku) => Game.CoinPacks().CurrencyPacks.Single(pack => pack.PaymentUID == sku);

    public void Buy(string sku) => PacksManager.BeginPurchase(Pack(sku), Results.Add);

    /// <summary>Closes the result popup that the purchase service shows, once its intro has ended.</summary>
    public void CloseResult()
    {
        var views = ActiveContainer.Get<IUIViewService>();
        Game.RunUntil(views.IsViewOpen<GenericPopup>);
        Game.WaitFor("GenericPopup").GetComponent<GenericPopup>()!.Exit();
        Game.WaitUntilGone("GenericPopup");
    }

    /// <summary>Answers a doubtful result's popup: its button contacts support.</summary>
    public void AnswerResult(bool accept)
    {
        var views = ActiveContainer.Get<IUIViewService>();
        Game.RunUntil(views.IsViewOpen<GenericPopup>);
        var popup = Game.WaitFor("GenericPopup").GetComponent<GenericPopup>()!;
        if (accept)
        {
            popup.Accept();
        }
        else
        {
            popup.Exit();
        }

        Game.WaitUntilGone("GenericPopup");
    }

    public void Dispose()
    {
        // The hook is static and captures this instance, so it must not outlive the test.
        DesktopStore.Confirmation = null;
        Online.Dispose();
    }

    private sealed class ShopScene : Scene
    {
        protected override void OnAwake()
        {
            base.OnAwake();
            GameController.SetCurrentScene(this);
        }

        public override SceneType GetSceneType() => SceneType.Lobby;
    }
}
