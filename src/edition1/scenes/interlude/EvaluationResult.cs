using System.Globalization;
using Newtonsoft.Json;
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.Evaluation;

/// <summary>
/// A finished quiz as it is reported and kept: every answer by question, the time and the score. The kept file is JSON with
/// type tags that may name only maps of values, so a changed file cannot choose what gets built.
/// </summary>
public static class EvaluationResult
{
    static readonly JsonTypeList Types = new(Narrative.Components.SavedState.Module,
        [typeof(OrderedDictionary<string, object?>), typeof(Dictionary<string, object?>)]);

    static readonly JsonSerializer Serializer = JsonSerializer.Create(JsonRules.Tagged(Types));

    public static OrderedDictionary<string, object?> Build(IEnumerable<Evaluation.EvaluationData> answers, float startTime, int score)
    {
        var data = new OrderedDictionary<string, object?>();
        foreach (var answer in answers)
        {
            data["answer_" + answer.pk] = answer.answer;
            data["correct_" + answer.pk] = answer.correct;
            data["time_" + answer.pk] = answer.time;
        }

        data["time"] = startTime;
        data["score"] = score.ToString(CultureInfo.InvariantCulture);
        return data;
    }

    public static string Write(IDictionary<string, object?> data) => JsonRules.Write(data, Serializer);

    /// <summary>The kept result of that quiz; null when there is none or it cannot be read, which counts the same.</summary>
    public static IDictionary<string, object?>? Read(string prefix)
    {
        var saved = SaveLoad.LoadTest(prefix);
        if (saved.Length == 0) return null;
        try
        {
            return JsonRules.Read<object>(saved, Serializer) as IDictionary<string, object?>;
        }
        catch (JsonException error)
        {
            Log.Error($"The kept result of the {prefix} cannot be read", error);
            return null;
        }
    }

    /// <summary>After the post-test: both results side by side, and whether the score went up. Nothing without both results.</summary>
    public static void SendTestResult()
    {
        if (Read(Evaluation.PreTest) is not { } pre || Read(Evaluation.PostTest) is not { } post) return;
        if (ScoreOf(pre) is not { } before || ScoreOf(post) is not { } after)
        {
            Log.Error("A kept quiz result has no score");
            return;
        }

        var result = new OrderedDictionary<string, object?>();
        foreach (var (key, value) in pre) result["pretest_" + key] = value;
        foreach (var (key, value) in post) result["posttest_" + key] = value;
        result["improve"] = before < after;
        result["diff_score"] = after - before;
        VeritaleAnalytics.LogEvent("test_result", result);
        VeritaleAnalytics.SaveObject("test_result", result);
    }

    static int? ScoreOf(IDictionary<string, object?> result) =>
        int.TryParse(Convert.ToString(result.TryGetValue("score", out var score) ? score : null, CultureInfo.InvariantCulture), NumberStyles.Integer,
            CultureInfo.InvariantCulture, out var parsed) ? parsed : null;
}
