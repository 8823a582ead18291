/*
 * Fills one seat from a player's status and keeps its colour and team frame in step with the two
 * zone numbers stored on the widget. DrawPlayerInfo is the way in: it stores the status first,
 * because the colour and team steps read the stored zones and take no arguments. The name's colour
 * arrives later than the rest, at the end of the frame. Crown, pair band and partner button are
 * switched separately by the caller.
 */
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>One seat of a pairs match's waiting room: portrait, name in the player's colour, crown, pair band and team frame.</summary>
public sealed class AvatarWidget : Actor
{
    public const string NICKNAME_COLOR = "NicknameColor";

    internal CanvasText? nicknameText;
    internal SceneObject? crown;
    internal SceneObject? pairBand;
    internal SceneObject? teamFrameA;
    internal SceneObject? teamFrameB;
    internal AvatarRemoteImage? avatar;
    internal PlayersColorsDefinition? playerColorsDefinition;
    internal PlayerColorAdder? colorAdder;
    internal ChangePartnerWidget? changePartner;

    public string Nickname { get; private set; } = "";

    public long KorvaneId { get; private set; }

    public int PlayerZone { get; private set; } = -1;

    public int PartnerZone { get; private set; }

    /// <summary>
    /// The pair that holds zone 0 is team A, so both partners get the same answer: zone 2 with
    /// partner 0 and zone 0 with partner 2 are both true, zone 1 with partner 3 is false. A
    /// negative partner zone gives false even for zone 0.
    /// </summary>
    public static bool IsTeamA(int playerZone, int partnerZone) => partnerZone >= 0 && (playerZone == 0 || partnerZone == 0);

    public void DrawPlayerInfo(IPlayerStatusDataWrapper playerStatus, int partnerZone)
    {
        SceneObject.SetActive(true);
        (PlayerZone, PartnerZone, Nickname, KorvaneId) = (playerStatus.Position, partnerZone, playerStatus.NickName, playerStatus.KorvaneId);
        colorAdder?.Setup(PlayerZone);
        nicknameText?.Text = Nickname;
        avatar?.SetAvatarSprite(KorvaneId, AvatarType.BigAvatar, null);
        changePartner?.SetKorvaneId(KorvaneId);
        SetNickNameColor();
        ConfigureTeam();
    }

    public void SetCrown(bool activate) => crown?.SetActive(activate);

    public void SetPairState(bool isPair) => pairBand?.SetActive(isPair);

    public void SetSelectorButtonState(bool activate) => changePartner?.SceneObject.SetActive(activate);

    public void ConfigureTeam()
    {
        var teamA = IsTeamA(PlayerZone, PartnerZone);
        teamFrameA?.SetActive(teamA);
        teamFrameB?.SetActive(!teamA);
    }

    public void SetNickNameColor() => ApplyNicknameColor().Forget();

    private async FrameTask ApplyNicknameColor()
    {
        // PlayerZone is read after this wait, so if a seat is drawn twice in one frame, both runs
        // use the later zone.
        await FrameTask.EndOfFrame(DestroyToken);
        if (nicknameText == null)
        {
            return;
        }

        nicknameText.SceneObject.SetActive(false);
        var colors = TintableUtils.GetCorrectColorsForPlayer(PlayerZone, playerColorsDefinition?.TintColors ?? []);
        // A zone with no colours, or colours without the NicknameColor variant, gives a black
        // name.
        nicknameText.Color = colors?.ColorVariants?.FirstOrDefault(variant => variant.VariantName == NICKNAME_COLOR) is { } variant ? variant.Color : Color.Black;
        nicknameText.SceneObject.SetActive(true);
    }
}
