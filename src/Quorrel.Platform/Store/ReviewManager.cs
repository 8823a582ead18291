using System.Globalization;
using Quorrel.Platform.Cloud;

namespace Quorrel.Platform.Store;

public enum ReviewErrorCode
{
    NoError,

    /// <summary>There is no store on this machine to review the game in.</summary>
    PlayStoreNotFound,

    /// <summary>The ticket was used already, or belongs to no request.</summary>
    InvalidRequest,
}

/// <summary>The ticket of one review request; it opens the review dialog once.</summary>
public sealed class PlayReviewInfo
{
    internal bool Used { get; set; }
}

/// <summary>A review call in progress: done on a later frame, with its error code and, for a request, its ticket.</summary>
public sealed class PlayAsyncOperation<T> where T : class
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public T? Result { get; private set; }

    public T? GetResult() => Result;

    internal void Complete(ReviewErrorCode error, T? result = null) => (Error, Result, IsDone) = (error, result, true);
}

/// <summary>
/// The desktop's stand-in for a phone store's in-app review. A request answers a ticket unless the store is said to be missing
/// (<see cref="StoreInstalled"/>). Launching the ticket asks the player through <see cref="Prompt"/>, which the game sets, and ends when
/// the player has answered; as on a phone, the game never learns what the player chose: the stars go to the cloud services' journal
/// only. Without a prompt, or with a ticket used already, the launch fails.
/// </summary>
public sealed class ReviewManager
{
    public const string JournalService = "InAppReview";

    /// <summary>Asks the player to rate the game and reports the stars given, or 0 for none. Without one there is no review.</summary>
    public static Action<Action<int>>? Prompt { get; set; }

    /// <summary>Whether there is a store to review the game in; when there is none, every request fails.</summary>
    public static bool StoreInstalled { get; set; } = true;

    public PlayAsyncOperation<PlayReviewInfo> RequestReviewFlow()
    {
        var operation = new PlayAsyncOperation<PlayReviewInfo>();
        Later(() =>
        {
            if (!StoreInstalled)
            {
                operation.Complete(ReviewErrorCode.PlayStoreNotFound);
            }
            else
            {
                operation.Complete(ReviewErrorCode.NoError, new PlayReviewInfo());
            }
        });
        return operation;
    }

    public PlayAsyncOperation<object> LaunchReviewFlow(PlayReviewInfo? info)
    {
        var operation = new PlayAsyncOperation<object>();
        if (info is null || info.Used || Prompt is not { } prompt)
        {
            Later(() => operation.Complete(ReviewErrorCode.InvalidRequest));
            return operation;
        }

        info.Used = true;
        Later(() => prompt(stars =>
        {
            CloudJournal.Append(JournalService, stars > 0
                ? string.Create(CultureInfo.InvariantCulture, $"rated {Math.Clamp(stars, 1, 5)} stars")
                : "closed without a rating");
            operation.Complete(ReviewErrorCode.NoError);
        }));
        return operation;
    }

    private static void Later(Action action) => Run(action).Forget();

    private static async FrameTask Run(Action action)
    {
        await FrameTask.NextFrame();
        action();
    }
}
