namespace Quorrel.Assets;

/// <summary>A developer's panel that loads the picture at either of two typed URLs into a remote sprite renderer.</summary>
public class TestRemoteSpriteRenderer : SceneBehaviour
{
    public CanvasTextInput? url1 { get; set; }

    public CanvasTextInput? url2 { get; set; }

    public CanvasButton? loadButton1 { get; set; }

    public CanvasButton? loadButton2 { get; set; }

    public RemoteSpriteRenderer? remoteSpriteRenderer { get; set; }

    // Listeners are added at every enabling and never taken off, as the panel has always done.
    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (loadButton1 != null)
        {
            loadButton1.Clicked += () => remoteSpriteRenderer?.SetSprite(url1?.Text);
        }

        if (loadButton2 != null)
        {
            loadButton2.Clicked += () => remoteSpriteRenderer?.SetSprite(url2?.Text);
        }
    }
}
