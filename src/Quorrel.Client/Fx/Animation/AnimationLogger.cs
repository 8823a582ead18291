/*
 * Gives the animation code its log categories, so that skeleton, timeline and general messages can
 * be told apart.
 */
namespace Korvane.SDK.Animation;

public sealed class AnimationLogger : BaseLogger<AnimationLogger>
{
    public static ICategory Skeleton { get; } = CreateCategory("Skeleton");

    public static ICategory Timeline { get; } = CreateCategory("Timeline");

    public static ICategory Core { get; } = CreateCategory("Core");
}
