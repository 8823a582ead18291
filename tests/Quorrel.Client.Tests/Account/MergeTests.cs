/*
 * Runs the shared merge steps of BaseLoginPlatformService on a small test platform, with the
 * backend's answers scripted. Merge asks for the merge type; that answer, and for a new user the
 * player's choice, leads to a merge, a switch of account or an error. The callbacks and the
 * service's announcement write to one list, so its order is checked too.
 */
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Account;

public class MergeTests
{
    /// <summary>
    /// A null playerAgrees means that no question is due: if one opened it would stay unanswered,
    /// and the missing outcome would fail the row. The last row shows that the case of the answer
    /// matters.
    /// </summary>
    [GameTheory]
    [InlineData("\"EXIST_USER\"", null, "merged, announced EXIST_USER")]
    [InlineData("\"NEW_USER\"", true, "merged, announced NEW_USER")]
    [InlineData("\"NEW_USER\"", false, "MergeError")]
    [InlineData("\"EXIST_USER_MERGED\"", null, "switched, announced EXIST_USER_MERGED")]
    [InlineData("\"2\"", null, "MergeError")]
    [InlineData("\"exist_user\"", null, "MergeError")]
    public void What_the_backend_finds_decides_the_merge(string found, bool? playerAgrees, string expected)
    {
        using var online = new OnlineGame();
        online.Start();
        online.Web.Answer("/login/test/merge", "{}");
        online.Web.Answer("/login/test/mergeType", found);
        var outcomes = new List<string?>();
        ActiveContainer.Get<IConnectionEventService>().OnPostMerge.AddListener(result => outcomes.Add($"announced {result}"));

        // Success adds the token's text, which names the override that made it: "merged" from
        // ProcessLoginSuccess, "switched" from FetchCurrentLoginToken.
        ActiveContainer.CreateInstance<TestPlatform>().Merge(token => outcomes.Add(token.AuthToken), error => outcomes.Add($"{error.ErrorCode}"));
        online.Game.Run(0.1);
        if (playerAgrees is { } agrees)
        {
            Assert.Equal("MergeNewUser", online.Notices.Open);
            (agrees ? (Action)online.Notices.Accept : online.Notices.Cancel)();
            online.Game.Run(0.1);
        }

        // The joined text also fixes the order: the caller hears of the success before the
        // announcement goes out.
        Assert.Equal(expected, string.Join(", ", outcomes));
        if (expected.Contains("announced", StringComparison.Ordinal))
        {
            // The merge knocks at the campaign engine, which nobody has logged in to here.
            online.Game.ExpectError("The campaign system is not initialized");
        }

        if (expected.StartsWith("merged", StringComparison.Ordinal))
        {
            // A merge into another account asks for its missions, with a token that this stand-in platform never logged in.
            online.Game.ExpectError("Error receiving missions");
        }
    }

    private sealed class TestPlatform : BaseLoginPlatformService
    {
        private readonly Dictionary<string, object> form = new() { ["token"] = "x" };

        public override void Merge(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) =>
            PreEvaluateMerge(onSuccess, onError, "test", form);

        /// <summary>
        /// Reached once the merge is decided on; CompleteMerge makes the call, and its reply ends
        /// in one of the two Process overrides below.
        /// </summary>
        protected override void MergeToPlatform(UserMergeResponse result, Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) =>
            CompleteMerge("test", form, result, onSuccess, onError);

        protected override void FetchCurrentLoginToken(Action<IKorvaneToken>? onSuccess, Action<IRequestError>? onError) =>
            onSuccess!(new KorvaneToken { AuthToken = "switched" });

        protected override void ProcessLoginSuccess(IRESTClientResponse response, Action<IKorvaneToken>? onSuccess) =>
            onSuccess!(new KorvaneToken { AuthToken = "merged" });

        protected override void ProcessLoginError(IRESTClientResponse response, Action<IRequestError>? onError, bool isMerge) =>
            onError!(RequestError.MergeError);
    }
}
