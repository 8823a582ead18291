using Quorrel.Assets;
using Quorrel.Lobby;

namespace Quorrel.UI;

/// <summary>Lets through the current theme's variant of a themed set, or the default one when the theme has none.</summary>
public sealed class ThemeConstraints : TaggedConstraints<ThemeResolver>
{
    private readonly ThemeResolver resolver = new();

    public override string TagType => "theme";

    public override string Tag => resolver.GetTag(ConstraintsContext.Empty);

    protected override void OnAwake()
    {
        base.OnAwake();
        if (ActiveContainer.HasContainers)
            ActiveContainer.Get<IThemeManager>().OnThemeChanged += (_, _) => ClearCache();
    }
}

/// <summary>Lets through the variant of the current room's board theme, or the default one.</summary>
public sealed class RoomThemeConstraint : TaggedConstraints<RoomThemeResolver>
{
    private readonly RoomThemeResolver resolver = new();

    public override string TagType => "room-theme";

    public override string Tag => resolver.GetTag(ConstraintsContext.Empty);
}
