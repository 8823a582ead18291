namespace Quorrel.Net;

/// <summary>What a download is and how urgently it is wanted. A kind combines its own bit with its usual flags.</summary>
[Flags]
public enum FileType
{
    PriorityLow = 2,
    PriorityHigh = 4,
    PriorityVeryHigh = 8,
    PreloadOnly = 16,
    RetryOnce = 32,
    RetryTwice = 64,
    RetryAlways = 128,
    TimeOutShort = 256,
    TimeOutLong = 512,

    texture = 1024 | RetryAlways,
    textureLow = texture | PriorityLow,
    textureHigh = texture | PriorityHigh,
    textureVeryHigh = texture | PriorityVeryHigh,
    textureAvatar = textureLow,
    audioClip = 2048,
    assetBundle = 4096 | RetryAlways | PriorityVeryHigh,
    assetBundlePreload = assetBundle | PreloadOnly,
    textFile = 8192,
}

/// <summary>How long a download is kept.</summary>
[Flags]
public enum CacheType
{
    None = 1,
    ApplicationLifeTime = 2,
    SceneLifeTime = 4,
    ExpireTime = 8,
    Version = 16,
    InMemory = 32,

    ApplicationLifeTimeMem = ApplicationLifeTime | InMemory,
    SceneLifeTimeMem = SceneLifeTime | InMemory,
    ExpireTimeMem = ExpireTime | InMemory,
    VersionMem = Version | InMemory,
}
