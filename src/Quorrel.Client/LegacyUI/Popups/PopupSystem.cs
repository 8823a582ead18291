using Quorrel.UI;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the legacy message popup with its title, text, remember box and buy, close and social buttons.
public class PopupSystem : Popup
{
    public enum CustomType
    {
        FacebookLoginReminer = -100,
        SimpleMessage = -99,
        GrantPromo = -98,
        LobbyCoins = -97,
        LobbyCredits = -96,
        LobbyDestroyCoins = -95,
        GuestLoginAdvice = -94,
    }

    public enum AdviceType
    {
        Warning,
        Error,
        Info,
    }

    public void Init(
        string? text, int type, string? title, bool remember, Action<bool, bool>? onAccept, bool hasButton, string? buttonPreset,
        bool autoClose, bool hasCloseButton, AdviceType adviceType, CurrencyType currencyType) { }
}
