/*
 * Applies what the server sends about a user to the held variables and tells listeners what
 * changed. The main path is UpdateUser with a WireObject: generic currencies first, then a version
 * check, then identity, balances, progress, room variables and lives, and OnValuesChanged at the
 * end. Steps depend on this order, as later ones use the ids set earlier and gains are measured
 * against the balances still held. Changes to single user variables come in through the other
 * overload and Apply.
 */
using System.Globalization;
using Korvane.SDK.Events;
using KorvaneLib.Core;
using Quorrel.Campaigns;

namespace KorvaneLib;

public sealed partial class UserVariables
{
    public void UpdateUser(IServerCommand command)
    {
        if (command.GetParams() is { } update)
            UpdateUser(update);
    }

    /// <summary>Applies a "lobby.userVariables" answer. One that lacks a required key throws part of the way through.</summary>
    public void UpdateUser(WireObject update)
    {
        // Kept before it is overwritten, to tell below whether this update is for the account
        // already held.
        var heldId = KorvaneId;
        KorvaneId = update.GetLong(Commands.Lobby.VariablesAnswerKeys.Id);

        var version = update.GetLong(Commands.Lobby.VariablesAnswerKeys.Version, 1);
        var currencyUpdates = update.GetArray(Commands.Lobby.VariablesAnswerKeys.CurrencyUpdates, null) ?? [];
        // Currencies carry their own date, so they are tried before the version is compared. With
        // Version 5 held, another update of version 5 is ignored if no currency changed, but
        // applied in full if one did. For other players the currency call gives false and the
        // version alone decides.
        if (!UpdateUserCurrencyUpdates(currencyUpdates, update.GetLong(Commands.Lobby.VariablesAnswerKeys.CurrencyUpdatesDate, 0)) && version <= Version)
        {
            KVLog.L(LogCat.Core, "UpdateUser ignored due to version mismatch");
            return;
        }

        Version = version;
        // The early return for the quiz comes after the id, version and generic currencies are
        // taken, but leaves balances, progress and lives as they were and does not raise
        // OnValuesChanged.
        if (IsLocalPlayer)
        {
            // A bought pack shows in the header only once its popup has been confirmed.
            if (currencyUpdates.OfType<WireObject>().Any(entry => entry.GetString(Commands.Lobby.CurrencyUpdateAnswerKeys.Category, "") is "COINS_PACK" or "BUY_CURRENCY_PACK"))
                GameController.Current?.MuteNotifications();

            // The quiz takes its own price off.
            if (update.GetString(Commands.Lobby.VariablesAnswerKeys.Reason, "") == "QUIZ_GAME_BUY")
                return;
        }

        // Comes first because it sets PlayerId, which the user lookup below needs, and may still
        // fill in an id of 0.
        ReadIdentity(update);
        // False on the first fill for an account, so that its opening balance is not announced as
        // a gain.
        var isKnownLocalPlayer = heldId == KorvaneId && IsLocalPlayer;
        ReadBalances(update, notify: isKnownLocalPlayer);
        ReadProgress(update);
        var user = IsLocalPlayer ? GameClient.Current?.MySelf : GameClient.Current?.GetUserById(PlayerId);
        // Whether anything was applied does not matter here, as OnValuesChanged is raised below in
        // either case.
        user?.GetVariables().ForEach(variable => Apply(variable));
        ReadLives(update, notify: isKnownLocalPlayer);
        OnValuesChanged?.Invoke(this, true, true);
    }

    public void UpdateUser(IServerUser user, IEnumerable<string> changedNames)
    {
        // Count goes through all the names, where Any would stop at the first one applied and
        // leave the rest unread. Two applied variables still raise one event.
        if (changedNames.Count(name => Apply(user.GetVariable(name))) > 0)
            OnValuesChanged?.Invoke(this, true, true);
    }

    /// <summary>
    /// Values are found by position. An entry that is missing falls back to 0 or an empty string
    /// and so overwrites what was held.
    /// </summary>
    public void UpdateUserUC(WireArray uc)
    {
        Platform = uc.GetLong(0, 0);
        Avatar = uc.GetString(1, "");
        Environment = uc.GetByte(2, 0);
        KorvaneId = uc.GetLong(3, 0);
        AuthEnvironment = uc.GetString(4, "");
        ConnectEnvironment = uc.GetString(5, "");
    }

    public void UpdateBenefits(WireArray benefits)
    {
        Benefits = Benefit.CreateFromArray(benefits);
        OnBenefitsChanged?.Invoke(this);
    }

