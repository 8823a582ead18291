using System.Collections;
using Quorrel.LegacyUI;
using Quorrel.Platform.Store;

namespace Quorrel.Support;

/// <summary>
/// The store's in-app review: asks the store for a review ticket, then launches the review with it. When either step fails, the game's
/// page of the store's web site opens instead. One review runs at a time.
/// </summary>
public sealed class GooglePlayInAppRatingProvider : IInAppRatingProvider
{
    public const string StorePagePath = "/store/apps/details";

    private ReviewManager? reviewManager;
    private PlayReviewInfo? playReviewInfo;
    private Routine? reviewRoutine;

    /// <summary>The store's web site, whose page of the game opens when no review can be shown.</summary>
    public static string StoreWebsiteHost { get; set; } = "https://play.google.com";

    public bool IsReviewing => reviewRoutine is not null;

    public void OpenInAppRatingPopup()
    {
        if (reviewRoutine is not null)
        {
            KVLog.L(LogCat.InAppRating, "Review request in process. Ignoring.");
            return;
        }

        // On a desktop the store's review asks the player with the in-app dialog, unless something else was set to ask.
        ReviewManager.Prompt ??= InAppReviewDialog.Ask;
        reviewRoutine = GameController.Instance.StartRoutine(Review());
    }

    public static string StorePageUrl() =>
        $"{StoreWebsiteHost.TrimEnd('/')}{StorePagePath}".BuildURL(new Dictionary<string, string?>
        {
            ["id"] = Korvane.SDK.Settings.ProjectSettings.BundleIdentifier,
        });

    private IEnumerator Review()
    {
        reviewManager ??= new ReviewManager();
        var request = reviewManager.RequestReviewFlow();
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Error != ReviewErrorCode.NoError)
        {
            KVLog.W(LogCat.InAppRating, "Review request failed. Opening Google Play.");
            OpenStorePage();
            reviewRoutine = null;
            yield break;
        }

        playReviewInfo = request.GetResult();
        var launch = reviewManager.LaunchReviewFlow(playReviewInfo);
        KVLog.L(LogCat.InAppRating, "Launching in-app review flow...");
        while (!launch.IsDone)
        {
            yield return null;
        }

        playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            KVLog.W(LogCat.InAppRating, "Review launch failed. Opening Google Play.");
            OpenStorePage();
        }

        reviewRoutine = null;
    }

    private static void OpenStorePage() => Utils.OpenInBrowser(StorePageUrl());
}

/// <summary>How the desktop's review stand-in asks the player: the in-app dialog, with five stars or none.</summary>
public static class InAppReviewDialog
{
    public const string TitleKey = "InAppRating.Title";
    public const string MessageKey = "InAppRating.Message";
    public const string RateKey = "InAppRating.Rate";
    public const string NotNowKey = "InAppRating.NotNow";

    public static void Ask(Action<int> answer)
    {
        var given = false;
        var dialog = NativeDialog.ShowDialog(NativeDialog.DialogLayouts.Vertical, Locales.Get(TitleKey), Locales.Get(MessageKey),
            (_, _, index) =>
            {
                given = index == 0;
                return true;
            }, () => answer(given ? 5 : 0), Locales.Get(RateKey), Locales.Get(NotNowKey));
        if (dialog is null)
        {
            answer(0);
        }
    }
}
