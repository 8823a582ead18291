using System.Collections;
using Quorrel.Assets;

namespace Quorrel.Data;

public static class SettingsConstants
{
    /// <summary>The packaged JSON object at the path, by default "Settings/" and the type's name; null when there is none.</summary>
    public static Hashtable? LoadHashForType<T>(string? path = null) =>
        Redirector.LoadResource<TextResource>(path ?? Utils.CombinePaths("Settings", typeof(T).Name))?.Text.FromJSONString();
}
