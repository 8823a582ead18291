using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>
/// A text in the widget tree. It drives the text component on its own object, a toolkit text on legacy screens or a canvas text on
/// newer ones, and measures the widget by the text it shows.
/// </summary>
public class RichTextWidget : Widget, IText
{
    private ToolkitText? toolkitText;
    private CanvasText? canvasText;
    private bool waitingForRefresh;
    private CameraHandler? cameraHandlerInstance;
    private Action<Camera>? preRenderTask;

    /// <summary>At 0 or less there is no limit. This class only keeps it; the texts that derive from it enforce it.</summary>
    public virtual int maxChars { get; set; }

    string IText.Text
    {
        get => text;
        set => text = value;
    }

    public virtual string text
    {
        get => CheckAndCacheTextMesh() ? (toolkitText?.Text ?? canvasText!.Text) : "";
        set
        {
            if (!CheckAndCacheTextMesh())
                return;
            if (toolkitText != null)
                toolkitText.Text = value;
            else
                canvasText!.Text = value;
            QueueRefresh();
        }
    }

    public float fontSize
    {
        get => Layout.FontSize;
        set => Set(value, static (text, chosen) => text.FontSize = chosen, static (layout, chosen) => layout.FontSize = chosen);
    }

    public Color fontColor
    {
        get => CheckAndCacheTextMesh() && toolkitText != null ? toolkitText.Color : Mesh<CanvasText>().Color;
        set
        {
            if (CheckAndCacheTextMesh() && toolkitText != null)
                toolkitText.Color = value;
            else
                Mesh<CanvasText>().Color = value;
        }
    }

    public FontStyles fontStyle
    {
        get => Layout.Style;
        set => Set(value, static (text, chosen) => text.Style = chosen, static (layout, chosen) => layout.Style = chosen);
    }

    public bool autoSize
    {
        get => Layout.AutoSize;
        set => Set(value, static (text, chosen) => text.AutoSize = chosen, static (layout, chosen) => layout.AutoSize = chosen);
    }

    public float RenderedTextWidth => CheckAndCacheTextMesh() ? LocalTextBounds().Size.X : 0;

    public int lines => CheckAndCacheTextMesh() ? Layout.LineCount : 0;

    /// <summary>The text's box in world space; an empty text is a box of no size at the widget.</summary>
    public Bounds bounds
    {
        get
        {
            if (string.IsNullOrEmpty(text))
                return new Bounds(Transform.Position, Vector3.Zero);
            if (Layout.IsDirty)
                ForceMeshUpdate();
            return Transform.TransformBounds(LocalTextBounds());
        }
    }

    /// <summary>The text component, a toolkit text or a canvas text.</summary>
    protected Component? textMesh => CheckAndCacheTextMesh() ? toolkitText != null ? toolkitText : canvasText : null;

    /// <summary>The layout of the text component, which must be on the widget's object.</summary>
    protected TextLayout Layout => CheckAndCacheTextMesh()
        ? toolkitText?.Layout ?? canvasText!.Layout
        : throw new InvalidOperationException($"{SceneObject.Name} carries no text");

    public override Bounds GetBounds() => bounds;

    public void CenterAlign() => Layout.Alignment = TextAlignment.Center;

    public void LeftAlign() => Layout.Alignment = TextAlignment.Left;

    public void RightAlign() => Layout.Alignment = TextAlignment.Right;

    /// <summary>Lays the text out now, even on an inactive object.</summary>
    public void ForceMeshUpdate() => Layout.Update();

    /// <summary>
    /// Cuts the text to <see cref="maxChars"/> characters, never inside a character pair and before a run of characters outside
    /// Latin-1, and back to the end of the last whole word where the kept part holds one. A text wholly outside Latin-1 up to the
    /// limit is cut at the limit, moved back off a pair's second half.
    /// </summary>
    public virtual string TruncateTextCharacters(string? longText, bool ellipsis)
    {
        if (string.IsNullOrEmpty(longText))
            return longText ?? "";
        var limit = Math.Max(0, maxChars);
        var cut = limit;
        while (cut > 0 && cut < longText.Length && longText[cut] > 255)
            cut--;

        // Only a text with no Latin-1 character at all up to the limit leaves nothing to stop at; one that begins with such a
        // character before its run is cut before the run, as any other.
        if (cut == 0 && limit > 0 && longText[0] > 255)
            cut = limit < longText.Length && char.IsLowSurrogate(longText[limit]) ? limit - 1 : limit;
        // A cut inside a word goes back to the end of the word before it, so that no stub of a word is left.
        var kept = longText[..TextCut.KeepStart(longText, cut)];
        return ellipsis ? kept + "..." : kept;
    }

    /// <summary>Carries the widget's mask over to the text's extra meshes.</summary>
    public void RefreshTextMesh()
    {
        MaskEmojis();
        waitingForRefresh = false;
    }

    public static void RefreshTextMesh(RichTextWidget? widget)
    {
        if (widget != null && !widget.IsDestroyed)
            widget.RefreshTextMesh();
    }

    public void PreRenderTask(Camera camera) => RefreshTextMesh(this);

    protected bool CheckAndCacheTextMesh()
    {
        if (toolkitText != null || canvasText != null)
            return true;
        if (IsDestroyed)
            return false;
        toolkitText = GetComponent<ToolkitText>();
        canvasText = toolkitText == null ? GetComponent<CanvasText>() : null;
        return toolkitText != null || canvasText != null;
    }

    protected void CacheCameraHandler() => cameraHandlerInstance ??= CameraHandler.Current;

    protected override void OnAwake()
    {
        base.OnAwake();
        CheckAndCacheTextMesh();
    }

    protected override void OnStart()
    {
        base.OnStart();
        CacheCameraHandler();
    }

    protected override void OnReset()
    {
        base.OnReset();
        CheckAndCacheTextMesh();
    }

    protected override void OnDie()
    {
        if (cameraHandlerInstance != null && preRenderTask != null)
            cameraHandlerInstance.PreRenderTasks.Remove(preRenderTask);
        cameraHandlerInstance = null;
        base.OnDie();
    }

    private T Mesh<T>() where T : Component =>
        (CheckAndCacheTextMesh() ? textMesh as T : null) ?? throw new InvalidOperationException($"{SceneObject.Name} carries no {typeof(T).Name}");

    // A canvas text takes these through its own setters, which also mark its place in the canvas layout for measuring again; a toolkit
    // text keeps them in its text layout alone.
    private void Set<T>(T value, Action<CanvasText, T> onCanvas, Action<TextLayout, T> onLayout)
    {
        if (canvasText != null)
            onCanvas(canvasText, value);
        else
            onLayout(Layout, value);
    }

    private Bounds LocalTextBounds() => toolkitText?.LocalBounds ?? Layout.Bounds;

    private void QueueRefresh()
    {
        if (!Layout.IsDirty || waitingForRefresh)
            return;
        waitingForRefresh = true;
        CacheCameraHandler();
        if (cameraHandlerInstance == null)
            return;
        preRenderTask ??= PreRenderTask;
        cameraHandlerInstance.PreRenderTasks.Add(preRenderTask);
    }

    // The text component draws the sprites of a text (emoji and the like) in its own mesh, so they are clipped with the text by
    // whatever mask holds the widget's object; there are no extra meshes to put under it.
    private static void MaskEmojis() { }
}
