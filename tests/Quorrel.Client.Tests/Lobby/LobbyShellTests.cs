/*
 * Tests the lobby's frame on a bare stage: footer tabs, header, tab screens, room list and mode
 * cards, each built by hand from SceneObjects. The parts talk over the signal bus, so a test
 * publishes a signal or taps a button, then checks which objects are active and which signals came
 * back in heard. A Step after building lets the new components start and subscribe; signals
 * published earlier would be missed. Tests clear heard between stages so that each check counts
 * only its own signals.
 */
using Quorrel.Harness;
using Quorrel.Inventory;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Scenes.Lobby;
using Button = Quorrel.UI.Button;
using RoomManager = Quorrel.Lobby.RoomManager;

namespace Quorrel.Client.Tests.Lobby;

public sealed class LobbyShellTests : IDisposable
{
    /// <summary>
    /// Taken from the enum, so a newly added tab joins the screen test and its expected count by
    /// itself.
    /// </summary>
    private static readonly FooterTabButton.Type[] AllTabs = Enum.GetValues<FooterTabButton.Type>();

    /// <summary>
    /// Field initializers run in the order written, and the bus below is fetched from the active
    /// container, so the stage must start its services first.
    /// </summary>
    private readonly Game game = Game.Stage().StartServices();
    private readonly ISignalBus bus = ActiveContainer.Get<ISignalBus>();
    /// <summary>
    /// Keeps signals of several types in the order they were published; tests pick their own type
    /// out with OfType.
    /// </summary>
    private readonly List<Signal> heard = [];

