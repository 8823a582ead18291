using Quorrel.Lobby;

namespace Quorrel.Match;

/// <summary>The wait in a private match until its owner starts it; the owner is told that the start is theirs.</summary>
public sealed class StartFriendlyBattlePopup : MatchmakingPopup
{
    internal SceneObject? ownerHint;
    internal SceneObject? guestHint;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        var isOwner = parameters?.GetValueOrDefault("isOwner") is true;
        ownerHint?.SetActive(isOwner);
        guestHint?.SetActive(!isOwner);
        return base.Initialize(parameters);
    }
}
