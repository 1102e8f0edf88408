using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.ChatApp;

/// <summary>The services a chat cell reads from, handed down by the room.</summary>
public sealed record ChatServices(IImageService Images, Func<string, string> Text, IDatabaseAdapter Db);

/// <summary>One message of a room: a bubble of text, a picture, a movie or live thumbnail, a sticker, or a join notice.</summary>
public partial class ChatTextViewCell : Node
{
    public const string Pictures = nameof(ChatRoomViewController);
    const int SelfPhotoLeast = 700;

    Action? _action;
    string? _eventKey;
    bool _live;

    public ChatTextViewCell() : this(ChatSide.Theirs) { }

    /// <summary>The picture's tap area, which a highlight turns off so that the tap reaches the highlight under it.</summary>
    public Button PictureButton => viewPictureButton;

    public string? EventKey() => _eventKey;

    public void SetLive(bool live) => _live = live;

    public void SetupViewPictureAction(Action action) => _action = action;

    public void ResetPictureAction() => _action = null;

    /// <summary>A compact row: the same sender goes on, so no avatar, name or tail and no gap above.</summary>
    public void ContinuePlay(bool isContinue)
    {
        var top = isContinue ? 0 : Theme.Chat.SenderGap;
        mainLayout.Padding = mainLayout.Padding with { Top = top };
        avatar.Enabled = !isContinue;
        tipMessageBox.Active = !isContinue;
        if (Side == ChatSide.Theirs) characterNameText.Active = !isContinue;
        avatar.Size = new(Theme.Chat.Avatar, isContinue ? 1 : Theme.Chat.Avatar);
    }

    public void SetJoinPadding() => mainLayout.Padding = mainLayout.Padding with { Top = Theme.Chat.SenderGap };

    public void Clear()
    {
        messageLayout.Active = true;
        liveOnMessage.Active = liveOffMessage.Active = storyMessageBox.Active = pictureFrame.Active = moviePlayImage.Active = false;
        joinText.Active = readMark.Active = false;
    }

    /// <summary>Whether taps land on the message, or go through to a highlight beneath it.</summary>
    public void SetRaycastActive(bool active) => PassesTaps = !active;

    public async Task Setup(ChatLog chatLog, ChatServices services)
    {
        viewPictureButton.Interactable = false;
        viewPictureButton.OnClick = () => _action?.Invoke();
        Clear();
        var use = NextUse();
        characterNameText.Text = chatLog.character?.Name;
        storyText.Text = chatLog.storyText;
        _eventKey = chatLog.eventKey;
        picture.Sprite = null;
        picture.Color = Color.White;
        stickerView?.Stop();

        avatar.Sprite = await services.Images.Get(chatLog.character?.Avatar, Pictures);
        if (!use.IsCurrent) return;
        switch (chatLog.chatType)
        {
            case ChatLog.Type.Join:
                avatar.Enabled = false;
                messageLayout.Active = false;
                joinText.Active = true;
                joinText.Text = chatLog.character?.Name + services.Text("chat_join_chat");
                break;
            case ChatLog.Type.Text:
                storyMessageBox.Active = true;
                readMark.Active = Side == ChatSide.Mine;
                break;
            case ChatLog.Type.Picture:
            case ChatLog.Type.PictureSelf:
                ShowFrame(tappable: true);
                if (chatLog.chatType == ChatLog.Type.PictureSelf && SaveLoad.Load("self_photo", SaveLoad.DefaultTag) is { Length: > SelfPhotoLeast })
                {
                    SizePicture(await services.Images.Get("self_photo", Pictures));
                    viewPictureButton.Enabled = false;
                }
                else if (chatLog.chatType == ChatLog.Type.PictureSelf) SizePicture(await services.Images.GetPictureByName("default_self_image"));
                else SizePicture(await services.Images.Get(chatLog.picture, Pictures));
                break;
            case ChatLog.Type.Movie:
            case ChatLog.Type.MovieRequire:
            case ChatLog.Type.Live:
                ShowFrame(tappable: true);
                moviePlayImage.Active = true;
                SizePicture(await services.Images.Get(chatLog.picture, Pictures));
                if (chatLog.chatType == ChatLog.Type.Live) ShowLiveCaption(chatLog, services);
                break;
            case ChatLog.Type.Sticker:
                ShowFrame(tappable: false);
                pictureFrame.Size = new(Theme.Chat.Sticker);
                stickerView ??= new StickerView(picture);
                pictureFrame.Add(stickerView);
                await stickerView.Setup(chatLog.sticker, services.Images);
                picture.Mode = ImageMode.Contain;
                break;
        }

        if (!use.IsCurrent) return;
        SetRaycastActive(true);
        viewPictureButton.Interactable = true;
    }

