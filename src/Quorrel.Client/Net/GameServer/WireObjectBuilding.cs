namespace Korvane.SDK.Services.SmartFox;

/// <summary>For requests whose keys are left out when there is nothing to say.</summary>
public static class WireObjectBuilding
{
    public static WireObject With(this WireObject parameters, string key, object? value, bool when = true)
    {
        if (when && value is not null)
            parameters[key] = value;
        return parameters;
    }

    public static WireObject WithText(this WireObject parameters, string key, string? text) =>
        parameters.With(key, text, !string.IsNullOrEmpty(text));
}
