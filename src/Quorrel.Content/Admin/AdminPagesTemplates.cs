/*
 * Builds the admin menu's pages and list items in code, and registers a builder for each under the
 * path by which it is loaded. A page builder makes its controls with Kit, hands them to Page to be
 * laid out on a cream card, then adds a view component whose fields point at those same controls,
 * so layout and wiring meet only in the builder. Pages that show a list also give their view an
 * item template, loaded by path while the page is being built. Register must therefore have
 * finished before such a page is built.
 */
using Quorrel.Admin;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content.Admin;

/// <summary>The admin pages that reset and inspect settings, override feature flags and test the store.</summary>
internal sealed class AdminPagesTemplates : IContentModule
{
    /// <summary>
    /// The item paths are constants because each is used twice, once to register the item and once
    /// by the page that loads it. The two must agree: the "!" after those loads only quiets the
    /// compiler and checks nothing.
    /// </summary>
    private const string FeatureItem = "Admin/FeatureFlagItem";
    private const string SkuItem = "Admin/SkuItem";
    private const string ResourceItem = "Admin/ResourceItem";
    private const string BundleItem = "Admin/BundleItem";
    private const string VoIpParticipantItem = "Admin/VoIpParticipantItem";

    /// <summary>
    /// Registration passes the build methods themselves, not finished pages. BuildFeatureFlags
    /// loads FeatureItem, which is registered only after it, so the order of these calls is
    /// harmless only as long as no page is built before the last of them.
    /// </summary>
    public void Register()
    {
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminPrefsMenu", BuildPrefs);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminGlobalPropertiesMenu", BuildGlobalProperties);
        PackagedResources.RegisterTemplate("AdminFeatureFlagMenu", BuildFeatureFlags);
        PackagedResources.RegisterTemplate(FeatureItem, BuildFeatureItem);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminStoreMenu", BuildStore);
        PackagedResources.RegisterTemplate(SkuItem, BuildSkuItem);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminQaMenu", BuildQa);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminUrlTesterMenu", BuildUrlTester);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminPerformanceMenu", BuildPerformance);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminMatchMenu", BuildMatch);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminBundlesMenu", BuildBundles);
        PackagedResources.RegisterTemplate("AdminVoIPMenu", BuildVoIp);
        PackagedResources.RegisterTemplate("AdminMenu/Menus/AdminConnectionTesterMenu", BuildConnectionTester);
        PackagedResources.RegisterTemplate(VoIpParticipantItem, BuildVoIpParticipant);
        // This item and the next carry no view component, only a text. Here the text sits inside a
        // row named "BundleItem"; in the resource item the text is itself the root object.
        PackagedResources.RegisterTemplate(BundleItem,
            () => Kit.Row(Kit.Text("BundleText", TextStyle.Body).Aligned(TextAlignment.Left).Grow()).Named("BundleItem").SceneObject);
        PackagedResources.RegisterTemplate(ResourceItem,
            () => Kit.Text("ResourceItem", TextStyle.Note).Tinted(Palette.Ink).Aligned(TextAlignment.Left).SceneObject);
    }

    private static SceneObject BuildPrefs()
    {
        var lobby = Kit.Button("LobbyReset", "Admin.Prefs.LobbyReset", Tone.Info);
        var all = Kit.Button("ResetAll", "Admin.Prefs.ResetAll", Tone.Danger);
        var flags = Kit.Button("CleanLocalFeatureFlags", "Admin.Prefs.CleanFlags", Tone.Neutral);
        var user = Kit.Button("ResetUser", "Admin.Prefs.ResetUser", Tone.Danger);
        var login = Kit.Button("ResetLastLogin", "Admin.Prefs.ResetLastLogin", Tone.Reward);
        // Page lays the buttons out in the order they are passed, so the order on screen is
        // changed here and not in the view's initializer below.
        var page = Page("AdminPrefsMenu", lobby, all, flags, user, login);
        // The view takes each button together with the text inside it, which Caption looks up.
        // Replacing one of these with a button that holds no text would leave its caption field
        // null, without an error at this point.
        page.Add(new AdminMenuPrefsView
        {
            lobbyResetButton = lobby,
            lobbyResetButtonText = Caption(lobby),
            resetAllButton = all,
            resetAllButtonText = Caption(all),
            cleanLocalFeatureFlagsButton = flags,
            cleanLocalFeatureFlagsButtonText = Caption(flags),
            resetUserButton = user,
            resetUserButtonText = Caption(user),
            resetLastLoginButton = login,
            resetLastLoginButtonText = Caption(login),
        });
        return page;
    }

    private static SceneObject BuildGlobalProperties()
    {
        // An address is one long word: it breaks across lines at the page's width rather than shrinking out of sight.
        var url = Kit.Text("PropertiesUrl", TextStyle.Note).Tinted(Palette.Ink);
        url.AutoSize = false;
        // The page has no viewer of its own yet, and says so: a quiet note on a plate, below the buttons that do work.
        var info = Kit.Text("PropertiesInfo", TextStyle.Note).Aligned(TextAlignment.Left);
        var note = Kit.ListRow("PropertiesNote", Kit.Glyph(Icons.Info).Named("NoteIcon"), info.Grow());
        var copyUrl = Kit.Button("CopyUrl", "Admin.Properties.CopyUrl", Tone.Info);
        var copyJson = Kit.Button("CopyJson", "Admin.Properties.CopyJson", Tone.Info);
        var page = Page("AdminGlobalPropertiesMenu", Kit.Label("Admin.Properties.Url", TextStyle.Caption), url, copyUrl, copyJson, note);
        // The view gets the info text, not the row around it: writing or hiding that text leaves
        // the plate and its icon where they are.
        page.Add(new AdminMenuGlobalPropertiesView { copyUrlButton = copyUrl, copyJsonButton = copyJson, propertiesUrlText = url, propertiesInfoText = info });
        return page;
    }

    private static SceneObject BuildFeatureFlags()
    {
        var list = Kit.Scroll("FeatureFlags").Grow().GrowDown();
        var page = Page("AdminFeatureFlagMenu", list);
        // The list is built empty. The view receives the item template and the panel, the two
        // things it takes to fill the list with one copy per flag.
        page.Add(new AdminMenuFeatureFlagsView { featureFlagItemPrefab = PackagedResources.Load<Template>(FeatureItem)!, featureFlagsPanel = list });
        return page;
    }

    private static SceneObject BuildFeatureItem()
    {
        var name = Kit.Text("FeatureName", TextStyle.Body).Tinted(Palette.Ink).Aligned(TextAlignment.Left).Grow();
        var toggle = Kit.Toggle("FeatureToggle");
        var row = Kit.Row(name, toggle).Named("FeatureFlagItem");
        // The component goes on the row itself, the root of the item, so a copy of the template
        // carries it at its top, with the toggle and text already assigned.
        row.SceneObject.Add(new AdminMenuFeatureFlagsViewItem { toggle = toggle, text = name });
        return row.SceneObject;
    }

    private static SceneObject BuildStore()
    {
        var fail = Kit.Toggle("FailPurchase");
        var test = Kit.Toggle("TestPurchase");
        var list = Kit.Scroll("Skus").Grow().GrowDown();
        // Both switches are rows of a growing label and a toggle, placed above the list. Only the
        // toggles go to the view, so the rows can be rearranged freely as long as these same
        // toggle objects stay in them.
        var page = Page("AdminStoreMenu",
            Kit.Row(Kit.Label("Admin.Store.FailPurchase", TextStyle.Body).Grow(), fail).Named("FailPurchaseRow"),
            Kit.Row(Kit.Label("Admin.Store.TestPurchase", TextStyle.Body).Grow(), test).Named("TestPurchaseRow"),
            list);
        page.Add(new AdminMenuStoreView
        {
            skuPrefab = PackagedResources.Load<Template>(SkuItem)!,
            skusPanel = list,
            toggleFailPurchase = fail,
            toggleTestPurchase = test,
        });
        return page;
    }

    /// <summary>
    /// No component here holds the text or the button, so code that fills a copy has to search for
    /// them inside it. Treat the names "SkuText" and "PurchaseButton" as part of the contract, and
    /// look for their users before changing them.
    /// </summary>
    private static SceneObject BuildSkuItem() =>
        Kit.Row(Kit.Text("SkuText", TextStyle.Body).Grow(), Kit.SmallButton("PurchaseButton", "Admin.Store.Buy", Tone.Go)).Named("SkuItem").SceneObject;

    // A cream card of its own, so that its texts take the ink of the menu's cream wherever the page is built.
    private static SceneObject BuildQa()
    {
        // The given name goes to the tappable object, while the text inside is called "Label" in
        // all five. No caption key is passed, so the words have to be written later.
        Button Info(string name) => Kit.Tappable(name, Kit.Text("Label", TextStyle.Body));
        // The row puts the caption before its toggle. It takes the toggle from the view rather
        // than creating one, so the control on screen is the one the view holds.
        Component Switch(string key, CanvasToggle toggle) => Kit.Row(Kit.Label(key, TextStyle.Body).Grow(), toggle);
        // Unlike the other builders, this one creates the view first and makes the controls in its
        // initializer; the layout below then reads them back from the fields. A control added here
        // but left out of the layout is held by the view yet never placed on the page.
        var view = new AdminMenuQaView
        {
            textGame = Info("GameName"),
            textKvDeviceId = Info("DeviceId"),
            textLoginKvId = Info("AccountId"),
            textKvPlayerId = Info("PlayerId"),
            textKvNickname = Info("Nickname"),
            debugInfo = Kit.Toggle("DebugInfo"),
            loginLogoutButton = Kit.Button("LogOut", "Admin.Qa.LogOut", Tone.Danger),
            rookieLeaveButton = Kit.SmallButton("LeaveRookie", "Admin.Qa.LeaveRookie", Tone.Reward),
            pawnIdToggle = Kit.Toggle("PawnId"),
            pawnStateToggle = Kit.Toggle("PawnState"),
            pawnLayerToggle = Kit.Toggle("PawnLayer"),
            ludoModeActiveToggle = Kit.Toggle("LudoMode"),
            reporterButton = Kit.SmallButton("Reporter", "Admin.Qa.Reporter", Tone.Info),
            killConnectionButton = Kit.SmallButton("KillConnection", "Admin.Qa.KillConnection", Tone.Danger),
            customBoardInputField = Kit.TextField("CustomBoard", "Admin.Qa.CustomBoard"),
            saveCustomBoardButton = Kit.SmallButton("SaveBoard", "Admin.Qa.SaveBoard", Tone.Go),
        };
        var rookie = Kit.Row(Kit.Label("Admin.Qa.Rookie", TextStyle.Body).Grow(), view.rookieLeaveButton).Named("RookieModule");
        // The match tools share one column so that they can be shown or hidden as a whole. Its gap
        // of 12 is half of the page's 24, which makes them read as one group.
        var gameSection = Kit.Column(
            Switch("Admin.Qa.PawnId", view.pawnIdToggle),
            Switch("Admin.Qa.PawnState", view.pawnStateToggle),
            Switch("Admin.Qa.PawnLayer", view.pawnLayerToggle),
            Switch("Admin.Qa.Ludo", view.ludoModeActiveToggle),
            Kit.Row(view.customBoardInputField.Grow(), view.saveCustomBoardButton),
            view.reporterButton.Grow(),
            view.killConnectionButton.Grow()).Named("GameModule").Gap(12);
        var page = Page("AdminQaMenu",
            view.textGame, view.textKvDeviceId, view.textLoginKvId, view.textKvPlayerId, view.textKvNickname,
            Switch("Admin.Qa.DebugInfo", view.debugInfo), view.loginLogoutButton, rookie, gameSection);
        // The two modules wrap controls the view already owns, so they can be assigned only once
        // the rows exist. Doing it before Add means the view is complete when it joins the page.
        // The debug switch and the log out button lie outside both modules, so hiding either
        // module leaves them in place.
        view.rookieModule = rookie.SceneObject;
        view.gameModule = gameSection.SceneObject;
        page.Add(view);
        return page;
    }

    private static SceneObject BuildUrlTester()
    {
        var input = Kit.TextField("ShortUrl", "Admin.Url.Input").WrittenFromTheLeft();
        var resolve = Kit.Button("Resolve", "Admin.Url.Resolve", Tone.Info);
        // Text takes an object name where Label takes a caption key, so the output is given no
        // words here; the view gets it as outputText to write into.
        var output = Kit.Text("ExpandedUrl", TextStyle.Body);
        var page = Page("AdminUrlTesterMenu", input, resolve, output);
        page.Add(new AdminMenuUrlTesterView { shortUrlInput = input, resolveButton = resolve, outputText = output });
        return page;
    }

    private static SceneObject BuildMatch()
    {
        var code = Kit.TextField("MatchCode", "Admin.Match.Code");
        var join = Kit.Button("JoinMatch", "Admin.Match.Join", Tone.Info);
        var page = Page("AdminMatchMenu", code, join);
        // The view gets the field itself and not its content, so the code can be read at the
        // moment of the tap.
        page.Add(new AdminMenuMatchView { matchField = code, matchButton = join });
        return page;
    }

    private static SceneObject BuildPerformance()
    {
        var list = Kit.Scroll("Resources").Grow().GrowDown();
        var page = Page("AdminPerformanceMenu", list);
        // The item template is a bare text with no component of its own, so a copy is filled by
        // writing to the text on its root.
        page.Add(new AdminMenuPerformanceView { resourceItemPrefab = PackagedResources.Load<Template>(ResourceItem)!, scrollPanel = list });
        return page;
    }

    private static SceneObject BuildBundles()
    {
        var list = Kit.Scroll("Bundles").Grow().GrowDown();
        // The note and the list are both on the page from the start, and nothing here hides
        // either. The view gets the note as a scene object, which lets it switch the whole note on
        // and off.
        var empty = Kit.Label("Admin.Bundles.None", TextStyle.Body).Named("NoBundles");
        var page = Page("AdminBundlesMenu", empty, list);
        page.Add(new AdminMenuBundlesView
        {
            bundleViewItemPrefab = PackagedResources.Load<Template>(BundleItem)!, bundlesPanel = list, emptyText = empty.SceneObject,
        });
        return page;
    }

    private static SceneObject BuildConnectionTester()
    {
        // The dropdown gets no options here; they have to be supplied through the view's
        // loginProvidersDropdown field.
        var providers = Kit.Dropdown("LoginProviders");
        var merge = Kit.SmallButton("Merge", "Admin.Connection.Merge", Tone.Info);
        // One button goes by two names: the object and its caption key say "EnsureLogin", while
        // the variable and the view's field say refresh. Search for both when tracing it.
        var refresh = Kit.SmallButton("EnsureLogin", "Admin.Connection.EnsureLogin", Tone.Go);
        var delete = Kit.SmallButton("DeleteAccount", "Admin.Connection.Delete", Tone.Danger);
        var cancel = Kit.SmallButton("CancelDeletion", "Admin.Connection.CancelDelete", Tone.Info);
        var deleteStatus = Kit.Text("DeleteStatus", TextStyle.Body).Tinted(Palette.Ink);
        var cancelStatus = Kit.Text("CancelStatus", TextStyle.Body).Tinted(Palette.Ink);
        // Each status text shares a row with the button it concerns, under a caption of its own,
        // so a status and its action should be moved together.
        var page = Page("AdminConnectionTesterMenu",
            Kit.Label("Admin.Connection.Platform", TextStyle.Caption),
            providers,
            Kit.Row(merge, refresh).Named("PlatformRow"),
            Kit.Label("Admin.Connection.CanDelete", TextStyle.Caption),
            Kit.Row(deleteStatus, delete).Named("DeleteRow"),
            Kit.Label("Admin.Connection.CanCancel", TextStyle.Caption),
            Kit.Row(cancelStatus, cancel).Named("CancelRow"));
        page.Add(new AdminMenuConnectionTesterView
        {
            loginProvidersDropdown = providers,
            mergeButton = merge,
            refreshButton = refresh,
            deleteButton = delete,
            cancelButton = cancel,
            deleteStatus = deleteStatus,
            cancelStatus = cancelStatus,
        });
        return page;
    }

    private static SceneObject BuildVoIp()
    {
        var muteSelf = Kit.SmallButton("MuteMyself", "Admin.VoIp.MuteMyself", Tone.Danger);
        var unmuteSelf = Kit.SmallButton("UnmuteMyself", "Admin.VoIp.UnmuteMyself", Tone.Go);
        var muteAll = Kit.SmallButton("MuteAll", "Admin.VoIp.MuteAll", Tone.Danger);
        var unmuteAll = Kit.SmallButton("UnmuteAll", "Admin.VoIp.UnmuteAll", Tone.Go);
        var muteAllCross = Kit.SmallButton("MuteAllCross", "Admin.VoIp.MuteAllCross", Tone.Danger);
        var unmuteAllCross = Kit.SmallButton("UnmuteAllCross", "Admin.VoIp.UnmuteAllCross", Tone.Go);
        var refresh = Kit.Button("RefreshParticipants", "Admin.VoIp.Refresh", Tone.Info);
        var list = Kit.Scroll("Participants").Grow().GrowDown();
        // This note is left without a name of its own, unlike the one on the bundles page, so
        // reach it through the view's emptyText and not by name.
        var empty = Kit.Label("Admin.VoIp.Nobody", TextStyle.Body);
        // The six stand in one column, each as wide as the pane, and say their words at one size: side by side, the longest pair
        // ("for all") shrank its words a size or two below the others', or all of them with it.
        var pairs = Kit.Column(muteSelf.Grow(), unmuteSelf.Grow(), muteAll.Grow(), unmuteAll.Grow(), muteAllCross.Grow(), unmuteAllCross.Grow())
            .Gap(Sizes.Tight).Named("Actions").With(new SameTextSize());
        var page = Page("AdminVoIPMenu",
            pairs,
            Kit.Label("Admin.VoIp.Participants", TextStyle.Caption),
            empty,
            list,
            refresh);
        // The fields for the seven buttons have the same type, so two swapped assignments would
        // still compile and only show as a mute button that unmutes. Check each line against its
        // variable when editing.
        page.Add(new AdminMenuVoIPView
        {
            muteMyselfButton = muteSelf,
            unmuteMyselfButton = unmuteSelf,
            muteAllButton = muteAll,
            unmuteAllButton = unmuteAll,
            muteAllCrossButton = muteAllCross,
            unmuteAllCrossButton = unmuteAllCross,
            refreshParticipantsButton = refresh,
            ParticipantsPanel = list,
            VoIpParticipantTemplate = PackagedResources.Load<Template>(VoIpParticipantItem)!,
            emptyText = empty.SceneObject,
        });
        return page;
    }

    private static SceneObject BuildVoIpParticipant()
    {
        // The nick is the only part of the row that grows, so it takes the width the four buttons
        // leave; another button would come out of the nick's space.
        var nick = Kit.Text("ParticipantNick", TextStyle.Body).Tinted(Palette.Ink).Aligned(TextAlignment.Left).Grow();
        var mute = Kit.SmallButton("MuteParticipant", "Admin.VoIp.Mute", Tone.Danger);
        var unmute = Kit.SmallButton("UnmuteParticipant", "Admin.VoIp.Unmute", Tone.Go);
        var muteCross = Kit.SmallButton("MuteCrossParticipant", "Admin.VoIp.MuteCross", Tone.Danger);
        var unmuteCross = Kit.SmallButton("UnmuteCrossParticipant", "Admin.VoIp.UnmuteCross", Tone.Go);
        var row = Kit.Row(nick, mute, unmute, muteCross, unmuteCross).Named("VoIpParticipant");
        row.SceneObject.Add(new AdminMenuVoIPParticipant
        {
            textNick = nick,
            muteButton = mute,
            unmuteButton = unmute,
            muteCrossButton = muteCross,
            unmuteCrossButton = unmuteCross,
        });
        return row.SceneObject;
    }

    /// <summary>
    /// Rows are stacked in argument order from the top, 24 units apart, so three rows have two
    /// gaps, 48 units in all. The scene object is returned without a view, which the caller must
    /// add. The remote client page uses this too, so a change here reaches beyond this class.
    /// </summary>
    internal static SceneObject Page(string name, params Component[] rows) =>
        Kit.Card(name, Tone.Cream, rows).Gap(24).Align(Placement.Top).Fill().SceneObject;

    /// <summary>
    /// Inactive children are searched as well, so the caption is found even while the button or its
    /// text is switched off. With several texts in a button, the first one found is taken.
    /// </summary>
    internal static CanvasText Caption(Button button) => button.GetComponentInChildren<CanvasText>(includeInactive: true)!;
}
