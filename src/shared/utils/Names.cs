/*
 * Holds scene names and service tags as constants, so that callers can share one spelling. There
 * is no logic here, and each value repeats the name of its constant.
 */
namespace Veritale.Scripts.Utils;

/// <summary>Edition 1's scenes.</summary>
public static class SceneHelper
{
    public const string GamePlayScene = "GamePlayScene";
    public const string PreloadDataScene = "PreloadDataScene";
    public const string IntroScene = "IntroScene";
    public const string StartScene = "StartScene";
    public const string EndChapterScene = "EndChapterScene";
    public const string LogoScene = "LogoScene";
    public const string InitLibScene = "InitLibScene";
    public const string EvaluationScene = "EvaluationScene";
    public const string PostEvaluationScene = "PostEvaluationScene";
    public const string VolumeUpScene = "VolumeUpScene";
    public const string CreditScene = "CreditScene";
}

/// <summary>The tags by which screens find the game scene's services.</summary>
public static class TagHelper
{
    public const string VeritaleManager = "VeritaleManager";
    /// <summary>
    /// NamedSounds sets its Tag from its own "SoundManager" literal, not from this constant, so a
    /// change here must be made there too or lookups by this tag stop matching it.
    /// </summary>
    public const string SoundManager = "SoundManager";
    public const string MainUICanvas = "MainUICanvas";
    public const string ImageService = "ImageService";
    public const string LocalizeService = "LocalizeService";
    public const string DownloadService = "DownloadService";
}
