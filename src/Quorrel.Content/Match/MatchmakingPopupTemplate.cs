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
            Balanced(Kit.Label("Matchmaking.Wait", TextStyle.Body)),
            exit);
        var popup = root.Add(new MatchmakingPopup { exitButton = exit });
        return popup;
    }

    /// <summary>The plainest of the family: a word on the wait for the host, and the button that closes it.</summary>
    public static InfoPopup BuildInfo()
    {
        var popup = new InfoPopup();
        var close = Kit.Button("Close", "Generic.Accept", Tone.Go).OnClick(popup.Close);
        var root = Kit.Dialog(nameof(InfoPopup), "Matchmaking.Friendly",
            Balanced(Kit.Label("Matchmaking.WaitForOwner", TextStyle.Body)),
            close);
        return root.Add(popup);
    }

    // A sentence that takes two lines in some languages splits into two of a length, not into a line and a word.
    private static CanvasText Balanced(CanvasText text)
    {
        text.BalanceLines = true;
        return text;
    }
}
