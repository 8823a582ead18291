namespace Quorrel.Account;

// TODO(account): the legacy social controller; this one posts nothing.
public class FacebookController : SingletonDefault<FacebookController>
{
    // TODO(account): share the game link with this title and description once the player is signed in with the platform.
    public static void PostFeed(string title, string description) { }

    // TODO(account): remind the player, under the reminder key, to sign in with the platform (the popup text key says why), and run
    // the action once signed in. Nobody is signed in with the platform yet, so the action never runs.
    public static void EnsureLoggedIn(string reminderKey, string popupTextKey, Action onLoggedIn) { }

    public void PostOpenGraphStory(string action, Dictionary<string, string> properties, float graphApiVersion) { }
}
