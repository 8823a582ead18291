using Quorrel.Assets;
using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// One way of inviting friends in a list of them: the provider's icon and name. It presses like a button inside scrolling content,
/// and a press hands its provider on.
/// </summary>
public class SmartInvitesProviderButton : Node
{
    public const string IconSpriteName = "ProviderIconSprite";
    public const string NameLabelName = "ProviderNameLabel";

    public string ProviderId { get; private set; } = "";

    public Action<string>? OnTouched { get; set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.GetOrAddComponent<ButtonScrollBar>().OnTouched = _ => OnTouched?.Invoke(ProviderId);
    }

    /// <summary>The icon is the sprite of the provider's id, the name the text of that id.</summary>
    public void Init(string providerId)
    {
        ProviderId = providerId;
        GetChildSprite(IconSpriteName)?.SetSprite(providerId);
        GetChildWidget<LocalizedLabel>(NameLabelName)?.SetLabelText(providerId);
    }
}
