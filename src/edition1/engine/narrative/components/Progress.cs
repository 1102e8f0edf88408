using Newtonsoft.Json;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>The short chapter record that commands carry.</summary>
public class Chapter(string? pk, string? title, string? num, string? description)
{
    public Chapter(string? pk) : this(pk, null, null, null) { }

    public string? Pk { get; } = pk;
    public string? Num { get; } = num;
    public string? Title { get; } = title;
    public string? Description { get; } = description;
}

/// <summary>An ending. Its name is read from the key "num".</summary>
public class EndGame(string? pk, string? num, string? title, string? description)
{
    public EndGame(string? pk) : this(pk, null, null, null) { }

    public string? Pk { get; } = pk;
    public string? Name { get; } = num;
    public string? Title { get; } = title;
    public string? Description { get; } = description;
}

/// <summary>A minigame: the scene to load, and the block to run when the player passes it. Its own settings stay JSON.</summary>
public class Minigame(string? pk, string? name, string? sceneName, string? blockPk, string? type, object? data)
{
    public Minigame(string? pk) : this(pk, null, null, null, null, null) { }

    public string? Pk { get; } = pk;
    public string? Name { get; } = name;
    public string? SceneName { get; } = sceneName;
    public string? BlockPk { get; } = blockPk;
    public string? Type { get; } = type;
    public object? Data { get; } = data;
}

/// <summary>A question of the quiz: a picture of a news item, and whether that news is real.</summary>
public class Question(string? pk, string? imageName, bool real)
{
    public string? Pk { get; } = pk;
    public string? ImageName { get; } = imageName;
    public bool Real { get; } = real;
}

/// <summary>What the player has done across plays: chapters passed by number, and endings reached.</summary>
public class Experience
{
    public OrderedDictionary<string, int> passChapter = [];
    public OrderedDictionary<string, int> endGameType = [];

    public bool IsPassChapter(string num) => passChapter.GetValueOrDefault(num) > 0;

    public void PassChapter(string num) => passChapter[num] = passChapter.GetValueOrDefault(num) + 1;

    public bool IsEndGameType(string type) => endGameType.GetValueOrDefault(type) > 0;

    public void EndGameType(string type) => endGameType[type] = endGameType.GetValueOrDefault(type) + 1;

    /// <summary>The stored record, as plain JSON; an empty one when none is stored, or when it cannot be read, which is kept aside.</summary>
    public static Experience Load()
    {
        var text = SaveLoad.LoadExperience();
        if (text.Length == 0) return new();
        try
        {
            return JsonRules.Read<Experience>(text) ?? new();
        }
        catch (JsonException error)
        {
            SafeFile.KeepDamaged(SaveLoad.CombinePath(SaveLoad.Experience, SaveLoad.SaveTag), error);
            return new();
        }
    }

    /// <summary>A disk that refuses it is logged, and the record before it stays.</summary>
    public void Save() => Store.Write("The progress could not be saved", () => SaveLoad.SaveExperience(JsonRules.Write(this)));
}
