namespace Quorrel.Store;

/// <summary>The SKUs whose purchase is queued or running, so that the store's own reports of them are left to their purchase.</summary>
public static class PurchaseTracker
{
    private static readonly HashSet<string> InProgress = [];

    public static void Push(string transactionId) => InProgress.Add(transactionId);

    public static bool Pop(string transactionId) => InProgress.Remove(transactionId);

    public static bool IsInProgress(string transactionId) => InProgress.Contains(transactionId);

    /// <summary>For tests, which run several games in one process.</summary>
    internal static void Clear() => InProgress.Clear();
}

/// <summary>One result waiting to be shown.</summary>
public sealed class PurchaseRequestFeedback(PurchaseResult result, PurchaseRequest? request, IPurchaseReceipt? receipt)
{
    public PurchaseResult Result { get; } = result;

    public PurchaseRequest? Request { get; } = request;

    public IPurchaseReceipt? Receipt { get; } = receipt;

    /// <summary>Set while a doubtful result waits for the player's choice: closing without one shows it again.</summary>
    internal bool ShowAgain { get; set; }
}
