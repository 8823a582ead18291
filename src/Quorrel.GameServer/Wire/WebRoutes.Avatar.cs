namespace Quorrel.GameServer;

public static partial class WebRoutes
{
    public static partial class Avatar
    {
        /// <summary>What a picture of <see cref="UserById"/> or <see cref="ApiGameUserPicture"/> is asked with: its size in pixels.</summary>
        public static class PictureQueryKeys
        {
            public const string Width = "width";
            public const string Height = "height";
        }
    }
}
