/*
 * Plays the slot machines as a player does, by taps in a launched game with its own backend, and
 * compares what the screen shows with what the server and its wallet hold. Most tests sign in as a
 * guest and open a machine through OpenSlots, which returns only once the machine is initialized;
 * the popup then leads to the machine's client and the screen to its reels, bets and prize. Values
 * that a later step will change are read into locals first and asserted at the end. Only the bet
 * calculation is tested without a game.
 */
using KorvaneLib.Minigames;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Hosting;
using Quorrel.Harness;
using Quorrel.Minigames;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Minigames;

public class SlotMachineTests
{
    /// <summary>
    /// The expected bets follow from one percent of the balance in whole coins, times the
    /// percentage rounded half to even, then held to the limits. 12345 gives 123, and 5 × 123 =
    /// 615; 950 gives 9, and 10 × 9 = 90. With 10000, 2.5 rounds to 2 and gives 200, while 3.5
    /// rounds to 4 and gives 400. 5% of 950 comes to 45 and is raised to the minimum of 50. In the
    /// last case the minimum is above the maximum, and the maximum wins.
    /// </summary>
    [Theory]
    [InlineData(1f, 950, 50, 500, 50)]
    [InlineData(5f, 950, 50, 500, 50)]
    [InlineData(10f, 950, 50, 500, 90)]
    [InlineData(5f, 12345, 0, 100000, 615)]
    [InlineData(2.5f, 10000, 0, 100000, 200)]
    [InlineData(3.5f, 10000, 0, 100000, 400)]
    [InlineData(50f, 10000, 600, 500, 500)]
    public void A_bet_is_a_share_of_the_balance_between_the_machines_limits(float percent, long coins, long min, long max, long expected)
    {
        // The credits differ from the coins, so a bet worked out from the wrong balance would
        // show.
        var config = new ConfigMinigameResponseWrapper(
            $"{{\"minigameconfig\":{{\"minBet\":{min},\"maxBet\":{max}}},\"extract\":{{\"coins\":{coins},\"credits\":3}}}}".FromJSONString());

        Assert.Equal(new AvailableBetWrapper(expected, MinigameConfigWrapper.CurrencyType.COINS), MinigameSlotsClient.GetBetWrapper(percent, config));
    }

    [GameFact]
    public void A_spin_runs_the_reels_to_the_servers_symbols_and_then_shows_the_balance_the_server_keeps()
    {
        using var game = Game.Launch();
        var account = game.SignInAsGuest();
        var (popup, screen) = OpenSlots(game, PopupMiniGame.V1_SLOTS);
        var wallet = game.Backend.Get<Wallet>();
        var player = GameClient.Current!.Player.UserVariables;
        // Read before the lever is pulled, as the same variables object changes during the spin.
        var before = player.Coins;
        long? whileSpinning = null;
        // Reads the client's balance at the moment the lever acts, long before the reward shows.
        screen.OnAction += () => whileSpinning = player.Coins;

        game.Tap("SpriteLeverBall");
        // The reward shows after the reels have stopped, so the answer and the reel symbols can be
        // read from here on.
        game.RunUntil(() => screen.IsRewardShown);
        var answer = popup.Machine!.Client!.PlayLastBetResponse!;

        // The stake of 1000 is already off the client's balance when the action is raised, without
        // waiting for the prize.
        Assert.Equal(before - 1000, whileSpinning);
        Assert.Equal(answer.Spin!.SpinResult, Reels(screen).Select(reel => reel.SymbolValue));
        Assert.Equal(answer.Spin.SpinResult[2], Reels(screen)[2].SymbolValue);
        // Whatever the client reckoned during the spin, it must end on the wallet's own figure,
        // stake and prize included.
        Assert.Equal(wallet.Balance(account, Currency.Coins), player.Coins);
        Assert.Equal(answer.Spin.Prize.ToStringLocale(), screen.PrizeText);
        Assert.True(GameClient.Current.Player.NotifyVariablesUpdated);
    }

    // A spin that pays nothing says so in words on the plate under the pay line, without a coin or the win message, with the bet row
    // close under the reels.
    [GameTheory]
    [InlineData("en-GB", "No win this time")]
    [InlineData("ar-SA", "لا ربح هذه المرة")]
    public void A_lost_spin_says_so_in_words_and_shows_no_coin_nor_win_message(string locale, string words)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var (_, screen) = OpenSlots(game, PopupMiniGame.V1_SLOTS);

