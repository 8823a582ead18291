/*
 * Carries a constant naming the kind of source, and its text.
 */
namespace Korvane.SDK.Animation;

public sealed record AnimationEvent(string Name, string Data);
