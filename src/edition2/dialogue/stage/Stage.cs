/*
 * Builds the node tree on which a dialogue sequence is played and connects the sequence's tracks
 * to it. The constructor creates the receivers, and Bind then matches each track's binding name
 * against their node names. From then on the director drives the receivers through the clips, so
 * those names are a contract with the stored sequences.
 */
using System.Numerics;
using Veritale.Platform;
using VeritaleV2.Scripts.DialogueTimeline.Scripts.Debate;

namespace DialogueTimeline;

/// <summary>
/// The dialogue scene's stage: background, characters, item, effects, transitions, overlays, movie, captions and the two points
/// overlays, bottom to top. Its receivers answer to the binding names that sequences give their tracks.
/// </summary>
public sealed class Stage : Veritale.Platform.Node
{
    /// <summary>The stage track kinds a sequence may hold; the scene adds the block and dialogue tracks.</summary>
    public static TimelineKinds AddKinds(TimelineKinds kinds) => kinds
        .Add<CharacterTrack, CharacterAsset>("CharacterTrack")
        .Add<BackgroundTrack, BackgroundAsset>("BackgroundTrack")
        .Add<LocationTrack, LocationAsset>("LocationTrack")
        .Add<TransitionTrack, TransitionAsset>("TransitionTrack")
        .Add<TransitionOverlayTrack, TransitionOverlayAsset>("TransitionOverlayTrack")
        .Add<MusicTrack, MusicAsset>("MusicTrack")
        .Add<MovieTrack, MovieAsset>("MovieTrack")
        .Add<ItemTrack, ItemAsset>("ItemTrack")
        .Add<EffectTrack, EffectAsset>("EffectTrack");

    /// <summary>
    /// Sets how many receivers are made, and with them the binding names character1 to character5.
    /// </summary>
    public const int CharacterSlots = 5;

    public readonly BackgroundReceiver backgroundReceiver = new() { Name = "background" };
    public readonly Veritale.Platform.Node characterLayer = new() { Name = "Characters" };
    public readonly IReadOnlyList<CharacterReceiver> characterReceiver;
    public readonly CharacterGroup characterGroup;
    public readonly ItemReceiver ItemReceiver = new() { Name = "item" };
    public readonly EffectReceiver effectReceiver;
    public readonly TransitionOverlayReceiver transitionOverlayReceiver = new() { Name = "overlay" };
    public readonly TransitionReceiver transitionReceiver = new() { Name = "transition" };
    public readonly LocationReceiver locationReceiver = new() { Name = "location" };
    public readonly MovieReceiver movieReceiver = new() { Name = "movie" };
    /// <summary>
    /// Music and sound each have their own receiver and source, so stopping one leaves the other
    /// playing.
    /// </summary>
    public readonly MusicReceiver musicReceiver = new(loops: true) { Name = "music" };
    public readonly MusicReceiver sfxReceiver = new(loops: false) { Name = "sound" };
    public readonly Debate debate = new();
    public readonly Investigate investigate = new();

    public Stage()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        characterLayer.AnchorMin = Vector2.Zero;
        characterLayer.AnchorMax = Vector2.One;
        // The spread builds the list once, so the layer, the group and the name lookup share the
        // same five instances; a lazy query would make new ones at each pass.
        characterReceiver = [.. Enumerable.Range(1, CharacterSlots).Select(i => new CharacterReceiver { Name = "character" + i })];
        foreach (var receiver in characterReceiver) characterLayer.Add(receiver);
        characterGroup = new CharacterGroup(characterReceiver);
        effectReceiver = new EffectReceiver(backgroundReceiver, characterLayer) { Name = "effect" };
        // The order of the arguments is the stacking order: transitionReceiver comes after
        // movieReceiver, so a fade also covers a video.
        Add(backgroundReceiver, characterLayer, ItemReceiver, effectReceiver, transitionOverlayReceiver, locationReceiver,
            debate, investigate, movieReceiver, transitionReceiver, musicReceiver, sfxReceiver);
    }

    /// <summary>Binds each stage track of the director's timeline to the receiver of its binding name.</summary>
    public void Bind(Director director)
    {
        // The movie receiver pauses and resumes this director while a video prepares; with none
        // set, the sequence would run on meanwhile.
        movieReceiver.playableDirector = director;
        // A director without a timeline binds nothing, and a track whose name finds no receiver is
        // left unbound.
        foreach (var track in director.Timeline?.Tracks ?? [])
            if (Receiver(track.Binding) is { } receiver) director.Bind(track, receiver);
    }

    /// <summary>
    /// The character receivers are children of characterLayer, not of the stage, so they are joined
    /// to the search. The "or" terms belong to the type pattern, so the name must match for each
    /// listed type. A layer such as "Characters" matches by name but is no receiver, and gives
    /// null.
    /// </summary>
    Veritale.Platform.Node? Receiver(string binding) =>
        Children.Concat(characterReceiver).FirstOrDefault(node => node.Name == binding && node is INotificationReceiver or LocationReceiver or TransitionReceiver or TransitionOverlayReceiver or EffectReceiver);
}
