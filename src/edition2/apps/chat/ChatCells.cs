using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Chat;

public sealed partial class AppChatRoomViewController
{
    /// <summary>One row of the conversation.</summary>
    public new sealed class Data
    {
        public bool showAvatar;
        public CellType cellType;

        /// <summary>Written by the cell when it measures itself; 0 until then.</summary>
        public float cellSize;

        public string? text;
        public string? picture;
        public Movie? movie;
        public Character? character;

        /// <summary>The picture's size from the manifest; zero when it has none, and for videos.</summary>
        public Vector2 pictureSize;
    }

    public enum CellType { Text = 0, Self = 1, SelfPicture = 2, TextOnly = 3, Picture = 4, Final = 5 }
}

/// <summary>
/// A message bubble of the chat room. It shows its row and, when asked, writes the row's height. A picture that arrives after
/// the cell was given another row is dropped.
/// </summary>
public partial class AppChatRoomBaseCellView : Node
{
    public const string SELF = "Self", SELF_PICTURE = "SelfPicture", PICTURE = "Picture";

    public delegate void OnClickPicture(AppChatRoomViewController.Data data);

    public float preferredHeight, preferredWidth;
    public float maxWidth = 600, maxPictureWidth = 500;
    public OnClickPicture? onClickPicture;

    protected float _avatarPadding, _picturePadding;
    IImageService? _imageService;

    public AppChatRoomViewController.Data? Data { get; protected set; }

    /// <summary>The identifier of the template that made the cell: only cells of one template stand in for each other.</summary>
    public string cellIdentifier { get; }

    protected AppChatRoomBaseCellView(string identifier)
    {
        cellIdentifier = identifier;
        Build();
        pictureAction.Clicked += ClickPicture;
    }

    protected IImageService Images => _imageService ??= Scenes.Require<IImageService>(Tags.ImageService);

    public void ClickPicture()
    {
        if (Data is { } data) onClickPicture?.Invoke(data);
    }

    public virtual async Task SetData(AppChatRoomViewController.Data data, bool calculateLayout)
    {
        var use = NextUse();
        Data = data;
        var hasPicture = !string.IsNullOrEmpty(data.picture);
        var showAvatar = data.showAvatar && cellIdentifier != SELF;
        mediaPanel.Active = hasPicture;
        text.Text = data.text ?? "";
        avtarName.Text = data.character?.Name ?? "";
        MeasureText();
        avatar.Active = avtarName.Active = showAvatar;
        avatar.Sprite = null;
        (_avatarPadding, _picturePadding) = (0, 0);
        var media = Vector2.Zero;
        if (hasPicture)
        {
            picture.Sprite = null;
            var sprite = await Images.Get(data.picture, this);
            if (!use.IsCurrent) return;
            picture.Sprite = sprite;
            media = Halved(data.pictureSize, sprite);
            PlaceMedia(media, cellIdentifier == SELF_PICTURE);
        }

        if (showAvatar) _avatarPadding = cellPadding;
        PlaceMessage();

        // The height is written before the avatar is awaited, so that a row never lies at height 0 while a face downloads.
        if (calculateLayout)
        {
            data.cellSize = cellIdentifier == PICTURE
                ? _picturePadding + media.Y
                : message.Height + cellPadding + media.Y + _picturePadding + _avatarPadding;
        }

        if (showAvatar) await ShowAvatar(data, use);
    }

    /// <summary>Sizes the bubble to its text: the text's own width plus the padding, at most <see cref="maxWidth"/>.</summary>
    protected void MeasureText()
    {
        preferredWidth = Math.Min(text.PreferredWidth + messagePadding.X, maxWidth);
        preferredHeight = text.PreferredHeight(preferredWidth - messagePadding.X) + messagePadding.Y;
        message.Size = new(preferredWidth, preferredHeight);
    }

    protected async Task ShowAvatar(AppChatRoomViewController.Data data, Use use)
    {
        var face = await Images.Get(data.character?.AvatarSocial, avatar);
        if (use.IsCurrent) avatar.Sprite = face;
    }

