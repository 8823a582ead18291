using Quorrel.Harness;
using Quorrel.Pets;

namespace Quorrel.Client.Tests.Net;

/// <summary>The backend calls that hold the loading popup up until they are answered.</summary>
public class LoadingPopupCallTests
{
    /// <summary>
    /// The login's popup stays up from the login until the travel to the lobby, and a call sent meanwhile, as the pets' fetch at the
    /// login is, once took it down with its answer: the login buttons came back after the login had gone through.
    /// </summary>
    [GameFact]
    public void A_call_takes_down_the_popup_it_put_up_but_leaves_one_that_was_up_before_it()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var traveler = Traveler.Current!;

        var alone = PetsRequests.GetInventory<List<PetStatus>>();
        Assert.True(traveler.IsLoadingShown);
        game.RunUntil(() => alone.IsDone && !traveler.IsLoadingShown, limitSeconds: 10);

        traveler.ShowLoadingPopup();
        var under = PetsRequests.GetInventory<List<PetStatus>>();
        game.RunUntil(() => under.IsDone, limitSeconds: 10);
        game.Run(1);
        Assert.True(traveler.IsLoadingShown);

        traveler.HideLoadingPopup();
        game.RunUntil(() => !traveler.IsLoadingShown, limitSeconds: 5);
    }
}
