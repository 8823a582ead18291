using Quorrel.Campaigns;

namespace Quorrel.Lobby;

/// <summary>
/// A lobby button that the server configures: its picture from the content network or its own drawing, its short text, whether it is
/// shown, and a touch that knocks a decision point or runs a campaign command.
/// </summary>
public class LobbyButton : Button
{
    public const int CORNER_BUTTON_INPUT_ORDER = -1;
    public static readonly Color BUTTON_BASE_COLOR = Color.White;

    private readonly OnDemandServiceBridge<ICampaignManagerService> campaignService = new();
    private bool lowPriority;
    private bool hidden;

    public bool isNative = true;

    public bool active { get; private set; } = true;

    /// <summary>The button's own drawing, shown when the record names no picture.</summary>
    public SceneObject? NativeLayer { get; init; }

    public ToolkitText? LabelToTranslate { get; init; }

    public RemoteSprite? RemoteLayer { get; set; }

    public ButtonComponent buttonConfig { get; set; } = new();

    /// <summary>Takes the record's look, visibility and action; a second call adds the action a second time.</summary>
    public virtual void Init(ButtonComponent config, int position, bool isLowPriority)
    {
        (buttonConfig, lowPriority) = (config, isLowPriority);
        var path = config.GraphicResources.Path;
        if (path.Length > 0)
        {
            isNative = false;
            CurrentSprite?.Color = BUTTON_BASE_COLOR;
            NativeLayer?.SetActive(false);
            RemoteLayer?.SetActive(true);
            RemoteLayer?.SetSpriteLocale(path, onFinished: loaded =>
            {
                if (!loaded && IsAlive)
                    RemoteLayer?.SetSprite(path);
            });
        }
        else
        {
            isNative = true;
            NativeLayer?.SetActive(true);
            RemoteLayer?.SetActive(false);
        }

        LabelToTranslate?.Text = config.Translated.ShortDescription;
        // Only the object follows the record: a later change of tab looks at the button's own flag alone.
        this.SetActive(config.Visible);
        ProcessTouch();
    }

    /// <summary>Shown only while the room tab is in front and the button may be shown at all.</summary>
    public void TabChanged(bool roomTabActive)
    {
        hidden = !roomTabActive;
        this.SetActive(roomTabActive && active);
    }

    public void CheckLobbyButtonVisibility() => this.SetActive(!hidden && active);

    public override int GetInputOrder() => lowPriority ? CORNER_BUTTON_INPUT_ORDER : base.GetInputOrder();

    public virtual void ProcessTouch()
    {
        Action<Button>? action = buttonConfig.GameUIComponentActionType switch
        {
            ButtonComponent.ActionType.DECISION_POINT => _ => LaunchDecisionPoint(),
            ButtonComponent.ActionType.COMMAND => _ => LaunchCommand(),
            ButtonComponent.ActionType.NATIVE => _ => LaunchNative(),
            _ => null,
        };
        if (action is not null)
            OnTouched += action;
    }

    public virtual void LaunchDecisionPoint() => CampaignLaunch.KnockDecisionPoint(buttonConfig.CampaignDecisionPoint.DecisionPoint);

    public virtual void LaunchCommand() =>
        campaignService.Service.ProcessCommand(buttonConfig.CommandUID, buttonConfig.JsonHash, buttonConfig.JsonHash);

    public virtual void LaunchNative()
    {
    }
}
