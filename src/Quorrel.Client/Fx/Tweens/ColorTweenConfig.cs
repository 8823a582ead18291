/*
 * Settings for a colour tween, aimed at white unless To is set.
 */
namespace Korvane.SDK.Tweening;

public sealed class ColorTweenConfig() : ToTweenConfig<Color>(Color.White);
