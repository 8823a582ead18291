namespace Quorrel.Minigames;

// TODO(minigames): the minigame requests and their records; this one always fails.
public static class MinigameApiRequests
{
    public static void GetMinigameConfigWithTicket(int ticketId, Action<ConfigMinigameResponseWrapper> onSuccess, Action<string>? onError) =>
        onError.SafeInvoke("Minigames are not available");
}

public class ConfigMinigameResponseWrapper;
