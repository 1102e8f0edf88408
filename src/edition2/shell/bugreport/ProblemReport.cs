using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.BugReport;

/// <summary>
/// The form of a problem report, field by field in the order the report host reads them. The tester's name also goes into the
/// picture's file name, whose quotes and line breaks the form encoder escapes, so a typed name cannot add a header of its own.
/// </summary>
public static class ProblemReport
{
    /// <summary>The path of the report endpoint on the report host.</summary>
    public const string Path = "/reportBug";

    public const int MostLogLines = 50, PictureWidth = 500, SmallQuality = 50, FullQuality = 75;

    public sealed record Answers(string WhatHappened, string Type, string Severity, string TesterName);

    /// <summary>The endpoint, or null when no report host is set.</summary>
    public static string? Address(string? host) => string.IsNullOrWhiteSpace(host) ? null : host.TrimEnd('/') + Path;

    public static List<FormPart> Fields(Answers answers, string sceneData, string logs, byte[] picture, DateTime now) =>
    [
        new("what_happen", answers.WhatHappened),
        new("type", answers.Type),
        new("severity", answers.Severity),
        new("testerName", answers.TesterName),
        new("version", AppInfo.Version),
        new("platform", AppInfo.Platform),
        new("scene", Scenes.Active.Name),
        new("scene_data", sceneData),
        new("debug_build", Settings.Current.IsDebugBuild ? "True" : "False"),
        new("logs", logs),
        new("picture", picture, PictureName(answers.TesterName, now), "image/jpeg"),
    ];

    /// <summary>For the tester "qa" at 3 March 2024, 09:05:07: screen_shot_qa_03_03_24_(09_05_07).jpg.</summary>
    public static string PictureName(string testerName, DateTime now) =>
        "screen_shot_" + testerName + "_" + now.ToString("MM_dd_yy_(HH_mm_ss)", CultureInfo.InvariantCulture) + ".jpg";

    /// <summary>The newest story log lines first, at most <see cref="MostLogLines"/>, as a JSON array; empty without a story.</summary>
    public static string Logs(IVeritaleManager? manager)
    {
        var lines = manager?.GetState<LogState>(nameof(LogState)).datas?.Reverse().Take(MostLogLines) ?? [];
        return JsonConvert.SerializeObject(lines.ToArray());
    }

    /// <summary>The playing sequence and its time in the dialogue scene, then the current rule text, as a JSON object.</summary>
    public static string SceneData(IVeritaleManager? manager)
    {
        var data = new JObject();
        // The dialogue scene's one director plays the event's sequence.
        if (Scenes.Active.Name == SceneNames.Dialogue && Scenes.Find<Director>() is { } playing)
        {
            data["gameEvent"] = playing.SequenceName;
            data["currentTime"] = string.Format(CultureInfo.InvariantCulture, "{0}", playing.Time);
        }

        if (manager?.GetState([nameof(FactState)]).TryGetValue(nameof(FactState), out var state) == true && state is FactState fact)
            data["factPk"] = fact.currentPk;
        return data.ToString(Formatting.None);
    }

    /// <summary>The screenshot as it is sent: a wide one narrowed to <see cref="PictureWidth"/> at the lower quality.</summary>
    public static byte[] Picture(Sprite rendered, Sprite preview)
    {
        if (preview.Size.X <= PictureWidth) return rendered.ToJpeg(FullQuality);
        var height = (int)(preview.Size.Y / (preview.Size.X / PictureWidth));
        using var small = preview.Resized(new(PictureWidth, height));
        return small.ToJpeg(SmallQuality);
    }
}
