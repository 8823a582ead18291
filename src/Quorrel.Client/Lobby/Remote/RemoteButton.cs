/*
 * Configures one button from backend data and runs the matching action when it is clicked.
 * Initialize must come first: it stores the configuration that the launch methods read, fills in
 * the icon and text, and attaches a single handler chosen by action type. The launch methods are
 * virtual, so a subclass can replace an action without touching the setup.
 */
using Quorrel.Campaigns;
using Quorrel.Data;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>A button whose icon, text, visibility and action the backend configures.</summary>
public class RemoteButton : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerService> campaignManager = null!;

    public Button? button;
    public RemoteImage? iconLayer;
    public CanvasText? text;

    public ButtonComponent? ButtonConfig { get; private set; }

    public static bool HasIcon(ButtonComponent buttonConfig) => !string.IsNullOrEmpty(buttonConfig.GraphicResources.Path);

    /// <summary>
    /// Meant to be called once per button. The click handler is added to those already there, so a
    /// second call would make one click launch twice.
    /// </summary>
    public void Initialize(ButtonComponent buttonConfig)
    {
        ButtonConfig = buttonConfig;
        Transform.LocalPosition = Vector3.Zero;
        if (iconLayer != null)
        {
            // Without an icon path the layer is hidden and no sprite is requested.
            iconLayer.SceneObject.SetActive(HasIcon(buttonConfig));
            if (HasIcon(buttonConfig))
            {
                iconLayer.SetSprite(buttonConfig.GraphicResources.Path);
            }
        }

        text?.Text = buttonConfig.Translated.ShortDescription;
        if (button != null)
        {
            // An action type not listed here gets no handler, so the button shows but does
            // nothing.
            switch (buttonConfig.GameUIComponentActionType)
            {
                case ButtonComponent.ActionType.DECISION_POINT:
                    button.Clicked += LaunchDecisionPoint;
                    break;
                case ButtonComponent.ActionType.COMMAND:
                    button.Clicked += LaunchCommand;
                    break;
                case ButtonComponent.ActionType.NATIVE:
                    button.Clicked += LaunchNative;
                    break;
            }
        }

        SceneObject.SetActive(buttonConfig.Visible);
    }

    public virtual void LaunchDecisionPoint()
    {
        // The loading popup stays up until the campaign manager calls back, which is what hides it
        // again.
        Traveler.Instance.ShowLoadingPopup();
        campaignManager.Service.KnockDecisionPoint(ButtonConfig?.CampaignDecisionPoint.DecisionPoint, _ => Traveler.Instance.HideLoadingPopup(), null, null);
    }

    public virtual void LaunchCommand() =>
        campaignManager.Service.ProcessCommand(ButtonConfig?.CommandUID, ButtonConfig?.JsonHash, ButtonConfig?.JsonHash);

    /// <summary>
    /// Does nothing here; a subclass overrides it to give native buttons their action.
    /// </summary>
    public virtual void LaunchNative()
    {
    }

    protected override void OnDie()
    {
        button?.RemoveClickListeners();
        base.OnDie();
    }
}
