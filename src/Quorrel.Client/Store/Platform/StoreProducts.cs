/*
 * Gives three payment qualifiers their product types: RequestProduct resolves "PLAYSTORE" to a
 * PlayStoreProduct.
 */
namespace Quorrel.Store;

[ServiceQualifier("PLAYSTORE")]
public sealed class PlayStoreProduct : StoreProduct<PlayStoreProduct>;

[ServiceQualifier("HUAWEI")]
public sealed class HuaweiProduct : StoreProduct<HuaweiProduct>;

[ServiceQualifier("ITUNES")]
public sealed class iTunesProduct : StoreProduct<iTunesProduct>;
