namespace KorvaneLib;

/// <summary>Opens and closes the older quick chat's panel; a look of its own for each state is for the button's subclasses.</summary>
public class InstantChatButton : Button
{
    public virtual void UpdateButton(bool open)
    {
    }
}
