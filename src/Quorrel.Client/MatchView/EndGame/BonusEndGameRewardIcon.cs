/*
 * Shows one pet bonus on the end-game screen. Initialize fills in the currency picture and the sum
 * at once, then leaves the pet's picture to ShowPetPicture, which waits until the icon is visible,
 * loads it and publishes the atom signal.
 */
using System.Globalization;
using Quorrel.Assets;
using Quorrel.Missions;
using Quorrel.Pets;
using Quorrel.UI;

namespace Quorrel.MatchView;

/// <summary>What the local player's pet added to the match: the amount in its currency, beside the pet's reward picture.</summary>
public sealed class BonusEndGameRewardIcon : Actor
{
    public const string PET_REWARD_ICON_PATH = "/reward_label";
    public const string SHOW_END_GAME_ATOM = "vantle.showEndGame";
    private const int PictureDelayMilliseconds = 500;

    internal RemoteImage petRemoteImage = null!;
    internal ImageBinding rewardImageBinding = null!;
    internal CanvasText totalAmount = null!;

    /// <summary>Stands for the pet until its own picture has come, and then gives way to it.</summary>
    internal SceneObject? petPlaceholder;

    private readonly OnDemandServiceBridge<IPetsRxDataBase> pets = new();
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly TriggerAtomSignal atomSignal = new() { Atom = SHOW_END_GAME_ATOM };

    public void Initialize(double amount, CurrencyParser.ParsedCurrency currency, long accumulated)
    {
        rewardImageBinding.Refresh(EndGameRewardIcon.SpriteNameOf(currency));
        // The label shows the sum: 40 accumulated and a bonus of 10 give 50.
        totalAmount.Text = (accumulated + amount).ToStringLocale();
        if (pets.Service.CurrentPet is { } pet)
        {
            petRemoteImage.Initialize();
            ShowPetPicture(pet).Forget();
        }
    }

    private async FrameTask ShowPetPicture(Pet pet)
    {
        await FrameTask.WaitUntil(() => SceneObject.ActiveInHierarchy, DestroyToken, FramePhase.LateUpdate);
        await FrameTask.DelayMilliseconds(PictureDelayMilliseconds, DestroyToken);
        // Turns the loader's callback into something to await; TrySetResult ignores a second call
        // instead of throwing.
        var loaded = new FrameTaskSource<bool>();
        petRemoteImage.SetSprite(pet.Path + PET_REWARD_ICON_PATH, ok => loaded.TrySetResult(ok), force: true, tryLocalizedUrl: false);
        // A failed load leaves the placeholder on, but the signal below is published either way.
        if (await loaded.Task)
            petPlaceholder?.SetActive(false);
        signalBus.Service.Publish(atomSignal);
    }
}
