namespace Quorrel.Store;

/// <summary>
/// The lobby's and the match's forms of the store's hourly bonus. The lobby's show the bonus's state and ask again when it was
/// collected in the store, but never collect; the match's only light their notice while the bonus waits.
/// </summary>
public class LobbyStoreHourlyCoinsBonusWidget : StoreHourlyCoinsBonusWidget
{
    public LobbyStoreHourlyCoinsBonusWidget() => DisplayOnly = true;
}

public class LobbyStoreHourlyCreditsBonusWidget : StoreHourlyCreditsBonusWidget
{
    public LobbyStoreHourlyCreditsBonusWidget() => DisplayOnly = true;
}

public class GameStoreHourlyCoinsBonusWidget : StoreHourlyCoinsBonusWidget
{
    public SceneObject? spriteIconNotification { get; set; }

    public override void Enable(bool enable)
    {
        HasInput = false;
        spriteIconNotification?.SetActive(enable);
    }
}

public class GameStoreHourlyCreditsBonusWidget : StoreHourlyCreditsBonusWidget
{
    public SceneObject? spriteIconNotification { get; set; }

    public override void Enable(bool enable)
    {
        HasInput = false;
        spriteIconNotification?.SetActive(enable);
    }
}
