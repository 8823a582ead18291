using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quorrel.Platform.WebView;

namespace Quorrel.Campaigns;

/// <summary>One decision of a carousel as its page on the content server gives it.</summary>
public sealed record CarouselFrame(string Title, string Text, string Picture, IReadOnlyList<CarouselChoice> Buttons, Hashtable? Pack)
{
    public static CarouselFrame Read(Hashtable document)
    {
        var buttons = (document.GetList("buttons") ?? []).OfType<Hashtable>()
            .Select(button => new CarouselChoice(
                button.GetString("label", "") ?? "", button.GetInt("decision", 0), button["data"] as Hashtable, button.GetBool("buysPack", false),
                button.GetBool("destructive", false)))
            .ToList();
        return new(document.GetString("title", "") ?? "", document.GetString("text", "") ?? "", document.GetString("picture", "") ?? "", buttons,
            document["pack"] as Hashtable);
    }
}

/// <summary>
/// A button of a frame: its words, the decision that it reports and the data that goes with the decision; a destructive one, as
/// deleting the account, gives something up and is drawn in the danger colour.
/// </summary>
public sealed record CarouselChoice(string Label, int Decision, Hashtable? Data, bool BuysPack, bool Destructive = false);

/// <summary>
/// The campaign carousel page, drawn by the game. It answers only the page functions that the campaign protocol names (the zone
/// wrapper around building the carousel, showing a decision and returning pack prices, and the pull of the next message), each with
/// its arguments checked; any other script is refused and runs nothing. Its messages wait in a queue and go out one for each pull.
/// </summary>
public sealed partial class CampaignCarouselPage : WebPage
{
    public const string Kind = "campaign-carousel";
    public const string MessagePath = "campaign";

    private readonly Queue<Dictionary<string, string>> queue = new();
    private readonly Dictionary<int, CarouselFrame> frames = [];
    private bool pullWaiting = true;
    private SceneObject? screen;
    private CampaignCarouselView? view;
    private int shown = -1;

    /// <summary>The decisions of the built carousel, in the campaign's order.</summary>
    public IReadOnlyList<int> Decisions { get; private set; } = [];

    public CarouselFrame? ShownFrame => frames.GetValueOrDefault(shown);

    public int ShownDecision => shown;

    public static void Register() => Quorrel.Support.GamePageSource.Register(Kind, _ => new CampaignCarouselPage());

    public override string Run(string script)
    {
        if (script == "askForNextMessage();")
        {
            Pull();
            return Ran;
        }

        if (ZoneWrapper().Match(script) is not { Success: true } zone)
        {
            return Refused;
        }

        var zoneId = zone.Groups["zone"].Value;
        var body = zone.Groups["body"].Value.Trim();
        if (Build().Match(body) is { Success: true } build)
        {
            BuildCarousel(build.Groups["data"].Value, zoneId);
        }
        else if (Show().Match(body) is { Success: true } show)
        {
            var id = int.Parse(show.Groups["id"].Value, CultureInfo.InvariantCulture);
            Answer(zoneId, ShowFrame(id));
        }
        else if (PackMessage().Match(body) is { Success: true } pack && pack.Groups["data"].Value.FromJSONString() is { } data)
        {
            ShowPrice(int.Parse(pack.Groups["id"].Value, CultureInfo.InvariantCulture), data);
            Answer(zoneId, true);
        }
        else
        {
            return Refused;
        }

        return Ran;
    }

    protected override void WhenOpened()
    {
        Send(new() { ["type"] = "loadFinished" });
        if (PackagedResources.Load<Template>(CampaignCarouselView.TemplatePath)?.Instantiate() is { } made)
        {
            screen = made;
            view = made.GetComponent<CampaignCarouselView>();
            view?.CloseButton?.Clicked += Close;
            view?.ShowLoading();
            screen.SetActive(IsShown);
        }
    }

    protected override void WhenShown(bool shown) => screen?.SetActive(shown);

    protected override void WhenClosed()
    {
        screen?.Destroy();
        screen = null;
        view = null;
    }

    /// <summary>What the page's own close button does: it tells the game that the player left the campaign.</summary>
    public void Close() => Send(new() { ["type"] = "close" });

    /// <summary>What a tap on a frame's button does: it reports that button's decision with the button's data.</summary>
    public void Choose(int button)
    {
        if (ShownFrame is not { } frame || button < 0 || button >= frame.Buttons.Count)
        {
            return;
        }

        var choice = frame.Buttons[button];
        var data = choice.Data is null ? new Hashtable() : new Hashtable(choice.Data);
        data["decision"] = choice.Decision;
        if (choice.BuysPack && frame.Pack is { } pack)
        {
            data["pack_data"] = new Hashtable { ["pack"] = pack };
        }

        SendAction(shown, 0, data);
    }

