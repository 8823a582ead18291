using Quorrel.LegacyUI;
using KorvaneLib.Guest;

namespace Quorrel.Account;

/// <summary>
/// What the social controllers share: an action that needs the player logged in with a platform runs only then, after the platform
/// has made sure of its session; anyone else is reminded to connect that platform instead.
/// </summary>
internal static class SocialLoginGuard
{
    public static void Ensure(
        bool loggedWithPlatform, Func<Action<Action?, Action<IRequestError>?>> loginIfNotLogged, Action? action, string path, string localKey,
        bool silent, PopupSystem.CustomType reminderType, Func<string, string> localise, Action merge)
    {
        if (loggedWithPlatform)
        {
            loginIfNotLogged()(action, error =>
            {
                if (!silent)
                {
                    ConnectionLogger.Service.Error("{0}", error.ErrorMessage ?? error.ErrorCode.ToString());
                }
            });
            return;
        }

        if (!silent)
        {
            ShowLoginReminder(path, localKey, reminderType, localise, merge);
        }
    }

    private static void ShowLoginReminder(string path, string localKey, PopupSystem.CustomType reminderType, Func<string, string> localise, Action merge)
    {
        if (GuestUIControler.ShowLoginReminder(path, GuestUIMessages.LoginReminder))
        {
            return;
        }

        ClassExt.WithAnyScene(null, scene => scene.OpenPopup<PopupSystem>(popup => popup.Init(localise(localKey), reminderType, null, remember: false,
            (accepted, _) =>
            {
                if (accepted)
                {
                    merge();
                }
            }, hasButton: true, null, autoClose: false, hasCloseButton: true, PopupSystem.AdviceType.Warning)));
    }
}
