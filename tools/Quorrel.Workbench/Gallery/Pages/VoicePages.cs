/*
 * Plays a private match between this game and a guest launched from it, to picture voice on both
 * seats. The host creates the match and reads its code, the guest joins with that code, and the
 * host starts once the seat count shows two. Talking and muting come last, since they need both
 * seats' voice canvases active.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Lobby;
using Quorrel.UI;
using Quorrel.Voice;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Workbench;

/// <summary>Voice on the seats of a private match: the player talking, the other muted by the player.</summary>
internal sealed class VoicePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("match-scene-voice", Talk) { Launches = true, SettleSeconds = 0.5 },
    ];

    private static void Talk(Game game)
    {
        var microphone = ToneMicrophone.Install();
        var ownId = game.SignInAsGuest();
        var guest = game.LaunchGuest();
        var guestId = guest.Ask(other => other.SignInAsGuest());

        var modes = SceneObject.All().Select(item => item.GetComponent<GameModeSelection>()).First(found => found != null)!;
        game.RunUntil(() => modes.Data.Count > 0);
        modes.Transform.Find("ModePager")!.GetComponent<CanvasPager>()!.GoToPanel(3);
        game.Tap("PrivateMatch/Choose");
        game.Tap("Actions/Create");
        game.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        var code = ActiveContainer.Get<IPrivateMatchDataHolder>().PrivateMatchModel!.Id;
        guest.Do(other => other.Await(ActiveContainer.Get<IJoinPrivateMatchRequest>().SendAsync(code)));
        // The count is put through the locale's digits so that it matches the label's text in the
        // page's language.
        var seated = Quorrel.Assets.LocalesExtensions.Digits("2/4");
        game.RunUntil(() => game.Texts.Any(text => text.Contains(seated, StringComparison.Ordinal)));
        game.Tap("HostLayout/Start");
        game.Tap("Actions/Start");
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        // A seat not yet found is null and fails the pattern, so the wait goes on; the lines below
        // rely on both being found.
        game.RunUntil(() => Seat(ownId) is { voIPCanvas.ActiveSelf: true } && Seat(guestId) is { voIPCanvas.ActiveSelf: true }, limitSeconds: 600);

        microphone.Frequency = 440;
        game.RunUntil(() => Seat(ownId)!.talkingFeedback!.talkingFeedback.FillAmount >= 1, limitSeconds: 600);
        game.Tap($"{Seat(guestId)!.SceneObject.Name}/MuteVoice");
        game.RunUntil(() => Seat(guestId)!.muteVoiceAvatar!.ActiveSelf);
    }

    /// <summary>
    /// Looks the seat up afresh on each call and gives null when no active box carries the account
    /// id.
    /// </summary>
    private static VoIPPlayerBox? Seat(long accountId) => SceneObject.All()
        .Select(item => item.GetComponent<VoIPPlayerBox>())
        .FirstOrDefault(seat => seat != null && seat.AccountId == accountId && seat.SceneObject.ActiveInHierarchy);
}
