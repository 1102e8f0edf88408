/*
 * Fills the rows of the comments screen and works out their heights. The controller calls SetData
 * once per row with calculateLayout on, which stores cellHeight for the list, and again without it
 * whenever a row is drawn. The head row reuses the base's work and adds room for its likes.
 */
using VeritaleV2.Scripts.App.SNS;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Chat;

/// <summary>A row of the comments screen: a face and the bold name before the text. It measures itself when asked.</summary>
public abstract partial class AppSNSCommentBaseCellView : Node
{
    public float minHeight = AppLooks.CommentRow;
    /// <summary>
    /// Equals the 20 above and 20 below the text in Build; change them together.
    /// </summary>
    public float cellPadding = 40;

    IImageService? _imageService;
    IVeritaleManager? _manager;

    protected AppSNSCommentBaseCellView() => Build();

    public virtual void SetData(AppSNSCommentViewController.Data data, bool calculateLayout)
    {
        var use = NextUse();
        _imageService ??= Scenes.Require<IImageService>(Tags.ImageService);
        _manager ??= Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
        // The character is looked up afresh by pk for the face and name; if none is found, the
        // name carried by the data is used and no avatar path is passed.
        var character = data.character?.Pk is { } pk ? _manager.GetDB().Get<Character>(nameof(Character), pk) : null;
        if (character is null) Log.Warning($"A comment is by {data.character?.Pk}, whom the characters lack");
        avatarImage.Sprite = null;
        ShowAvatar(character?.AvatarSocial, use).Forget();
        captionText.Text = "<b>" + (character?.Name ?? data.character?.Name ?? "") + "</b> " + data.caption;
        // A text 100 high needs 140 with its padding; a short one is raised to minHeight.
        var height = Math.Max(captionText.PreferredHeight(TextWidth) + cellPadding, minHeight);
        if (calculateLayout) data.cellHeight = height;
    }

    async Task ShowAvatar(string? path, Use use)
    {
        var picture = await _imageService!.Get(path, avatarImage);
        if (use.IsCurrent) avatarImage.Sprite = picture;
    }
}

/// <summary>The post itself at the head of its comments, with its stored like count.</summary>
public sealed partial class AppSNSCommentAuthorCellView : AppSNSCommentBaseCellView
{
    public static readonly Template Template = Veritale.Platform.Template.Of<AppSNSCommentAuthorCellView>();

    public AppSNSCommentAuthorCellView() => BuildHeader();

    public override void SetData(AppSNSCommentViewController.Data data, bool calculateLayout)
    {
        likeCount.Text = data.likeCount ?? "";
        base.SetData(data, calculateLayout);
        // Added after the base has set cellHeight, so the like row comes on top of the minimum
        // height too.
        if (calculateLayout) data.cellHeight += LikeRow;
    }
}

public sealed class AppSNSCommentCellView : AppSNSCommentBaseCellView
{
    public static readonly Template Template = Veritale.Platform.Template.Of<AppSNSCommentCellView>();
}
