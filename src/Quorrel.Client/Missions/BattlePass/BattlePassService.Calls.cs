/*
 * Carries out the pass calls and keeps BattlePassStatus in step with the backend's answers.
 * Refresh replaces the whole status, while Advance, Unlock and Collect check it first, send their
 * request and write the answer into it before raising their event. Wallet and inventory events and
 * the expiry timer lead back into these calls. AutoClaim follows each load or progress change and
 * queues collects for empty milestones, using lastAutoClaimCheckedMilestone to remember how far it
 * has looked.
 */
using Korvane.SDK.Events;
using Korvane.SDK.Services.Feature.Items;
using Quorrel.Inventory;

namespace Quorrel.Missions;

// The work of each queued call, and what follows a success.
public sealed partial class BattlePassService
{
    private static ICategory Log => FeatureLogger.BattlePass;

    private async FrameTask<BattlePassResponse<CurrentActiveBattlePassResponse>> Refresh()
    {
        CurrentActiveBattlePassResponse answer;
        try
        {
            answer = await currentRequest.SendAsync(VoidQueryParam.Default);
        }
        catch (RestResponseException failure)
        {
            // The earlier status stays in place on a failure. The flag makes a not-found answer to
            // this call mean that there is no pass at present, which the other calls do not
            // assume.
            return Failed<CurrentActiveBattlePassResponse>(failure, notFoundMeansNoPass: true);
        }

        // The new status must be in place before the following steps, because AutoClaim and the
        // listeners of Activated read it from the property.
        BattlePassStatus = new BattlePassStatus(answer.ActiveBattlePass, answer.ProgressPriceAmount, answer.UnlockPriceAmount);
        StartExpiryTimer(BattlePassStatus.GetRemainingTimeForExpiration());
        // Starts the check over from milestone 1, since the loaded progress may belong to another
        // season or have the golden path newly opened.
        lastAutoClaimCheckedMilestone = 0;
        AutoClaim();
        Activated?.Invoke();
        var active = BattlePassStatus.ActiveBattlePass;
        Log.Debug("[bp] Battle Pass id: '{0}'\nDescription: '{1}'\nMilestone '{2}'",
            active.BattlePass?.Id, active.BattlePass?.Translated?.Description, active.UserBattlePass?.CurrentMilestone);
        return Answer(answer);
    }

    /// <summary>
    /// Spends gathered progress on the road. OnCurrencyUpdated asks for this at every change of the
    /// progress currency, so the price check here is what keeps small gains from reaching the
    /// backend: at a price of 10, a progression of 9 returns an error and 10 sends the request.
    /// </summary>
    private async FrameTask<BattlePassResponse<BattlePassAdvancePathResponse>> Advance()
    {
        if (BattlePassStatus is not { } status)
        {
            return Error<BattlePassAdvancePathResponse>("[bp] Unable to advance. BP does not exists");
        }

        if (status.CurrentState == State.NoAdvanceable)
        {
            return Error<BattlePassAdvancePathResponse>("[bp] Unable to advance. Current state: " + status.CurrentState);
        }

        if (status.GetCurrentMilestoneProgression() < status.ProgressPriceAmount)
        {
            return Error<BattlePassAdvancePathResponse>("[bp] Unable to advance. Not enough currency");
        }

        try
        {
            var answer = await advanceRequest.SendAsync(new BattlePassAdvancePathQueryParams(PassId(status)));
            ApplyProgress(status, answer.UserBattlePass, answer.ProgressPriceAmount, answer.UnlockPriceAmount);
            Log.Debug("[bp] Advanced path '{0}' positions until milestone '{1}'", answer.PositionsToAdvance, answer.UserBattlePass?.CurrentMilestone);
            return Answer(answer);
        }
        catch (RestResponseException failure)
        {
            return await AfterFailure<BattlePassAdvancePathResponse>(failure);
        }
    }

