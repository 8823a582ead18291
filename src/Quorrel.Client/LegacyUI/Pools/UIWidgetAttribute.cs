using System.Reflection;

namespace Quorrel.LegacyUI;

/// <summary>Where a widget's template lies: under "Templates" in the folder named here, or in the bundle of that name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public class UIWidgetAttribute(string? uiLib, string? folder, bool placeable) : Attribute
{
    public string? UILib { get; } = uiLib;

    public string? Folder { get; } = folder;

    public bool Placeable { get; } = placeable;

    public static UIWidgetAttribute? GetAttribute(Type type) => type.GetCustomAttribute<UIWidgetAttribute>(inherit: true);
}
