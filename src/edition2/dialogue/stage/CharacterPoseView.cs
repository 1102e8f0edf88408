using System.Globalization;
using Veritale.Platform;

namespace DialogueTimeline;

/// <summary>
/// Plays a pose as a flip-book: each picture shows until its keyframe time. All of a pose's pictures are fetched before its
/// first one shows, and the previous pose's are given back only after that, so no frame goes blank between poses.
/// </summary>
public sealed partial class CharacterPoseView : IUpdatable
{
    public List<string>? path;
    public float time;
    public List<float> changeRate = [];
    public float endTime;
    public bool loop;

    // The frame update chooses no picture while a pose is loading.
    public bool lockUpdate;
    public bool previuseInScene;
    public string? lastLoadFilePath;
    readonly List<string> _releasePath = [];
    IStagePictures? _imageService;

    /// <summary>Off stage is at or beyond ±1200 from the stage's middle.</summary>
    public bool IsInScene() => X > -1200 && X < 1200;

    /// <summary>The first picture whose keyframe is still ahead; past the last keyframe, and for keyframes beyond the pictures, the last picture.</summary>
    public int CurrentImageIndex()
    {
        var last = Math.Max(0, (path?.Count ?? 0) - 1);
        for (var i = 0; i < changeRate.Count; i++)
            if (time < changeRate[i]) return Math.Min(i, last);
        return Math.Min(Math.Max(0, changeRate.Count - 1), last);
    }

    public static bool CheckEqualPath(IReadOnlyList<string>? newPaths, IReadOnlyList<string>? oldPaths) =>
        newPaths is not null && oldPaths is not null && newPaths.SequenceEqual(oldPaths);

    /// <exception cref="FormatException">A keyframe number cannot be read: the view keeps its last picture.</exception>
    public async Task SetPath(IReadOnlyList<string>? newPath, string? keyframe, bool loops, bool isInScene)
    {
        var times = string.IsNullOrEmpty(keyframe) ? null : ParseKeyframes(keyframe);
        lockUpdate = true;
        previuseInScene = isInScene;
        _imageService ??= StageServices.Pictures;

        if (path is { Count: > 0 } && newPath is { Count: > 0 } && !CheckEqualPath(newPath, path) && _releasePath.Count == 0)
            _releasePath.AddRange(path);

        loop = loops;
        time = 0;
        path = newPath?.ToList();
        if (times is not null) (changeRate, endTime) = (times, times[^1]);
        if (path is null) return;

        foreach (var picture in path)
            if (_imageService is not null) await _imageService.Get(picture, this);
        await UpdateSprite();

        foreach (var released in _releasePath) _imageService?.Release(released);
        _releasePath.Clear();
        lockUpdate = false;
    }

    public async Task UpdateSprite()
    {
        if (path is not { Count: > 0 } || changeRate.Count == 0) return;
        var picture = path[CurrentImageIndex()];
        var sprite = _imageService is null ? null : await _imageService.Get(picture, this);
        image.Sprite = sprite;
        if (sprite is not null) image.SetNativeSize();
        lastLoadFilePath = picture;
    }

    public void Update()
    {
        if (lockUpdate || path is not { Count: > 0 }) return;
        var onStage = IsInScene();
        if (!onStage && previuseInScene)
        {
            foreach (var picture in path) _imageService?.Release(picture);
            previuseInScene = false;
        }

        if (!onStage) return;
        if (loop && time > endTime) time -= endTime;
        if (changeRate.Count > 0 && (lastLoadFilePath != path[CurrentImageIndex()] || image.Sprite is not { IsReleased: false }))
            StageServices.Handle(UpdateSprite);
        time += Clock.Delta;
        previuseInScene = IsInScene();
    }

    protected override void OnStart() => previuseInScene = IsInScene();

    static List<float> ParseKeyframes(string keyframe) =>
        [.. keyframe.Split(',').Select(number => float.Parse(number.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture))];
}
