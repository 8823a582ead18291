/*
 * Recolours the background, label and logo of a sign-in button to one of two fixed black and white
 * styles.
 */
namespace KorvaneLib;

/// <summary>The sign-in button of the platform's own accounts, in a dark or a light style.</summary>
public class AppleLoginButton : Button
{
    public const string DARK_STYLE = "dark";
    public const string LIGHT_STYLE = "light";

    public ToolkitSlicedSprite? background { get; set; }

    public ToolkitSprite? appleSprite { get; set; }

    public ToolkitText? label { get; set; }

    /// <summary>
    /// "dark" gives a black background with white label and logo, "light" the reverse. The match is
    /// case-sensitive.
    /// </summary>
    public void ApplyStyle(string style)
    {
        var (back, front) = style switch
        {
            DARK_STYLE => (new Color(0, 0, 0, 1), new Color(1, 1, 1, 1)),
            LIGHT_STYLE => (new Color(1, 1, 1, 1), new Color(0, 0, 0, 1)),
            _ => (default(Color?), default(Color?)),
        };
        // An unknown style leaves the present colours alone.
        if (back is null || front is null)
            return;
        background?.Color = back.Value;
        label?.Color = front.Value;
        appleSprite?.Color = front.Value;
    }
}
