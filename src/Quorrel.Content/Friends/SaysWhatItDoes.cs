using Quorrel.Assets;

namespace Quorrel.Content;

/// <summary>
/// Names in words what an icon button of another player's profile does now: the button shows the picture of its present action,
/// and the caption under it follows that picture ("Add friend", then "Cancel request"), and hides while the button does.
/// </summary>
internal sealed class SaysWhatItDoes(SceneObject button, ImageBinding icon, CanvasText caption, params (Sprite Picture, string Key)[] captions)
    : SceneBehaviour
{
    private string? shownKey;

    protected override void EveryLateFrame()
    {
        var key = button.ActiveSelf ? KeyOf(icon.CachedSpriteName is { Length: > 0 } name ? name : icon.Sprite?.Name) : null;
        caption.SceneObject.SetActive(key is not null);
        if (key is null || key == shownKey)
            return;
        shownKey = key;
        caption.Text = Locales.Get(key);
    }

    private string? KeyOf(string? picture) =>
        captions.FirstOrDefault(each => picture is not null && (each.Picture.Name == picture || each.Picture.Name.EndsWith("/" + picture, StringComparison.Ordinal))).Key;
}
