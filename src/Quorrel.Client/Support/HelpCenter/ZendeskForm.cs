/*
 * Runs the support contact form from input to confirmation. ZendeskArticle activates the form and
 * calls OnShown, which puts it in its starting state; the send button then leads to Send, which
 * validates, swaps the form for the confirmation panel and posts the fields through
 * ZendeskApiRequests. The success callback stores the ticket and shows its number with the done
 * button. Texts and handlers are set up once by Wire, which both OnAwake and OnShown call, so the
 * form works whichever of them runs first.
 */
using System.Globalization;
using Button = Quorrel.UI.Button;
using Field = Quorrel.GameServer.WebRoutes.Web.ZendeskTicketQueryKeys;

namespace Quorrel.Support;

/// <summary>The contact form: an e-mail address and a message, checked before they go, and the ticket's number once it is filed.</summary>
public class ZendeskForm : Actor
{
    /// <summary>
    /// The keys below are looked up in the text tables through Locales. TicketSentKey is the one
    /// given an argument, the ticket's id.
    /// </summary>
    public const string TitleKey = "Zendesk.ContactWithUs";
    public const string InfoKey = "Zendesk.FormInfo";
    public const string EmailKey = "Zendesk.Email";
    public const string EmailPlaceholderKey = "Zendesk.EmailPlaceholder";
    public const string DescriptionKey = "Zendesk.Description";
    public const string DescriptionPlaceholderKey = "Zendesk.DescriptionPlaceholder";
    public const string SendKey = "Zendesk.Send";
    public const string EnterEmailKey = "Zendesk.EnterEmail";
    public const string WrongEmailKey = "Zendesk.WrongEmail";
    public const string EmptyDescriptionKey = "Zendesk.EmptyDescription";
    public const string SendingTicketKey = "Zendesk.SendingTicket";
    public const string TicketSentKey = "Zendesk.TicketSent";

    /// <summary>
    /// Set once the texts and handlers are in place. Without it the second call to Wire would
    /// subscribe Send again, and one click would file two tickets.
    /// </summary>
    private bool wired;

    public CanvasTextInput? EmailField { get; set; }

    public CanvasTextInput? DescriptionField { get; set; }

    public Button? SendButton { get; set; }

    public CanvasText? EmailCheck { get; set; }

    public CanvasText? DescriptionCheck { get; set; }

    public CanvasText? ConfirmationText { get; set; }

    /// <summary>Shown under the thank-you once the ticket is filed: it leaves the form as the back button does.</summary>
    public Button? DoneButton { get; set; }

    public SceneObject? FormContainer { get; set; }

    public SceneObject? ConfirmationContainer { get; set; }

    public CanvasText? TitleText { get; set; }

    public CanvasText? InfoText { get; set; }

    public CanvasText? EmailTitle { get; set; }

    public CanvasText? EmailPlaceholderText { get; set; }

    public CanvasText? DescriptionTitle { get; set; }

    public CanvasText? DescriptionPlaceholderText { get; set; }

    public CanvasText? SendText { get; set; }

    /// <summary>The ticket filed last, for whoever wants its number.</summary>
    public ZendeskTicket? LastTicket { get; private set; }

    /// <summary>What the form sends beside the message: who the player is, and the device and game it came from.</summary>
    public static Dictionary<string, object> BuildFields(string description, string email) => new()
    {
        [Field.Body] = description,
        [Field.Email] = email,
        [Field.KvId] = (GameClient.Current?.GetPlayerKorvaneId() ?? 0).ToString(CultureInfo.InvariantCulture),
        [Field.Platform] = ProjectSettings.GetEnvironmentLabel(),
        [Field.Os] = MachineInfo.OperatingSystem,
        [Field.Model] = Invariant($"{MachineInfo.Model} ({MachineInfo.DeviceName} - {MachineInfo.DeviceKind})"),
        [Field.Dpi] = Invariant($"{Display.Dpi}"),
        [Field.Res] = Invariant($"{MachineInfo.ScreenPixels.Width}x{MachineInfo.ScreenPixels.Height}"),
        [Field.Sprite2d] = SpriteToolkit.Platform.ToString() ?? "",
        [Field.Memory] = Invariant($"{MachineInfo.MemoryMegabytes}"),
        [Field.Gpu] = Invariant($"{MachineInfo.GraphicsMemoryMegabytes}"),
        [Field.Cpu] = Invariant($"{MachineInfo.ProcessorType} ({MachineInfo.ProcessorCount})"),
        [Field.Uid] = DeviceIdentification.DeviceId ?? "",
        [Field.KvDeviceId] = DeviceIdentification.KorvaneDeviceId,
        [Field.GameVersion] = (GameClient.Current?.GameVersion ?? ProjectSettings.GetGameVersion()).ToString(CultureInfo.InvariantCulture),
        [Field.VessaVersion] = AppRuntime.Version,
        [Field.Country] = GameClient.Current?.Player.UserVariables?.Country ?? "",
        [Field.Locale] = Locales.LocaleCode,
    };

