namespace Quorrel.Lobby;

// TODO(lobby): the footer tab button itself; only its tab type is here so far.
public sealed class FooterTabButton
{
    private FooterTabButton()
    {
    }

    public enum Type
    {
        Shop = 0,
        MyTeam = 1,
        Home = 2,
        Inventory = 3,
        Social = 4,
    }
}
