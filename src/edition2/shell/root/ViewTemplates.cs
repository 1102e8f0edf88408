namespace VeritaleV2.Scripts.Root;

/// <summary>
/// The screens that the window stack may open, each under its class name, which is what the store, content and saves name.
/// A name that is not here opens nothing: it is never turned into a type or a path.
/// </summary>
public static class ViewTemplates
{
    /// <summary>The name of the map's screen, which lies under the map scene's stack as its home layer.</summary>
    public const string Map = "MapViewController";

    /// <summary>Add a row for each new screen.</summary>
    public static TemplateTable All { get; } = new(
    [
        Template.Of<SaveManage.SaveViewController>(),
        Template.Of<SaveManage.LoadSaveViewController>(),
        Template.Of<Popup.PopupSaveViewController>(),
        Template.Of<Setting.SettingViewController>(),
        Template.Of<App.Home.AppHomeViewController>(),
        Template.Of<App.Chat.AppChatGroupViewController>(),
        Template.Of<App.Chat.AppChatRoomViewController>(),
        Template.Of<App.SNS.AppSNSViewController>(),
        Template.Of<App.CapturePicture.AppCapturePictureViewController>(),
        Template.Of<App.SNS.AppSNSCommentViewController>(),
        Template.Of<App.Gallery.AppGalleryViewController>(),
        Template.Of<App.Gallery.AppShowPictureViewController>(),
        Template.Of<Calendar.CalendarViewController>(),
        Template.Of<Notebook.NotebookListViewController>(),
        Template.Of<Notebook.NotebookDetailViewController>(),
        Template.Of<Friends.MemberGetViewController>(),
        Template.Of<Friends.TeamScoreChangeViewController>(),
        .. WorldScreens.Templates,
    ]);
}
