using Korvane;

namespace KorvaneLib;

/// <summary>Gives a guest a new nickname on the backend; the game server hears of it at the next login.</summary>
public sealed class ChangeNicknameGuestManager : HG.Singleton<ChangeNicknameGuestManager>
{
    /// <summary>
    /// What the error callback hears when the backend answers that it did not take the nickname, which it says only of a name that
    /// another player holds, or one that is kept (<see cref="ReservedKey"/>): the key of the text that says so, which takes the name.
    /// </summary>
    public const string TakenKey = "PopupChangeNick.nickInUse";

    /// <summary>What the error callback hears when the backend keeps the name for the house or for new players: the key of the text that says so.</summary>
    public const string ReservedKey = "PopupChangeNick.nickReserved";

    /// <summary>Whether the error callback's word is one of the game's texts about the name, which take the name, rather than the server's own.</summary>
    public static bool IsNameRefusal(string? message) => message is TakenKey or ReservedKey;

    public void ChangeGuestNickname(string newNickname, Action<ChangeNicknameGuestModel?>? success, Action<string?>? error) =>
        ChangeNicknameGuestApiRequests.GetChangeNicknameGuest(newNickname,
            result =>
            {
                // Only an answer that says so is a refusal; one without the flag is taken as done.
                if (result is not null && result.ContainsKey(WebRoutes.Web.UserChangeNicknameGuestKeys.Valid) && result[WebRoutes.Web.UserChangeNicknameGuestKeys.Valid] is false)
                    error.SafeInvoke(result[WebRoutes.Web.UserChangeNicknameGuestKeys.Reserved] is true ? ReservedKey : TakenKey);
                else
                    success.SafeInvoke(result is null ? null : Hashable.CreateOrNull<ChangeNicknameGuestModel>(result, dataOnly: true));
            },
            message =>
            {
                error.SafeInvoke(message);
                KVLog.E(LogCat.HTTP, "Error changing nickname: {0}", message);
            });
}
