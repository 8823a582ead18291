using System.Globalization;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.MatchView;

/// <summary>One player on the results: face, name and level, pair or owner marks, and what the player won.</summary>
public sealed class MatchResultAvatar : Actor
{
    internal AvatarRemoteImage remoteImage = null!;
    internal RTLComponent userNickname = null!;
    internal CanvasText userLevelText = null!;
    internal CanvasText prizeText = null!;
    internal SceneObject teamALabel = null!;
    internal SceneObject teamBLabel = null!;
    internal SceneObject userLevel = null!;
    internal SceneObject bandOwner = null!;
    internal SceneObject winnerBadge = null!;
    internal SceneObject dim = null!;
    internal SceneObject trophyIcon = null!;
    internal SceneObject prizePanel = null!;

    // The player's own row carries no prize (the sum stands under the rewards); a tag there says whose row it is instead of a gap.
    internal SceneObject? youTag;
    internal PlayerColorAdder? frameColorAdder;

    public void Initialize(long accountId, IPlayerStatusDataWrapper? playerStatus, bool isWinner, bool teamA, bool teamB, bool highlight, double? prize, bool isOwner)
    {
        SceneObject.SetActive(true);
        winnerBadge.SetActive(isWinner);
        trophyIcon.SetActive(isWinner);
        teamALabel.SetActive(teamA);
        teamBLabel.SetActive(teamB);
        bandOwner.SetActive(isOwner);
        userLevel.SetActive(!teamA && !teamB);
        remoteImage.SetAvatarSprite(accountId, AvatarType.MediumAvatar, null);
        if (playerStatus is not null)
        {
            userNickname.Text = playerStatus.NickName;
            userLevelText.Text = ((int)playerStatus.Level).ToStringLocale();
            frameColorAdder?.Setup(playerStatus.Position);
        }

        dim.SetActive(!highlight);
        prizePanel.SetActive(prize is not null);
        youTag?.SetActive(prize is null);
        if (prize is { } amount)
        {
            prizeText.Text = amount.ToStringLocale();
        }
    }
}
