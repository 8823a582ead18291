namespace Quorrel.Account;

/// <summary>The numbers are stored and sent.</summary>
public enum LoginPlatform
{
    None = -1,
    Guest = 0,
    Facebook = 1,
    Apple = 2,
    GooglePlay = 3,
    Huawei = 4,
    Twitter = 5,
}
