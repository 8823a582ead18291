namespace Quorrel.Friends;

/// <summary>One tab of the friend list, whose picture says whether it is the one shown.</summary>
public class FriendTab : Actor
{
    internal ImageBinding tabImageBinding = null!;
    internal Sprite tabOn = null!;
    internal Sprite tabOff = null!;
    internal FriendTabSelection tabSelection;
    internal bool tabEnabled = true;

    public FriendTabSelection TabSelection => tabSelection;

    public bool TabEnabled => tabEnabled;

    public void UpdateTabState(bool isOn) => tabImageBinding.Refresh((isOn ? tabOn : tabOff).Name);
}
