/*
 * Lists the screens that can be opened by name from the window stack, each entered through its
 * type. Fixed parts of the scene, such as the lock screen, are created directly by PhoneScene and
 * don't belong here.
 */
using Veritale.Scripts.App.ChatApp;
using Veritale.Scripts.App.GalleryApp;
using Veritale.Scripts.App.NewsApp;
using Veritale.Scripts.App.SearchApp;
using Veritale.Scripts.App.SNSApp;

namespace Veritale.Scripts.Phone;

/// <summary>The screens that the window stack can open, by the class names that the story and saves use.</summary>
public static class PhoneTemplates
{
    /// <summary>
    /// A new stack screen needs an entry here. Renaming a listed class changes the name that
    /// existing saves look for.
    /// </summary>
    public static TemplateTable All { get; } = new(
        Template.Of<ChatAppViewController>(),
        Template.Of<ChatRoomViewController>(),
        Template.Of<SearchAppViewController>(),
        Template.Of<SearchResultViewController>(),
        Template.Of<SearchResultPictureViewController>(),
        Template.Of<SearchResultDetailViewController>(),
        Template.Of<SNSAppViewController>(),
        Template.Of<SNSBrowserViewController>(),
        Template.Of<NewsAppViewController>(),
        Template.Of<NewsDetailViewController>(),
        Template.Of<SearchCompanyViewController>(),
        Template.Of<GalleryAppViewController>(),
        Template.Of<SettingAppViewController>(),
        Template.Of<PhoneAppViewController>()
    );
}
