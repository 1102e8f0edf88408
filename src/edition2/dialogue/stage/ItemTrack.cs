/*
 * Shows an item's picture through two paths that meet at the receiver's image. Starting a clip
 * pushes the item's pk, and the receiver looks up the record and fetches its sprite
 * asynchronously. Meanwhile each frame sets the image's place and alpha from the clip's weight,
 * whether or not the sprite has arrived.
 */
using System.Numerics;
using Veritale.Platform;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;

namespace DialogueTimeline;

public sealed class ItemTrack;

/// <summary>A story item's picture rising into one of a few places; "0" or an empty pk shows none.</summary>
public sealed class ItemAsset : IClipRecord
{
    public string itemPk = "";
    public ItemPosition itemPosition;

    public ClipBehaviour CreateBehaviour() =>
        new ItemBehaviour { itemPk = itemPk, itemPosition = itemPosition, itemPositionData = StageResources.ItemPosition() };
}

/// <summary>Rises from its place's from point to its to point and fades in with the clip's weight; after the clip it stays as it was.</summary>
public sealed class ItemBehaviour : ClipBehaviour
{
    public string itemPk = "";
    public ItemPosition itemPosition;
    public ItemPositionConfig itemPositionData = new();

    bool NoItem => itemPk is "" or "0";

    /// <summary>
    /// Pushed once per play rather than per frame, so the lookup and fetch are not repeated while
    /// the clip runs.
    /// </summary>
    public override void OnPlay(ClipFrame frame) => Push(new ItemChangeNotification(itemPk));

    public override void ProcessFrame(ClipFrame frame)
    {
        if (frame.Binding is not ItemReceiver receiver) return;
        var (from, to) = itemPositionData.GetPosition(itemPosition);
        var weight = Math.Clamp(frame.Weight, 0, 1);
        var image = receiver.itemImage;
        // A null sprite usually means the fetch is still under way; the image stays transparent
        // until it arrives, then takes the current weight. With no item, this is also what clears
        // an earlier picture, since Change returns without touching it.
        if (NoItem || image.Sprite is null)
        {
            image.Sprite = null;
            image.Alpha = 0;
        }
        else image.Alpha = weight;

        // Only Y moves; X stays at the from point. From Y -200 to 0 at weight 0.25 gives -150.
        image.Position = new Vector2(from.X, from.Y + (to.Y - from.Y) * weight);
        image.Active = true;
    }
}

public sealed record ItemChangeNotification(string itemPk) : INotification;

public sealed partial class ItemReceiver : INotificationReceiver
{
    IStagePictures? _imageService;
    IVeritaleManager? _manager;

    public void OnNotify(Clip origin, INotification notification)
    {
        if (notification is ItemChangeNotification change) StageServices.Handle(() => Change(change.itemPk));
    }

    async Task Change(string itemPk)
    {
        _imageService ??= StageServices.Pictures;
        _manager ??= StageServices.Manager;
        // The pk is tested first, so "0" and an empty pk never reach the database.
        if (itemPk is "0" or "" || _manager?.GetDB().Get<Item>("Item", itemPk) is not { } record) return;
        if (_imageService is null || string.IsNullOrEmpty(record.Filepath)) return;
        itemImage.Sprite = await _imageService.Get(record.Filepath, itemImage);
    }
}
