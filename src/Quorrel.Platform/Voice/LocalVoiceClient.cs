namespace Quorrel.Platform.Voice;

/// <summary>
/// The voice chat of this machine: logs in, joins and leaves channels and keeps mute states, all locally. A channel holds only
/// the local participant, since nothing leaves the machine; every step completes a frame after it is asked for.
/// </summary>
public sealed class LocalVoiceClient
{
    public bool IsLoggedIn { get; private set; }

    public string? AccountName { get; private set; }

    public LocalVoiceChannel? Channel { get; private set; }

    public async FrameTask Login(string accountName, string displayName)
    {
        await FrameTask.NextFrame();
        AccountName = accountName;
        DisplayName = displayName;
        IsLoggedIn = true;
    }

    public async FrameTask Logout()
    {
        await FrameTask.NextFrame();
        Channel = null;
        IsLoggedIn = false;
        AccountName = null;
    }

    /// <exception cref="InvalidOperationException">When not logged in or already in a channel.</exception>
    public async FrameTask<LocalVoiceChannel> Join(string channelName)
    {
        if (!IsLoggedIn || Channel is not null)
        {
            throw new InvalidOperationException(IsLoggedIn ? "Already in a voice channel." : "Not logged in to voice.");
        }

        await FrameTask.NextFrame();
        Channel = new LocalVoiceChannel(channelName, new LocalVoiceParticipant(AccountName ?? "", DisplayName, true));
        return Channel;
    }

    public async FrameTask Leave()
    {
        await FrameTask.NextFrame();
        Channel = null;
    }

    private string DisplayName { get; set; } = "";
}

public sealed class LocalVoiceChannel(string name, LocalVoiceParticipant self)
{
    public string Name { get; } = name;

    public IReadOnlyList<LocalVoiceParticipant> Participants { get; } = [self];
}

public sealed class LocalVoiceParticipant(string accountName, string displayName, bool isSelf)
{
    public string Id { get; } = "local:" + accountName;

    public string AccountName { get; } = accountName;

    public string DisplayName { get; } = displayName;

    public bool IsSelf { get; } = isSelf;

    /// <summary>For the own participant, the microphone; for another, whether this machine hears it.</summary>
    public bool IsMuted { get; set; }

    /// <summary>A mute that also reaches the other side; meaningless for the own participant.</summary>
    public bool IsCrossMuted { get; set; }
}
