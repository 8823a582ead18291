namespace Quorrel.Account;

// TODO(account): the legacy social controller; this one posts nothing.
public class FacebookController : SingletonDefault<FacebookController>
{
    // TODO(account): share the game link with this title and description once the player is signed in with the platform.
    public static void PostFeed(string title, string description) { }

    public void PostOpenGraphStory(string action, Dictionary<string, string> properties, float graphApiVersion) { }
}
