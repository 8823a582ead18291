/*
 * Gives the path settings a concrete type for PathTweenConfigAsset to store.
 */
namespace Korvane.SDK.Tweening;

public sealed class PathTweenConfig : BasePathTweenConfig;
