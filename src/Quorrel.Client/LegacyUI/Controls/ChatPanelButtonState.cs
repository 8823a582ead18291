namespace KorvaneLib;

/// <summary>The chat panel's toggle buttons: their normal colours are the ones they were drawn with.</summary>
public class ChatPanelButtonState : GenericButtonState
{
    protected override void WhenCreated()
    {
        if (defaultAsNormalState)
        {
            colorStates.Add(new ChatColorState
            {
                state = StateName.Normal,
                backgroundColor = background?.Color ?? Color.White,
                iconColor = icon?.Color ?? Color.White,
                selectedBackgroundColor = new Color(0, 0, 0, 0),
            });
        }

        base.WhenCreated();
    }

    public class ChatColorState : GenericColorState;
}