    /// <summary>The manifest's size, else the picture's own; halved when wider than <see cref="maxPictureWidth"/>.</summary>
    protected Vector2 Halved(Vector2 pictureSize, Sprite? sprite)
    {
        var size = new Vector2(pictureSize.X > 0 ? pictureSize.X : sprite?.Size.X ?? 0, pictureSize.Y > 0 ? pictureSize.Y : sprite?.Size.Y ?? 0);
        return size.X > maxPictureWidth ? size / 2 : size;
    }

    protected void PlaceMedia(Vector2 media, bool rightAligned)
    {
        mediaRect.Place = Place.At(rightAligned ? Anchor.TopRight : Anchor.TopLeft, rightAligned ? -Theme.Gutter : mediaRect.X, -picturePadding, media.X, media.Y) with
        {
            Pivot = rightAligned ? Anchor.TopRight : Anchor.TopLeft,
        };
        _picturePadding = picturePadding;
    }
}

/// <summary>Someone's message with their name and face.</summary>
public sealed class AppChatRoomCellView() : AppChatRoomBaseCellView("Text");

/// <summary>Someone's message that follows their last one: the bubble alone.</summary>
public class AppChatRoomTextOnlyCellView : AppChatRoomBaseCellView
{
    public AppChatRoomTextOnlyCellView() : this("TextOnly") { }

    protected AppChatRoomTextOnlyCellView(string identifier) : base(identifier) { }

    public override Task SetData(AppChatRoomViewController.Data data, bool calculateLayout)
    {
        NextUse();
        Data = data;
        text.Text = data.text is { Length: > 0 } said ? said : closingText;
        MeasureText();
        _avatarPadding = 0;
        PlaceMessage();
        data.cellSize = message.Height + cellPadding;
        return Task.CompletedTask;
    }
}

/// <summary>The player's own text, on the right.</summary>
public sealed class AppChatRoomSelfTextCellView() : AppChatRoomTextOnlyCellView(SELF);

/// <summary>The row that closes a conversation that has nothing more to say.</summary>
public sealed class AppChatRoomFinalCellView() : AppChatRoomTextOnlyCellView("Final");

/// <summary>Someone's picture or video cover, fitted to the width limit.</summary>
public sealed class AppChatRoomPictureCellView() : AppChatRoomBaseCellView(PICTURE)
{
    public override async Task SetData(AppChatRoomViewController.Data data, bool calculateLayout)
    {
        var use = NextUse();
        Data = data;
        avtarName.Text = data.character?.Name ?? "";
        avatar.Active = avtarName.Active = data.showAvatar;
        avatar.Sprite = picture.Sprite = null;
        mediaPanel.Active = true;
        message.Active = false;
        (_avatarPadding, _picturePadding) = (0, 0);
        var sprite = await Images.Get(data.picture, this);
        if (!use.IsCurrent) return;
        picture.Sprite = sprite;
        var size = sprite?.Size ?? Vector2.Zero;
        var media = size.X > maxPictureWidth ? new Vector2(maxPictureWidth, size.Y * maxPictureWidth / size.X) : size;
        PlaceMedia(media, rightAligned: false);
        if (data.showAvatar) _avatarPadding = cellPadding;
        if (calculateLayout) data.cellSize = media.Y + _picturePadding;
        movie.Active = data.movie is not null;
        if (data.showAvatar) await ShowAvatar(data, use);
    }
}

/// <summary>The player's own picture or video cover, on the right.</summary>
public sealed class AppChatRoomSelfPictureCellView() : AppChatRoomBaseCellView(SELF_PICTURE)
{
    public override async Task SetData(AppChatRoomViewController.Data data, bool calculateLayout)
    {
        var use = NextUse();
        Data = data;
        _picturePadding = 0;
        picture.Sprite = null;
        mediaPanel.Active = true;
        message.Active = avatar.Active = avtarName.Active = false;
        var sprite = await Images.Get(data.picture, this);
        if (!use.IsCurrent) return;
        picture.Sprite = sprite;
        var media = Halved(data.pictureSize, sprite);
        PlaceMedia(media, rightAligned: true);
        movie.Active = data.movie is not null;
        if (calculateLayout) data.cellSize = _picturePadding + media.Y;
    }
}

/// <summary>One answer of the chat room's open question.</summary>
public sealed partial class AppChatChoiceCellView : Node
{
    public AppChatChoiceCellView() => Build();
}
