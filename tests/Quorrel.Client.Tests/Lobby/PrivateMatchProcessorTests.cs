/*
 * Runs the join-by-code processor against scripted answers, and checks how a configured private
 * match is turned into request values. Each row of Joins supplies the answers that ScriptedJoins
 * hands out, one per send. Migrating notes the host it is asked for and reports success at once,
 * so the processor can send the code again within the same test. The holder is a real one, so its
 * IsPrivateMatch shows the state the processor leaves after success, refusal or no answer.
 */
using System.Reflection;
using Quorrel.Application.ServerRequests;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.Net;

namespace Quorrel.Client.Tests.Lobby;

public sealed class PrivateMatchProcessorTests
{
    private static readonly WireObject Match = new() { ["privateMatch"] = new WireObject { ["id"] = "123456", ["special"] = "classic", ["modifiers"] = new string[] { "pairs" } } };

    // The answers in order (null: none with parameters), then the error id, the result's success, whether a private match is held
    // and how many joins went out.
    private static readonly (string Name, WireObject?[] Answers, int? ErrorId, bool? Success, bool IsPrivate, int Sent)[] Joins =
    [
        ("accepted here", [Match], null, true, true, 1),
        ("goToServer 0 is here", [With(Match, 0)], null, true, true, 1),
        ("refused", [Refusal(6)], null, false, false, 1),
        ("no answer", [null], -1, null, false, 1),
        ("moved and accepted there", [With(Match, 7), Match], null, true, true, 2),
        ("moved and refused there", [With(Match, 7), Refusal(8)], null, false, false, 2),
        ("moved and no answer there", [With(Match, 7), null], -1, null, false, 2),
    ];

    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_join_by_code_ends_with_a_result_or_an_error_id_and_leaves_no_private_match_behind_a_failure(int row)
    {
        var (name, answers, errorId, success, isPrivate, sent) = Joins[row];
        using var engine = new TestEngine();
        var joins = new ScriptedJoins(answers);
        var migrations = new List<int>();
        var holder = new PrivateMatchDataHolder();
        var processor = new JoinPrivateMatchProcessor(
            Bridge<IJoinPrivateMatchRequest>(joins), Bridge<IPrivateMatchDataHolder>(holder),
            Bridge(DispatchProxy.Create<ISmartFoxConnection, Nothing>()), Bridge(Migrating.Create(migrations)));

        // The engine waits for the task here, so the result, the sent codes and the noted hosts
        // are all final when the asserts read them.
        var wrapper = engine.Await(processor.ProcessRequest("123456"));
        if (errorId is not null)
        {
            // The text has to equal the message of the exception that ScriptedJoins puts in its
            // failed task.
            engine.ExpectError("The answer has no parameters.");
        }

        // The three values are compared as one tuple, with the row's name as the failure message,
        // since the test runner itself shows only the row number.
        Assert.True((errorId, success, isPrivate) == (wrapper.ErrorId, wrapper.Result?.Success, holder.IsPrivateMatch), name);
        // The join after a migration must carry the same code as the first one.
        Assert.Equal(Enumerable.Repeat("123456", sent), joins.Codes);
        // Only the rows that move send twice, and their host is 7. A goToServer of 0 must cause no
        // migration.
        Assert.Equal(sent == 2 ? [7] : [], migrations);
    }

    [Fact]
    public void The_configured_match_sends_each_modifier_once_and_starts_empty_after_a_clear()
    {
        var query = new CreatePrivateMatchDataQuery();
        query.ChangeModifierActiveState(PrivateMatchModifier.Pairs, true);
        query.ChangeModifierActiveState(PrivateMatchModifier.Pairs, true);
        query.ChangeModifierActiveState(PrivateMatchModifier.Vip, true);
        query.ChangeModifierActiveState(PrivateMatchModifier.Turbo, false);
        // Converted before Clear but asserted after it, so the converted modifiers must not change
        // when the query is emptied. Pairs, switched on twice, appears once, and Turbo, switched
        // off without ever being on, does not appear.
        var configured = query.ConvertModifiersToQueryFormat();
        query.Clear();

        Assert.Equal(["pairs", "vip"], configured);
        Assert.Equal("classic", query.ConvertModeToQueryFormat());
        Assert.Empty(query.ConvertModifiersToQueryFormat());
        Assert.True(query.VoiceIP);
    }

    /// <summary>
    /// Builds a new answer around the same privateMatch entry, so that Match itself never gains a
    /// goToServer key.
    /// </summary>
    private static WireObject With(WireObject answer, int host) => new() { ["privateMatch"] = answer["privateMatch"], ["goToServer"] = host };

    private static WireObject Refusal(int id) => new() { ["error"] = "refused", ["idMessage"] = id, ["message"] = "refused" };

    private static ServiceBridge<T> Bridge<T>(T service) where T : class, IService
    {
        var bridge = new ServiceBridge<T>();
        bridge.SetService(service);
        return bridge;
    }

    private sealed class ScriptedJoins(WireObject?[] answers) : IJoinPrivateMatchRequest
    {
        public List<string> Codes { get; } = [];

        public FrameTask<IJoinPrivateMatchResult> SendAsync(string code)
        {
            Codes.Add(code);
            // The code was added just above, so the first send reads answer 0 and the second
            // answer 1. A null entry becomes a failed task, and a send beyond the script throws an
            // index error.
            return answers[Codes.Count - 1] is { } answer
                ? FrameTask.FromResult<IJoinPrivateMatchResult>(new Answer(answer))
                : FrameTask.FromException<IJoinPrivateMatchResult>(new InvalidOperationException("The answer has no parameters."));
        }

        public void CancelAllPending()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class Answer(WireObject parameters) : IJoinPrivateMatchResult
    {
        /// <summary>
        /// Built for accepted answers too, so a non-null Error does not mean a refusal. Success
        /// tells them apart by the "error" key.
        /// </summary>
        public KorvaneLib.Core.Error? Error => new(parameters);

        public bool? Success => !parameters.ContainsKey("error");

        public JoinPrivateMatchModel JoinPrivateMatchModel { get; } = new(parameters);
    }

    /// <summary>
    /// DispatchProxy derives from this class at run time, so it must stay unsealed and keep a
    /// parameterless constructor.
    /// </summary>
    public class Nothing : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? method, object?[]? args) => null;
    }

    public class Migrating : DispatchProxy
    {
        private List<int> hosts = [];

        public static IConnectionStateService Create(List<int> hosts)
        {
            // DispatchProxy creates the instance itself and passes no arguments, so the caller's
            // list is put in afterwards. Test and proxy then share that one list.
            var proxy = DispatchProxy.Create<IConnectionStateService, Migrating>();
            ((Migrating)(object)proxy).hosts = hosts;
            return proxy;
        }

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (method?.Name == nameof(IConnectionStateService.MigrateHost))
            {
                // The host is noted before the callback runs. The callback is invoked inside this
                // call, so whatever the processor does on success starts before MigrateHost
                // returns.
                hosts.Add((int)args![0]!);
                ((Action<bool>?)args[1])?.Invoke(true);
            }

            return null;
        }
    }
}
