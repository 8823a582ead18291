namespace Quorrel.Util;

/// <summary>The base of the authored data assets of the newer services.</summary>
public abstract class BaseAsset : StoredAsset;
