/*
 * Answers two separate questions about a comma-separated scope: whether its permissions were saved
 * on this device, and whether the current Facebook session holds them. The first reads Prefs,
 * filled by SaveAcceptedPermissions; the second asks the plugin.
 */
namespace Quorrel.Account;

/// <summary>Which Facebook permissions the player has granted before, kept on the device.</summary>
public interface IFacebookPermissionService : IService
{
    bool ShouldAskForPermission(string scope);

    void CheckPermissionsGrantedInCurrentAccess(string scope, Action<bool, List<string>> result);

    void SaveAcceptedPermissions(string scope);
}

public sealed class FacebookPermissionService : IFacebookPermissionService
{
    private const string KeyPrefix = "facebook.permissions.";

    [InjectionPoint] private readonly ServiceBridge<IFacebookPluginService> plugin = null!;

    /// <summary>
    /// " public_profile, email,," gives "public_profile" and "email"; null gives an empty list.
    /// </summary>
    public static List<string> Split(string? scope) => [.. (scope ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    /// <summary>
    /// One unsaved permission is enough for true; an empty scope gives false. Only the key's
    /// presence counts, not its value.
    /// </summary>
    public bool ShouldAskForPermission(string scope) => Split(scope).Exists(permission => !Prefs.HasKey(KeyPrefix + permission));

    public void CheckPermissionsGrantedInCurrentAccess(string scope, Action<bool, List<string>> result)
    {
        var asked = Split(scope);
        var granted = plugin.Service.CurrentAccessToken is null ? null : plugin.Service.Permissions;
        // Without an access token only an empty scope passes.
        result(asked.Count == 0 || (granted is not null && asked.TrueForAll(granted.Contains)), asked);
    }

    public void SaveAcceptedPermissions(string scope)
    {
        foreach (var permission in Split(scope))
        {
            Prefs.Set(KeyPrefix + permission, 1);
        }
    }
}
