namespace Quorrel.Fx;

/// <summary>Names a family of banks. It carries nothing.</summary>
public abstract class ShouterBankDefinition;

public sealed class CommonBankDefinition : ShouterBankDefinition;

public sealed class DuroredShouterBankDefinition : ShouterBankDefinition;
