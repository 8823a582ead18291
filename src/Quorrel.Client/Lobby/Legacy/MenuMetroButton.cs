using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// The button in the lower left corner of the older screens that opens and closes the options menu, with a badge of the friend
/// requests received. While the menu is open the button is drawn on the menu's layer, over its dim.
/// </summary>
public class MenuMetroButton : KorvaneLib.Button
{
    private const float NotifyPositionOffset = 20;

    /// <summary>The mark that an options button wears instead of its drawing while the menu is open, as the menu's way to close.</summary>
    public const string OpenMarkName = "OpenMark";

    private OptionsMenuToggle? toggle;

    private OptionsMenuToggle Toggle => toggle ??= new OptionsMenuToggle(this, NotifyPositionOffset);

    public NotificationIcon? NotifyIcon => Toggle.NotifyIcon;

    /// <summary>The lowest sorting order among the button's parts, less four; the scene that makes the button sets it.</summary>
    public int MinSortingOrder { get; private set; }

    public bool IsMenuOpen => Toggle.Opened;

    public void UpdateMinSortingOrder() =>
        MinSortingOrder = (SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Select(renderer => renderer.SortingOrder)
            .DefaultIfEmpty(0).Min()) - 4;

    /// <summary>Opens the options menu, or closes it when it is open.</summary>
    public void ToggleMenu() => Toggle.Toggle();

    public int UpdateNotificationCount() => Toggle.UpdateNotificationCount();

    /// <summary>The friend requests received, while the friends feature is on.</summary>
    public int GetNotificationNumber() => OptionsMenuToggle.GetNotificationNumber();

    protected override void OnStart()
    {
        base.OnStart();
        OnTouched = _ => ToggleMenu();
        Toggle.NotifyIcon = GetChildWidget<NotificationIcon>("NotifyIcon");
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

    /// <summary>The click's particles start at the button's middle, drawn just under the button and hidden until the click.</summary>
    protected override void SetParticle()
    {
        if (particleTemplate is null)
            return;
        particleToEmit = particleTemplate.Instantiate(Transform);
        particleToEmit.Transform.LocalPosition = Vector3.Zero;
        if (particleToEmit.GetComponentInChildren<Renderer>(includeInactive: true) is { } renderer)
        {
            renderer.SortingLayer = this.GetSortingLayer();
            renderer.SortingOrder = this.GetSortingOrder() - 1;
        }

        particleToEmit.SetActive(false);
    }
}
