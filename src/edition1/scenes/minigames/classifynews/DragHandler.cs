using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Minigame.ClassifyNews;

/// <summary>A picture card that the player drags into the drop zone. Its whole rectangle counts, but only the middle half of the zone.</summary>
public sealed partial class DragHandler : Node, IPressable, IDraggable
{
    const float ZoneScale = 0.5f;

    public bool interactable = true;
    Vector2 _startPosition;
    Vector2 _mousePosition;
    public Node? dropZoneRectTransform;
    Action<DragHandler>? _onDrop;
    Action<DragHandler, bool>? _onHover;
    Action<DragHandler>? _onPointerDown;
    IImageService? _imageService;

    public bool Correct { get; private set; }

    /// <summary>Takes its slot once its picture has arrived.</summary>
    public async Task Setup(
        string? imageName, Vector2 position, bool correct,
        Action<DragHandler> onDrop, Action<DragHandler, bool> onHover, Action<DragHandler> onPointerDown)
    {
        _imageService ??= Scenes.FindByTag<IImageService>("ImageService");
        if (!string.IsNullOrEmpty(imageName) && _imageService is not null)
        {
            var use = NextUse();
            var picture = await _imageService.GetPictureByName(imageName);
            if (!use.IsCurrent) return;
            image.Sprite = picture;
            if (picture is not null) Size = picture.Size;
        }

        Correct = correct;
        Position = position;
        (_onDrop, _onHover, _onPointerDown) = (onDrop, onHover, onPointerDown);
    }

    public void OnPress(PointerEvent pointer)
    {
        if (!interactable) return;
        (_startPosition, _mousePosition) = (Position, pointer.Position);
        MoveToFront();
        _onPointerDown?.Invoke(this);
    }

    public bool OnBeginDrag(PointerEvent pointer) => true;

    public void OnDrag(PointerEvent pointer)
    {
        if (!interactable || Parent is null) return;
        Position = _startPosition + Parent.ToLocal(pointer.Position) - Parent.ToLocal(_mousePosition);
        _onHover?.Invoke(this, CheckDropzone());
    }

    /// <summary>The card is let go under the pointer, so it is the one that takes the drop.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        if (interactable && CheckDropzone()) _onDrop?.Invoke(this);
    }

    public bool CheckDropzone() => dropZoneRectTransform is { } zone && DropTest.Overlaps(this, 1, zone, ZoneScale);
}
