using Microsoft.Extensions.Logging;
using Quorrel.Backend.Push;

namespace Quorrel.Backend.Rewards;

/// <summary>Hands each player the house's inbox messages that he has not collected, as soon as his push socket opens.</summary>
public sealed class InboxFeature(InboxMessages messages, BackendOptions options, ILogger<InboxFeature> log) : BackendFeature, IPushListener
{
    public void OnPushOpened(long accountId)
    {
        if (!options.InboxMessages)
        {
            return;
        }

        try
        {
            messages.SendPending(accountId);
        }
        catch (Exception failure)
        {
            // The socket stays open: the messages come again with the next one.
            log.LogError(failure, "Failed to send the inbox messages of {Account}", accountId);
        }
    }

    public void OnPushClosed(long accountId)
    {
    }
}
