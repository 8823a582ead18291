/*
 * Fills the daily bonus popup from a record and starts the collecting of today's bonus.
 * InitButtons wires the buttons on waking; InitPopup then raises the open flag on the game client,
 * draws the strip through ShowDays, which hands the day carrying a friends entry to ShowToday, and
 * ends with the row of extra benefits. Accept asks the client to collect, leaves a particle burst
 * on the scene and closes. The shared flag dailyBonusOpen keeps a second popup from being filled
 * while one is up.
 */
using System.Collections;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The days of the daily bonus, the ones collected, today's with its friends bonus, tomorrow's and the later ones, and the button
/// that collects today's. The client credits nothing itself: the balances come back in the player's update.
/// </summary>
public class PopupDailyBonus : Popup
{
    public const string ShareTitleKey = "PopupDailyBonus.ShareTitle";
    public const string ShareDescriptionKey = "PopupDailyBonus.ShareDescription";
    private const string DayName = "Day{0}";
    private const string GuestDayName = "{0}_Guest";
    /// <summary>
    /// Counted from zero, so index 4 is the widget Day5, whose guest twin is Day5_Guest.
    /// </summary>
    private const int GuestDayIndex = 4;
    private const float ParticlesSeconds = 5.1f;

    // The height of the extra bonuses' row with the gap under it.
    private const float ExtrasBand = 155;

    protected DailyBonus? bonus;
    protected Button? shareBut;

    // Only the popup that raised the game client's flag lowers it: a duplicate that closes itself leaves the one shown guarded.
    private bool raisedOpenFlag;
    /// <summary>
    /// Remembers that the sheet is already drawn together over the hidden row, so that a repeated
    /// call does not shift it twice.
    /// </summary>
    private bool extrasClosedUp;

    /// <summary>Played at the accept button when the bonus is collected.</summary>
    public Template? particles { get; set; }

    public DailyBonus? Bonus => bonus;

    /// <summary>
    /// A popup refused by the flag closes before it takes the record, so its Bonus stays null.
    /// Without a game client there is no flag to check or raise, and the days are shown all the
    /// same.
    /// </summary>
    public virtual void InitPopup(DailyBonus bonus)
    {
        if (gameClient is { dailyBonusOpen: true })
        {
            KVLog.E(LogCat.DailyBonus, ":DailyBonus: Already open so we will close the duplciated popup.");
            Close();
            return;
        }

        if (gameClient is { } client)
        {
            (client.dailyBonusOpen, raisedOpenFlag) = (true, true);
        }

        this.bonus = bonus;
        // A record that can't be shown closes the popup instead of leaving it half filled; the
        // flag raised above is then lowered by OnDie, not here.
        try
        {
            ShowDays(bonus);
            ShowExtraBenefits(bonus.GetCollection("extraBenefits"));
        }
        catch (Exception exception)
        {
            KVLog.E(LogCat.DailyBonus, ":DailyBonus: Failed to show daily bonus, check for the exception below.");
            KVLog.F(LogCat.DailyBonus, exception, "{0}", exception.Message);
            Close();
        }
    }

