namespace Quorrel.AdsAnalytics;

/// <summary>A marker that the composition root binds; nothing asks for it.</summary>
public interface IDeltaDNAParamsMutator : IService;

public sealed class NullDeltaDNAParamsMutator : IDeltaDNAParamsMutator;
