using System.Text;
using System.Text.Json;
using Quorrel.GameServer;

namespace Quorrel.Platform.SocialSignIn;

/// <summary>
/// The desktop's stand-in for the social network's sharing and graph calls, beside <see cref="TestSignIn"/>. Nothing leaves the
/// machine: a share or an invitation is shown to the player in the stand-in's own dialog, and the friends, the invitations and the
/// stories live on our backend, where the test friends of an account are the other players it knows. It answers as an SDK would,
/// with an error text and the raw JSON answer.
/// </summary>
public static class TestSocialNetwork
{
    public const string Platform = "facebook";
    private const int TimeoutSeconds = 30;
    private const string InvitableQuery = "me/invitable_friends";
    private const string MePrefix = "me/";

    /// <summary>The field of a story posted to the network that names it.</summary>
    private const string StoryField = "action";

    /// <summary>The story that a shared link is kept as on the backend, which its share rewards look for.</summary>
    private const string SharedStory = "share";
    private static int posts;

    /// <summary>Our backend's web address, under which the stand-in's routes are; none answers every graph call with an error.</summary>
    public static string? ServerAddress { get; set; }

    /// <summary>Who draws the stand-in's dialogs; with none, each dialog is answered as <see cref="Answer"/> says, or posted.</summary>
    public static ITestSocialDialogs? Dialogs { get; set; }

    /// <summary>What the dialogs answer: the player's own choice, or a cancel or failure made on purpose so that those paths run.</summary>
    public static TestSocialAnswer Answer { get; set; } = TestSocialAnswer.Ask;

    /// <summary>The last thing the player agreed to post or send, for whoever wants to see it.</summary>
    public static TestSocialDialog? LastPosted { get; private set; }

    public static void AppRequest(string message, IReadOnlyList<string>? to, Action<TestSocialResult> onAnswer)
    {
        var recipients = to ?? [];
        Ask(new TestSocialDialog(TestSocialDialogKind.AppRequest, "", message, recipients), dialog => _ = Send(
            WebRoutes.Web.SocialTestRequests, new Dictionary<string, string>
            {
                ["message"] = message,
                ["to"] = string.Join(",", recipients),
            }, onAnswer), onAnswer);
    }

    /// <summary>
    /// A link shared: the backend keeps it among the player's stories, as the network would see it, so that what pays a share pays
    /// only one that went out; the player's answer is the network's, as an SDK gives it.
    /// </summary>
    public static void ShareLink(Uri? content, string title, string description, Uri? photo, Action<TestSocialResult> onAnswer) =>
        Ask(new TestSocialDialog(TestSocialDialogKind.Share, title, description, [], content?.ToString() ?? "", photo?.ToString() ?? ""),
            dialog => _ = Send(WebRoutes.Web.SocialTestStories, new Dictionary<string, string> { [StoryField] = SharedStory },
                kept => onAnswer(kept.Error is null ? Posted() : kept)), onAnswer);

    public static void FeedShare(string toId, Uri? link, string linkName, string linkCaption, string linkDescription, Uri? picture,
        string mediaSource, Action<TestSocialResult> onAnswer) =>
        Ask(new TestSocialDialog(TestSocialDialogKind.Feed, linkName, string.Join("\n", new[] { linkCaption, linkDescription }.Where(part => part.Length > 0)),
            toId.Length > 0 ? [toId] : [], link?.ToString() ?? "", picture?.ToString() ?? ""), _ => onAnswer(Posted()), onAnswer);

    /// <summary>A graph call: the invitable friends, or a story posted under the player's own path; anything else is refused.</summary>
    public static void Api(string query, string method, IReadOnlyDictionary<string, string>? formData, Action<TestSocialResult> onAnswer)
    {
        if (method == "GET" && query.StartsWith(InvitableQuery, StringComparison.Ordinal))
        {
            _ = Send(WebRoutes.Web.SocialTestFriends, new Dictionary<string, string>(), onAnswer);
        }
        else if (method == "POST" && query.StartsWith(MePrefix, StringComparison.Ordinal) && query.Length > MePrefix.Length)
        {
            var form = new Dictionary<string, string>(formData ?? new Dictionary<string, string>()) { [StoryField] = query[MePrefix.Length..] };
            _ = Send(WebRoutes.Web.SocialTestStories, form, onAnswer);
        }
        else
        {
            FrameLoop.Post(() => onAnswer(TestSocialResult.Failed($"The test network does not answer {method} {query}.")));
        }
    }

