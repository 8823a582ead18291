using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.UI;
using SkiaSharp;
using MatchHall = Quorrel.Backend.Match.MatchHall;

namespace Quorrel.Client.Tests.Lobby;

public sealed class PrivateMatchJourneyTests
{
    [GameFact]
    public void A_refused_code_shows_its_reason_and_one_tap_on_the_close_button_closes_the_join_popup()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);
        PointerMatch.OpenPrivateMatches(game);
        game.Tap("Actions/Join");
        game.Tap("CodeRow/Code");
        game.Type("999999");
        game.Tap("Panel/Join");
        // The player reads the reason and closes at once, while the reason is still shown.
        game.WaitFor("ErrorArea/Error");
        var popup = game.WaitFor(nameof(JoinFriendlyBattlePopup)).GetComponent<JoinFriendlyBattlePopup>()!;
        Assert.True(popup.closeButton.Interactable);

        game.Tap("JoinFriendlyBattlePopup/Close");
        game.WaitUntilGone(nameof(JoinFriendlyBattlePopup), 2);
    }

    [GameFact]
    public void Two_players_meet_by_a_private_code_and_land_in_one_turbo_vip_match_room_that_the_owner_starts()
    {
        using var host = Game.Launch();
        ArriveInLobby(host);
        var guest = host.LaunchGuest();
        guest.Do(ArriveInLobby);

        OpenPrivateMatches(host);
        host.Tap("Turbo/Toggle");
        host.Tap("Vip/Toggle");
        host.Tap("Actions/Create");
        var holder = ActiveContainer.Get<IPrivateMatchDataHolder>();
        host.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        Assert.True(holder is { IsPrivateMatch: true, IsOwner: true, IsWaitingToStart: true });
        var code = holder.PrivateMatchModel!.Id;
        Assert.Matches("^[0-9]{6}$", code);
        Assert.Contains(code, host.Texts);
        // The desktop shares by the clipboard, and says so.
        host.Tap("StartFriendlyBattlePopup/Share");
        host.RunUntil(() => host.Texts.Contains(Locales.Get("Share.Copied")));
        Assert.Equal(code, Clipboard.Text);

        guest.Do(game =>
        {
            OpenPrivateMatches(game);
            game.Tap("Actions/Join");
            game.Tap("CodeRow/Code");
            game.Type(code == "000000" ? "000001" : "000000");
            game.Tap("Panel/Join");
            game.RunUntil(() => game.Texts.Contains("There is no match with that code"));
            game.Run(4);
            game.Tap("CodeRow/Code");
            for (var i = 0; i < 6; i++)
            {
                game.Press(Engine.Key.Backspace);
            }

            game.Type(code);
            game.Tap("Panel/Join");
            game.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
            Assert.True(ActiveContainer.Get<IPrivateMatchDataHolder>() is { IsPrivateMatch: true, IsOwner: false });
            Assert.False(game.IsShown("HostLayout/Start"));
        });

        var hall = host.Backend.Get<MatchHall>();
        var (ownerId, guestId) = (ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId(), guest.Ask(_ => ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId()));
        var match = hall.MatchOf(ownerId)!;
        Assert.Same(match, hall.MatchOf(guestId));
        Assert.Equal((code, true, true, false), (match.Terms.Code, match.Terms.Turbo, match.Terms.Vip, match.Terms.IsPairs));
        Assert.Contains(host.Texts, text => text.Trim() == "Vevodiziv · Classic Turbo VIP");

        // Two of four: the owner is asked whether to start without the others.
        host.RunUntil(() => host.Texts.Any(text => text.Contains("2/4", StringComparison.Ordinal)));
        host.Tap("HostLayout/Start");
        // Its two answers, whose words the popup writes after it is built, are drawn at the buttons' full size, not at the floor
        // they would be fitted to in the narrow room of their first frame.
        host.WaitFor("Actions/Start");
        host.Run(0.5);
        var answers = new[] { "Actions/Wait", "Actions/Start" }
            .Select(path => host.WaitFor(path).GetComponentsInChildren<CanvasText>().Single(text => text.Name == "Label")).ToList();
        Assert.All(answers, label => Assert.Equal(label.FontSize, label.Layout.RenderedFontSize));
        host.Tap("Actions/Start");
        host.RunUntil(() => !match.IsSeating);
        host.RunUntil(() => !ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        guest.Do(game => game.RunUntil(() => !ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>()));
        Assert.False(holder.IsWaitingToStart);

        // The owner's header was up before the guest sat down, and follows the pot as it grows.
        var pot = match.Terms.Stake * 2;
        host.RunUntil(() => Prize() == pot);
        guest.Do(game => game.RunUntil(() => Prize() == pot));
    }

    /// <summary>
    /// An Arabic owner reads his code in Arabic digits, and a friend who types it as he reads it, in those digits, sits at his table;
    /// the code stays six figures 0 to 9 between the games and the server.
    /// </summary>
    [GameFact]
    public void An_arabic_owner_reads_his_code_in_arabic_digits_and_a_friend_who_types_those_digits_joins_him()
    {
        using var host = Game.Launch(new GameOptions { Locale = "ar-SA" });
        ArriveInLobby(host);
        OpenPrivateMatches(host);
        host.Tap("Actions/Create");
        host.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        var code = ActiveContainer.Get<IPrivateMatchDataHolder>().PrivateMatchModel!.Id;
        var shown = string.Concat(code.Select(figure => (char)('\u0660' + (figure - '0'))));
        Assert.Contains(shown, host.Texts);
        Assert.DoesNotContain(code, host.Texts);

        host.LaunchGuest().Do(game =>
        {
            ArriveInLobby(game);
            OpenPrivateMatches(game);
            game.Tap("Actions/Join");
            game.Tap("CodeRow/Code");
            game.Type(shown);
            game.Tap("Panel/Join");
            game.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        });
        Assert.Equal(code, host.Backend.Get<MatchHall>().MatchOf(ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId())!.Terms.Code);
    }

    /// <summary>
    /// In a pairs match's waiting room the owner sees each seat as it is: the picture within its ring, the crown clear of the owner's
    /// face, and the button that makes a player the owner's partner inside that player's seat, clear of the name.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void A_pairs_waiting_room_keeps_each_seat_s_picture_crown_and_partner_button_in_their_places(string locale)
    {
        using var host = Game.Launch(new GameOptions { Locale = locale });
        ArriveInLobby(host);
        OpenPrivateMatches(host);
        host.Tap("Pairs/Toggle");
        host.Tap("Actions/Create");
        host.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        var code = ActiveContainer.Get<IPrivateMatchDataHolder>().PrivateMatchModel!.Id;
        foreach (var seed in new[] { 2, 3 })
        {
            host.LaunchGuest(seed, locale).Do(game =>
            {
                ArriveInLobby(game);
                OpenPrivateMatches(game);
                game.Tap("Actions/Join");
                game.Tap("CodeRow/Code");
                game.Type(code);
                game.Tap("Panel/Join");
                game.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
            });
        }

        host.WaitFor("ChangePartner");
        var seat = OnScreenSeat("ChangePartner");
        var change = host.LaidOutRectOf($"{seat}/ChangePartner");
        var (seatRect, nickname) = (host.LaidOutRectOf(seat), host.LaidOutRectOf($"{seat}/Nickname"));
        Assert.True(Inside(change, seatRect), $"the partner button lies within its seat: {change} in {seatRect}");
        Assert.False(Overlap(change, nickname), $"the partner button leaves the name clear: {change} and {nickname}");

        var owner = OnScreenSeat("Crown");
        var (crown, ring) = (host.LaidOutRectOf($"{owner}/Crown"), host.LaidOutRectOf($"{owner}/Frame"));
        var (middleX, middleY) = (ring.X + ring.Width / 2, ring.Y + ring.Height / 2);
        Assert.False(middleX > crown.X && middleX < crown.X + crown.Width && middleY > crown.Y && middleY < crown.Y + crown.Height,
            $"the crown leaves the face clear: {crown} over {ring}");

        // Just inside each ring's square the seat's own colour shows, as it does just outside it: the round pictures' corners stay in.
        var rings = new[] { "Seat0", "Seat1", "Seat2", "Seat3" }.Where(name => host.IsShown($"{name}/Frame")).Select(name => host.LaidOutRectOf($"{name}/Frame")).ToList();
        Assert.Equal(3, rings.Count);
        using var picture = Screenshot.Take();
        SKColor At(float x, float y) => picture.GetPixel((int)x, picture.Height - 1 - (int)y);
        Assert.All(rings, each => Assert.Equal(At(each.X - each.Width * 0.1f, each.Y + each.Height * 0.1f), At(each.X + each.Width * 0.1f, each.Y + each.Height * 0.1f)));

        static string OnScreenSeat(string part)
        {
            var seat = SceneObject.All().First(item => item.Name == part && item.ActiveInHierarchy).Transform;
            while (seat.Name is not ("Seat0" or "Seat1" or "Seat2" or "Seat3"))
            {
                seat = seat.Parent!;
            }

            return seat.Name;
        }

        static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y
            && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
        static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void An_option_s_rules_open_beside_its_info_button_towards_the_sheet_and_stay_on_the_screen(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        ArriveInLobby(game);
        OpenPrivateMatches(game);
        game.Tap("Pairs/Info");
        game.RunUntil(() => game.IsShown("Tooltip"));
        game.Step(2);

        var tip = Rect("Tooltip");
        var button = Rect("Info");
        var screen = Rect("PrivateMatchCanvas");
        Assert.True(tip.XMin >= screen.XMin && tip.XMax <= screen.XMax, $"the rules lie within the screen: {tip} in {screen}");
        Assert.True(locale == "ar-SA" ? tip.XMin >= button.XMax : tip.XMax <= button.XMin, $"the rules open towards the sheet: {tip} beside {button}");
        // The first option's rules hang from the top of its button, below the options' heading.
        Assert.InRange(tip.YMax, button.YMax - 1, button.YMax + 1);

        // A second tap on the same button hides them again.
        game.Tap("Pairs/Info");
        game.Step(2);
        Assert.False(game.IsShown("Tooltip"));

        // The last option's rules rise from the bottom of its button, and leave the buttons under the options clear.
        game.Tap("Vip/Info");
        game.Step(2);
        var (last, vip) = (Rect("Tooltip"), Rect("Vip"));
        Assert.InRange(last.YMin, vip.YMin - 1, vip.YMin + 1);
        Assert.True(last.YMin >= Rect("Create").YMax && last.YMin >= Rect("Join").YMax, $"the rules stay above the buttons: {last}");

        static Rect Rect(string name) =>
            SceneObject.All().First(item => item.Name == name && item.ActiveInHierarchy).GetComponent<RectTransform>()!.WorldRect;
    }

    private static long Prize() =>
        SceneObject.All().Select(item => item.GetComponent<HeaderGameplayController>()).OfType<HeaderGameplayController>().Single().LastPrizeAmount;

    private static void ArriveInLobby(Game game) => game.SignInAsGuest();

    internal static void OpenPrivateMatches(Game game)
    {
        var modes = SceneObject.All().Select(item => item.GetComponent<GameModeSelection>()).First(found => found != null)!;
        game.RunUntil(() => modes.Data.Count > 0);
        modes.Transform.Find("ModePager")!.GetComponent<CanvasPager>()!.GoToPanel(3);
        game.Tap("PrivateMatch/Choose");
        game.RunUntil(() => game.IsShown("Actions/Create"));
    }
}
