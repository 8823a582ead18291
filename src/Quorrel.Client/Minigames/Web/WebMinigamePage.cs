using System.Collections;
using System.Globalization;
using Quorrel.Platform.WebView;
using static Quorrel.GameServer.WebRoutes.MinigamePage;

namespace Quorrel.Minigames;

/// <summary>
/// The minigame page of the content server, drawn by the game: three chests, each holding one of the prizes that the page lists, for
/// the price it names. A pick goes to the page's own server with the login token that the page's address carries, which charges the
/// price and pays the prize at once; the page then opens the chest on what the server paid. A player short of coins is sent to buy
/// them, as the page's protocol asks.
/// </summary>
public sealed class WebMinigamePage(Hashtable document) : WebPage
{
    public const string Kind = WebRoutes.MinigamePage.Kind;
    public const string MessageName = "minigame";
    public const int TimeoutSeconds = 30;
    public const string TokenParameter = PageQueryKeys.Token;

    private SceneObject? screen;
    private WebMinigameView? view;
    private bool playing;

    public string Uid { get; } = document.GetString(PageKeys.Uid, "") ?? "";

    public bool Playable { get; } = document.GetBool(PageKeys.Playable, false);

    public long Price { get; } = document.GetLong(PageKeys.Price, 0);

    public IReadOnlyList<(string Description, long Value)> Prizes { get; } = (document.GetList(PageKeys.Prizes) ?? []).OfType<Hashtable>()
        .Select(prize => (prize.GetString(PrizeKeys.Description, "") ?? "", prize.GetLong(PrizeKeys.Value, 0))).ToList();

    /// <summary>The prize of the last pick, as the server paid it.</summary>
    public (string Description, long Value)? Won { get; private set; }

    public static void Register() => Quorrel.Support.GamePageSource.Register(Kind, document => new WebMinigamePage(document));

    /// <summary>"1.000 coins" or "2 gems", as the player's language writes it, the name in the count's form.</summary>
    public static string Describe(string description, long value) =>
        (description == "lobby.credits" ? CurrencyType.Credits : CurrencyType.Coins).AmountOf(value);

    /// <summary>
    /// What stands between two prizes of a row: the language's comma, so that the row reads as a list of prizes and not as one run of
    /// figures and words.
    /// </summary>
    public static string PrizeSeparator => Locales.Get("WebMinigame.PrizeSeparator") + "  ";

    // A prize's figure and word stay on one line, and a long list breaks into rows of about even length rather than leaving its
    // last prize alone on a line.
    private static string PrizeLines(IReadOnlyList<string> prizes)
    {
        const int PerRow = 3;
        var rows = Math.Max(1, (prizes.Count + PerRow - 1) / PerRow);
        var perRow = (prizes.Count + rows - 1) / rows;
        return string.Join('\n', prizes.Select(prize => prize.Replace(' ', '\u00A0')).Chunk(Math.Max(1, perRow)).Select(row => string.Join(PrizeSeparator, row)));
    }

    public override string Run(string script) => Refused;

    protected override void WhenOpened()
    {
        if (PackagedResources.Load<Template>(WebMinigameView.TemplatePath)?.Instantiate() is not { } made)
        {
            return;
        }

        (screen, view) = (made, made.GetComponent<WebMinigameView>());
        if (view is null)
        {
            return;
        }

        view.Title?.Text = Playable ? document.GetString(PageKeys.Title, "") ?? "" : Locales.Get("WebMinigame.Unavailable");
        view.Rules?.Text = Playable ? document.GetString(PageKeys.Rules, "") ?? "" : "";
        view.Price?.Text = Playable ? Locales.GetCounted("WebMinigame.Price", Price, Price.ToStringLocale()) : "";
        view.Prizes?.Text = PrizeLines(Prizes.Select(prize => Describe(prize.Description, prize.Value)).ToList());
        view.Note?.Text = "";
        for (var index = 0; index < view.Chests.Count; index++)
        {
            var chest = index;
            view.Chests[index].SceneObject.SetActive(Playable);
            view.Chests[index].Clicked += () => Pick(chest);
        }

        view.CloseButton?.Clicked += () => Post(MessageName, new Dictionary<string, string> { [PopupMiniGameWebview.TypeParameter] = "close" });
        screen.SetActive(IsShown);
    }

