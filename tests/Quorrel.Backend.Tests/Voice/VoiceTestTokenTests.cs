/*
 * Checks that VoiceTokens reads the account from a token made by VoiceTestToken only under the
 * same key, unchanged, for its channel and before its end. Each row signs the same token, for
 * account 7 and channel m-1, and varies one condition.
 */
using Microsoft.Extensions.Time.Testing;
using Quorrel.Backend.Voice;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Voice;

public class VoiceTestTokenTests
{
    private const string Key = "a developer's key";
    private static readonly DateTimeOffset Now = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A token that a game in test mode signed itself holds only for the backend started with its key, as it was signed.</summary>
    [Theory]
    [InlineData("as signed", Key, 7L)]
    [InlineData("no key on the backend", null, null)]
    [InlineData("another key", "another key", null)]
    [InlineData("another account written in", Key, null)]
    [InlineData("another channel", Key, null)]
    [InlineData("run out", Key, null)]
    public void A_signed_token_names_its_account_only_unchanged_under_the_backends_key_and_until_it_runs_out(string kind, string? backendKey, long? account)
    {
        var time = new FakeTimeProvider(Now);
        var tokens = new VoiceTokens(time, new BackendOptions { VoiceTestKey = backendKey });
        var token = VoiceTestToken.Make(Key, "quorrel", 7, "m-1", Now + VoiceTestToken.DefaultLifetime);
        var channel = "m-1";
        switch (kind)
        {
            case "another account written in":
                var parts = token.Split('.');
                // Puts the third part of account 8's token among the parts of account 7's. Both
                // were properly signed, but the mixture was not.
                parts[2] = VoiceTestToken.Make(Key, "quorrel", 8, "m-1", Now.AddHours(1)).Split('.')[2];
                token = string.Join('.', parts);
                break;
            case "another channel":
                channel = "m-2";
                break;
            case "run out":
                // The token was signed to end at Now plus this lifetime, so the clock stands
                // exactly on its end.
                time.Advance(VoiceTestToken.DefaultLifetime);
                break;
        }

        Assert.Equal(account, tokens.AccountOf(token, channel));
        // Even the token that holds for m-1 names nobody without a channel.
        Assert.Null(tokens.AccountOf(token, ""));
    }
}
