using Quorrel.Admin;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Admin;

internal static class AdminPages
{
    /// <summary>Opens the admin menu, then the page of that title, as its button would.</summary>
    public static T Open<T>(Game game, string title)
        where T : class
    {
        // The menu speaks the player's language: the game has read its texts long before anybody opens it.
        Locales.Instance.LoadLocalTexts();
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        service.OpenView(show: true, force: false);
        game.Step(2);
        service.View!.OpenCategory(service.Categories.First(category => category.Title == title));
        game.RunUntil(() => service.View!.CurrentPage is T);
        return (T)service.View!.CurrentPage!;
    }
}
