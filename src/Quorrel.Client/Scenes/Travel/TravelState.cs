namespace KorvaneLib;

/// <summary>Whether a travel is still covering the screen, or has loaded and is to uncover it.</summary>
public enum TravelState
{
    Intro,
    Outro,
}
