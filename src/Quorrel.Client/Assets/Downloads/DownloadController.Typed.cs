/*
 * Turns a resource path or an absolute URL into a typed download. Each method builds its address
 * from the path's parts, passes it to Download, and translates the untyped error and data into a
 * typed callback. An absolute URL is used as it stands. Pictures may try up to three addresses,
 * while sounds and texts have one each. PreloadImages runs many picture downloads and waits for
 * all of them.
 */
using System.Collections;
using Quorrel.LegacyUI;

namespace Quorrel.Assets;

// Pictures, sounds, texts and bundles by their path on the content server, delivered typed.
public sealed partial class DownloadController
{
    /// <summary>A picture as a texture handle. A path tries its localized forms too when asked, one after another.</summary>
    public void DownloadImage(
        string url, CacheType cacheType, object? cacheValue, Action<bool, SharedPointerHandle<TextureSharedPointer>?> onCompleted,
        bool tryLocalizedUrl = false, FileType fileType = FileType.texture)
    {
        if (!Initialized)
        {
            Initialize(null);
        }

        var absolute = IsAbsolute(url);
        // For "ui/shop/banner.png" the forms end in "ui/shop/banner/<platform>/image.png", then
        // "ui/shop/<platform>/bannerEn.png", then "ui/shop/banner/<platform>/imageEn.png", if the
        // locale code is "en". There are either one or three forms.
        string[] forms = absolute ? [url] : tryLocalizedUrl ? [ImageUrl(url), LocalizedImageUrl(url), LocalizedImageInFolderUrl(url)] : [ImageUrl(url)];
        Try(0);

        // The next form starts only when the one before has failed, so the caller hears a single
        // result. The texture flag is added here, which lets PreloadImages pass PreloadOnly alone.
        void Try(int form) => Download(forms[form], fileType | FileType.texture, cacheType, cacheValue, (error, data) =>
        {
            if (string.IsNullOrEmpty(error))
            {
                // Data that is no texture handle reports false but ends the search, since the
                // transfer itself did not fail.
                var handle = data as SharedPointerHandle<TextureSharedPointer>;
                onCompleted.SafeInvoke(handle is not null, handle);
            }
            else if (form + 1 < forms.Length)
            {
                Try(form + 1);
            }
            else
            {
                // More than one form means three, so the indexes below exist.
                if (forms.Length > 1)
                {
                    KVLog.E(LogCat.DownloadController, "Failed to download resource from '{0}' using '{1}', '{2}' or '{3}'", url, forms[0], forms[1], forms[2]);
                }

                onCompleted.SafeInvoke(false, null);
            }
        }, null);
    }

    /// <summary>An audio clip as a handle; false with none once the app has shut down.</summary>
    public static void DownloadAudio(
        string url, CacheType cacheType, object? cacheValue, Action<bool, SharedPointerHandle<AudioClipSharedPointer>?> onCompleted)
    {
        // Read once into a local, so the test and the call use the same controller.
        if (Current is { } controller)
        {
            controller.DownloadAudioClip(url, cacheType, cacheValue, onCompleted);
        }
        else
        {
            onCompleted.SafeInvoke(false, null);
        }
    }

    private void DownloadAudioClip(
        string url, CacheType cacheType, object? cacheValue, Action<bool, SharedPointerHandle<AudioClipSharedPointer>?> onCompleted)
    {
        // The extension is only a default: "sfx/click" gets ".mp3", while "sfx/click.ogg" keeps
        // its own.
        var full = IsAbsolute(url) ? url : FileUrl(url, ".mp3");
        Download(full, FileType.audioClip, cacheType, cacheValue, (error, data) =>
        {
            if (string.IsNullOrEmpty(error))
            {
                var handle = data as SharedPointerHandle<AudioClipSharedPointer>;
                onCompleted.SafeInvoke(handle is not null, handle);
                return;
            }

            LogFailure(url, full, error);
            onCompleted.SafeInvoke(false, null);
        }, null);
    }

    public void DownloadTextFile(string url, CacheType cacheType, object? cacheValue, Action<bool, string?> onCompleted)
    {
        var full = IsAbsolute(url) ? url : FileUrl(url, ".txt");
        Download(full, FileType.textFile, cacheType, cacheValue, (error, data) =>
        {
            if (string.IsNullOrEmpty(error))
            {
                // Missing data reports false; an empty text is still a success.
                var text = data?.ToString();
                onCompleted.SafeInvoke(text is not null, text);
                return;
            }

            LogFailure(url, full, error);
            onCompleted.SafeInvoke(false, null);
        }, null);
    }

    /// <summary>Bundles skip the disk cache of downloads: only content already loaded answers without a transfer.</summary>
    public void DownloadAssetBundle(
        string url, int version, bool preload, Action<string?, SharedPointerHandle<AssetBundleSharedPointer>?> onCompleted,
        OnUpdateHandler? onUpdate)
    {
        // The version travels as the cache value, which is where ContentLoadRequest.Create looks
        // for a bundle's version.
        Download(url, preload ? FileType.assetBundlePreload : FileType.assetBundle, CacheType.None, version, (error, data) =>
        {
            if (string.IsNullOrEmpty(error))
            {
                // Data of another type arrives as a null handle with a null error, so a caller has
                // to test the handle as well.
                onCompleted.SafeInvoke(null, data as SharedPointerHandle<AssetBundleSharedPointer>);
                return;
            }

            onCompleted.SafeInvoke(error, null);
            KVLog.E(LogCat.DownloadController, "Failed to download AssetBundle from '{0}' with error: {1}", LogSecrets.Hide(url), error);
        }, onUpdate);
    }

