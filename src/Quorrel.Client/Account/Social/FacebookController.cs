namespace Quorrel.Account;

// TODO(account): the legacy social controller; this one posts nothing.
public class FacebookController : SingletonDefault<FacebookController>
{
    public void PostOpenGraphStory(string action, Dictionary<string, string> properties, float graphApiVersion) { }
}
