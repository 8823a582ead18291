namespace Quorrel.Lobby;

/// <summary>A currency's tab at the head of the older store: a button of a kind of its own, with nothing added.</summary>
public class TabStoreButton : KorvaneLib.Button;
