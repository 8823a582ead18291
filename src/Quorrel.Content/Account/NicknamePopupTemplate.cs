using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>A field for the new name, a hint under it that turns green or red, and a confirm button that later logs in again.</summary>
internal static class NicknamePopupTemplate
{
    // Typing may run past the longest name: what is kept is decided when the name is cleaned.
    private const int TypingLimit = 32;

    public static NicknamePopup Build()
    {
        var input = Kit.TextField("NicknameInput", NicknamePopup.PLACEHOLDER_KEY, TypingLimit);
        var hint = Kit.Label(NicknamePopup.ALERT_NICKNAME_KEY, TextStyle.Body).Named("InfoText").Tinted(Palette.Muted);
        var success = Kit.Label(NicknamePopup.NICKNAME_CHANGED_KEY, TextStyle.Heading).Named("SuccessText").Tinted(Tone.Go.Edge).Hidden();
        var confirm = Kit.Button("Confirm", "PopupChangeNick.Confirm", Tone.Go);
        var close = Kit.CloseButton();
        var root = Kit.Dialog(nameof(NicknamePopup), "PopupChangeNick.Title",
            Kit.Label("PopupChangeNick.Subtitle", TextStyle.Note).Named("Subtitle"),
            input,
            hint.Height(100),
            success.Height(100),
            confirm,
            close);

        var popup = root.Add(new NicknamePopup
        {
            confirmButton = confirm,
            closeButton = close.SceneObject,
            inputField = input,
            inputText = input.TextComponent,
            infoText = hint,
            infoTextLocalized = hint.GetComponent<LocalizedLabel>()!,
            successText = success.GetComponent<LocalizedLabel>()!,
            mainColor = Palette.Muted,
            greenColor = Tone.Go.Edge,
        });
        close.Clicked += popup.Exit;
        return popup;
    }
}
