using KorvaneLib.UI;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib;

/// <summary>One message of the older chat's lists, drawn by the decorator that fits it.</summary>
[UIWidget("Chat", "Chat", false)]
[UIChatMessageWidgetPooled]
public class ChatMessagePooledElement : ScrollListPooledElement<ChatMessageItem>
{
    [InjectionPoint] private readonly ServiceBridge<IChatDecoratorService> chatDecoratorServiceBridge = null!;

    private bool forceUpdate = true;
    private bool masksInitialized;

    /// <summary>The smallest size the element counts with when the list measures whether it is in view.</summary>
    public Vector2 minElementSize { get; set; } = new(100, 100);

    /// <summary>The element is the one-line copy of the latest message in the text bar.</summary>
    public bool IsMessageForTextField { get; set; }

    /// <summary>The size of the list's view, which sets how wide a message may grow.</summary>
    public Vector2 ViewDimensions { get; set; }

    public ChatMessageDecorator? Decorator => decorator as ChatMessageDecorator;

    public override void OnRequested()
    {
        base.OnRequested();
        forceUpdate = true;
    }

    public override void UpdateElements()
    {
        base.UpdateElements();
        SetupDecorator();
        Decorator?.Decorate(this);
        forceUpdate = false;
    }

    /// <summary>Draws the message again with its current decorator, as after a change of the text size.</summary>
    public void Redecorate() => Decorator?.Decorate(this);

    public override Bounds GetWidgetBounds() => decorator?.GetBounds() ?? this.GetBounds();

    public void UpdateSortingAndMasking()
    {
        if (masksInitialized)
            return;

        masksInitialized = true;
        UpdateSortingOrder();
        var layer = NearestLayer();
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = layer;
        GetComponent<MaskingGroup>()?.OnSpawned();
    }

    protected override bool CanUpdateElements() => forceUpdate || base.CanUpdateElements();

    protected override void SetupDecorator()
    {
        var created = chatDecoratorServiceBridge is null ? null : chatDecoratorServiceBridge.Service.CreateDecorator(Data);
        created?.Element = this;
        decorator = created;
    }

    private string NearestLayer()
    {
        for (var at = Transform.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Renderer>() is { } drawn)
                return drawn.SortingLayer;
        }

        return "UI";
    }
}