        // The server decides each result, so the test spins until one loses. Should all 30 win,
        // the assertion on the words fails.
        for (var spin = 0; spin < 30 && !(screen.IsRewardShown && screen.LostLastSpin); spin++)
        {
            // The lever is disabled while a spin runs, and a tap then would not count as a new
            // spin.
            game.RunUntil(() => screen.GetChildButton("SpriteLeverBall") is { Disabled: false });
            game.Tap("SpriteLeverBall");
            // The last reward is still up right after the tap. Without waiting for it to go, the
            // next wait would end at once on the old result.
            game.RunUntil(() => !screen.IsRewardShown);
            game.RunUntil(() => screen.IsRewardShown);
        }

        Assert.Equal(words, screen.PrizeText);
        Assert.False(screen.GetChildSceneObject("MiniGamePrizeMessage")!.ActiveSelf);
        Assert.False(screen.GetChildTransform("SpritePrizeCurrency")!.SceneObject.ActiveSelf);
        var figure = Ink(screen.GetChildLabel("LabelPrizeAmount")!);
        var window = screen.GetChildTransform("ReelWindow")!.SceneObject.GetComponent<ToolkitSprite>()!.Bounds;
        var bet = screen.GetChildTransform("BetPanel")!.SceneObject.GetComponent<ToolkitSprite>()!.Bounds;
        // Heights grow upwards: the top of the bet row lies under the bottom of the reel window,
        // by 24 units at most.
        Assert.InRange(window.Min.Y - bet.Max.Y, 0, 24);
        // The words sit in the lower part of the reel window, between its bottom edge and the pay
        // line.
        Assert.InRange(figure.Center.Y, window.Min.Y, screen.GetChildTransform("Payline")!.Position.Y);

