/*
 * Holds named figures, each pairing a skeleton with the animation map and optional skin that
 * belong to it. TryGet finds one by exact name for a caller who wants to switch to it. OnValidate
 * checks the whole array and leaves its verdict in Log.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvane.SDK.Animation;

public sealed record AnimationDataPreset(
    string Name, SkeletonData? SkeletonDataAsset, AnimationDataAsset? AnimationDataAsset, AnimationDataPresetSkin? Skin = null);

public sealed record AnimationDataPresetSkin(string Name);

public sealed class AnimationDataCollectionAssetLog
{
    public string Message { get; set; } = "";
}

/// <summary>The figures that one canvas skeleton can be switched between.</summary>
public sealed class AnimationDataCollectionAsset : BaseAsset
{
    public AnimationDataPreset[] Presets { get; init; } = [];

    public AnimationDataCollectionAssetLog Log { get; } = new();

    public bool TryGet(string? presetName, [NotNullWhen(true)] out AnimationDataPreset? preset)
    {
        // Array.Find takes the first match, so a later preset with the same name cannot be
        // reached. A null name fails silently, an unknown one is logged.
        preset = presetName is null ? null : Array.Find(Presets, candidate => candidate.Name == presetName);
        if (preset is null && presetName is not null)
            CoreLogger.UI.Error("Animation preset {0} not found in asset", presetName);
        return preset is not null;
    }

    /// <summary>Writes the first problem with the presets into <see cref="Log"/>.</summary>
    public void OnValidate()
    {
        var names = new HashSet<string>();
        // The query stops at the first problem. For the names "a", "b", "a" the third Add returns
        // false and the duplicate is reported; without a problem the earlier message is emptied.
        Log.Message = Presets.Select(ProblemOf).FirstOrDefault(problem => problem is not null) ?? "";

        string? ProblemOf(AnimationDataPreset preset) => preset switch
        {
            { Name: null or "" } => "Error: empty preset name found!",
            { SkeletonDataAsset: null } => "Error: empty skeleton data asset found!",
            { AnimationDataAsset: null } => "Error: empty animation data asset found!",
            _ => names.Add(preset.Name) ? null : "Error: duplicate preset name found!",
        };
    }
}
