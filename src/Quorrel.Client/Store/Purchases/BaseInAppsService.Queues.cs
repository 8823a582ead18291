/*
 * Runs purchases and their results through two queues, requests and pendingFeedback.
 * EnqueueRequest starts ProcessPurchase, which buys or verifies the head and ends in
 * OnPurchaseCompleted; that queues the result for ProcessFeedback. Closing a result calls the
 * request's callback and moves on to the next result. Once no result is left, ProcessNextPurchase
 * drops the finished request and starts the one behind it. Both heads stay queued while they are
 * worked on, so a count of 1 after an enqueue means that nothing else in that queue is under way.
 */
using KorvaneLib;
using Quorrel.UI;

namespace Quorrel.Store;

// One purchase runs at a time, and the next starts only once every result queued before it has been shown and closed.
public abstract partial class BaseInAppsService
{
    private void EnqueueRequest(PurchaseRequest request)
    {
        KVLog.L(LogCat.Store, "New purchase request: {0}", request);
        PushPurchase(request);
        requests.Enqueue(request);
        if (requests.Count == 1)
        {
            ProcessPurchase();
        }
    }

    private static void PushPurchase(PurchaseRequest request)
    {
        // Silent requests neither show the popup nor enter the tracker; PopPurchase tests the same
        // flag, so the two stay paired.
        if (!request.Silent)
        {
            LoadingNode?.ShowLoading("PopupLoading.purchasing", PurchasingPopupTag, null, null, locale: true);
            PurchaseTracker.Push(request.Product.Data.Sku);
        }
    }

    private static void PopPurchase(PurchaseRequest request)
    {
        if (!request.Silent)
        {
            LoadingNode?.CloseLoading(PurchasingPopupTag);
            PurchaseTracker.Pop(request.Product.Data.Sku);
        }
    }

    // The game controller carries the node that shows the loading popup, once it has one.
    private static Node? LoadingNode => GameController.Current?.SceneObject.GetComponent<Node>();

    private void ProcessPurchase()
    {
        if (requests.Count == 0)
        {
            return;
        }

        if (!CanPurchase())
        {
            // Tries again from the main-thread queue until the game is ready, while the request
            // keeps its place at the head.
            TaskRunner.QueueOnMainThread(ProcessPurchase);
            return;
        }

        var request = requests.Peek();
        if (request.HasRun)
        {
            return;
        }

        request.Start();
        OnPurchaseCompleteDelegate completed = (result, receipt) => OnPurchaseCompleted(request, result, receipt);
        if (request.PendingReceipt is not null)
        {
            request.Verify(PurchaseResult.Success, completed);
        }
        else
        {
            request.Purchase(completed);
        }
    }

    private void OnPurchaseCompleted(PurchaseRequest request, PurchaseResult result, IPurchaseReceipt? receipt)
    {
        PopPurchase(request);
        // Stop comes before ShowFeedback, which can run to its end in the same call for
        // UserCancelled: ProcessNextPurchase leaves a head that is still active in the queue, so
        // the request behind it would not start.
        request.Stop();
        ShowFeedback(result, request, receipt);
    }

    private void ProcessFeedback()
    {
        if (pendingFeedback.Count == 0)
        {
            ProcessNextPurchase();
            return;
        }

        if (!CanVerify())
        {
            TaskRunner.QueueOnMainThread(ProcessFeedback);
            return;
        }

        var feedback = pendingFeedback.Peek();
        // Guards against a popup that calls back twice, since a second Complete would dequeue a
        // result that is not its own.
        var completed = false;
        void Complete()
        {
            if (completed)
            {
                return;
            }

            completed = true;
            ProcessFeedbackOnComplete(feedback);
        }

        var popup = popups.Service;
        if (feedback.Result == PurchaseResult.Success)
        {
            popup.Show(PurchaseResult.Success, Complete, null, null);
            return;
        }

        if (feedback.Receipt is { } receipt && feedback.Result is PurchaseResult.DuplicateTransaction or PurchaseResult.PendingVerify or PurchaseResult.Unknown)
        {
            KVLog.D(LogCat.StoreVerbose, "ProcessFeedback Result: {0}", feedback.Result);
            if (feedback.Result == PurchaseResult.DuplicateTransaction)
            {
                popup.Show(feedback.Result, Complete, null, null);
                return;
            }

            // While ShowAgain is set, the first callback queues the same result again before
            // Complete removes this one, so the popup returns and the purchase queue keeps
            // waiting. The other two callbacks clear it to end that.
            feedback.ShowAgain = true;
            popup.Show(feedback.Result, () =>
            {
                if (feedback.ShowAgain)
                {
                    ShowFeedback(feedback.Result, feedback.Request, receipt);
                }

                Complete();
            }, () =>
            {
                feedback.ShowAgain = false;
                if (feedback.Result == PurchaseResult.PendingVerify && feedback.Request is { } request)
                {
                    // Goes in as a new request that only verifies, behind the finished one that
                    // still heads the queue.
                    Purchase(receipt.Product.Duplicate(), receipt, request.Zone, request.OnComplete, request.Silent);
                }
            }, () =>
            {
                feedback.ShowAgain = false;
                Utils.SendPurchaseValidationFailedSupportMail(feedback.Result, receipt);
            });
            return;
        }

        if (feedback.Result == PurchaseResult.UserCancelled)
        {
            Complete();
        }
        else
        {
            popup.Show(feedback.Result, Complete, null, null);
        }
    }

    private void ProcessFeedbackOnComplete(PurchaseRequestFeedback feedback)
    {
        // The callback runs before the dequeue, so a result it queues waits its turn and
        // ProcessFeedback is not entered a second time from inside it.
        feedback.Request?.OnComplete?.Invoke(feedback.Result, feedback.Receipt);
        ProcessNextFeedback();
    }

    private void ProcessNextFeedback()
    {
        pendingFeedback.Dequeue();
        ProcessFeedback();
    }

    private void ProcessNextPurchase()
    {
        // Only a request that ran and has finished leaves the queue: one that still waits to start keeps its place.
        if (requests.TryPeek(out var head) && head.HasRun && !head.IsActive())
        {
            requests.Dequeue();
            ProcessPurchase();
        }
    }
}
