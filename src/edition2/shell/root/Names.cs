namespace VeritaleV2.Scripts.Root;

/// <summary>The tags by which edition 2's screens find their scene's services.</summary>
public static class Tags
{
    public const string VeritaleManager = "VeritaleManager";
    public const string SoundManager = "SoundManager";
    public const string ImageService = "ImageService";
    public const string ErrorDownloadView = "ErrorDownloadView";
    public const string PercentDownloadView = "PercentDownloadView";
    public const string MainUICanvas = "MainUICanvas";
}

/// <summary>Edition 2's scenes, by the names that content and saves use.</summary>
public static class SceneNames
{
    public const string Logo = "v2_LogoScene";
    public const string PreStart = "v2_PreStartScene";
    public const string InitLib = "v2_InitLibScene";
    public const string Start = "v2_StartScene";
    public const string Credit = "v2_CreditScene";
    public const string Map = "v2_MapScene";
    public const string Dialogue = "v2_DialogueScene";
}
