using Quorrel.Harness;
using Quorrel.Store;

namespace Quorrel.Client.Tests.UI;

/// <summary>A dialog that opens while the game waits for it stands over the lobby under one dim, as every other dialog does.</summary>
public sealed class DialogOverAWaitTests
{
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_lobbys_news_stand_over_the_lobby_under_one_dim_and_the_wait_is_gone_when_they_close(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        game.Run(2);

        game.Tap("Slot2/RemoteButton");
        game.RunUntil(() => game.IsShown("CarouselButton0"));
        Assert.Single(DimsShown());

        game.Tap("CarouselClose");
        game.RunUntil(() => !game.IsShown("CarouselButton0"));
        game.Run(1);
        Assert.Empty(DimsShown());
    }

    [GameFact]
    public void The_stores_question_stands_over_the_lobby_under_one_dim_and_no_wait_is_left_once_it_is_answered()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        var results = game.BeginCoinPurchase();
        game.WaitFor("DesktopStorePopup");
        game.Run(0.5);
        Assert.Single(DimsShown());

        game.Tap("DesktopStorePopup/Cancel");
        game.RunUntil(() => results.Count > 0);
        game.ExpectError("On Purchase Failure Reason: UserCancelled");
        game.Run(2);
        Assert.Empty(DimsShown());
    }

    // Every dim that darkens the screen, the night that a wait may cover it with and the dim of an older popup (the news is a page
    // drawn for one) included.
    private static List<SceneObject> DimsShown() =>
        [
            .. SceneObject.All().Where(item => item is { Name: "Dim", ActiveInHierarchy: true } && item.GetComponent<Quorrel.UI.Image>() is { Color.A: > 0 }),
            .. SceneObject.All().Where(item => item is { Name: "OverlayDim", ActiveInHierarchy: true } && item.GetComponent<ToolkitSlicedSprite>() is { Color.A: > 0 }),
            .. SceneObject.All().Where(item => item is { Name: "Night", ActiveInHierarchy: true }
                && item.Transform.Parent?.SceneObject.GetComponent<Korvane.SDK.Scripts.Loading.LoadingScreen>() is not null),
        ];
}