    private static void Ask(TestSocialDialog dialog, Action<TestSocialDialog> post, Action<TestSocialResult> onAnswer)
    {
        if (TestSignIn.Current(Platform) is null)
        {
            FrameLoop.Post(() => onAnswer(TestSocialResult.Failed("Nobody is signed in to the test network.")));
            return;
        }

        void Answered(bool posted)
        {
            if (posted)
            {
                LastPosted = dialog;
                post(dialog);
            }
            else
            {
                onAnswer(TestSocialResult.Cancelled());
            }
        }

        switch (Answer)
        {
            case TestSocialAnswer.Cancel:
                FrameLoop.Post(() => onAnswer(TestSocialResult.Cancelled()));
                break;
            case TestSocialAnswer.Fail:
                FrameLoop.Post(() => onAnswer(TestSocialResult.Failed("The test network failed on purpose.")));
                break;
            case TestSocialAnswer.Post:
                FrameLoop.Post(() => Answered(true));
                break;
            default:
                if (Dialogs is { } dialogs)
                    dialogs.Show(dialog with { Answered = Answered });
                else
                    FrameLoop.Post(() => Answered(true));
                break;
        }
    }

    private static TestSocialResult Posted() =>
        new(null, JsonSerializer.Serialize(new Dictionary<string, string> { ["post_id"] = $"test-post-{++posts}" }));

    private static async FrameTask Send(string route, Dictionary<string, string> form, Action<TestSocialResult> onAnswer)
    {
        if (ServerAddress is not { Length: > 0 } server || TestSignIn.Current(Platform) is not { } account)
        {
            onAnswer(TestSocialResult.Failed("The test network cannot be reached."));
            return;
        }

        form["token"] = account.Token;
        var body = string.Join("&", form.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));
        using var call = WebCall.Post(server.TrimEnd('/') + WebRoutes.Fill(route, Platform), Encoding.UTF8.GetBytes(body), "application/x-www-form-urlencoded");
        call.TimeoutSeconds = TimeoutSeconds;
        call.Send();
        await FrameTask.WaitUntil(() => call.IsDone);
        var raw = call.Body is { Length: > 0 } bytes ? Encoding.UTF8.GetString(bytes) : "";
        onAnswer(call.Succeeded ? new TestSocialResult(null, raw) : TestSocialResult.Failed(call.Error ?? $"The test network answered {call.StatusCode}.", raw));
    }
}

public enum TestSocialAnswer
{
    Ask,
    Post,
    Cancel,
    Fail,
}

public enum TestSocialDialogKind
{
    Share,
    Feed,
    AppRequest,
}

/// <summary>A dialog of the stand-in: what the player is asked to share or send, and where the answer goes.</summary>
public sealed record TestSocialDialog(
    TestSocialDialogKind Kind, string Title, string Text, IReadOnlyList<string> Recipients, string Link = "", string Picture = "")
{
    public Action<bool> Answered { get; init; } = _ => { };
}

/// <summary>Draws the stand-in's dialogs; the game gives one, since the stand-in has no screen of its own.</summary>
public interface ITestSocialDialogs
{
    void Show(TestSocialDialog dialog);
}

/// <summary>An answer as the network gives it: an error text, empty on success, and the raw JSON answer.</summary>
public sealed record TestSocialResult(string? Error, string RawResult)
{
    public static TestSocialResult Cancelled() => new(null, """{"cancelled":true}""");

    public static TestSocialResult Failed(string error, string raw = "") =>
        new(error, raw.Length > 0 ? raw : JsonSerializer.Serialize(new Dictionary<string, string> { ["error"] = error }));
}
