namespace Quorrel.Store;

// TODO(store): the bonus itself (its minigame's prize, availability, countdown and collection) waits for the minigame client; until
// then the widget is an empty place, which the store shows only when the server settings name a minigame for it.
public abstract class CurrencyStoreHourlyBonus : Actor;

public sealed class CurrencyStoreHourlyCoinsBonus : CurrencyStoreHourlyBonus;

public sealed class CurrencyStoreHourlyCreditsBonus : CurrencyStoreHourlyBonus;
