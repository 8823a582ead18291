/*
 * Gives the defaults that a particular game changes by overriding: feature switches, data sent
 * along with campaigns and missions, and hooks for commands and setup. Most switches are
 * constants, and the hooks do nothing until overridden. Other parts of the client ask these
 * members before acting; RequestLobbyListFriends, for one, does nothing when FeaturesFriends is
 * false.
 */
using System.Collections;

namespace KorvaneLib;

public partial class GameClient
{
    /// <summary>
    /// The one switch here decided by the server settings and not by the game's code.
    /// </summary>
    public virtual bool FeaturesWelcomePopup => DefaultGameServerSettings.Options.ShowWelcomePopup;
    public virtual bool FeaturesLobbyChat => true;
    public virtual bool LobbyHasEnvInfo => true;
    public virtual bool FeaturesLocalizedRooms => false;
    public virtual bool FeaturesGameModes => false;
    public virtual bool FeaturesTutorial => false;
    public virtual bool FeaturesFriends => true;
    public virtual bool FriendListWidget => true;
    public virtual bool FeaturesMiniGameQuiz => true;
    /// <summary>
    /// Follows FeaturesFriends, so a game that turns friends off loses these toasts too unless it
    /// overrides both.
    /// </summary>
    public virtual bool FeaturesFriendsConnectionToasts => FeaturesFriends;
    public virtual bool FeaturesChallengeButton => true;
    public virtual bool FeaturesGiveCardButton => false;
    public virtual bool IsSquareDevice => false;

    /// <summary>What goes with every campaign decision.</summary>
    public virtual Hashtable GameDefaultClientData() => new() { ["loginType"] = ConnectionHelpers.GetCurrentLoginPlatform().ToString() };

    public virtual Hashtable GetMissionsClientData() => [];

    /// <summary>
    /// The base ignores the command and does not call onSuccess; only an override can report
    /// success.
    /// </summary>
    public virtual void ProcessNativeCommand(string name, Hashtable? content, Hashtable? data, Action? onSuccess)
    {
    }

    public virtual void ProcessCommand(string command, Hashtable? content, Hashtable? data)
    {
    }

    public virtual void OnInitialSetupFinished()
    {
    }

    /// <summary>The master bundle of the download at the entry, kept for the game.</summary>
    protected AssetBundleManager.MasterBundleConfig? initialMasterBundle;

    /// <summary>
    /// An override should call the base, or initialMasterBundle stays unset.
    /// </summary>
    public virtual void OnInitialBundleDownloaded(AssetBundleManager.MasterBundleConfig masterBundle) => initialMasterBundle = masterBundle;

    public virtual IReadOnlyList<string>? GetMasterBundlesWhenNoBundleInBuild(string sceneName) => null;
}
