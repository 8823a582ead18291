using System.Collections;

namespace Quorrel.Lobby;

// TODO(lobby): the extra lobby button's picture from the content network, its grow-in and the action of its "type"; so far it only
// takes the place of the button it overlaps.
public class GenericLobbyButton : Button
{
    public virtual void Init(Hashtable entry, Transform overlapped, int offsetX, int offsetY)
    {
        Transform.SetParent(overlapped.Parent, keepWorldPosition: true);
        var at = overlapped.Position;
        Transform.Position = new Vector3(at.X + offsetX, at.Y + offsetY, 0);
    }
}