    private async FrameTask<BattlePassResponse<BattlePassUnlockPathResponse>> Unlock()
    {
        if (BattlePassStatus is not { } status)
        {
            return Error<BattlePassUnlockPathResponse>("[bp] Unable to unlock. BP does not exists");
        }

        if (status.CurrentState == State.NoAdvanceable)
        {
            Log.Warning("[bp] Unable to unlock. The current state is {0}", status.CurrentState);
            return Error<BattlePassUnlockPathResponse>($"[bp] Unable to unlock. The current state is {status.CurrentState}");
        }

        // The popup checks the wallet before asking, but the balance is tested again here, when
        // the call's turn comes, as it may have changed while the call was queued.
        if (!status.HasEnoughUnlockCurrency())
        {
            Log.Warning("[bp] Unable to unlock. Not enough currency");
            return Error<BattlePassUnlockPathResponse>("[bp] Unable to unlock. Not enough currency");
        }

        try
        {
            var answer = await unlockRequest.SendAsync(new BattlePassUnlockPathQueryParams(PassId(status)));
            ApplyProgress(status, answer.UserBattlePass, answer.ProgressPriceAmount, answer.UnlockPriceAmount);
            Log.Debug("[bp] Unlocked path '{0}' positions until milestone '{1}'", answer.PositionsToAdvance, answer.UserBattlePass?.CurrentMilestone);
            return Answer(answer);
        }
        catch (RestResponseException failure)
        {
            return await AfterFailure<BattlePassUnlockPathResponse>(failure);
        }
    }

    private async FrameTask<BattlePassResponse<BattlePassCollectMilestoneResponse>> Collect(int milestone, bool premium)
    {
        if (BattlePassStatus is not { } status)
        {
            return Error<BattlePassCollectMilestoneResponse>("[bp] Unable to collect. BP does not exists");
        }

        // Stops a repeated collect without a request. As the calls are queued, a second tap on the
        // same reward runs after the first answer has been stored and ends here.
        if (status.ActiveBattlePass.UserBattlePass?.MilestoneAlreadyCollected(milestone, premium) == true)
        {
            Log.Warning("[bp] This milestone has been already collected");
            return Error<BattlePassCollectMilestoneResponse>("[bp] Unable to collect. Milestone is already collected");
        }

        try
        {
            var answer = await collectRequest.SendAsync(new BattlePassCollectMilestoneQueryParams(PassId(status), milestone, premium));
            // The answer's progress replaces the old one before RewardCollected is raised, so
            // listeners see the milestone as collected. Prices are untouched, and neither Advanced
            // nor AutoClaim follows, since a collect does not move the player.
            status.ActiveBattlePass.UserBattlePass = answer.UserBattlePass;
            RewardCollected?.Invoke();
            Log.Debug("[bp] Collected milestone '{0}'", answer.UserBattlePass?.CurrentMilestone);
            return Answer(answer);
        }
        catch (RestResponseException failure)
        {
            return await AfterFailure<BattlePassCollectMilestoneResponse>(failure);
        }
    }

    /// <summary>A pass that the backend no longer knows is loaded again, within the failing call's turn, before the error returns.</summary>
    private async FrameTask<BattlePassResponse<T>> AfterFailure<T>(RestResponseException failure)
    {
        if (failure is RestResponseNotFoundException)
        {
            await Refresh();
        }

        // The original failure is returned even when the reload succeeded: the call itself was not
        // done, and it is not sent again.
        return Failed<T>(failure);
    }

    /// <summary>
    /// Shared by Advance and Unlock. Progress and both prices are written before Advanced is
    /// raised, because its listeners redraw from the status and would otherwise show the old price.
    /// </summary>
    private void ApplyProgress(IBattlePassStatus status, UserBattlePassDto? progress, int progressPrice, int unlockPrice)
    {
        status.ActiveBattlePass.UserBattlePass = progress;
        status.ProgressPriceAmount = progressPrice;
        status.UnlockPriceAmount = unlockPrice;
        AutoClaim();
        Advanced?.Invoke();
    }

