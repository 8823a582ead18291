namespace KorvaneLib;

/// <summary>The backend's answer to a guest's new nickname: the name it stored, and whether it took it as given.</summary>
public sealed class ChangeNicknameGuestModel : Hashable
{
    [HashableField(WebRoutes.Web.UserChangeNicknameGuestKeys.Nickname, "")] public string Nickname { get; set; } = "";

    [HashableField(WebRoutes.Web.UserChangeNicknameGuestKeys.Valid, false)] public bool Valid { get; set; }
}
