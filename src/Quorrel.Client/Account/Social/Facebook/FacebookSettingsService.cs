namespace Quorrel.Account;

/// <summary>The Facebook settings of the game. The desktop signs in to local test accounts, so it has no app of its own.</summary>
public sealed class FacebookSettings
{
    public string appId = "";
    public string clientToken = "";
    public string appIdDemo = "";
    public string clientTokenDemo = "";
    public string appIdDev = "";
    public string clientTokenDev = "";
    public string loginPermissions = "public_profile,email";
    public bool cookie = true;
    public bool frictionlessRequests = true;
    public bool logging;
    public bool status = true;
    public bool xfbml;
}

/// <summary>The packaged Facebook settings; without one the game has an empty app, as the desktop does.</summary>
public sealed class FacebookRuntimeSettings : ProjectSettingsAsset<FacebookRuntimeSettings>
{
    private static readonly FacebookSettings Unpackaged = new();

    public FacebookSettings settings = new();

    public static FacebookSettings Current => Load()?.settings ?? Unpackaged;
}

public interface IFacebookSettingsService : IService
{
    string AppId { get; set; }

    string ClientToken { get; set; }

    string AppIdDemo { get; }

    string ClientTokenDemo { get; }

    string AppIdDev { get; }

    string ClientTokenDev { get; }

    string LoginPermissions { get; }

    bool Cookie { get; }

    bool FrictionlessRequests { get; }

    bool Logging { get; }

    bool Status { get; }

    bool Xfbml { get; }
}

/// <summary>Reads the packaged settings at every question, so that a value set here is what the next question reads.</summary>
public sealed class FacebookSettingsService : IFacebookSettingsService
{
    private static FacebookSettings settings => FacebookRuntimeSettings.Current;

    public string AppId { get => settings.appId; set => settings.appId = value; }

    public string ClientToken { get => settings.clientToken; set => settings.clientToken = value; }

    public string AppIdDemo => settings.appIdDemo;

    public string ClientTokenDemo => settings.clientTokenDemo;

    public string AppIdDev => settings.appIdDev;

    public string ClientTokenDev => settings.clientTokenDev;

    public string LoginPermissions => settings.loginPermissions;

    public bool Cookie => settings.cookie;

    public bool FrictionlessRequests => settings.frictionlessRequests;

    public bool Logging => settings.logging;

    public bool Status => settings.status;

    public bool Xfbml => settings.xfbml;
}
