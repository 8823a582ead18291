/*
 * Covers the daily bonus popup and the two lobby buttons that lead to it. The layout tests feed
 * JSON through Bonus into a popup made by Spawn on a bare stage, and read the day boxes back as
 * short phrases with Describe. The others launch a whole game, where a guest collects from the
 * backend and the countdown runs on a clock that the test can move. Collecting is what turns a
 * waiting button into a countdown to the next UTC midnight.
 */
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class DailyBonusTests
{
    /// <summary>
    /// The third day is today because it alone carries "f", the number of friends; "cf" is the
    /// coins for each of them. Taking "f" out leaves a calendar without a today, which another test
    /// does by replacing that exact text, so its spelling and spacing matter.
    /// </summary>
    private const string FiveDays = """
        [{"b": [{"de": "lobby.coins", "int": 200}]}, {"b": [{"de": "lobby.coins", "int": 300}]},
         {"b": [{"de": "lobby.coins", "int": 500}, {"de": "lobby.credits", "int": 1}], "f": 3, "cf": 25},
         {"b": [{"de": "lobby.coins", "int": 750}, {"de": "lobby.credits", "int": 2}]}, {"b": [{"de": "lobby.credits", "int": 5}]}]
        """;

    [GameFact]
    public void Days_before_today_show_their_tick_today_its_arrow_and_friends_and_the_later_days_what_they_will_pay()
    {
        using var stage = new LegacyStage();
        var popup = Spawn(stage);

        // An extra benefit of zero is treated as none: the coin panel stays hidden while the 4
        // credits are shown.
        popup.InitPopup(Bonus($$"""{"ncc": 0, "db": {{FiveDays}}, "extraBenefits": [{"de": "lobby.coins", "int": 0}, {"de": "lobby.credits", "int": 4}]}"""));

        // Coins are a day's main reward, and credits beside them become the "+1". Day 5 pays
        // credits alone, so they take the main place.
        Assert.Equal(
            ["Day 1: tick", "Day 2: tick", "Day 3: coinsDay3 500 +1 Today arrow", "Day 4: coinsDay4 750 +2 Tomorrow", "Day 5: myCreditsIcon 5"],
            Enumerable.Range(1, 5).Select(day => Describe(popup, $"Day{day}")));
        Assert.Equal(
            ["boxDayUnselected", "boxDayUnselected", "boxDay", "boxDayUnselected", "boxDayUnselected"],
            Enumerable.Range(1, 5).Select(day => popup.GetChildSlicedSprite($"Day{day}")!.SpriteName));
        // The friends' total is 3 friends times 25 coins, 75.
        Assert.Equal(("500", "3", "25", "75"), (Text(popup, "LabelTodaysPrice"), Text(popup, "LabelNumFriends"), Text(popup, "LabelFriendsPrice"), Text(popup, "LabelFriendsTotal")));
        Assert.True(Shown(popup, "ButtonShare"));
        Assert.Equal((false, true, "4"), (Shown(popup, "PanelExtraBonusCoins"), Shown(popup, "PanelExtraBonusCredits"), Text(popup, "LabelCreditsExtraBonus")));
    }

    [GameFact]
    public void Without_a_today_every_day_is_past_and_a_repeating_fifth_day_says_from_which_day()
    {
        using var stage = new LegacyStage();
        var popup = Spawn(stage);

        popup.InitPopup(Bonus($$"""{"ncc": 0, "db": {{FiveDays.Replace("\"f\": 3, ", "")}}, "5DayRepeated": true}"""));

        // Past days hide their coins behind the tick but keep their extra credits, and the repeat
        // flag turns the fifth title into "Day 5+".
        Assert.Equal(
            ["Day 1: tick", "Day 2: tick", "Day 3: tick +1", "Day 4: tick +2", "Day 5+: tick"],
            Enumerable.Range(1, 5).Select(day => Describe(popup, $"Day{day}")));
        Assert.False(Shown(popup, "PanelExtraBonusCoins") || Shown(popup, "PanelExtraBonusCredits") || Shown(popup, "ButtonShare"));
    }

    [GameFact]
    public void The_buttons_follow_todays_bonus_by_one_gap_whether_or_not_an_extra_bonus_stands_between()
    {
        using var stage = new LegacyStage();
        var plain = Spawn(stage);
        plain.InitPopup(Bonus($$"""{"ncc": 0, "db": {{FiveDays}}}"""));
        var extra = Spawn(stage);
        extra.InitPopup(Bonus($$"""{"ncc": 0, "db": {{FiveDays}}, "extraBenefits": [{"de": "lobby.coins", "int": 1500}]}"""));
        // Runs a frame after both popups are filled, so that the bounds are measured on what has
        // been laid out.
        stage.Engine.Step();

        var gapToExtra = Bottom(extra, "LabelFriendsTotal") - Top(extra, "PanelExtraBonusCoins");
        // Without an extra bonus the accept button moves up to where the panel would start. The
        // two gaps may differ by 12 units at most.
        Assert.Equal(gapToExtra, Bottom(plain, "LabelFriendsTotal") - Top(plain, "ButtonAccept"), 12f);
        Assert.True(Bottom(plain, "ButtonAccept") > Bottom(plain, "Sheet"), "the sheet still holds the buttons");
        Assert.True(Top(plain, "Sheet") - Bottom(plain, "Sheet") < Top(extra, "Sheet") - Bottom(extra, "Sheet") - 100, "the sheet is shorter");

        static float Top(PopupDailyBonus popup, string name) => Drawn(popup, name).Max.Y;
        // Y grows upwards, so the lower edge is the minimum, and a gap is the upper object's
        // bottom minus the lower one's top.
        static float Bottom(PopupDailyBonus popup, string name) => Drawn(popup, name).Min.Y;
        static Bounds Drawn(PopupDailyBonus popup, string name) => popup.GetChildSceneObject(name)!.GetComponent<Renderer>()!.Bounds;
    }

    [GameFact]
    public void In_arabic_the_days_run_from_the_right()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();

        game.Tap("DailyBonusButton");
        game.WaitFor("PopupDailyBonus/Sheet/Day4");
        // Lets the popup run on for a second, so positions are not read in the very frame in which
        // the day boxes appear.
        game.Run(1);

        Assert.True(X("Day1") > X("Day2") && X("Day2") > X("Day4"), "the first day stands where the row begins");
        Assert.True(X("ButtonClose") < game.WaitFor("PopupDailyBonus/Sheet").Transform.Position.X, "the close box stands at the left corner, where the reading ends");

        float X(string name) => game.WaitFor($"PopupDailyBonus/Sheet/{name}").Transform.Position.X;
    }

    [GameFact]
    public void A_new_guest_collects_the_first_day_from_the_lobby_and_the_button_then_counts_down_to_the_next()
    {
        using var game = Game.Launch();
        var accountId = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        var coins = wallet.Balance(accountId, Currency.Coins);
        // Searches by component and not by name; Single fails the test if the lobby has no such
        // button or more than one.
        var button = SceneObject.All().Select(item => item.GetComponent<DailyBonusLobbyButton>()).Single(found => found != null)!;
        game.RunUntil(() => button.IsWaiting);
        Assert.False(((global::Quorrel.Scenes.Scene)GameController.GetCurrentScene()!).IsPopupOpen<PopupDailyBonus>());

        game.Tap("DailyBonusButton");
        game.RunUntil(() => game.IsShown("PopupDailyBonus") && game.TextOf("PopupDailyBonus/Sheet/Day1/LabelToday") == "Today");

        // Only one daily bonus popup shows at a time: another one closes itself at once.
        var duplicate = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupDailyBonus)}")!.Instantiate().GetComponent<PopupDailyBonus>()!;
        game.Step();
        duplicate.InitPopup(new DailyBonus(null));
        game.ExpectError("Already open so we will close the duplciated popup.");
        Assert.True(duplicate.IsClosing);
        duplicate.SceneObject.DestroyNow();
        game.Run(1);
        // The flag still belongs to the first popup; the duplicate's closing must not clear it.
        Assert.True(GameClient.Instance!.dailyBonusOpen);

        game.Tap("ButtonAccept");
        // The 200 coins are what the backend pays for a first day. FiveDays plays no part in this
        // test, though its first day has the same amount.
        game.RunUntil(() => !button.IsWaiting && wallet.Balance(accountId, Currency.Coins) == coins + 200);
        game.WaitUntilGone("PopupDailyBonus");
        game.RunUntil(() => !GameClient.Instance.dailyBonusOpen);

        var countdown = game.TextOf("DailyBonusTimer");
        Assert.Matches(@"^\d\d:\d\d:\d\d$", countdown);
        Assert.False(button.button!.IsInteractable);

        // A look at the shop and back home finds the countdown still running, not standing where it was left.
        game.Tap("ShopTab");
        game.RunUntil(() => !game.IsShown("DailyBonusTimer"));
        // Moves the clock while the timer is out of sight. A countdown that resumed from its old
        // text would now be a minute behind.
        game.Wall.Advance(TimeSpan.FromMinutes(1));
        game.Tap("HomeTab");
        game.RunUntil(() => game.IsShown("DailyBonusTimer"));
        game.Run(2);
        var left = TimeSpan.ParseExact(game.TextOf("DailyBonusTimer")!, @"hh\:mm\:ss", null);
        // Worked out from the game's clock: at 22:15:00 UTC the button should read 01:45:00, give
        // or take 2 seconds for the frames run in between.
        var due = game.Wall.GetUtcNow().UtcDateTime.Date.AddDays(1) - game.Wall.GetUtcNow().UtcDateTime;
        Assert.InRange(left, due - TimeSpan.FromSeconds(2), due + TimeSpan.FromSeconds(2));

        // At midnight the countdown ends and the next day is due.
        var untilMidnight = game.Wall.GetUtcNow().UtcDateTime.Date.AddDays(1) - game.Wall.GetUtcNow().UtcDateTime;
        // Goes one second past midnight, so the check does not depend on what happens at exactly
        // zero.
        game.Wall.Advance(untilMidnight + TimeSpan.FromSeconds(1));
        game.RunUntil(() => button.IsWaiting, limitSeconds: 10);
        Assert.Equal("Collect!", game.TextOf("DailyBonusTimer"));
    }

    [GameFact]
    public void The_older_lobbys_button_is_lit_while_the_bonus_waits_and_counts_down_once_it_is_collected()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var host = new SceneObject("DailyBonusButton");
        var collected = host.AddChild("CollectedLabel");
        var timer = host.AddChild("Timer").Add<TimerWidget>();
        var button = host.Add(new DailyBonusButton { collectedLabel = collected, Timer = timer });
        // Gives the hand-built button a frame to start before the bonus is requested, so that it
        // is there to hear the answer.
        game.Step();

        GameClient.Instance!.RequestDailyBonus();
        // A touch handler is the sign that a bonus can be collected; it is gone again once the
        // bonus has been taken.
        game.RunUntil(() => button.OnTouched is not null);
        Assert.Equal((false, false, false), (button.Disabled, collected.ActiveSelf, timer.SceneObject.ActiveSelf));

        GameClient.Instance.CollectDailyBonus();
        game.RunUntil(() => button.Disabled);
        Assert.Equal((true, true, true), (button.OnTouched is null, collected.ActiveSelf, timer.Running));
        // The timer holds the moment at which it ends, in Unix milliseconds, and not a length of
        // time. The zero offset keeps that moment at UTC midnight.
        var midnight = new DateTimeOffset(game.Wall.GetUtcNow().UtcDateTime.Date.AddDays(1), TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(midnight, timer.EndTime);
    }

    private static DailyBonus Bonus(string json) => new(WireObject.FromJson(json));

    /// <summary>
    /// Loads the popup by its type's name and runs one frame, so its components have started before
    /// a test calls InitPopup.
    /// </summary>
    private static PopupDailyBonus Spawn(LegacyStage stage)
    {
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{nameof(PopupDailyBonus)}")!.Instantiate().GetComponent<PopupDailyBonus>()!;
        stage.Engine.Step();
        return popup;
    }

    // What a player reads on a day's box, in order: its reward and amount or its tick, the extra credits, the word under it, the arrow.
    private static string Describe(PopupDailyBonus popup, string day)
    {
        var parts = new List<string>();
        if (Shown(popup, $"{day}/RewardCheck"))
            parts.Add("tick");
        if (Shown(popup, $"{day}/Reward"))
            parts.Add(popup.GetChildSlicedSprite($"{day}/Reward")!.SpriteName);
        if (Shown(popup, $"{day}/LabelAmount"))
            parts.Add(Text(popup, $"{day}/LabelAmount"));
        // An active but empty label counts as nothing, since a player would see nothing there.
        if (Shown(popup, $"{day}/ExtraCreditSprite") && Text(popup, $"{day}/ExtraCreditSprite/LabelExtraCredits") is { Length: > 0 } extra)
            parts.Add(extra);
        if (Shown(popup, $"{day}/LabelToday") && Text(popup, $"{day}/LabelToday") is { Length: > 0 } word)
            parts.Add(word);
        if (Shown(popup, $"{day}/Arrow"))
            parts.Add("arrow");
        // For today in FiveDays the result is "Day 3: coinsDay3 500 +1 Today arrow".
        return $"{Text(popup, $"{day}/LabelDayTitle")}: {string.Join(' ', parts)}";
    }

    private static string Text(PopupDailyBonus popup, string name) => popup.GetChildLabel(name)!.Text;

    /// <summary>
    /// Looks at the parents too: a label that is active inside a hidden panel is not shown.
    /// </summary>
    private static bool Shown(PopupDailyBonus popup, string name) => popup.GetChildSceneObject(name)!.ActiveInHierarchy;
}
