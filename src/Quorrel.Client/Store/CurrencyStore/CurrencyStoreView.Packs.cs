/*
 * Fills the store with pack bands and keeps the balance labels in step during a purchase. Reload
 * clears the bands, waits for LoadStorePack, then passes the pack to fortumoButton and
 * InitializeBands. A purchase goes through three handlers in order: OnPurchaseStarted freezes the
 * totals, OnBenefitCollected adds to them, and OnFeedbackClosed returns the labels to the player's
 * balance.
 */
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.Store;

// Loading the packs of the chosen currency into bands, and the balances while a purchase runs.
public partial class CurrencyStoreView
{
    // Whoever starts a reload forgets it, which logs a failure.
    private async FrameTask Reload()
    {
        // Bands go back before new ones are requested, since the pool is of fixed size and would
        // run out.
        foreach (var band in bands)
        {
            storeBandWidgetPool?.Return(band);
        }

        bands.Clear();
        loadingSpin.SetActive(true);
        fortumoButton.SceneObject.SetActive(false);
        var (cancelled, pack) = await LoadStorePack(currentCurrencyType);
        if (cancelled)
        {
            return;
        }

        storePack = pack;
        fortumoButton.Initialize(currentCurrencyType, storePack);
        InitializeBands();
    }

    private async FrameTask<(bool Cancelled, StorePack? Pack)> LoadStorePack(CurrencyType currency)
    {
        // Taken before the wait: once OnDie has disposed the source, reading its Token would
        // throw, while this copy still reports the cancellation.
        var token = lifetime.Token;
        var response = await currencyStoreRequestPackService.Service.RequestStorePack(currency);
        if (token.IsCancellationRequested || this == null)
        {
            CurrencyStoreLogger.Feature.Info("Store Pack cancelled");
            return (true, null);
        }

        if (response.HasError)
        {
            CurrencyStoreLogger.Feature.Error("Store Pack error: {0}", response.Error);
            // Not returned as cancelled, so Reload goes on with a null pack while the view quits,
            // and InitializeBands stops at its warning.
            Quit().Forget();
            return (false, null);
        }

        return (false, response.Response);
    }

    private void InitializeBands()
    {
        if (storePack is null)
        {
            CurrencyStoreLogger.Feature.Warning("Unable to initialize bands, store pack is null");
            return;
        }

        var packs = storePack.CurrencyPacks;
        var count = packs.Count;
        for (var i = 0; i < count; i++)
        {
            // A request past the pool's size yields no band: of eight packs, packs[1] and packs[0]
            // are left out, with a warning for each.
            if (storeBandWidgetPool?.Request(bandContent) is not { } band)
            {
                CurrencyStoreLogger.Feature.Warning("storePacksCount -> {0} is bigger than pool size -> {1}", count, POOL_MAX_SIZE);
                continue;
            }

            band.Transform.LocalScale = Vector3.One;
            band.SetActive(true);
            bands.Add(band);
            // Packs are shown last to first and numbered from 1: of four, the first band gets
            // packs[3] with no delay and the fourth gets packs[0] with 90 ms.
            band.GetComponent<CurrencyStoreBand>()!.Initialize(null, null, packs[count - 1 - i], i + 1, GetShowSecondsDelay(i));
        }

        loadingSpin.SetActive(false);
    }

    private void OnPurchaseStarted(CurrencyStoreStartPurchaseSignal signal)
    {
        // Keeps the player's update from moving the labels to the new balance before the rewards
        // are handed out.
        player?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        currentCredits = player?.UserVariables.Credits ?? 0;
        currentCoins = player?.UserVariables.Coins ?? 0;
    }

    private void OnBenefitCollected(CurrencyStoreBenefitRecollectedSignal signal)
    {
        switch (signal.CurrencyType)
        {
            case CurrencyType.Credits:
                // From 1000, rewards of 300 and 200 give 1300, then 1500.
                currentCredits += signal.Amount;
                creditsAmountEnableLabel.SetNextValue(currentCredits);
                break;
            case CurrencyType.Coins:
                currentCoins += signal.Amount;
                coinsAmountEnableLabel.SetNextValue(currentCoins);
                break;
        }
    }

    private void OnFeedbackClosed(CurrencyStoreFeedbackClosedSignal signal)
    {
        SetAmountsLabels(forceUpdate: false);
        // Removed before it is added, so a closing without a started purchase doesn't subscribe
        // twice.
        player?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        player?.OnUserVariablesUpdated += OnUserVariablesUpdated;
    }

    private void OnUserVariablesUpdated(bool animate, bool particles) => SetAmountsLabels(forceUpdate: false);

    public void PlayCurrencyExplosion(float x, float y, float z, float size) =>
        CurrencyBursts.Play(currencyExplosionPool, Transform, new Vector3(x, y, z), size);

    public void OnCoinsStartEmit() => CurrencyBursts.Leave(currencyExplosionPool, Transform, rewardSourceCoins);

    public void OnCoinsCollected() => CurrencyBursts.Land(currencyExplosionPool, Transform, rewardDestinationCoinsCoins);

    public void OnCreditsStartEmit() => CurrencyBursts.Leave(currencyExplosionPool, Transform, rewardSourceCredits);

    public void OnCreditsCollected() => CurrencyBursts.Land(currencyExplosionPool, Transform, rewardDestinationCredits);
}
