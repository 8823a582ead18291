namespace Quorrel.Assets;

/// <summary>Turns labels of the quality type into the tag of the device's sprite quality.</summary>
public sealed class SpriteQualityResolver : TaggedLabelResolver
{
    public override string MatchTag => "t_quality";

    public override string TagType => "quality";

    public override string GetTag(ConstraintsContext context) => SpriteAtlasQualityConstraint.GetQualityTag(context);
}

/// <summary>Lets only the location sets built for the device's sprite quality take part.</summary>
public sealed class SpriteAtlasQualityConstraint : TaggedConstraints<SpriteQualityResolver>
{
    public override string TagType => "quality";

    public override string Tag => GetQualityTag(Context);

    public static string GetQualityTag(ConstraintsContext? context) => SpriteHelpers.GetSpriteAtlasQuality().ToString().ToLowerInvariant();
}