    StickerView? stickerView;

    void ShowFrame(bool tappable)
    {
        pictureFrame.Active = true;
        viewPictureButton.Enabled = tappable;
        picture.Mode = ImageMode.Cover;
    }

    void ShowLiveCaption(ChatLog chatLog, ChatServices services)
    {
        var live = ChatRoomLive.Read(chatLog.data);
        var streamer = live?.characterPk is { } pk ? services.Db.Get<Character>("CharacterData", pk) : null;
        liveOffNameText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, services.Text("chat_live_off_name"), streamer?.Name);
        liveOnMessage.Active = _live;
        liveOffMessage.Active = !_live;
    }

    /// <summary>Wider pictures are scaled down to the width limit; narrower ones keep their pixel size.</summary>
    void SizePicture(Sprite? sprite)
    {
        picture.Sprite = sprite;
        var (width, height) = sprite is null ? (Theme.Chat.PictureMax, Theme.Chat.PictureMax * 0.75f) : (sprite.Size.X, sprite.Size.Y);
        if (width > Theme.Chat.PictureMax) (width, height) = (Theme.Chat.PictureMax, height / (width / Theme.Chat.PictureMax));
        pictureFrame.Size = new(width, height);
        if (sprite is null) picture.Placeholder = Theme.Chat.Backdrop;
    }
}

/// <summary>Who is typing: their picture and name over three dots.</summary>
public sealed partial class ChatTypingViewCell : Node
{
    public async Task Setup(Character? character, IImageService images)
    {
        nameText.Text = character?.Name;
        var use = NextUse();
        var picture = await images.Get(character?.Avatar, null);
        if (use.IsCurrent) avatar.Sprite = picture;
    }
}

/// <summary>The line above the first message that was unread when the room was opened.</summary>
public sealed partial class ChatNewMessageViewCell : Node;

/// <summary>One answer the player may give.</summary>
public sealed partial class ChatChoiceViewCell : Node
{
    public void Setup(Choice choice, Action action)
    {
        title.Text = choice.Text;
        actionButton.OnClick = action;
    }
}

/// <summary>The marker under the messages a quest points at; the messages let their taps through to it.</summary>
public sealed partial class HighlightChatView : Node
{
    public void Setup(Action action) => actionButton.OnClick = action;
}

/// <summary>Flips a sticker's frames on its picture, each for the sticker's frame time.</summary>
public sealed class StickerView(Image image) : Node, IUpdatable
{
    readonly List<Sprite?> _stickerSprites = [];
    Sticker? _sticker;
    float _timeCount;
    int _stickerIndex;

    public int Frame => _stickerIndex;

    public async Task Setup(Sticker? sticker, IImageService images)
    {
        (_sticker, _timeCount, _stickerIndex) = (sticker, 0, 0);
        _stickerSprites.Clear();
        var use = NextUse();
        foreach (var path in sticker?.url ?? [])
        {
            var frame = await images.Get(path, null);
            if (!use.IsCurrent) return;
            _stickerSprites.Add(frame);
        }

        SetImage();
    }

    public void Stop() => (_sticker, _stickerIndex) = (null, 0);

    public void SetImage()
    {
        if (_stickerSprites.Count > 0) image.Sprite = _stickerSprites[_stickerIndex % _stickerSprites.Count];
    }

    public void Update()
    {
        if (_sticker is null || _stickerSprites.Count == 0) return;
        if (_timeCount > _sticker.frameRate)
        {
            _timeCount -= _sticker.frameRate;
            _stickerIndex = (_stickerIndex + 1) % _stickerSprites.Count;
            SetImage();
        }

        _timeCount += Clock.Delta;
        Game.Current.KeepAwake();
    }
}
