using Quorrel.LegacyUI;

namespace KorvaneLib.UI;

/// <summary>Pools the chat's message elements: fifteen made up front, or eight when the chat does not scroll, growing on demand.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class UIChatMessageWidgetPooledAttribute()
    : UIWidgetPooledAttribute(cache: true, pool: true, InitialSizeNow(), maxSize: -1, SceneObjectPool.PoolBehaviorType.AutoGrow)
{
    public const string ScrollDisabledFeature = "chat.scrollDisabled";

    /// <summary>Whether the server switched the chat's scrolling off; false before there is a container to ask.</summary>
    public static bool IsScrollDisabled() =>
        ActiveContainer.HasContainers && ActiveContainer.ContainsService(typeof(IFeatureService))
        && ActiveContainer.Get<IFeatureService>().IsEnabled(ScrollDisabledFeature);

    private static int InitialSizeNow() => IsScrollDisabled() ? 8 : 15;
}
