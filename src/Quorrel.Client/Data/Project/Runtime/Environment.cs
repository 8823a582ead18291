namespace Korvane.SDK.Settings;

/// <summary>The platform that a build is made for. The web ones share the bit 32.</summary>
public enum Environment
{
    Unsupported = 1,
    Android = 2,
    Amazon = 5,
    Huawei = 8,
    Ios = 16,
    WebGL = 32,
    Web = 96,
    Facebook = 160,
}
