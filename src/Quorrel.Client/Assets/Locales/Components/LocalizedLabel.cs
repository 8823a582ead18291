namespace Quorrel.Assets;

/// <summary>Shows the text of a key on a canvas text or a toolkit text, and again whenever the texts change.</summary>
public class LocalizedLabel : Actor
{
    /// <summary>Unset, the label takes the text component of its own object.</summary>
    internal CanvasText? richText;

    internal bool overrideMaxChars = true;

    private object?[] textArgs = [];

    // The count whose form of the key the label shows, when it shows a count.
    private long? textCount;

    /// <summary>Whether the key is shown when the label starts.</summary>
    public new bool OnAwake { get; set; } = true;

    /// <summary>Otherwise the key is prefixed with the name of the screen that holds the label.</summary>
    public bool IsKeyAbsolute { get; set; }

    /// <summary>Empty stands for the object's name.</summary>
    public string LocaleKey { get; set; } = "";

    private CanvasText? RichText => richText ??= GetComponent<CanvasText>();

    public string GetLocalKey() => Compose(LocaleKey);

    public void SetLabelText(string baseKey, params object?[] args) => Apply(baseKey, null, args);

    /// <summary>
    /// Shows the key's text for a count in the form that the player's language gives that count, as Arabic's dual for two
    /// players, and keeps that form when the tables change.
    /// </summary>
    public void SetCountedLabelText(string baseKey, long count, params object?[] args) => Apply(baseKey, count, args);

    private void Apply(string baseKey, long? count, object?[] args)
    {
        var toolkitText = RichText is null ? GetComponent<ToolkitText>() : null;
        if (RichText is null && toolkitText is null)
        {
            CoreLogger.Core.Error("LocalizedLabel doesn't have a text mesh component: {0}", this.GetSceneObjectPath());
            return;
        }

        try
        {
            // A label that starts before the text tables are read, as the first splash's does, shows nothing until they are, rather
            // than its key.
            var text = !Locales.HasTexts ? ""
                : count is { } counted ? Locales.GetCounted(Compose(baseKey), counted, args) : Locales.Get(Compose(baseKey), args);
            if (!Locales.HasTexts)
            {
                Locales.TablesRead -= RenderRead;
                Locales.TablesRead += RenderRead;
            }

            LocaleKey = baseKey;
            RichText?.Text = RTLConversor.UpdateText(RichText, text);
            if (toolkitText is not null)
                Write(toolkitText, text);
        }
        catch (Exception exception)
        {
            const string Failed = "Failed to get localization with key '{0}' for label {1}. Error: {2}";
            CoreLogger.Core.Error(Failed, baseKey, this.GetSceneObjectPath(), exception);
        }

        textArgs = args;
        textCount = count;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (OnAwake)
            Render(Locales.LocaleCode);
        Locales.OnLocalesUpdated += Render;
    }

    protected override void OnDie()
    {
        Locales.OnLocalesUpdated -= Render;
        Locales.TablesRead -= RenderRead;
        base.OnDie();
    }

    private void Render(string localeCode) => Apply(LocaleKey is "" ? Name : LocaleKey, textCount, textArgs);

    private void RenderRead()
    {
        Locales.TablesRead -= RenderRead;
        if (!IsDestroyed)
            Render(Locales.LocaleCode);
    }

    private void Write(ToolkitText label, string text)
    {
        if (overrideMaxChars)
            label.MaxChars = text.Length;
        label.Text = text;
        label.Commit();
    }

    private string Compose(string baseKey)
    {
        if (IsKeyAbsolute)
            return baseKey;
        var screen = RichText is null ? HighestNodeName() : Transform.Root.Name;
        return $"{(screen.Contains("(Clone)") ? screen.Split('(')[0] : screen)}.{baseKey}";
    }

    private string HighestNodeName()
    {
        var name = Name;
        for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
            name = parent.GetComponent<Node>()?.Name ?? name;
        return name;
    }
}
