namespace KorvaneLib.Model.Twitter;

/// <summary>An entity read from the service's record; by default it only takes its text out of the post.</summary>
public abstract class TwitterEntity<T>(object? source) : SFSObjectWrapper<T>(source), ITwitterEntity where T : TwitterEntity<T>
{
    /// <summary>The part of the post's text that the entity covers.</summary>
    public string Text { get; private set; } = "";

    public virtual string Replace(string text) => Text.Length == 0 ? text : text.Replace(Text, "", StringComparison.Ordinal);

    public virtual bool IsValid() => Text.Length > 0;

    public virtual string GetRemoteResource() => "";

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Text = GetString("text") ?? "";
    }
}
