using Quorrel.UI;

/// <summary>
/// The older login form by e-mail or phone number. It keeps what the player typed and sends nothing: no service signs these accounts in.
/// </summary>
public class PopupLogin : Popup
{
    public const string SavedEmailOrPhoneKey = "savedEmailOrPhone";

    private string emailOrPhone = "";

    public string EmailOrPhone => emailOrPhone;

    protected override void OnStart()
    {
        base.OnStart();
        Closable = false;
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        GetChildButton("ButtonLogin")?.OnTouched = _ => Login();
        SetInitialFieldValue(MakeInitialFieldValue());
    }

    public void SetInitialFieldValue(string value) => GetChildWidget<KorvaneLib.TextField>("TextFieldMail")?.SetText(value);

    /// <summary>The stored address, or of a stored "code-number" the number alone.</summary>
    public static string MakeInitialFieldValue()
    {
        var saved = PreferenceStore.GetString(SavedEmailOrPhoneKey, "");
        return saved.Contains('-') && !Utils.ValidateEmail(saved) ? saved.Split('-')[1] : saved;
    }

    public void Login() => emailOrPhone = GetChildWidget<KorvaneLib.TextField>("TextFieldMail")?.GetText() ?? "";
}