    /// <summary>True when any generic currency changed.</summary>
    public bool UpdateUserCurrencyUpdates(WireArray updates, long date) => IsLocalPlayer && updates.OfType<WireObject>().Count(entry =>
        UpdateCurrency(CurrencyTypeConv.FromInt(entry.GetInt(Commands.Lobby.CurrencyUpdateAnswerKeys.CurrencyType, -1)), entry.GetLong(Commands.Lobby.CurrencyUpdateAnswerKeys.FinalAmount, 0), date)) > 0;

    /// <inheritdoc cref="UpdateUserCurrencyUpdates"/>
    public bool UpdateUserGenericCurrencies(IReadOnlyDictionary<string, (long Amount, long LastUpdate)> currencies) => IsLocalPlayer
        && currencies.Count(pair => UpdateCurrency(CurrencyTypeConv.FromString(pair.Key), pair.Value.Amount, pair.Value.LastUpdate)) > 0;

    /// <summary>
    /// Takes an amount only for a generic currency and only with a later date. With 100 held from
    /// date 50, an amount of 120 dated 50 is refused, and one dated 51 is stored. A later date
    /// counts as a change even if the amount is the same.
    /// </summary>
    private bool UpdateCurrency(CurrencyType? currency, long amount, long lastUpdate)
    {
        if (currency is not { } generic || !CurrencyTypeConv.IsGeneric(generic))
            return false;
        if (CustomCurrencies.TryGetValue(generic, out var held) && held.LastUpdate >= lastUpdate)
            return false;
        CustomCurrencies[generic] = (amount, lastUpdate);
        // Raised after storing, so handlers already find the new amount.
        Raise(new UserCurrencyUpdatedEvent(generic, amount, lastUpdate));
        return true;
    }

    /// <summary>
    /// Both the name, in any case, and the value's type must fit: "BEN" with a WireArray is
    /// applied, while "ben" with another type, or no variable at all, gives false.
    /// </summary>
    private bool Apply(ServerVariable? variable)
    {
        switch (variable?.Name.ToLowerInvariant(), variable?.Value)
        {
            case ("ben", WireArray benefits):
                UpdateBenefits(benefits);
                return true;
            case ("uc", WireArray uc):
                UpdateUserUC(uc);
                return true;
            default:
                return false;
        }
    }

    private void ReadIdentity(WireObject update)
    {
        // A missing zone reads as -1; text that is not a number throws.
        Z = int.Parse(update.GetString(Commands.Lobby.VariablesAnswerKeys.Zone, "-1"), CultureInfo.InvariantCulture);
        PlayerId = update.GetInt(Commands.Lobby.VariablesAnswerKeys.UserId, -1);
        // Falls back to the id that the client knows for this PlayerId, so PlayerId has to be read
        // before.
        if (KorvaneId == 0)
            KorvaneId = GameClient.Current?.GetKorvaneId(PlayerId) ?? 0;
        RealName = update.GetString(Commands.Lobby.VariablesAnswerKeys.RealName, null);
        Country = update.GetString(Commands.Lobby.VariablesAnswerKeys.Country, "");
        Environment = update.GetByte(Commands.Lobby.VariablesAnswerKeys.Device);
    }

    private void ReadBalances(WireObject update, bool notify)
    {
        // The required values are all read before anything is announced or stored, so a missing
        // key leaves the balances untouched. Experience is the first entry of the points array;
        // ReadProgress takes the next three.
        var (experience, credits, coins) = (update.GetLongArray(Commands.Lobby.VariablesAnswerKeys.Points)![0], update.GetInt(Commands.Lobby.VariablesAnswerKeys.Credits), update.GetLong(Commands.Lobby.VariablesAnswerKeys.Coins));
        var cap = update.GetLong(Commands.Lobby.VariablesAnswerKeys.MaxCoins, 0);
        // Runs before the new balances are stored, because gains are the difference from the held
        // ones. Listeners that read the balances during these events still see the old values.
        if (notify)
        {
            NotifyCoinsUpdated(coins, Coins);
            NotifyCreditsUpdated(credits, Credits);
            NotifyExpUpdated(experience, UserPoints);
            // Reports the moment that the coins reach the cap: 900 held, 1000 received and a cap
            // of 1000 qualify, while a repeat of 1000 does not. A cap of 0 or a missing one never
            // does.
            if (coins != Coins && Coins >= 1 && cap >= 1 && coins >= cap)
                CampaignLaunch.KnockDecisionPoint("MAX_COINS");
        }

        (Coins, MaxCoins, Credits, UserPoints) = (coins, cap, credits, experience);
    }

    private void NotifyCoinsUpdated(long amount, long held) => NotifyGain(CurrencyType.Coins, amount, held, ref accumulated.Coins);

    private void NotifyCreditsUpdated(long amount, long held) => NotifyGain(CurrencyType.Credits, amount, held, ref accumulated.Credits);

