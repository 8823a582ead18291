using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// The server's options button in the lobby: its record's command runs first, then the options menu opens, or closes when it is
/// open. Like the corner's options button it carries a badge of the friend requests received and is drawn over the menu's dim.
/// </summary>
public class LobbyMenuMetroButton : LobbyButton
{
    public const string notifyIconName = "_IconPosition";
    public const float notifyPositionOffset = 15;
    public const int notifyIncrSortingOrder = 5;

    private OptionsMenuToggle? toggle;

    private OptionsMenuToggle Toggle => toggle ??= new OptionsMenuToggle(this, notifyPositionOffset, OpenStepAside);

    /// <summary>How far the button steps out towards the screen's edge while the menu it opened is up; set on the template.</summary>
    public float OpenStepAside { get; set; }

    public NotificationIcon? NotifyIcon => Toggle.NotifyIcon;

    public bool IsMenuOpen => Toggle.Opened;

    public override void LaunchCommand()
    {
        base.LaunchCommand();
        Toggle.Toggle();
    }

    public int UpdateNotificationCount() => Toggle.UpdateNotificationCount();

    public int GetNotificationNumber() => OptionsMenuToggle.GetNotificationNumber();

    protected override void OnStart()
    {
        base.OnStart();
        Toggle.Start(UpdateNotificationCount);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Toggle.Update();
    }

    protected override void OnDie()
    {
        Toggle.Stop(UpdateNotificationCount);
        base.OnDie();
    }
}
