namespace Quorrel.Lobby;

/// <summary>Covers a room that is not open to the player yet, and hides its titles and play button.</summary>
public sealed class RoomLockChecker : Actor
{
    internal List<SceneObject> masks = [];
    internal SceneObject? lockObject;
    internal SceneObject? title;
    internal SceneObject? subtitle;
    internal SceneObject? playButton;

    public void SetLockRoom(bool locked)
    {
        foreach (var mask in masks)
        {
            mask.SetActive(locked);
        }

        lockObject?.SetActive(locked);
        title?.SetActive(!locked);
        subtitle?.SetActive(!locked);
        playButton?.SetActive(!locked);
    }
}