        // Turns the text's drawn area into world coordinates, the same space as the sprites'
        // bounds; the local values could not be compared with them.
        static Bounds Ink(ToolkitText text) => new(text.LocalInkBounds.ToRect().Transformed(text.Transform.LocalToWorld));
    }

    [GameFact]
    public void The_bet_buttons_stop_at_either_end_and_the_machine_starts_on_its_largest_bet()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var (popup, screen) = OpenSlots(game, PopupMiniGame.V2_SLOTS);
        var bets = popup.Machine!.Client!.GetAvailableBets();
        var heard = 0;
        // Counts bet changes, so that a tap which moves nothing can be told from one that
        // reselects the same bet.
        screen.OnBetSelected += (_, _) => heard++;

        var start = screen.BetPosition;
        game.Tap("ButtonMore");
        game.Run(0.5);
        // Kept now, since the minus taps below change both values.
        var afterMore = (screen.BetPosition, heard);
        // Two taps more than there are steps. With 5 bets the machine starts at 4, and 6 taps give
        // 4 changes and stop at 0.
        for (var tap = 0; tap < bets.Length + 1; tap++)
        {
            game.Tap("ButtonMinus");
            game.Run(0.5);
        }

        Assert.Equal(bets.Length - 1, start);
        Assert.Equal((bets.Length - 1, 0), afterMore);
        Assert.Equal((0, bets.Length - 1), (screen.BetPosition, heard));
        Assert.Equal(bets[0].Bet.ToStringLocale(), screen.GetChildLabel("LabelBetAmount")!.Text);
    }

    // The stepper reads as its bet row does: the button met first, on the right in Arabic, shows the minus and lowers the bet, and
    // the one after the amount shows the plus and raises it again.
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_bet_stepper_lowers_the_bet_on_the_side_its_row_reads_from(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        var (popup, screen) = OpenSlots(game, PopupMiniGame.V1_SLOTS);
        var bets = popup.Machine!.Client!.GetAvailableBets();
        var panel = game.LaidOutRectOf("BetPanel");
        var fromTheRight = locale == "ar-SA";
        // The buttons are picked by where they stand beside the amount, not by name, so the test
        // holds whichever object the layout puts there.
        var (first, after) = (Beside(first: true), Beside(first: false));

        game.TapAt(game.LaidOutRectOf(first).Center);
        game.Run(0.5);
        // Both the index and the written amount are kept before the second button raises them
        // again.
        var lowered = (screen.BetPosition, screen.GetChildLabel("LabelBetAmount")!.Text);
        game.TapAt(game.LaidOutRectOf(after).Center);
        game.Run(0.5);

        // The machine starts on its largest bet, so one step down is the last but one.
        Assert.Equal((bets.Length - 2, bets[^2].Bet.ToStringLocale()), lowered);
        Assert.Equal((bets.Length - 1, bets[^1].Bet.ToStringLocale()), (screen.BetPosition, screen.GetChildLabel("LabelBetAmount")!.Text));
        Assert.Equal(["ButtonMinus", "ButtonMore"], new[] { first, after }.Select(Glyph));

        // The sprite drawn on the button, which need not match the name of the object that carries
        // it.
        string Glyph(string button) => screen.GetChildTransform(button)!.SceneObject.GetComponent<ToolkitSprite>()!.SpriteName;

        // The equality picks the side: the first button in Arabic and the second in English must
        // lie wholly right of the panel, the other two wholly left. Single fails if neither button
        // or both stand there.
        string Beside(bool first) => new[] { "ButtonMinus", "ButtonMore" }.Single(name =>
            game.LaidOutRectOf(name) is var button && (first == fromTheRight ? button.XMin >= panel.XMax : button.XMax <= panel.XMin));
    }

    [GameFact]
    public void The_pay_table_fills_a_row_a_combination_and_hides_the_rest()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var (_, screen) = OpenSlots(game, PopupMiniGame.V1_SLOTS);

        // The rows are found by their numbered holders, from 0 to 9.
        var rows = Enumerable.Range(0, 10).Select(row => screen.GetChildTransform($"VirtualCombination{row}")!.SceneObject).ToList();
        var first = rows[0].GetComponentInChildren<MinigameSlotsCombinationWidget>()!;

        // All ten rows hold a visible combination here.
        Assert.All(rows, row => Assert.True(row.GetComponentInChildren<MinigameSlotsCombinationWidget>() is { IsActiveInHierarchy: true }));
        Assert.Equal("×100", first.GetChildLabel("LabelMultiplier")!.Text);
        // The last combination needs fewer than three symbols, so its third symbol is hidden
        // rather than left with an old picture.
        Assert.False(rows[9].GetComponentInChildren<MinigameSlotsCombinationWidget>()!.GetChildSceneObject("SpriteSymbol2")!.ActiveSelf);
        Assert.Equal("100,000", screen.GetChildLabel("LabelJackpotAmount")!.Text);
    }

    [GameFact]
    public void In_arabic_the_pay_table_reads_from_the_right_in_arabic_digits()
    {
        using var game = Game.Launch(new GameOptions { Locale = "ar-SA" });
        game.SignInAsGuest();
        var (_, screen) = OpenSlots(game, PopupMiniGame.V1_SLOTS);

        // Rows 0 and 5 head the two columns of five.
        var first = screen.GetChildTransform("VirtualCombination0")!;
        var sixth = screen.GetChildTransform("VirtualCombination5")!;
        var row = first.SceneObject.GetComponentInChildren<MinigameSlotsCombinationWidget>()!;
        // A right-to-left mark, the times sign, then 100 in Arabic-Indic digits. The mark keeps
        // the sign to the right of the figure.
        Assert.Equal("\u200F×\u0661\u0660\u0660", row.GetChildLabel("LabelMultiplier")!.Text);
        Assert.True(first.Position.X > sixth.Position.X, "the first column stands at the right");
        Assert.True(row.GetChildLabel("LabelMultiplier")!.Transform.Position.X < row.GetChildTransform("SpriteSymbol0")!.Position.X,
            "a row's multiplier follows its symbols, at their left");

        // The reels turn left to right in Arabic too, so a row's symbols keep their order: a pair on the first two reels stands
        // as the row's first two symbols from the left.
        var reels = Reels(screen).Select(reel => reel.Transform.Position.X).ToList();
        // Positions are compared in world space, so a row mirrored by its parent would be noticed.
        var symbols = Enumerable.Range(0, 3).Select(place => row.GetChildTransform($"SpriteSymbol{place}")!.Position.X).ToList();
        Assert.True(reels[0] < reels[1] && reels[1] < reels[2], "the reels keep their order");
        Assert.True(symbols[0] < symbols[1] && symbols[1] < symbols[2], "the symbols keep the reels' order");
        // The times signs of a column stand one under the other, against the symbols, whatever the width of their figures.
        var column = Enumerable.Range(0, 5).Select(place => screen.GetChildTransform($"VirtualCombination{place}")!.SceneObject
            .GetComponentInChildren<MinigameSlotsCombinationWidget>()!.GetChildLabel("LabelMultiplier")!).ToList();
        // The right edge of the drawn text, not of the label's box, which could line up while the
        // signs do not. The five edges may differ by 1 unit at most.
        var ends = column.Select(label => Ink(label).Max.X).ToList();
        Assert.InRange(ends.Max() - ends.Min(), 0, 1);

        static Bounds Ink(ToolkitText text) => new(text.LocalInkBounds.ToRect().Transformed(text.Transform.LocalToWorld));
    }

    [GameFact]
    public void A_touch_on_spin_while_the_help_shows_only_closes_the_help()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        var (popup, screen) = OpenSlots(game, PopupMiniGame.V2_SLOTS);
        var coins = GameClient.Current!.Player.UserVariables.Coins;

        game.Tap("ButtonHelp");
        game.Run(0.5);
        // Read before the touch, which closes the help.
        var shown = screen.IsHelpShown;
        // The help box covers the whole pay table, down to the foot of its last rows.
        var box = screen.GetChildSceneObject("BoxHelp")!.GetComponent<Renderer>()!.Bounds;
        Assert.All(Enumerable.Range(0, 10), row =>
            Assert.True(screen.GetChildSceneObject($"VirtualCombination{row}")!.GetMaxBounds().Min.Y > box.Min.Y, $"row {row} under {box}"));
        // Calls the touch handler directly, so the test does not depend on the help box letting a
        // tap through to the button.
        screen.OnButtonManualSpinTouched();
        game.Run(0.5);

        Assert.True(shown);
        Assert.False(screen.GetChildSceneObject("BoxHelp")!.ActiveSelf);
        Assert.Equal(coins, GameClient.Current.Player.UserVariables.Coins);
        // No bet response means that no spin was played; unchanged coins alone could also come
        // from a spin that won back its stake.
        Assert.Null(popup.Machine!.Client!.PlayLastBetResponse);
    }

    [GameFact]
    public void Auto_spin_with_a_short_wallet_switches_itself_off_and_plays_nothing()
    {
        using var game = Game.Launch();
        var account = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        var (popup, screen) = OpenSlots(game, PopupMiniGame.V1_SLOTS);
        var coins = wallet.Balance(account, Currency.Coins);
        // Only the client's figure drops to 10; the backend wallet keeps its coins. The refusal
        // thus comes from what the client believes the player has.
        GameClient.Current!.Player.UserVariables.Coins = 10;

        var switched = new List<bool>();
        // Notes the state of auto spin at each action, which gives both the number of attempts and
        // whether it was already off by then.
        screen.OnAction += () => switched.Add(screen.IsAutoSpinOn);

        game.Tap("ButtonAutoSpin");
        game.Run(1);

        // One attempt, refused: the machine does not go on pulling its lever every frame.
        Assert.Equal([false], switched);
        Assert.False(screen.IsAutoSpinOn);
        Assert.Equal(coins, wallet.Balance(account, Currency.Coins));
        Assert.Null(popup.Machine!.Client!.PlayLastBetResponse);
    }

    // The first machine takes its spin button again while its reels still run, each tap a spin that the server pays, and a tap
    // with too few coins asks the campaigns for an offer: a player who taps it as fast as he can for a minute, against a host at a
    // player's pace, has every spin played and paid, or, broke, every tap's knock heard.
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_tapping_the_lobbys_slots_as_fast_as_he_can_has_every_tap_heard(bool rich)
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { Pace = PaceAllowance.Player } });
        var account = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();
        if (rich)
        {
            // Enough coins that the wallet does not run short during the taps.
            wallet.Grant(account, "TEST", Money.Coins(10_000_000));
        }
        else
        {
            // Charges the whole balance, which leaves exactly 0.
            wallet.Charge(account, "TEST", Money.Coins(wallet.Balance(account, Currency.Coins)));
        }

        // The client hears of the new balance later than the wallet does. Opening the machine
        // sooner would let it work from the old coins.
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == wallet.Balance(account, Currency.Coins));
        game.Tap("RemoteButton");
        game.RunUntil(() => Popup.FindPopups<PopupMiniGame>() is [{ Machine.Initialized: true }]);
        game.Run(1);
        var machine = Popup.FindPopups<PopupMiniGame>()[0].Machine!;
        var screen = machine.GetComponent<MinigameSlotsUi>()!;
        var board = game.Backend.Get<Quorrel.Backend.Campaigns.CampaignBoard>();
        // Knocks made before the tapping are taken off the final count.
        var knocked = board.Knocks.Count(knock => knock.DecisionPoint == "NO_COINS");
        var taps = 0;
        // Counts the taps that reached the machine, so a lost tap can be told from a spin that was
        // refused.
        screen.OnAction += () => taps++;

        const int Taps = 300;
        // 300 taps at 0.2 apart make up the minute.
        for (var tap = 0; tap < Taps; tap++)
        {
            game.Tap("ButtonSpinStop");
            game.Run(0.2);
        }

        // The last spins may still be under way when the tapping ends; the lever comes back once
        // they are done, and only then are the plays counted.
        game.RunUntil(() => screen.GetChildButton("SpriteLeverBall") is { Disabled: false });
        var played = game.Backend.Get<Quorrel.Backend.Storage.Database>().Number($"SELECT count(*) FROM minigame_plays WHERE account_id = {account}");
        Assert.Equal(Taps, taps);
        Assert.Equal(rich ? Taps : 0, played);
        // The board keeps no more than KeptKnocks, so a broke player's count is capped there even
        // when all 300 taps knocked.
        Assert.Equal(rich ? 0 : Math.Min(Taps, Quorrel.Backend.Campaigns.CampaignBoard.KeptKnocks), board.Knocks.Count(knock => knock.DecisionPoint == "NO_COINS") - knocked);
    }

    [GameFact]
    public void The_lobbys_slots_button_opens_the_first_machine()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        game.Tap("RemoteButton");
        // The pattern asks for exactly one popup whose machine is initialized; two popups, or one
        // still loading, keep the wait going.
        game.RunUntil(() => Popup.FindPopups<PopupMiniGame>() is [{ Machine.Initialized: true }]);

        Assert.IsType<MinigameSlots>(Popup.FindPopups<PopupMiniGame>()[0].Machine);
        game.Tap("ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupMiniGame>() is []);
    }

    [GameFact]
    public void The_match_button_hides_outside_an_older_game_scene_and_opens_one_machine_at_a_time()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        // The widget stands alone in the lobby scene, with no match around it.
        var widget = new SceneObject("IngameMinislots").Add<IngameMinislotsWidget>();
        game.Run(0.5);

        var allowed = widget.CheckRoomSettings();
        // Called twice with no frame between, so the second call comes before the first popup is
        // ready and must still open nothing.
        widget.OpenMinislots();
        widget.OpenMinislots();
        game.RunUntil(() => Popup.FindPopups<PopupMiniGame>() is [{ Machine.Initialized: true }]);
        game.Run(0.5);
        // Read while the popup is up, since closing it sets IsOpened back.
        var openedOnce = (widget.IsOpened, Popup.FindPopups<PopupMiniGame>().Count);
        game.Tap("ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupMiniGame>() is []);

        Assert.False(allowed);
        Assert.Equal((true, 1), openedOnce);
        Assert.False(widget.IsOpened);
    }

    [GameFact]
    public void An_unknown_id_still_opens_the_first_machine_on_its_own_id()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();

        var (popup, _) = OpenSlots(game, "somewhere_else");

        Assert.IsType<MinigameSlots>(popup.Machine);
        // The machine takes the id of the first machine, not the unknown one it was asked for, so
        // later calls use an id that the server knows.
        Assert.Equal(PopupMiniGame.V1_SLOTS, popup.Machine!.MinigameUid);
    }

    /// <summary>
    /// Opens a machine by id and hands back its popup and screen. The popup arrives through a
    /// callback and its machine later still, so the wait covers both, and the extra run lets the
    /// screen settle before a test taps it. The screen is a component on the machine's own object.
    /// </summary>
    private static (PopupMiniGame Popup, MinigameSlotsUi Screen) OpenSlots(Game game, string uid)
    {
        PopupMiniGame? popup = null;
        GameController.GetCurrentScene()!.OpenPopupUnique<PopupMiniGame>(opened =>
        {
            // The id has to be given as soon as the popup opens, because it decides which machine
            // is loaded.
            opened.Init(uid, "");
            popup = opened;
        });
        game.RunUntil(() => popup?.Machine is { Initialized: true });
        game.Run(1);
        return (popup!, popup!.Machine!.GetComponent<MinigameSlotsUi>()!);
    }

    /// <summary>
    /// The reels by number, 0 to 2, so the list can be compared place by place with the server's
    /// symbols.
    /// </summary>
    private static List<MinigameSlotsColumnWidget> Reels(MinigameSlotsUi screen) =>
        [.. Enumerable.Range(0, 3).Select(reel => screen.GetChildWidget<MinigameSlotsColumnWidget>($"SlotDisplayGroup{reel}")!)];
}
