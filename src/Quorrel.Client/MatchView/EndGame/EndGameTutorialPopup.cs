/*
 * Shows a translated message and button caption under a title picture, and passes the button press
 * to an action supplied by the opener. Initialize reads that action and the text keys from the
 * parameters, and Accept later invokes the stored action. OnDie detaches Accept from the button.
 */
using Button = Quorrel.UI.Button;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.MatchView;

/// <summary>The closing words of the scripted tutorial match, under a congratulation picture in the player's language.</summary>
public sealed class EndGameTutorialPopup : BaseUIView
{
    public const string DEFAULT_LOCALE = "en";
    public const string TUTORIAL_CONGRATS_RESOURCE_PATH = "graphicsResources/mobile/glimmerdeck/tutorial_end_text/congrats/{0}";
    public const string ON_ACCEPT_PARAM = "onAccept";
    public const string MESSAGE_PARAM = "message";
    public const string BUTTON_TEXT_PARAM = "buttonText";

    internal Button acceptButton = null!;
    internal CanvasText messageText = null!;
    internal CanvasText buttonText = null!;
    internal RemoteImage titleImage = null!;

    private readonly OnDemandServiceBridge<ILocalizationService> localization = new();
    private Action? onAccept;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // The lookup tolerates null parameters, an absent key and a value of another type; each of
        // them leaves onAccept null.
        onAccept = parameters?.GetValueOrDefault(ON_ACCEPT_PARAM) as Action;
        acceptButton.Clicked += Accept;
        messageText.Text = localization.Service.Get(parameters?.GetValueOrDefault(MESSAGE_PARAM) as string ?? "");
        buttonText.Text = localization.Service.Get(parameters?.GetValueOrDefault(BUTTON_TEXT_PARAM) as string ?? "");
        titleImage.Initialize();
        // The locale code fills the {0} of the path: "es" asks for ".../congrats/es" with
        // ".../congrats/en" as the fallback.
        titleImage.SetSpriteFallback(
            string.Format(TUTORIAL_CONGRATS_RESOURCE_PATH, localization.Service.LocaleCodee),
            string.Format(TUTORIAL_CONGRATS_RESOURCE_PATH, DEFAULT_LOCALE));
        return base.Initialize(parameters);
    }

    protected override void OnDie()
    {
        acceptButton.Clicked -= Accept;
        base.OnDie();
    }

    private void Accept() => onAccept.SafeInvoke();
}
