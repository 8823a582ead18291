namespace Quorrel.Lobby;

/// <summary>The next change of the local player's friends, heard once: a friend row takes its friend's new entry from it.</summary>
public sealed class FriendsUpdateOnce(Action<List<KorvaneLib.Friend>> onUpdate)
{
    private KorvaneLib.Player? listened;

    /// <summary>Listens for the next change, in place of any listening begun before.</summary>
    public void Listen()
    {
        Stop();
        listened = GameClient.Current?.Player;
        listened?.OnFriendsUpdated += Heard;
    }

    public void Stop()
    {
        listened?.OnFriendsUpdated -= Heard;
        listened = null;
    }

    private void Heard()
    {
        var friends = listened?.Friends;
        Stop();
        if (friends is not null)
            onUpdate(friends);
    }
}
