/*
 * Keeps two displays of the same user count, a normal one and one for a full room, and shows one
 * of them at a time. SetUsers writes the numbers while IsDimmed picks the display; neither
 * compares users with limit, so the caller decides what counts as full.
 */
using System.Globalization;
using Quorrel.UI;

namespace Quorrel.Presentation.Ui.Scroll.Chat.LobbyRoomComponents;

/// <summary>How many are in a room against its limit, with a look of its own for a full room.</summary>
public sealed class UsersDisplayComponent : UIActor
{
    public const string FORMAT_STRING = "{0}/{1}";

    internal SceneObject usersDisplay = null!;
    internal CanvasText usersText = null!;
    internal SceneObject usersFullDisplay = null!;
    internal CanvasText usersFullText = null!;

    public int Users { get; private set; }

    public int Limit { get; private set; }

    public bool IsDimmed
    {
        get => usersFullDisplay.ActiveSelf;
        set
        {
            usersFullDisplay.SetActive(value);
            usersDisplay.SetActive(!value);
        }
    }

    public void SetUsers(int users, int limit)
    {
        (Users, Limit) = (users, limit);
        // Both texts are written, so IsDimmed can swap the displays later without showing old
        // numbers.
        usersText.Text = usersFullText.Text = string.Format(CultureInfo.InvariantCulture, FORMAT_STRING, users.ToStringLocale(), limit.ToStringLocale());
    }
}
