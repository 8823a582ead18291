using Quorrel.Assets;
using Button = Quorrel.UI.Button;

namespace Quorrel.Campaigns;

/// <summary>The widgets that the campaign carousel page draws a decision with: one frame at a time, its picture, words and buttons.</summary>
public sealed class CampaignCarouselView : Actor
{
    public const string TemplatePath = "Templates/Campaigns/CampaignCarouselPage";

    public RectTransform? Frame;
    public RemoteImage? Picture;
    public CanvasText? Title;
    public CanvasText? Text;
    public Transform? Buttons;
    /// <summary>The button of a choice that accepts the frame.</summary>
    public Template? ButtonTemplate;

    /// <summary>The button of any other choice.</summary>
    public Template? OtherButtonTemplate;

    /// <summary>The button of a choice that gives something up.</summary>
    public Template? DestructiveButtonTemplate;
    public Button? CloseButton;
    public SceneObject? Loading;

    /// <summary>Shows the loading spinner in place of a frame.</summary>
    public void ShowLoading()
    {
        Frame?.SceneObject.SetActive(false);
        Loading?.SetActive(true);
    }

    /// <summary>Draws one frame and gives back its buttons, in the frame's order.</summary>
    public List<Button> ShowFrame(CarouselFrame frame)
    {
        Loading?.SetActive(false);
        Frame?.SceneObject.SetActive(true);
        Title?.Text = frame.Title;
        Text?.Text = frame.Text;
        Picture?.SceneObject.SetActive(frame.Picture.Length > 0);
        if (frame.Picture.Length > 0)
        {
            Picture?.SetSprite(frame.Picture);
        }

        List<Button> made = [];
        if (Buttons is null || ButtonTemplate is null)
        {
            return made;
        }

        foreach (var old in Buttons.Children.ToArray())
        {
            old.SceneObject.Destroy();
        }

        foreach (var choice in frame.Buttons)
        {
            var template = choice.Destructive && DestructiveButtonTemplate is not null ? DestructiveButtonTemplate
                : choice.Decision == 0 ? ButtonTemplate : OtherButtonTemplate ?? ButtonTemplate;
            var instance = template.Instantiate();
            instance.Name = "CarouselButton" + made.Count;
            instance.Transform.SetParent(Buttons, keepWorldPosition: false);
            if (instance.GetComponentInChildren<CanvasText>(includeInactive: true) is { } label)
            {
                label.Text = choice.Label;
            }

            made.Add(instance.GetComponent<Button>()!);
        }

        return made;
    }

    /// <summary>Writes a price the store has given on the frame's button that buys the pack.</summary>
    public void ShowPrice(int button, string price)
    {
        if (Buttons is not null && button >= 0 && button < Buttons.Children.Count
            && Buttons.Children[button].GetComponentInChildren<CanvasText>(includeInactive: true) is { } label)
        {
            label.Text = price;
        }
    }
}