    /// <summary>
    /// The share button is only looked up here; its handler comes from ShowToday, which needs
    /// today's value. So this has to run before InitPopup, or shareBut is still null there and
    /// sharing is left unwired.
    /// </summary>
    public virtual void InitButtons()
    {
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        if (GetChildButton("ButtonAccept") is { } accept)
        {
            accept.OnTouched += Accept;
        }

        shareBut = GetChildButton("ButtonShare");
        if (GetChildButton("ButtonInvite") is { } invite)
        {
            invite.OnTouched += _ => gameClient?.ShareGame();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        InitButtons();
    }

    protected override void OnDie()
    {
        // The flag is lowered on dying and not in Close, so a new popup is refused until this one
        // is really gone.
        if (raisedOpenFlag && GameClient.Instance is { } client)
        {
            client.dailyBonusOpen = false;
        }

        base.OnDie();
    }

    private void ShowDays(DailyBonus record)
    {
        var days = (record.GetCollection(Commands.Lobby.DailyBonusAnswerKeys.Days) ?? Array.Empty<object>()).Cast<object>().ToList();
        var repeated = record.GetBool(Commands.Lobby.DailyBonusAnswerKeys.FiveDayRepeated, false);
        // typeDay tells each widget where its day stands: -1 before today, 0 today, 1 tomorrow, 2
        // later. Today is the day with a friends entry, so with five days and that entry on the
        // third, the widgets get -1, -1, 0, 1, 2. With no such entry they all get -1.
        var typeDay = -1;
        for (var i = 0; i < days.Count; i++)
        {
            var day = DailyBonusDayInfo.CreateOrEmpty(days[i]);
            var benefits = day.GetCollection(Commands.Lobby.DailyBonusAnswerKeys.Benefits)?.Cast<object>().ToList();
            var (value, priceType, value2) = (0, (string?)null, 0);
            // The first benefit is the day's main reward and the second its extra amount; a day
            // without benefits is still drawn, with 0, null and 0.
            if (benefits is { Count: > 0 })
            {
                var main = KorvaneLib.Core.Benefit.CreateOrEmpty(benefits[0]);
                (value, priceType) = (main.GetInt(ServerEvents.BenefitKeys.Integer, 0), main.GetString(ServerEvents.BenefitKeys.Description, null));
                value2 = benefits.Count >= 2 ? KorvaneLib.Core.Benefit.CreateOrEmpty(benefits[1]).GetInt(ServerEvents.BenefitKeys.Integer, 0) : 0;
            }

            if (day.ContainsKey(Commands.Lobby.DailyBonusAnswerKeys.Friends))
            {
                ShowToday(day, value, priceType, value2);
                typeDay = 0;
            }

            var number = i + 1;
            var widget = DayWidget(number, i == GuestDayIndex);
            KVLog.D(LogCat.CoreGameplay, "Day: {0}, {1}", number, widget);
            widget?.updateInfo(typeDay, value, priceType, number, value2, repeated);
            // Moves on only after the widget has been updated, so the new value is for the next
            // day; -1 and 2 stay as they are.
            typeDay = typeDay switch
            {
                0 => 1,
                1 => 2,
                _ => typeDay,
            };
        }
    }

    private void ShowToday(DailyBonusDayInfo day, int value, string? priceType, int extraCredits)
    {
        // Today's bonus counts the gems that its day on the strip promises beside the main reward.
        GetChildSceneObject("TodaysExtraCredits")?.SetActive(extraCredits != 0);
        if (extraCredits != 0)
        {
            SetText("LabelTodaysExtraCredits", LocalesExtensions.Plus(extraCredits.ToStringLocale()));
        }

        if (priceType == "lobby.credits")
        {
            GetChildSprite("SpriteTodaysPrice")?.SetSprite("item_creditos_grande");
        }

        // A zero value leaves the label with the text it already had.
        if (value != 0)
        {
            SetText("LabelTodaysPrice", value.ToStringLocale());
        }

        var (friends, perFriend) = (day.GetInt(Commands.Lobby.DailyBonusAnswerKeys.Friends, 0), day.GetInt(Commands.Lobby.DailyBonusAnswerKeys.PerFriend, 0));
        SetText("LabelNumFriends", friends.ToStringLocale());
        SetText("LabelFriendsPrice", perFriend.ToStringLocale());
        // Widened before multiplying, because two int factors can overflow: 50,000 for each of
        // 50,000 friends is 2,500,000,000, above the int limit of 2,147,483,647.
        SetText("LabelFriendsTotal", ((long)perFriend * friends).ToStringLocale());
        if (shareBut != null)
        {
            shareBut.SetActive(true);
            shareBut.OnTouched += _ => ShareToday(value);
        }
    }

    private static void ShareToday(int value)
    {
        var name = Locales.Get("game.presentationName");
        FacebookController.PostFeed(Locales.Get(ShareTitleKey, name, value.ToStringLocale(), name), Locales.Get(ShareDescriptionKey));
    }

    // The fifth day has a twin for guests; the one that does not apply is hidden.
    private DailyBonusDayWidget? DayWidget(int number, bool hasGuestTwin)
    {
        var name = string.Format(Locales.CI, DayName, number);
        var normal = GetChildWidget<DailyBonusDayWidget>(name);
        if (!hasGuestTwin)
        {
            return normal;
        }

        var guest = GetChildWidget<DailyBonusDayWidget>(string.Format(Locales.CI, GuestDayName, name));
        // With no game client the player counts as no guest, and the normal day is shown.
        var isGuest = gameClient is { IsGuest: true };
        normal?.SetActive(!isGuest);
        guest?.SetActive(isGuest);
        return isGuest ? guest : normal;
    }

    private void ShowExtraBenefits(ICollection? extraBenefits)
    {
        var coins = GetChildSceneObject("PanelExtraBonusCoins");
        var credits = GetChildSceneObject("PanelExtraBonusCredits");
        // Both panels start hidden, so a kind that is missing or zero in this record does not keep
        // an earlier one's panel on show.
        coins?.SetActive(false);
        credits?.SetActive(false);
        var (coinsAmount, creditsAmount) = (0, 0);
        foreach (var entry in extraBenefits ?? Array.Empty<object>())
        {
            var benefit = KorvaneLib.Core.Benefit.CreateOrEmpty(entry);
            var amount = benefit.GetInt(ServerEvents.BenefitKeys.Integer, 0);
            if (amount == 0)
            {
                continue;
            }

            switch (benefit.GetString(ServerEvents.BenefitKeys.Description, null))
            {
                case "lobby.coins":
                    // Set, not added: if two entries are of coins, 100 and then 50, the label
                    // reads 50.
                    coinsAmount = amount;
                    break;
                case "lobby.credits":
                    creditsAmount = amount;
                    break;
            }
        }

        // The row of extra bonuses takes its band of the sheet only while it shows one, so that the buttons follow today's bonus.
        var shown = coinsAmount != 0 || creditsAmount != 0;
        // The two flags are equal just when the sheet is in the wrong state. Nothing to show with
        // the sheet still open (false, false) closes it up by 155; something to show with it
        // closed up (true, true) opens it by the same 155. In the other two cases it stays where
        // it is.
        if (shown == extrasClosedUp && (coins ?? credits) is { } row)
        {
            SheetCloseUp.Apply(GetChildSceneObject("Sheet"), row, shown ? -ExtrasBand : ExtrasBand);
            extrasClosedUp = !shown;
        }

        if (coinsAmount != 0)
        {
            coins?.SetActive(true);
            SetText("LabelCoinsExtraBonus", coinsAmount.ToStringLocale());
        }

        if (creditsAmount != 0)
        {
            credits?.SetActive(true);
            SetText("LabelCreditsExtraBonus", creditsAmount.ToStringLocale());
        }
    }

    private void Accept(Button accept)
    {
        if (gameClient is { } client)
        {
            client.dailyBonusShowed = true;
            client.CollectDailyBonus();
        }

        if (CurrentScene?.CurrentSceneObject is { } sceneObject && particles is not null)
        {
            // The burst hangs on the scene's object and not on the popup, so that it can play on
            // after the Close below; its own timer removes it after 5.1 seconds. Raising its
            // sorting order by that of the popup's container keeps it from being drawn at the
            // scene's own depth.
            var burst = particles.Instantiate();
            sceneObject.AddChild(burst);
            burst.Transform.Position = accept.Transform.Position;
            burst.IncSortingOrderRecursively(GetContainerSortingOrder());
            burst.Destroy(ParticlesSeconds);
        }

        Close();
    }

    private void SetText(string name, string text) => GetChildLabel(name)?.Text = text;
}
