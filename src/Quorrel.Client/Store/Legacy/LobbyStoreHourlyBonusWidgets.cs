namespace Quorrel.Store;

/// <summary>
/// The lobby's and the match's forms of the store's hourly bonus. The lobby's show the bonus's state and ask again when it was
/// collected in the store, but never collect; the match's only light their notice while the bonus waits.
/// </summary>
public class LobbyStoreHourlyCoinsBonusWidget : StoreHourlyCoinsBonusWidget
{
    protected override void OnAwake()
    {
        base.OnAwake();
        AddEventListener<TouchStoreHourlyEvent>(_ => CheckExtraBonus());
    }

    public override void OnClientInitialized(bool success) => LobbyForms.Initialized(this, success);

    public override void Enable(bool enable)
    {
        base.Enable(enable);
        HasInput = false;
    }
}

public class LobbyStoreHourlyCreditsBonusWidget : StoreHourlyCreditsBonusWidget
{
    protected override void OnAwake()
    {
        base.OnAwake();
        AddEventListener<TouchStoreHourlyEvent>(_ => CheckExtraBonus());
    }

    public override void OnClientInitialized(bool success) => LobbyForms.Initialized(this, success);

    public override void Enable(bool enable)
    {
        base.Enable(enable);
        HasInput = false;
    }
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

internal static class LobbyForms
{
    /// <summary>The lobby's forms show no prize: a ready client only asks for the state.</summary>
    public static void Initialized(StoreHourlyBonusWidget widget, bool success)
    {
        if (success)
            widget.CheckExtraBonus();
        else
            widget.Enable(false);
    }
}