    /// <summary>Hides the confirmation and the checks, and shows the form.</summary>
    public void OnShown()
    {
        // Comes first because the form may be shown before OnAwake has run. The rest resets only
        // what is visible: text already typed into the fields stays.
        Wire();
        ConfirmationContainer?.SetActive(false);
        DoneButton?.SceneObject.SetActive(false);
        FormContainer?.SetActive(true);
        EmailCheck?.SceneObject.SetActive(false);
        DescriptionCheck?.SceneObject.SetActive(false);
    }

    /// <summary>Both checks always run; the form is valid when neither shows.</summary>
    public bool Validate()
    {
        // Marks from an earlier attempt are cleared first, since Fail only ever turns them on and
        // a corrected field would otherwise keep its message.
        EmailCheck?.SceneObject.SetActive(false);
        DescriptionCheck?.SceneObject.SetActive(false);
        var email = EmailField?.Text ?? "";
        var valid = true;
        // An empty address and a malformed one get different messages, and only one of them can
        // show. With no address and no description, EnterEmailKey and EmptyDescriptionKey both
        // appear, so the player sees both problems at once.
        if (email.Length == 0)
        {
            valid = Fail(EmailCheck, EnterEmailKey);
        }
        else if (!Utils.ValidateEmail(email))
        {
            valid = Fail(EmailCheck, WrongEmailKey);
        }

        if (string.IsNullOrEmpty(DescriptionField?.Text))
        {
            valid = Fail(DescriptionCheck, EmptyDescriptionKey);
        }

        return valid;
    }

    public void Send()
    {
        // Nothing is hidden or sent while a check fails, so the player stays on the form with the
        // messages showing.
        if (!Validate())
        {
            return;
        }

        // The panels are swapped before the request goes out, so the player sees the sending text
        // while waiting. The done button stays hidden until the ticket has been filed.
        FormContainer?.SetActive(false);
        ConfirmationContainer?.SetActive(true);
        ConfirmationText?.Text = Locales.Get(SendingTicketKey);
        DoneButton?.SceneObject.SetActive(false);
        // The error callback only writes to the log, because PostContactForm has already opened
        // the error popup by then.
        ZendeskApiRequests.PostContactForm(BuildFields(DescriptionField?.Text ?? "", EmailField?.Text ?? ""), ticket =>
        {
            LastTicket = ticket;
            ConfirmationText?.Text = Locales.Get(TicketSentKey, ticket.Id);
            DoneButton?.SceneObject.SetActive(true);
        }, error => KVLog.D(LogCat.Zendesk, ":Error sending ticket: {0}", error));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Wire();
        ConfirmationContainer?.SetActive(false);
        EmailCheck?.SceneObject.SetActive(false);
        DescriptionCheck?.SceneObject.SetActive(false);
    }

    private void Wire()
    {
        if (wired)
        {
            return;
        }

        wired = true;
        // The labels are read once, so a change of language after this does not alter a form that
        // is already wired.
        TitleText?.Text = Locales.Get(TitleKey);
        InfoText?.Text = Locales.Get(InfoKey);
        EmailTitle?.Text = Locales.Get(EmailKey);
        EmailPlaceholderText?.Text = Locales.Get(EmailPlaceholderKey);
        DescriptionTitle?.Text = Locales.Get(DescriptionKey);
        DescriptionPlaceholderText?.Text = Locales.Get(DescriptionPlaceholderKey);
        SendText?.Text = Locales.Get(SendKey);
        if (EmailField is not null)
        {
            EmailField.Deselected += text => EmailField.SetWithoutNotify(string.Concat(text.Where(c => !char.IsWhiteSpace(c))));
            EmailField.Submitted += text => EmailField.SetWithoutNotify(string.Concat(text.Where(c => !char.IsWhiteSpace(c))));
        }

        SendButton?.Clicked += Send;
    }

    /// <summary>
    /// Returns false in every case, so that Validate can show the message and mark the form invalid
    /// in one assignment.
    /// </summary>
    private static bool Fail(CanvasText? check, string key)
    {
        check?.Text = Locales.Get(key);
        check?.SceneObject.SetActive(true);
        return false;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so the ticket's
    /// numbers look the same from every device: 96.5 dpi is sent as "96.5", also where the device
    /// would write "96,5". An argument typed as a plain string would already be formatted in the
    /// device's culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
