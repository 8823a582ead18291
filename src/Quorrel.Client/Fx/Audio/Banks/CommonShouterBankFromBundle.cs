/*
 * Passes itself as T, so that CreateOrNull builds this very type.
 */
namespace Quorrel.Fx;

public sealed class CommonShouterBankFromBundle(ShouterBankBundle? bundle = null) : ShouterBankFromBundle<CommonShouterBankFromBundle>(bundle);
