using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Friends;

/// <summary>
/// One figure of the crowd on the score screen: it steps along without end and flips through the frames of its walk, one shown
/// at a time. Its pictures follow the mood it is given, and stay loaded while the mood stays the same.
/// </summary>
public sealed partial class MobMove : Node, IUpdatable
{
    public float changeRate = 0.2f;

    /// <summary>The distance of one step; negative walks down the screen.</summary>
    public float moveY;

    public float duration = 1;
    public Ease ease = Ease.Linear;

    /// <summary>Names of "Images" records, one per frame of <see cref="images"/>.</summary>
    public string[] happy = [], angry = [];

    IImageService? _imageService;
    IVeritaleManager? _veritaleManager;
    int _showImageIndex;
    float _changeTime;

    /// <summary>The mood whose pictures are loaded; 0 before any.</summary>
    public int currentType { get; private set; }

    Node rect => this;

    protected override void OnCreate()
    {
        foreach (var image in images) image.Active = false;
        _showImageIndex = Chance.Source.Next(images.Length);
    }

    public void Update()
    {
        _changeTime += Clock.Delta;
        if (_changeTime <= changeRate) return;
        foreach (var image in images) image.Active = false;
        _changeTime -= changeRate;
        _showImageIndex = (_showImageIndex + 1) % images.Length;
        images[_showImageIndex].Active = true;
    }

    protected override void OnEnable()
    {
        Tween.Kill(rect);
        rect.MoveYTo(moveY, duration).Relative().Eased(ease).Looped(Tween.Forever, LoopKind.Incremental);
    }

    /// <summary>A figure back in the pool stops walking: an endless walk would keep the game from ever resting.</summary>
    protected override void OnDisable() => Tween.Kill(rect);

    /// <summary>Loads the pictures of a mood: those of <see cref="angry"/> for type 1, of <see cref="happy"/> otherwise.</summary>
    public async Task SetType(int type)
    {
        if (type == currentType) return;
        currentType = type;
        _imageService ??= Scenes.Require<IImageService>(Tags.ImageService);
        _veritaleManager ??= Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
        var names = type == 1 ? angry : happy;
        var owner = Parent ?? this;
        for (var i = 0; i < images.Length; i++)
        {
            // A name the content lacks leaves that frame blank; the walk goes on.
            var record = i < names.Length ? _veritaleManager.GetDB().GetByName<Images>(nameof(Images), names[i]) : null;
            if (record is null) Log.Warning($"The crowd has no picture for frame {i} of mood {type}");
            var picture = record is null ? null : await _imageService.Get(record.Filepath, owner);
            if (currentType != type) return;
            images[i].Sprite = picture;
        }
    }

    /// <summary>
    /// Forgets the loaded mood, so that the next <see cref="SetType"/> asks for its pictures again: a closed screen's pictures
    /// may have been let go.
    /// </summary>
    public void ForgetType() => currentType = 0;
}
