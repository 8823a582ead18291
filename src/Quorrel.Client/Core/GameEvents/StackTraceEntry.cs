namespace Korvane.SDK.DDA.Events;

/// <summary>One recorded raise of a game event.</summary>
public sealed class StackTraceEntry(string trace, object? value = null, bool hasValue = false) : IEquatable<StackTraceEntry>
{
    private static int nextId = int.MinValue;

    private readonly int id = nextId++;

    public string Trace { get; } = trace;

    public int FrameCount { get; } = Clock.FrameCount;

    public object? Value { get; } = value;

    public bool HasValue { get; } = hasValue;

    public bool Equals(StackTraceEntry? other) => other?.id == id;

    public override bool Equals(object? other) => Equals(other as StackTraceEntry);

    public override int GetHashCode() => id;
}
