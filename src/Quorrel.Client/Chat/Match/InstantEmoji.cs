/*
 * Shows one sticker picture on a button and hands its data to a callback when tapped.
 * InstantChatPopup copies it from a template and calls Initialize, which must come before a tap
 * can have any effect.
 */
namespace Quorrel.Chat;

public readonly record struct StickerData(string PackName, string Url);

/// <summary>One sticker of the quick-chat popup.</summary>
public class InstantEmoji : Actor
{
    public UI.Button? button;
    public RemoteImage? remoteImage;
    private StickerData stickerData;
    private string emojiName = "";
    private Action<StickerData, string>? onSelected;

    public void Initialize(StickerData data, Action<StickerData, string>? selected)
    {
        stickerData = data;
        // Pack "cats" with the url "a/b/smile.png" gives "cats-smile.png"; a url without a slash
        // is used whole.
        emojiName = $"{data.PackName}-{data.Url.Split('/')[^1]}";
        remoteImage?.SetSprite(data.Url, force: false, tryLocalizedUrl: false);
        onSelected = selected;
        if (button is not null)
        {
            // Removing first keeps a single handler when Initialize is called again, so one tap
            // sends one sticker.
            button.Clicked -= OnTap;
            button.Clicked += OnTap;
        }
    }

    protected override void OnDie()
    {
        if (button is not null)
        {
            button.Clicked -= OnTap;
        }

        base.OnDie();
    }

    private void OnTap() => onSelected?.Invoke(stickerData, emojiName);
}
