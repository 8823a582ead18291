using KorvaneLib.Popups.Guest;
using Quorrel.Content;

namespace Quorrel.Workbench;

/// <summary>The advice before a guest login, on its own.</summary>
internal sealed class AccountPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("account-guest-advice", GuestAdvice),
    ];

    private static void GuestAdvice(Game game)
    {
        game.StartServices();
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.AddCamera();
        new Template("Behind", () => Kit.Screen("Behind", Kit.Night())).Instantiate();
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupLoginGuestAdvice)}")!.Instantiate()
            .GetComponent<PopupLoginGuestAdvice>()!;
        popup.PreInit();
        popup.Init(null);
    }
}
