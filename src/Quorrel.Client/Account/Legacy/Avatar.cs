namespace KorvaneLib;

// TODO(account): the user's picture on the older screens: its download from the avatar service, the fallback sprite, its placement
// and draw order, and the profile it opens on a touch. Only the type exists, so that screens can look it up by name.
public class Avatar : Button;
