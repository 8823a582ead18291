/*
 * Sends the typed code to the game server on a click and handles no answer itself; the click
 * handler lives from OnOpen to OnClose.
 */
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>"Match": joins a match by its code; the game server answers as it answers a match link.</summary>
public sealed class AdminMenuMatchView : AdminMenuCategoryView<AdminMenuMatchView>
{
    public CanvasTextInput matchField = null!;
    public Button matchButton = null!;

    private readonly OnDemandServiceBridge<ISmartFoxClient> smartFoxClient = new();

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("Match", "AdminMenu/Menus/AdminMatchMenu", false);

    public override void OnOpen()
    {
        base.OnOpen();
        matchButton.Clicked += JoinMatch;
    }

    public override void OnClose()
    {
        // Without this, a page opened twice would send the request twice for one click.
        matchButton.RemoveClickListeners();
        base.OnClose();
    }

    private void JoinMatch()
    {
        // An empty field sends nothing; other text goes as typed, neither trimmed nor checked.
        if (matchField.Text.Length > 0)
        {
            smartFoxClient.Service.SendRequest(Commands.Room.Match, new WireObject { [Commands.Room.MatchKeys.Code] = matchField.Text });
        }
    }
}