    /// <summary>Brings pictures into the disk cache; every report is false with no handle, since a preload carries no content.</summary>
    public IEnumerator PreloadImages(
        IReadOnlyList<string> resources, Action<int>? onPreloadStarted,
        Action<bool, string, SharedPointerHandle<TextureSharedPointer>?>? onPreloadFinished, CacheType cacheType, object? cacheValue = null)
    {
        // As an iterator, this starts no download until it is first advanced. An empty list
        // reports 0 and ends without waiting a frame.
        var pending = resources.Count;
        foreach (var resource in resources)
        {
            // BuildCache reads the default 3600 as seconds when the cache type is an expiry, which
            // makes one hour. All three forms of a picture count as one resource.
            DownloadImage(resource, cacheType, cacheValue ?? 3600, (success, handle) =>
            {
                // Failures count down too; otherwise the loop below would never end.
                pending--;
                onPreloadFinished.SafeInvoke(success, resource, handle);
            }, tryLocalizedUrl: true, FileType.PreloadOnly);
        }

        // Reports what is still open, not the length of the list: if two of five have already
        // answered, it says 3.
        onPreloadStarted.SafeInvoke(pending);
        while (pending > 0)
        {
            yield return null;
        }
    }

    public static string ImageUrl(string path)
    {
        // The path's own extension is dropped, because the name becomes a folder and the file in
        // it is always "image.png".
        var (dir, sep, name, _) = Split(path);
        return $"{UriUtils.GetCDNUrl()}/{dir}{sep}{name}/{ScreenUtils.CurrentScreenStaticResourcesPlatform()}/image.png";
    }

    public static string LocalizedImageUrl(string path)
    {
        var (dir, _, name, ext) = Split(path);
        var platform = ScreenUtils.CurrentScreenStaticResourcesPlatform();
        // The platform folder stands before the name here, and the path keeps its own extension,
        // with ".png" only as the default.
        return $"{UriUtils.GetCDNUrl()}/{dir}/{platform}/{name}{LocaleSuffix()}{(ext.Length > 0 ? ext : ".png")}".BuildURL();
    }

    public static string LocalizedImageInFolderUrl(string path)
    {
        var (dir, sep, name, _) = Split(path);
        var platform = ScreenUtils.CurrentScreenStaticResourcesPlatform();
        // Like ImageUrl, but with the locale after "image"; the path's extension is dropped here
        // too.
        return $"{UriUtils.GetCDNUrl()}/{dir}{sep}{name}/{platform}/image{LocaleSuffix()}.png".BuildURL();
    }

    private static string FileUrl(string path, string defaultExtension)
    {
        var (dir, sep, name, ext) = Split(path);
        return $"{UriUtils.GetCDNUrl()}/{dir}{sep}{name}{(ext.Length > 0 ? ext : defaultExtension)}";
    }

    private static bool IsAbsolute(string url) =>
        url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
        || url.StartsWith("www.", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// "ui/shop/banner.png" gives "ui/shop", "/", "banner" and ".png". The extension starts at the
    /// last dot, so "a/b.c.png" has the name "b.c".
    /// </summary>
    private static (string Dir, string Sep, string Name, string Ext) Split(string path)
    {
        path = path.Replace('\\', '/');
        var slash = path.LastIndexOf('/');
        var dir = slash < 0 ? "" : path[..slash];
        var file = path[(slash + 1)..];
        // A path ending in a slash has an empty name, and the empty separator avoids a doubled
        // slash: "ui/banner/" leads to "ui/banner/<platform>/image.png".
        var sep = path.EndsWith('/') ? "" : "/";
        // Searched in the file part only, so the dot in "v1.2/logo" is not taken for an extension.
        var dot = file.LastIndexOf('.');
        return dot < 0 ? (dir, sep, file, "") : (dir, sep, file[..dot], file[dot..]);
    }

    private static string LocaleSuffix()
    {
        var code = LocaleCodes.ValidateLocaleImage(Locales.LocaleCode);
        // "en" becomes "En". The invariant form matters: under a Turkish culture the "i" of "it"
        // would become a dotted capital. An empty code adds no suffix.
        return code.Length == 0 ? "" : char.ToUpperInvariant(code[0]) + code[1..];
    }

    private static void LogFailure(string path, string url, string? error)
    {
        // Only resource paths are logged here, together with the address built from them; a failed
        // absolute URL is left to the caller's callback.
        if (!IsAbsolute(path))
        {
            KVLog.E(LogCat.DownloadController, "Failed to download resource from '{0}' using '{1}' with error {2}", path, url, error);
        }
    }
}
