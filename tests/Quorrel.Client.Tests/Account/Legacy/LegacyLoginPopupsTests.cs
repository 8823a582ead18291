/*
 * Opens the older login's popups over a launched game and works them by taps and typing, then
 * reads the fields, the popups left open and the results kept on the form. OpenSignUp brings the
 * sign-up form up and Fill enters its address and name; the login form and the choice of login are
 * opened straight from the login scene. A sign-up shows a loading popup under
 * PopupSignUp.LoadingTag, and several tests check that it is gone once the outcome is known.
 */
using KorvaneLib.Popups;
using Quorrel.Harness;
using static Quorrel.Client.Tests.Scenes.Legacy.LegacyLoginSceneTests;
using Quorrel.LegacyUI;
using Quorrel.Testing;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Account.Legacy;

/// <summary>The older login popups: the choice of login, which signs a new player in, and the sign-up and login forms.</summary>
public sealed class LegacyLoginPopupsTests
{
    [GameFact]
    public void A_new_player_signs_in_as_a_guest_from_the_older_login_choice_and_reaches_the_older_lobby()
    {
        using var game = Game.Launch();
        var login = OpenOlderLogin(game);
        login.OpenPopup<PopupLoginSelector>();
        game.WaitFor("PopupLoginSelector/Sheet/ButtonGuestLogin");

        Assert.False(game.IsShown("ButtonGPlayLogin"));
        Assert.False(game.IsShown("SpriteBackgroundAccountkitGroupEmail/ButtonLogin"));
        Assert.False(game.IsShown("SpriteBackgroundAccountkitGroupPhone/ButtonLogin"));
        Assert.True(game.IsShown("ButtonFbLogin"));
        game.Tap("PopupLoginSelector/Sheet/ButtonGuestLogin");

        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene && !Traveler.IsTraveling);
        Assert.True(GameClient.Current!.Player.UserVariables.KorvaneId > 0);
    }

    /// <summary>
    /// Each case breaks one thing: the first address has no dot in its domain while its name
    /// passes, and the second has a good address but a name of one letter.
    /// </summary>
    [GameTheory]
    [InlineData("joe.doe@example", "joe.doe", "SignUpErrors.mail")]
    [InlineData("j@example.com", "j", "SignUpErrors.name")]
    public void A_sign_up_whose_address_or_name_fails_says_why_and_stays_open(string mail, string name, string error)
    {
        using var game = Game.Launch();
        var signUp = OpenSignUp(game);

        Fill(game, mail, name);
        game.Tap("ButtonCreate");

        game.RunUntil(() => Popup.FindPopups<PopupError>().Count == 1);
        Assert.Equal(Locales.Get(error), Popup.FindPopups<PopupError>()[0].labelText!.Text);
        Assert.False(signUp.IsPopupOpen<PopupLoading>(PopupSignUp.LoadingTag));
        Assert.Single(Popup.FindPopups<PopupSignUp>());
    }

    [GameFact]
    public void Typing_the_address_fills_the_name_and_the_gender_boxes_are_one_choice()
    {
        using var game = Game.Launch();
        var signUp = OpenSignUp(game);

        game.Tap("TextFieldMail");
        game.Type("joe.doe@example.com");
        // Enter ends the typing, after which the name field holds the part before the @, here
        // "joe.doe".
        game.Press(Key.Enter);
        game.Run(0.5);
        Assert.Equal("joe.doe", signUp.GetChildWidget<KorvaneLib.TextField>("TextFieldName")!.GetText());
        Assert.True(signUp.GetChildCheckBox("CheckBoxFemale")!.IsChecked());

        game.Tap("CheckBoxMale");
        game.Run(0.3);
        Assert.Equal((false, true), (signUp.GetChildCheckBox("CheckBoxFemale")!.IsChecked(), signUp.GetChildCheckBox("CheckBoxMale")!.IsChecked()));
        // A second tap on the checked box must leave it checked, since one of the two has to stay
        // chosen.
        game.Tap("CheckBoxMale");
        game.Run(0.3);
        Assert.True(signUp.GetChildCheckBox("CheckBoxMale")!.IsChecked());

        game.Tap("ButtonCreate");
        game.Run(1);
        Assert.Equal(("joe.doe@example.com", "joe.doe", true), (signUp.EmailOrPhone, signUp.Username, signUp.Male));
        Assert.Empty(Popup.FindPopups<PopupError>());
        Assert.False(signUp.IsPopupOpen<PopupLoading>(PopupSignUp.LoadingTag));
    }

    [GameFact]
    public void A_phone_number_gets_the_countrys_calling_code()
    {
        using var game = Game.Launch();
        var signUp = OpenSignUp(game);

        Fill(game, "612345678", "Ana");
        game.Tap("ButtonCreate");

        // The code comes from a web call, so the form's value changes some time after the tap. The
        // dash marks its arrival: "612345678" becomes digits, a dash and the same number, and the
        // pattern leaves the digits open because they depend on the country.
        game.RunUntil(() => signUp.EmailOrPhone.Contains('-'));
        Assert.True(signUp.IsPhone);
        Assert.Matches(@"^\d+-612345678$", signUp.EmailOrPhone);
        game.RunUntil(() => !signUp.IsPopupOpen<PopupLoading>(PopupSignUp.LoadingTag));
    }

    [GameFact]
    public void A_calling_code_that_cannot_be_had_closes_the_loading_before_it_says_so()
    {
        using var game = Game.Launch();
        using var web = new ScriptedWeb(allowNetwork: true);
        var signUp = OpenSignUp(game);
        // The failure is scripted before Create is tapped, while other calls still go through. An
        // empty address with a valid name is enough to make the form ask for the country.
        web.Fail("/api/country");

        Fill(game, "", "Ana");
        game.Tap("ButtonCreate");

        game.RunUntil(() => web.CallsTo("/api/country").Count > 0);
        game.Run(1);
        // Forgive takes the expected error out of the log and returns how many it found, so one
        // failed call must log exactly one.
        Assert.Equal(1, game.Forgive("Connection refused"));
        Assert.Single(Popup.FindPopups<PopupError>());
        Assert.Equal(Locales.Get("PopupLoading.connecting"), Popup.FindPopups<PopupError>()[0].labelText!.Text);
        Assert.False(signUp.IsPopupOpen<PopupLoading>(PopupSignUp.LoadingTag));
        // Both popups are closed by taps, which shows that no loading popup is left to block them.
        game.Tap("PopupError/Sheet/ButtonAccept");
        game.RunUntil(() => Popup.FindPopups<PopupError>().Count == 0);
        game.Tap("PopupSignUp/Sheet/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupSignUp>().Count == 0);
    }

    [GameTheory]
    [InlineData("34-612345678-9", "612345678")]
    [InlineData("ana-maria@example.com", "ana-maria@example.com")]
    public void The_login_form_shows_the_stored_address_or_the_number_without_its_code(string stored, string shown)
    {
        using var game = Game.Launch();
        var login = OpenOlderLogin(game);
        // Stored before the popup opens, as the form fills its field from this key.
        PreferenceStore.SetString(PopupLogin.SavedEmailOrPhoneKey, stored);
        login.OpenPopup<PopupLogin>();
        game.WaitFor("PopupLogin/Sheet/ButtonLogin");
        game.Run(0.5);

        Assert.Equal(shown, Popup.FindPopups<PopupLogin>()[0].GetChildWidget<KorvaneLib.TextField>("TextFieldMail")!.GetText());
        game.Tap("PopupLogin/Sheet/ButtonLogin");
        game.Run(0.3);
        Assert.Equal(shown, Popup.FindPopups<PopupLogin>()[0].EmailOrPhone);
    }

    private static PopupSignUp OpenSignUp(Game game)
    {
        OpenOlderLogin(game).OpenPopup<PopupSignUp>();
        game.WaitFor("PopupSignUp/Sheet/ButtonCreate");
        game.Run(0.5);
        return Popup.FindPopups<PopupSignUp>()[0];
    }

    private static void Fill(Game game, string mail, string name)
    {
        // The address goes first because entering it can fill the name. An empty text only taps
        // the field and types nothing.
        foreach (var (field, text) in new[] { ("TextFieldMail", mail), ("TextFieldName", name) })
        {
            game.Tap(field);
            if (text.Length > 0)
                game.Type(text);
        }
    }
}