    private void BuildCarousel(string base64, string zoneId)
    {
        List<(int Id, string Url)> decisions;
        try
        {
            var text = Encoding.UTF8.GetString(Convert.FromBase64String(base64));
            decisions = [.. (text.ArrayFromJSONString() ?? throw new FormatException("not an array")).OfType<Hashtable>()
                .Select(entry => (entry.GetInt("id", -1), entry.GetString("url", "") ?? ""))];
        }
        catch (FormatException)
        {
            Answer(zoneId, false);
            return;
        }

        frames.Clear();
        Decisions = [.. decisions.Select(decision => decision.Id)];
        var waiting = decisions.Count;
        var failed = false;
        if (waiting == 0)
        {
            Answer(zoneId, true);
        }

        // The frames come from the page's own server, with the header that the page was loaded with.
        var headers = View?.Headers.ToDictionary(pair => pair.Key, pair => (object)pair.Value) ?? [];
        foreach (var (id, url) in decisions)
        {
            WebRequestFactory.Get(FromThisServer(url), response =>
            {
                if (View is null)
                {
                    return;
                }

                if (!response.HasError && response.GetResultHash() is { } document)
                {
                    frames[id] = CarouselFrame.Read(document);
                }
                else
                {
                    failed = true;
                }

                if (--waiting == 0)
                {
                    Answer(zoneId, !failed);
                }
            }, headers, Quorrel.Support.GamePageSource.TimeoutSeconds);
        }
    }

    /// <summary>The page reads its frames from the server it came from, whatever host and port the campaign wrote in their addresses.</summary>
    private string FromThisServer(string url)
    {
        if (!Uri.TryCreate(View?.Url, UriKind.Absolute, out var own) || !Uri.TryCreate(url, UriKind.Absolute, out var frame))
        {
            return url;
        }

        return new UriBuilder(frame) { Scheme = own.Scheme, Host = own.Host, Port = own.Port }.Uri.AbsoluteUri;
    }

    private bool ShowFrame(int id)
    {
        if (!frames.TryGetValue(id, out var frame) || view is null)
        {
            return false;
        }

        shown = id;
        var buttons = view.ShowFrame(frame);
        for (var i = 0; i < buttons.Count; i++)
        {
            var index = i;
            buttons[i].Clicked += () => Choose(index);
        }

        if (frame.Pack is { } pack)
        {
            SendAction(id, 1, new Hashtable { ["pack_data"] = new Hashtable { ["pack"] = new Hashtable(pack) } });
        }

        return true;
    }

    private void ShowPrice(int id, Hashtable data)
    {
        if (id != shown || ShownFrame is not { } frame
            || (data["pack_data"] as Hashtable)?["pack"] is not Hashtable pack || pack.GetString("formatPrice", null) is not { } price)
        {
            return;
        }

        for (var i = 0; i < frame.Buttons.Count; i++)
        {
            if (frame.Buttons[i].BuysPack)
            {
                view?.ShowPrice(i, price);
            }
        }
    }

    private void SendAction(int id, int type, Hashtable data) => Send(new()
    {
        ["type"] = "action",
        ["idActionDecision"] = id.ToString(CultureInfo.InvariantCulture),
        ["response"] = new Hashtable { ["type"] = type, ["data"] = data }.ToJSONString(),
    });

    private void Answer(string zoneId, bool ok) =>
        Send(new() { ["type"] = "eval", ["zoneId"] = zoneId, ["status"] = ok ? "OK" : "ERROR", ["message"] = "" });

    private void Send(Dictionary<string, string> message)
    {
        queue.Enqueue(message);
        if (pullWaiting)
        {
            Pull();
        }
    }

    private void Pull()
    {
        if (queue.TryDequeue(out var next))
        {
            pullWaiting = false;
            Post(MessagePath, next);
        }
        else
        {
            pullWaiting = true;
        }
    }

    [GeneratedRegex("""^mobileEval\(function \(\) \{ (?<body>.*) \}, "(?<zone>[A-Za-z]+[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12})"\)$""", RegexOptions.Singleline)]
    private static partial Regex ZoneWrapper();

    [GeneratedRegex("""^var campaignDataBase64 = "(?<data>[A-Za-z0-9+/=]*)";( var metaDataBase64 = "[A-Za-z0-9+/=]*";)? carousel\.clean\(\); mobileCarouselBuild\(campaignDataBase64(, metaDataBase64)?\);$""")]
    private static partial Regex Build();

    [GeneratedRegex("""^carousel\.show\((?<id>-?[0-9]{1,9})\);$""")]
    private static partial Regex Show();

    [GeneratedRegex("""^var data = (?<data>\{.*\}); carousel\.message\((?<id>-?[0-9]{1,9}), 1, data\);$""", RegexOptions.Singleline)]
    private static partial Regex PackMessage();
}
