using Quorrel.LegacyUI;
using Quorrel.UI;
using CheckBox = KorvaneLib.CheckBox;
using TextField = KorvaneLib.TextField;

/// <summary>
/// The older sign-up form: an e-mail address or a phone number, a name and a gender. It checks and prepares what was typed, giving a
/// phone number its country's calling code, and sends no registration: no service holds these accounts.
/// </summary>
public class PopupSignUp : Popup
{
    public const string LoadingTag = "PopupSignupLoading";
    public const int MinNameLength = 2;

    private string emailOrPhone = "";
    private string username = "";
    private bool male;
    private bool isPhone;

    public string EmailOrPhone => emailOrPhone;

    public string Username => username;

    public bool Male => male;

    public bool IsPhone => isPhone;

    private TextField? MailField => GetChildWidget<TextField>("TextFieldMail");

    private TextField? NameField => GetChildWidget<TextField>("TextFieldName");

    protected override void OnStart()
    {
        base.OnStart();
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        GetChildButton("ButtonCreate")?.OnTouched = _ => SignUp();
        GetChildButton("ButtonEula")?.OnTouched = _ => Utils.OpenInBrowser(Locales.Get("PopupSignUp.legalUrl"));
        MailField?.RegisterOnSubmitDelegate(field => NameField?.SetText(ParseNameFromMail(field.GetText())));
        var female = GetChildCheckBox("CheckBoxFemale");
        var maleBox = GetChildCheckBox("CheckBoxMale");
        female?.Check();
        maleBox?.Uncheck();

        // The two boxes are one choice: the one pressed is ticked, the other cleared.
        female?.OnTouched = _ => Choose(female, maleBox);
        maleBox?.OnTouched = _ => Choose(maleBox, female);
    }

    private static void Choose(CheckBox pressed, CheckBox? other)
    {
        other?.Uncheck();
        pressed.Check();
    }

    /// <summary>The part of the address before its "@", or nothing for a text that has none.</summary>
    public static string ParseNameFromMail(string email) => email.IndexOf('@') is var at and >= 0 ? email[..at] : "";

    public static bool LooksLikePhone(string text) => text.All(char.IsAsciiDigit);

    public void SignUp()
    {
        emailOrPhone = MailField?.GetText() ?? "";
        username = NameField?.GetText() ?? "";
        male = GetChildCheckBox("CheckBoxMale")?.IsChecked() ?? false;
        if (Validate())
            BeforeRegisterPlayer();
    }

    public bool Validate()
    {
        if (LooksLikePhone(emailOrPhone))
        {
            isPhone = true;
        }
        else if (!Utils.ValidateEmail(emailOrPhone))
        {
            OpenErrorPopup(Locales.Get("SignUpErrors.mail"));
            return false;
        }

        if (username.Length >= MinNameLength)
            return true;
        OpenErrorPopup(Locales.Get("SignUpErrors.name"));
        return false;
    }

    public void BeforeRegisterPlayer()
    {
        ShowLoading(Locales.Get("PopupSignUp.feedback"), LoadingTag);
        if (!isPhone)
        {
            CloseLoadingPopup();
            return;
        }

        KVLog.L(LogCat.AccountKitAuth, "A phone number was entered; asking for the country's calling code.");
        var number = emailOrPhone;
        PhoneUtils.GetUsersCountryCode((error, code) =>
        {
            // The loading popup goes first, so that the error is not left behind it with nothing to close it.
            CloseLoadingPopup();
            if (error is not null || code is null)
                OpenErrorPopup(Locales.Get("PopupLoading.connecting"));
            else
                emailOrPhone = $"{code}-{number}";
        });
    }

    public void CloseLoadingPopup() => CloseLoading(LoadingTag);

    public void OpenErrorPopup(string text) => ShowErrorMessage(text);
}
