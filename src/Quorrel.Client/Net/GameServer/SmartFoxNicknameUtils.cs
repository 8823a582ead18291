namespace Korvane.SDK.Services.SmartFox;

public static class SmartFoxNicknameUtils
{
    /// <summary>A game-server user's name ends in "#" and the account id.</summary>
    public static string RemoveIdFromNickname(string sfsNickname) =>
        sfsNickname.LastIndexOf('#') is var mark and >= 0 ? sfsNickname[..mark] : sfsNickname;
}