    private void NotifyExpUpdated(long amount, long held) => NotifyGain(CurrencyType.Exp, amount, held, ref accumulated.Experience);

    /// <summary>
    /// Announces gains only; a loss, an unchanged amount or a held balance below 1 is passed over,
    /// as is anything during login or without a scene. From 100 to 150 the event carries 50 and the
    /// old 100.
    /// </summary>
    private void NotifyGain(CurrencyType currency, long amount, long held, ref long whileSuspended)
    {
        if (held < 1 || amount <= held || GameController.GetCurrentScene() is not { BaseScene.IsLogin: false })
            return;
        OnCurrencyUpdated?.Invoke(currency, amount - held, held);
        // While Player has notifications suspended the gains add up, so 50 and then 30 leave 80,
        // until EnableNotifications clears them.
        if (GameClient.Current is { Player.NotifyVariablesUpdated: false })
            whileSuspended += amount - held;
    }

    private void ReadProgress(WireObject update)
    {
        // These arrays are read by position, so one that is absent or too short throws, possibly
        // after some fields have been set.
        var (points, achievements, games) = (update.GetLongArray(Commands.Lobby.VariablesAnswerKeys.Points)!, update.GetIntArray(Commands.Lobby.VariablesAnswerKeys.Achievements)!, update.GetIntArray(Commands.Lobby.VariablesAnswerKeys.Games)!);
        Trophies = update.GetInt(Commands.Lobby.VariablesAnswerKeys.Trophies, 0);
        TrophiesLeague = update.GetShort(Commands.Lobby.VariablesAnswerKeys.TrophiesLeague, 0);
        (Level, NextLevelPct, WeekPoints) = (points[1], points[2], points[3]);
        (LevelPointsMax, LevelPointsMin) = (update.GetLong(Commands.Lobby.VariablesAnswerKeys.MaxLevelPoints), update.GetLong(Commands.Lobby.VariablesAnswerKeys.MinLevelPoints));
        (AchievementsWon, AchievementsTotal) = (achievements[0], achievements[1]);
        (GamesPlayed, GamesWon) = (games[0], games[1]);
        EconomicLogType = update.GetString(Commands.Lobby.VariablesAnswerKeys.Reason, null);
        // Standing turns the one-based range into an index: [1200, 3, 2000] gives points 1200,
        // index 2 and next 2000. A missing key reads as three zeros and resets the standing; an
        // array of another length keeps the held one.
        if (Standing("status") is { } status)
            (StatusPoints, StatusRangeIndex, NextStatus) = status;
        if (Standing("loyalty") is { } loyalty)
            (LoyaltyPoints, LoyaltyRangeIndex, NextLoyalty) = loyalty;

        (int, int, int)? Standing(string key) =>
            (update.GetIntArray(key, null) ?? [0, 0, 0]) is [var earned, var range, var next] ? (earned, Math.Max(0, range - 1), next) : null;
    }

    private void ReadLives(WireObject update, bool notify)
    {
        // Lives are left alone unless the game is based on them and the update mentions them.
        if (GameClient.Current is not { LiveBased: true } client || !update.ContainsKey(Commands.Lobby.VariablesAnswerKeys.Lives))
            return;
        // Shifts the deadline by the client's TimeOffset, so 10000 with an offset of 400 becomes
        // 9600. Without the key there is no deadline.
        long? deadline = update.ContainsKey(Commands.Lobby.VariablesAnswerKeys.InfiniteLivesUntil) ? update.GetLong(Commands.Lobby.VariablesAnswerKeys.InfiniteLivesUntil) - client.TimeOffset : null;
        // The held container goes in with the new values, as the differences below are taken
        // against it.
        var lives = new LivesContainer(update.GetShort(Commands.Lobby.VariablesAnswerKeys.Lives), update.GetShort(Commands.Lobby.VariablesAnswerKeys.MaxLives), deadline, LivesContainer);
        if (!lives.IsUpdated())
            return;

        // Stored before the events, unlike the balances, so listeners find the new container.
        LivesContainer = lives;
        KVLog.L(LogCat.Core, "Lives container updated!!! ----->>> {0}", lives);
        // Losses are announced too, and the last argument comes from the new container, where
        // NotifyGain passes the old balance.
        if (notify && lives.LivesHundredsDiff != 0)
            OnCurrencyUpdated?.Invoke(CurrencyType.Lives, lives.LivesHundredsDiff, lives.LivesHundreds);
        if (notify && lives.MaxLivesDiff != 0)
            OnCurrencyUpdated?.Invoke(CurrencyType.MaxLives, lives.MaxLivesDiff, lives.MaxLives);
    }
}
