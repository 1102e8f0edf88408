using Veritale.Scripts.App.ChatApp;
using Veritale.Scripts.App.SearchApp;

namespace Veritale.Scripts.Phone;

/// <summary>The screens that the window stack can open, by the class names that the story and saves use.</summary>
public static class PhoneTemplates
{
    public static TemplateTable All { get; } = new(
        Template.Of<ChatAppViewController>(),
        Template.Of<ChatRoomViewController>(),
        Template.Of<SearchAppViewController>(),
        Template.Of<SearchResultViewController>(),
        Template.Of<SearchResultDetailViewController>(),
        Template.Of<SNSBrowserViewController>(),
        Template.Of<NewsDetailViewController>(),
        Template.Of<SearchCompanyViewController>(),
        Template.Of<SettingAppViewController>(),
        Template.Of<PhoneAppViewController>()
    );
}
