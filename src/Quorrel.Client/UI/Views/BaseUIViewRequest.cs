/*
 * Collects the parameters and scene details of one view to open, then hands itself to the view
 * service through Execute.
 */
namespace Quorrel.UI;

public abstract class BaseUIViewRequest : IUIViewRequest
{
    protected Dictionary<string, object?>? parameters;
    /// <summary>
    /// Stays null until the first AddViewParameter call, so a view opened without any is
    /// initialised with null.
    /// </summary>
    private Dictionary<string, object?>? viewParameters;

    /// <summary>
    /// A legacy request must override SubTypeName, which is null here.
    /// </summary>
    public virtual string Name => IsLegacy ? SubTypeName! : ViewTypeName;

    public virtual string? Locale { get; set; }

    public virtual IUIView? View { get; set; }

    public abstract bool IsLegacy { get; }

    public abstract string ViewTypeName { get; }

    public virtual string? SubTypeName => null;

    public virtual Dictionary<string, object?>? GetViewParameters() => viewParameters;

    public virtual IUIViewRequest AddParameter<T>(string key, T value)
    {
        (parameters ??= [])[key] = value;
        return this;
    }

    public virtual IUIViewRequest AddViewParameter<T>(string key, T value)
    {
        (viewParameters ??= [])[key] = value;
        return this;
    }

    public virtual FrameTask Execute(IUIViewService service) => service.OpenView(this);
}
