/*
 * Gives the punch settings a concrete type for Punch3DTweenConfigAsset to store.
 */
namespace Korvane.SDK.Tweening;

public sealed class Punch3DTweenConfig : BasePunchTweenConfig;
