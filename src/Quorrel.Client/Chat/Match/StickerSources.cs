namespace Quorrel.Chat;

/// <summary>
/// Where a sticker may be loaded from. A sticker's address comes from the player who sent it, so only the addresses of the configured
/// packs and those on the game's own content server are fetched: any other would make every reader's device call a host of the
/// sender's choosing.
/// </summary>
public static class StickerSources
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return false;
        }

        var chat = DefaultGameServerSettings.Configuration.Chat;
        if (chat.StickerPacks.Any(pack => pack.Sprites.Contains(url, StringComparer.Ordinal)))
        {
            return true;
        }

        return Uri.TryCreate(url, UriKind.Absolute, out var address)
            && Uri.TryCreate(DefaultGameServerSettings.Configuration.StaticContentServerUrl, UriKind.Absolute, out var server)
            && IsBelow(address, server);
    }

    private static bool IsBelow(Uri address, Uri server)
    {
        if (address.Scheme != server.Scheme || !address.Host.Equals(server.Host, StringComparison.OrdinalIgnoreCase) || address.Port != server.Port
            || address.UserInfo.Length > 0)
        {
            return false;
        }

        // Compared once normalised, so that ".." cannot climb out of the content folder.
        var folder = server.AbsolutePath.TrimEnd('/') + "/";
        return address.AbsolutePath.StartsWith(folder, StringComparison.Ordinal);
    }
}