    protected override void WhenShown(bool shown) => screen?.SetActive(shown);

    protected override void WhenClosed()
    {
        screen?.Destroy();
        (screen, view) = (null, null);
    }

    private void Pick(int chest)
    {
        var address = document.GetString(PageKeys.Play, "") ?? "";
        if (playing || view is null || !Playable || !Quorrel.Store.WebCheckoutPage.SameServer(address, View?.Url) || Token() is not { } token)
        {
            return;
        }

        playing = true;
        view.ShowPlaying(true);
        var form = new Dictionary<string, object> { [PlayFormKeys.Uid] = Uid, [PlayFormKeys.Chest] = chest.ToString(CultureInfo.InvariantCulture) };
        var headers = new Dictionary<string, object> { [WebRequestFactory.Authorization] = "Bearer " + token };
        HTTPClient.SendFormStatic(address, form, response =>
        {
            playing = false;
            if (view is null)
            {
                return;
            }

            view.ShowPlaying(false);
            if (response.ResponseCode == 402)
            {
                Post(MessageName, new Dictionary<string, string> { [PopupMiniGameWebview.TypeParameter] = "noCurrency", [PopupMiniGameWebview.ValueParameter] = "coins" });
                return;
            }

            if (response.HasError || response.GetResultHash() is not { } result || !result.GetBool(PlayKeys.Success, false))
            {
                KVLog.W(LogCat.Minigames, "The minigame page could not be played: {0}", response.DisplayError);
                view.Note?.Text = Locales.Get("WebMinigame.Failed");
                return;
            }

            Won = (result.GetString(PlayKeys.Description, "") ?? "", result.GetLong(PlayKeys.Value, 0));
            // The opened chest shows the prize; the note under the list speaks only of a pick that failed.
            view.Open(chest, Describe(Won.Value.Description, Won.Value.Value));
            view.Note?.Text = "";
        }, headers, TimeoutSeconds);
    }

    // The login token that the game put in the page's address; the page sends it only to its own server.
    private string? Token()
    {
        if (!Uri.TryCreate(View?.Url, UriKind.Absolute, out var url))
        {
            return null;
        }

        foreach (var pair in url.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=', 2);
            if (parts.Length == 2 && Uri.UnescapeDataString(parts[0]) == TokenParameter && parts[1].Length > 0)
            {
                return Uri.UnescapeDataString(parts[1]);
            }
        }

        return null;
    }
}

/// <summary>The widgets that the minigame page draws with: its title, rules and prizes, three chests, a note and the way out.</summary>
public sealed class WebMinigameView : Actor
{
    public const string TemplatePath = "Templates/Minigames/WebMinigamePage";

    public CanvasText? Title;
    public CanvasText? Rules;
    public CanvasText? Price;
    public CanvasText? Prizes;
    public CanvasText? Note;
    public List<UI.Button> Chests = [];
    public List<SceneObject> Lids = [];
    public List<CanvasText> Contents = [];
    public List<SceneObject> Plates = [];
    public UI.Button? CloseButton;

    public void ShowPlaying(bool playing)
    {
        foreach (var chest in Chests)
        {
            chest.Interactable = !playing;
        }
    }

    /// <summary>Opens the chest picked on its prize, and closes the others again.</summary>
    public void Open(int chest, string prize)
    {
        for (var index = 0; index < Chests.Count; index++)
        {
            var opened = index == chest;
            if (index < Lids.Count)
            {
                Lids[index].SetActive(!opened);
            }

            if (index < Contents.Count)
            {
                Contents[index].Text = opened ? prize : "";
            }

            if (index < Plates.Count)
            {
                Plates[index].SetActive(opened);
            }
        }
    }
}
