/*
 * Checks push messaging: which topics the client follows, when its device token reaches the
 * backend, and what becomes of a push that arrives. The tests drive an OnlineGame, run it for a
 * moment so that queued work is done, then look at the web calls or the log. RecordedMessaging
 * notes topic changes in order, and Message remembers whether it was published.
 */
namespace Quorrel.Client.Tests.Net;

public class MessagingTests
{
    [GameFact]
    public void Topics_follow_the_start_up_and_the_login_and_a_token_is_registered_once()
    {
        using var online = new OnlineGame();
        Prefs.Set("lang", "es");
        Prefs.Set("hour", 13);
        var messaging = new RecordedMessaging();

        messaging.Initialize(new OnlineSystemNullService(), null);
        // The token arrives before the login and must wait for it: no /fcm/ call may go out until
        // then, and RegisterToken after it must still leave a single call with the token.
        messaging.TokenReceived("device-address");
        online.Start();
        Assert.Empty(online.Web.CallsTo("/fcm/"));
        online.LogInAsGuest();
        messaging.RegisterToken();
        online.Game.Run(0.1);

        // The stored es is left for en and the stored 13 comes out as Lang.13; the login then
        // swaps NotLoggedIn for LoggedIn.
        Assert.Equal(["-LoggedIn", "+NotLoggedIn", "-Lang.es", "+Lang.en", "+Lang.13", "-NotLoggedIn", "+LoggedIn"], messaging.Topics);
        Assert.Single(online.Web.CallsTo("/fcm/"), call => call.Body?.Contains("device-address") == true);
    }

    /// <summary>
    /// User 0 is ignored. A 2020 expiry has passed, so that push counts as both expired and
    /// processed, while "soon" is no date and does not expire it. An opened push waits as a pending
    /// action; an unopened one goes to the inbox.
    /// </summary>
    [GameTheory]
    [InlineData("0", "2040-01-01T00:00:00Z", false, "IGNORED", "nothing")]
    [InlineData("7", "2020-01-01T00:00:00Z", true, "EXPIRED PROCESSED", "nothing")]
    [InlineData("7", "soon", false, "PROCESSED", "inbox")]
    [InlineData("7", "2040-01-01T00:00:00Z", true, "PROCESSED", "pending")]
    public void A_push_is_ignored_expired_kept_or_published(string user, string expires, bool opened, string stats, string outcome)
    {
        using var online = new OnlineGame();
        online.Start();
        var owner = new OnlineSystemNullMessaging();
        var message = new Message { Data = new() { ["idUser"] = user, ["expiresUTC"] = expires, ["showOnOpen"] = "true", ["title"] = "Hi" } };

        new OnlineSystemNullService().QueueAction(new OnlineSystemMessageAction(owner, message, new(message), opened));
        online.Game.Run(0.1);

        Assert.Equal("Hi", message.Title);
        // The names are sorted, so the order in which the calls went out does not matter.
        Assert.Equal(stats, string.Join(' ', online.Web.CallsTo("/stat/").Select(call => call.Url.Split('/')[^1]).Order()));
        Assert.Equal(outcome, message.IsPublished ? "inbox" : owner.PendingAction is null ? "nothing" : "pending");
    }

    [GameTheory]
    [InlineData("7", "false", "ShowOnOpen is false")]
    [InlineData("0", "true", "the IdUser is 0")]
    public void A_push_that_cannot_be_acted_on_says_why_in_the_log(string user, string showOnOpen, string reason)
    {
        OnlineSystemLogger.Instance.SetLevel(LogLevels.Info);
        using var online = new OnlineGame();
        online.Start();
        var message = new Message { Data = new() { ["idUser"] = user, ["expiresUTC"] = "2040-01-01T00:00:00Z", ["showOnOpen"] = showOnOpen } };

        new OnlineSystemNullService().QueueAction(new OnlineSystemMessageAction(new OnlineSystemNullMessaging(), message, new(message), true));
        online.Game.Run(0.1);

        Assert.Contains(online.Game.Log, line => line.Message.Contains("Push can not be processed because " + reason, StringComparison.Ordinal));
    }

    private sealed class RecordedMessaging : OnlineSystemMessaging
    {
        /// <summary>
        /// These keys must match the names the topics test writes, or its es and 13 would not be
        /// found.
        /// </summary>
        public RecordedMessaging() => (LAST_LANG_PREFS_KEY, LAST_CONNECT_PREFS_KEY, PREFS_KEY_TOKEN) = ("lang", "hour", "token");

        public List<string> Topics { get; } = [];

        protected override void Subscribe(string topic, Action<bool>? onComplete = null) => Topics.Add($"+{topic}");

        protected override void UnSubscribe(string topic, Action<bool>? onComplete = null)
        {
            Topics.Add($"-{topic}");
            // Completes with false, and the subscriptions that follow are still expected.
            onComplete?.Invoke(false);
        }
    }

    private sealed class Message : IOnlineMessageItem
    {
        public string? Id { get; set; }
        public string? Title { get; set; }
        public string? Body { get; set; }
        public string? Icon { get; set; }
        public string? Caption { get; set; }
        public Dictionary<string, string>? Data { get; set; }
        public IOnlineMessageHandle? Handle { get; set; }
        /// <summary>
        /// Stays false, so the EXPIRED case can come only from expiresUTC.
        /// </summary>
        public bool IsExpired => false;
        public bool IsPublished { get; private set; }

        public void PublishToView() => IsPublished = true;
    }
}
