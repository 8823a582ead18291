using KorvaneLib.Popups;

namespace Quorrel.Content;

/// <summary>
/// The older login popups on the cream sheet: the choice of login, the sign-up and login forms by e-mail or phone number, and the
/// registration frame. The e-mail and phone buttons of the choice are laid out in their groups and hidden by the popup.
/// </summary>
internal static class LegacyLoginPopupTemplates
{
    private const float Column = 720;

    public static void Register()
    {
        SystemPopupTemplates.Register<PopupLoginSelector>(BuildSelector);
        SystemPopupTemplates.Register<PopupSignUp>(BuildSignUp);
        SystemPopupTemplates.Register<PopupLogin>(BuildLogin);
        SystemPopupTemplates.Register<PopupRegisterPlayer>(BuildRegisterPlayer);
    }

    public static SceneObject BuildSelector()
    {
        const float height = 720;
        var intro = Note("LabelDescription", "PopupLoginSelector.Description").At(0, 175);
        var facebook = LegacyKit.Button("ButtonFbLogin", "Login.Facebook", Tone.Info, Column).At(0, 10);
        var guest = LegacyKit.Button("ButtonGuestLogin", "Login.Guest", Tone.Go, Column).At(0, -170);

        // The ways that the popup hides go below, where they would come into a taller sheet.
        var google = LegacyKit.Button("ButtonGPlayLogin", "Login.Google", Tone.Neutral, Column).At(0, -350);
        var mail = AccountKitGroup("SpriteBackgroundAccountkitGroupEmail", "PopupLoginSelector.Email").At(0, -350);
        var phone = AccountKitGroup("SpriteBackgroundAccountkitGroupPhone", "PopupLoginSelector.Phone").At(0, -490);
        var sheet = LegacyKit.Sheet("PopupLoginSelector.Title", height, intro, facebook, guest, google, mail, phone,
            LegacyKit.CloseButton(410, height / 2 - 40));
        return SystemPopupTemplates.Root<PopupLoginSelector>(sheet);
    }

    public static SceneObject BuildSignUp()
    {
        const float height = 1240;
        var intro = Note("LabelDescription", "PopupSignUp.Description").At(0, 440);
        var mail = Field("TextFieldMail", "PopupSignUp.MailPlaceholder", 300);
        var name = Field("TextFieldName", "PopupSignUp.NamePlaceholder", 140);
        var female = Gender("CheckBoxFemale", "PopupSignUp.Female", -200);
        var male = Gender("CheckBoxMale", "PopupSignUp.Male", 170);
        // The notice stands high enough over the terms' button that a second line, as German takes, keeps clear of it, and the
        // button is wide enough for a long word of its own ("Nutzungsbedingungen") to keep a margin inside its ends.
        var terms = LegacyKit.Label("LabelEula", "PopupSignUp.Terms", TextStyle.Note, Palette.Muted).At(0, -134);
        terms.WrapWidth = Column;
        var eula = LegacyKit.Button("ButtonEula", "PopupSignUp.ReadTerms", Tone.Info, 640, 110).At(0, -264);
        var create = LegacyKit.Button("ButtonCreate", "PopupSignUp.Create", Tone.Go, Column).At(0, -450);
        var sheet = LegacyKit.Sheet("PopupSignUp.Title", height, intro, mail, name, female, male, terms, eula, create,
            LegacyKit.CloseButton(410, height / 2 - 40));
        return SystemPopupTemplates.Root<PopupSignUp>(sheet);
    }

    public static SceneObject BuildLogin()
    {
        const float height = 760;
        var intro = Note("LabelDescription", "PopupLogin.Description").At(0, 200);
        var mail = Field("TextFieldMail", "PopupSignUp.MailPlaceholder", 40);
        var login = LegacyKit.Button("ButtonLogin", "PopupLogin.Login", Tone.Go, Column).At(0, -200);
        var sheet = LegacyKit.Sheet("PopupLogin.Title", height, intro, mail, login, LegacyKit.CloseButton(410, height / 2 - 40));
        return SystemPopupTemplates.Root<PopupLogin>(sheet);
    }

    public static SceneObject BuildRegisterPlayer()
    {
        const float height = 620;
        var text = Note("LabelText", "PopupRegisterPlayer.Message").At(0, 80);
        var close = LegacyKit.Button("buttonClose", "Generic.Accept", Tone.Go, 460).At(0, -160);
        var sheet = LegacyKit.Sheet("PopupRegisterPlayer.Title", height, text, close);
        return SystemPopupTemplates.Root<PopupRegisterPlayer>(sheet);
    }

    private static ToolkitText Note(string name, string key)
    {
        var text = LegacyKit.Label(name, key, TextStyle.Body with { Size = 40 }, Palette.Ink);
        text.WrapWidth = Column + 40;
        return text;
    }

    private static KorvaneLib.TextField Field(string name, string placeholderKey, float y) =>
        LegacyKit.TextField(name, placeholderKey, Column).At(0, y);

    // A box and its word, the box on the leading side, which is the right in a right-to-left language.
    private static Transform Gender(string name, string key, float x)
    {
        var side = Kit.RightToLeft ? -1 : 1;
        var holder = new SceneObject($"{name}Row").Transform.At(side * x, 0);
        var box = LegacyKit.Icon(name, LegacyKit.TickBox, Sizes.Tap, order: 2).At(side * -80, 0);
        box.SceneObject.Add(new KorvaneLib.CheckBox());
        holder.SceneObject.AddChild(box.SceneObject);
        var label = LegacyKit.Label($"Label{name[8..]}", key, TextStyle.Label, Palette.Ink).At(0, 6);
        label.Anchor = Kit.RightToLeft ? AnchorPoint.MiddleRight : AnchorPoint.MiddleLeft;
        holder.SceneObject.AddChild(label.SceneObject);
        return holder;
    }

    // The group of an account by e-mail or by phone: the button that would sign in with it.
    private static Transform AccountKitGroup(string name, string key)
    {
        var group = new SceneObject(name).Transform;
        group.SceneObject.AddChild(LegacyKit.Button("ButtonLogin", key, Tone.Neutral, Column, 120).SceneObject);
        return group;
    }
}
