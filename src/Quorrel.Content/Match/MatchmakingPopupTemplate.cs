using Quorrel.Lobby;
using Quorrel.Match;

namespace Quorrel.Content.Match;

/// <summary>The wait before a match, while the room fills.</summary>
internal static class MatchmakingPopupTemplate
{
    public static MatchmakingPopup Build()
    {
        var exit = Kit.Button("Exit", "Generic.Exit", Tone.Danger);
        var root = Kit.Dialog(nameof(MatchmakingPopup), "Matchmaking.Searching",
            Kit.Spinner(),
            Kit.Label("Matchmaking.Wait", TextStyle.Body),
            exit);
        var popup = root.Add(new MatchmakingPopup { exitButton = exit });
        return popup;
    }
}
