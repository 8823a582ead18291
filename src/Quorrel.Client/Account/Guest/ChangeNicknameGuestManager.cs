using Korvane;

namespace KorvaneLib;

/// <summary>Gives a guest a new nickname on the backend; the game server hears of it at the next login.</summary>
public sealed class ChangeNicknameGuestManager : HG.Singleton<ChangeNicknameGuestManager>
{
    public void ChangeGuestNickname(string newNickname, Action<ChangeNicknameGuestModel?>? success, Action<string?>? error) =>
        ChangeNicknameGuestApiRequests.GetChangeNicknameGuest(newNickname,
            result => success.SafeInvoke(result is null ? null : Hashable.CreateOrNull<ChangeNicknameGuestModel>(result, dataOnly: true)),
            message =>
            {
                error.SafeInvoke(message);
                KVLog.E(LogCat.HTTP, "Error changing nickname: {0}", message);
            });
}