    /// <summary>Milestones that give nothing on a path are marked collected without a tap; their calls queue behind this one.</summary>
    private void AutoClaim()
    {
        if (BattlePassStatus?.ActiveBattlePass is not { UserPath: { } path, UserBattlePass: { } progress })
        {
            return;
        }

        // Looks only at milestones reached since the last check, on the free path and then the
        // golden one: with 3 checked and 5 reached, it visits 4 and 5. After a fresh load the
        // count is 0 and the loop begins at 1.
        for (var milestone = lastAutoClaimCheckedMilestone + 1; milestone <= progress.CurrentMilestone; milestone++)
        {
            foreach (var premium in (ReadOnlySpan<bool>)[false, true])
            {
                // A milestone is claimed when it exists, gives nothing on this path and is in the
                // Unlocked state; those still locked or already collected are passed over.
                if (path.GetMilestone(milestone) is { } found && found.HasEmptyBenefits(premium)
                    && progress.GetMilestoneState(milestone, premium) == UserBattlePassDto.State.Unlocked)
                {
                    RequestCollect(milestone, premium).Forget();
                }
            }
        }

        // Set after the loop, so that the next advance does not queue the same collects again
        // while these are still waiting.
        lastAutoClaimCheckedMilestone = progress.CurrentMilestone;
    }

    private static int PassId(IBattlePassStatus status) => status.ActiveBattlePass.BattlePass?.Id ?? 0;

    /// <summary>
    /// Updates of other currencies are ignored, as are those that come while no pass is loaded.
    /// </summary>
    private void OnCurrencyUpdated(UserCurrencyUpdatedEvent update)
    {
        if (BattlePassStatus?.ActiveBattlePass.BattlePass is { } pass && update.CurrencyType == pass.GetProgressPriceType())
        {
            RequestAdvance().Forget();
        }
    }

    /// <summary>
    /// Owning the item that opens the golden path is what makes the pass premium. The pattern needs
    /// PremiumPath to be false, so a pass that is already premium, or has no progress, causes no
    /// reload. UpdatedToPremium waits for the reload, so its listeners draw from the new status.
    /// </summary>
    private void OnItemsGranted(GrantInventoryItemsEvent granted)
    {
        if (BattlePassStatus?.ActiveBattlePass is { BattlePass: { } pass, UserBattlePass: { PremiumPath: false } }
            && granted.Data.AddedItems.Exists(item => item.IdItem == pass.IdPremiumPathItem))
        {
            RefreshThen(() => UpdatedToPremium?.Invoke()).Forget();
        }
    }

    /// <summary>
    /// The response is not looked at, so the follow-up also runs when the load returned an error;
    /// only an exception prevents it.
    /// </summary>
    private async FrameTask RefreshThen(Action then)
    {
        await GetBattlePassStatus(forceUpdate: true);
        then();
    }

    private void StartExpiryTimer(long milliseconds)
    {
        // A reload replaces the running timer; without the cancel, each load would add another
        // wait and the season's end would be handled several times.
        expiryTimer?.Cancel();
        expiryTimer = null;
        // A negative time starts nothing, which keeps an ended season from reloading in a loop.
        // Exactly 0 still starts a timer that ends at once.
        if (milliseconds < 0)
        {
            // The season is over already: nothing is left to wait for.
            Log.Debug("[bp] The season has ended; no expiry timer starts");
            return;
        }

        var timer = expiryTimer = new CancellationTokenSource();
        WaitForExpiry(milliseconds, timer.Token).Forget();
    }

    private async FrameTask WaitForExpiry(long milliseconds, CancellationToken token)
    {
        try
        {
            await FrameTask.DelayMilliseconds(milliseconds, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        // While an open screen holds the status, the update is stored instead of run, so that the
        // season does not change under the player.
        if (holdingStatusAfterExpiration)
        {
            cacheExpirationUpdate = RunExpiryUpdate;
        }
        else
        {
            RunExpiryUpdate();
        }
    }

    /// <summary>
    /// Loads the status again first and raises Expired afterwards, so that listeners find what
    /// follows the ended season.
    /// </summary>
    private void RunExpiryUpdate() => RefreshThen(() => Expired?.Invoke()).Forget();
}