    public LobbyShellTests()
    {
        bus.Subscribe<SelectLobbyTabSignal>(heard.Add);
        bus.Subscribe<ChangeHeaderLayoutSignal>(heard.Add);
        // The atom is copied into a new signal as it is heard, so a later change to the published
        // instance cannot alter the record. The visibility signal below is treated alike.
        bus.Subscribe<TriggerAtomSignal>(signal => heard.Add(new TriggerAtomSignal { Atom = signal.Atom }));
        bus.Subscribe<UpdateAtomMetaRepositorySignal>(heard.Add);
        bus.Subscribe<RoomsLoadedSignal>(heard.Add);
        bus.Subscribe<ChangeHeaderVisibilitySignal>(signal => heard.Add(new ChangeHeaderVisibilitySignal { Visible = signal.Visible }));
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so each
    /// test has a stage and a record of its own.
    /// </summary>
    public void Dispose() => game.Dispose();

    [GameFact]
    public void The_footer_opens_on_home_and_a_tab_entered_once_tells_the_lobby_once()
    {
        var (tabs, _) = Footer(FooterTabButton.Type.Home, FooterTabButton.Type.Social, FooterTabButton.Type.MyTeam);
        game.Step();

        Assert.Equal([FooterTabButton.State.Selected, FooterTabButton.State.Idle, FooterTabButton.State.Idle], tabs.Select(tab => tab.GetState()));
        // Nothing was tapped, so this selection comes from the footer's own start.
        Assert.Equal(FooterTabButton.Type.Home, Assert.Single(heard.OfType<SelectLobbyTabSignal>()).TabType);
        Assert.Equal("vantle.selectHomeScreen", Assert.Single(heard.OfType<TriggerAtomSignal>()).Atom);

        heard.Clear();
        tabs[1].button!.Click();
        // The second tap hits a tab that is already selected and must change nothing, which the
        // single SelectLobbyTabSignal below confirms.
        tabs[1].button!.Click();

        Assert.Equal([FooterTabButton.State.Idle, FooterTabButton.State.Selected, FooterTabButton.State.Idle], tabs.Select(tab => tab.GetState()));
        Assert.Equal(SceneTypes.Social, ActiveContainer.Get<ILobbyMode>().CurrentSceneType);
        Assert.Equal(FooterTabButton.Type.Social, Assert.Single(heard.OfType<SelectLobbyTabSignal>()).TabType);
        // Home has an atom to trigger on entry, while Social must trigger none.
        Assert.Empty(heard.OfType<TriggerAtomSignal>());
        var layout = Assert.Single(heard.OfType<ChangeHeaderLayoutSignal>());
        Assert.True(layout is { SoftCurrency: true, HardCurrency: true, Energy: true, lobbySettings: true, UserXP: false });

        heard.Clear();
        // A request over the bus must do the same as a tap: switch the scene type, select the tab
        // and trigger Home's atom again.
        bus.Publish(new OpenTabSignal { TabType = FooterTabButton.Type.Home });
        Assert.Equal(SceneTypes.Home, ActiveContainer.Get<ILobbyMode>().CurrentSceneType);
        Assert.Equal(FooterTabButton.State.Selected, tabs[0].GetState());
        Assert.Equal("vantle.selectHomeScreen", Assert.Single(heard.OfType<TriggerAtomSignal>()).Atom);
    }

    [GameFact]
    public void A_new_pet_badges_the_team_tab_and_wins_over_its_upgrade_badge()
    {
        // The count is set before the footer is built, because the tab must show its badge from
        // the start, with no UnseenPetSignal sent.
        ActiveContainer.Get<IUsedPetsInfoProvider>().UnseenPetsAmount = 1;
        var (tabs, _) = Footer(FooterTabButton.Type.MyTeam, FooterTabButton.Type.Home);
        var team = tabs[0];
        (team.newBadge, team.upgradeBadge) = (new SceneObject("NewBadge"), new SceneObject("UpgradeBadge"));
        // The new badge starts off and the upgrade badge on, the reverse of what is expected, so
        // the check fails if the tab leaves them untouched.
        team.newBadge.SetActive(false);
        game.Step();
        Assert.Equal((true, false), (team.newBadge.ActiveSelf, team.upgradeBadge.ActiveSelf));

        bus.Publish(new AllPetsSeenSignal());
        Assert.Equal((false, false), (team.newBadge.ActiveSelf, team.upgradeBadge.ActiveSelf));

        // The upgrade badge is switched on by hand, so that the next signal has something to hide.
        team.upgradeBadge.SetActive(true);
        bus.Publish(new UnseenPetSignal());
        Assert.Equal((true, false), (team.newBadge.ActiveSelf, team.upgradeBadge.ActiveSelf));
    }

    [GameTheory]
    [InlineData(FooterTabButton.Type.MyTeam, true, false)]
    [InlineData(FooterTabButton.Type.Shop, false, true)]
    [InlineData(FooterTabButton.Type.Home, false, true)]
    public void The_header_shows_the_level_bar_on_the_team_tab_and_the_gems_elsewhere(FooterTabButton.Type tab, bool xp, bool gems)
    {
        var view = Header();
        // The layout is handed straight to the view, so this checks the footer's choice for a tab
        // together with the header's handling of it, without the bus.
        view.ChangeLayout(FooterLobbyController.HeaderLayoutFor(tab));

        Assert.Equal((xp, gems, true, true, true), (view.userXpBar!.ActiveSelf, view.hardCurrencyBar!.ActiveSelf, view.softCurrencyBar!.ActiveSelf,
            view.energyBar!.ActiveSelf, view.hardCurrencyButton!.ActiveSelf));
        Assert.False(view.gameplayLoot!.ActiveSelf);
    }

    [GameFact]
    public void The_match_header_keeps_the_gems_without_their_shop_button_and_can_be_hidden()
    {
        var view = Header();
        // The gem bar and its button are ruled by separate flags, and the parts not named here,
        // coins and energy, must go dark.
        view.ChangeLayout(new ChangeHeaderLayoutSignal { HardCurrency = true, DisableHardCurrencyButton = true, gameplaySettings = true, gameplayLoot = true });

        Assert.Equal((true, false, false, false, true, true), (view.hardCurrencyBar!.ActiveSelf, view.hardCurrencyButton!.ActiveSelf,
            view.softCurrencyBar!.ActiveSelf, view.energyBar!.ActiveSelf, view.gameplaySettingsButton!.ActiveSelf, view.gameplayLoot!.ActiveSelf));

        // This switches off the header's whole object, not its parts one by one.
        bus.Publish(new ChangeHeaderVisibilitySignal { Visible = false });
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void Entering_a_tab_brings_its_screen_in_and_takes_only_the_shown_one_out()
    {
        var screens = AllTabs.ToDictionary(tab => tab, tab => new SceneObject($"{tab}Screen"));
        foreach (var (tab, screen) in screens)
        {
            // The screens start hidden, so one that is active at the end was brought in by a
            // selection.
            screen.SetActive(false);
            new SceneObject($"{tab}Listener").Add(new LobbySceneListener { lobbySceneType = tab, lobbySceneObject = screen });
        }

        var outros = new List<FooterTabButton.Type>();
        bus.Subscribe<TabOutroFinished>(signal => outros.Add(signal.TabType));
        game.Step();

        // Home comes in with the first signal and goes out with the second. The other listeners
        // hear both signals too, but having shown nothing they must announce no outro.
        bus.Publish(new SelectLobbyTabSignal { TabType = FooterTabButton.Type.Home });
        bus.Publish(new SelectLobbyTabSignal { TabType = FooterTabButton.Type.Social });

        // Home knocks its decision point, which this stage's campaigns, never logged in, refuse.
        game.ExpectError("The campaign system is not initialized");

        Assert.True(screens[FooterTabButton.Type.Social].ActiveSelf);
        Assert.Equal([FooterTabButton.Type.Home], outros);
        // Each listener writes "currentTab" on each selection, not only the one whose tab it is:
        // with two selections, five tabs would give ten updates.
        Assert.Equal(2 * AllTabs.Length, heard.OfType<UpdateAtomMetaRepositorySignal>().Count(meta => meta.key == "currentTab"));
        Assert.Equal("Social", heard.OfType<UpdateAtomMetaRepositorySignal>().Last().value);
    }

    [GameFact]
    public void Choosing_a_mode_titles_the_room_list_and_a_private_match_hides_the_header_until_the_modes_come_back()
    {
        var titleHost = new SceneObject("Title");
        titleHost.Add<CanvasText>();
        var title = titleHost.Add(new Quorrel.Assets.LocalizedLabel { IsKeyAbsolute = true, LocaleKey = "Generic.Back" });
        var privateCanvas = new SceneObject("PrivateMatch");
        var daily = new SceneObject("DailyMissions");
        var host = new SceneObject("Home");
        // The room manager and the helper share one host object, and the test then drives them by
        // signal and by direct call.
        host.Add(new RoomManager { gameModeLabel = title, privateMatchCanvas = privateCanvas, dailyMissionsButton = daily });
        var actions = host.Add(new GameActionsHelper());
        game.Step();

        // Going back before a mode was chosen must be silent; otherwise a header signal would
        // stand in heard.
        actions.BackToGameModes();
        Assert.Empty(heard);

        bus.Publish(new SelectModeSignal { GameMode = "PAIRS" });
        Assert.Equal(RoomManager.PAIRS_KEY, title.LocaleKey);
        // Single looks at the whole record, so an ordinary mode must announce its rooms and leave
        // the header's visibility alone.
        Assert.IsType<RoomsLoadedSignal>(Assert.Single(heard));
        Assert.True(actions.AreRoomsLoaded);

        heard.Clear();
        bus.Publish(new SelectModeSignal { GameMode = "PRIVATE" });
        Assert.True(privateCanvas.ActiveSelf);
        Assert.False(title.SceneObject.ActiveSelf);
        // Comparing the whole list, and not just its last entry, also shows that the header was
        // told only once.
        Assert.Equal([false], heard.OfType<ChangeHeaderVisibilitySignal>().Select(signal => signal.Visible));

        heard.Clear();
        actions.BackToGameModes();
        Assert.False(privateCanvas.ActiveSelf);
        Assert.True(title.SceneObject.ActiveSelf);
        Assert.False(daily.ActiveSelf);
        Assert.Equal([true], heard.OfType<ChangeHeaderVisibilitySignal>().Select(signal => signal.Visible));
        Assert.False(actions.AreRoomsLoaded);
    }

    [GameFact]
    public void A_mode_card_tapped_before_its_mode_has_come_opens_no_rooms()
    {
        var chosen = new List<string?>();
        bus.Subscribe<SelectModeSignal>(signal => chosen.Add(signal.GameMode));
        var choose = new SceneObject("Choose").Add(new CanvasButton());
        var card = new SceneObject("TwoPlayers").Add(new GameModeViewItem { choose = choose });
        game.Step();

        // The card has no data yet, so this call must publish nothing. The list checked at the end
        // holds a single "TWO", which comes from the second call.
        card.Select();
        Assert.False(choose.Interactable);
        card.SetData(new GameModeViewItemData("TWO", 2, false));
        card.Select();

        Assert.True(choose.Interactable);
        Assert.Equal(["TWO"], chosen);

        // The stage starts no campaigns, which a chosen mode tells.
        game.Forgive("The campaign system is not initialized");
    }

    [GameFact]
    public void The_back_bar_takes_the_place_of_the_tabs_over_the_room_list()
    {
        var (main, back) = (new SceneObject("MainFooter"), new SceneObject("BackFooter"));
        // Starts from the state the tabs imply, with the main footer shown and the back bar
        // hidden, so that the first signal must flip both.
        back.SetActive(false);
        new SceneObject("Footers").Add(new FooterManager { mainFooter = main, backFooter = back });
        game.Step();

        bus.Publish(new SelectModeSignal { GameMode = "TWO" });
        Assert.Equal((false, true), (main.ActiveSelf, back.ActiveSelf));
        // Opening a tab is the way out of the room list, so it must undo both changes.
        bus.Publish(new OpenTabSignal { TabType = FooterTabButton.Type.Home });
        Assert.Equal((true, false), (main.ActiveSelf, back.ActiveSelf));
    }

    /// <summary>
    /// Builds a footer whose returned tabs follow the order of the arguments while the controller
    /// holds them reversed. Home, Social, MyTeam are added to the controller as MyTeam, Social,
    /// Home, and inserting at index 0 turns the returned list back. A test can thus index tabs as
    /// it named them, and opening on Home cannot come from Home being first in the controller.
    /// </summary>
    private (List<FooterTabButton> Tabs, FooterLobbyController Controller) Footer(params FooterTabButton.Type[] types)
    {
        var controller = new SceneObject("Footer").Add(new FooterLobbyController());
        var tabs = new List<FooterTabButton>();
        foreach (var type in types.Reverse())
        {
            var host = new SceneObject($"{type}Tab");
            var button = host.Add<Button>();
            var tab = host.Add(new FooterTabButton { controller = controller, tabType = type, button = button });
            // The click is wired up here by hand, so Click on a button in a test reaches the tab's
            // Select.
            button.Clicked += tab.Select;
            controller.tabs.Add(tab);
            tabs.Insert(0, tab);
        }

        return (tabs, controller);
    }

    /// <summary>
    /// Gives each slot of the view a child object of its own, so that one flag's effect can be read
    /// from ActiveSelf without touching another part.
    /// </summary>
    private static HeaderView Header()
    {
        var header = new SceneObject("Header");
        SceneObject Part(string name) => header.AddChild(name);
        return header.Add(new HeaderView
        {
            hardCurrencyBar = Part("Gems"), hardCurrencyButton = Part("Buy"), softCurrencyBar = Part("Coins"), userXpBar = Part("Xp"),
            energyBar = Part("Energy"), lobbySettings = Part("Settings"), gameplaySettingsButton = Part("Menu"), gameplayLoot = Part("Loot"),
        });
    }
}
