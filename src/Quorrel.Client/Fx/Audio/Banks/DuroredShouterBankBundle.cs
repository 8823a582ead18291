/*
 * Adds the keys of DuroredShouterKeys to those GetKeys lists itself.
 */
using Quorrel.Application.Shouter;

namespace Quorrel.Fx;

public sealed class DuroredShouterBankBundle : ShouterBankBundle
{
    protected override string[] GetBankKeys() => ShouterKey.AllOf<DuroredShouterKeys>();
}
