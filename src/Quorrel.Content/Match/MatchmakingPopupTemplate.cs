using Quorrel.Lobby;
using Quorrel.Match;

namespace Quorrel.Content.Match;

/// <summary>The waits before a match: for the room to fill, and for a private match's owner to start it.</summary>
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

    public static StartFriendlyBattlePopup BuildFriendly()
    {
        var exit = Kit.Button("Exit", "Generic.Exit", Tone.Danger);
        var root = Kit.Dialog(nameof(StartFriendlyBattlePopup), "Matchmaking.Friendly",
            Kit.Spinner(),
            Kit.Label("Matchmaking.OwnerStarts", TextStyle.Body).As(out var owner),
            Kit.Label("Matchmaking.WaitForOwner", TextStyle.Body).As(out var guest),
            exit);
        var popup = root.Add(new StartFriendlyBattlePopup { ownerHint = owner.SceneObject, guestHint = guest.SceneObject });
        exit.Clicked += popup.Exit;
        return popup;
    }
}
