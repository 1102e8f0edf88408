/*
 * Walks through the company registry search, from choosing a name to its result. Phone() opens
 * quest 4 and then the page; Pick taps a name in the list and waits until it has typed out. The
 * two names cover two outcomes: Missing leads to a not-found view with a spot to capture,
 * Registered to an empty page. The spot depends on quest 4 still being open. Canvas locks are read
 * from the commands sent, the typing sound from the SoundManager.
 */
using Veritale.Scripts.App.SearchApp;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Commands;

namespace Veritale.Tests.Edition1.Apps;

[Collection("Shipped content")]
public sealed class SearchCompanyTests
{
    const string Missing = "บริษัท ทองงอกเงย จำกัด", Registered = "บริษัท ทองริมธาร จำกัด";

    static AppPhone Phone()
    {
        var phone = new AppPhone();
        phone.OpenQuests("4");
        phone.Open<SearchCompanyViewController>("""{"pk": "3"}""");
        return phone;
    }

    static void Pick(AppPhone phone, string name)
    {
        phone.Game.Tap("searchInputButton");
        phone.Game.Tap(phone.Game.All<SearchCompanyViewCell>().Single(row => row.Company?.name == name));
        // Names type at 20 characters a second: the 22 of Missing take 1.1 s, and 0.1 s is margin.
        // Returning sooner would leave the caller with a name still typing.
        phone.Game.Wait(name.Length / 20.0 + 0.1);
    }

    /// <summary>
    /// Gives the typing voices the sound manager holds at this moment, so an empty result means
    /// that the sound has ended. Single() requires exactly one sound manager in the scene.
    /// </summary>
    static string[] Typing(AppPhone phone) =>
        [.. phone.Game.All<SoundManager>().Single().Kept.Select(voice => voice.Clip.Name).Where(name => name == "ui_typing")];

    [Fact]
    public void A_name_missing_from_the_registry_shows_not_found_whose_spot_captures_and_clear_brings_the_landing_back()
    {
        using var phone = Phone();
        Assert.True(phone.Game.Sees("ระบบค้นหาทะเบียนธุรกิจ"));
        Assert.True(phone.Game.Sees("landingText3"));
        Assert.True(phone.Game.Sees("headerBackgroundImage"));
        phone.Picture("apps/company");

        // Nothing is chosen yet: the search does nothing.
        phone.Game.Tap("searchButton");
        Assert.True(phone.Game.Sees("landingPanelRect"));

        phone.Game.Tap("searchInputButton");
        Assert.Equal([Missing, Registered], phone.Game.All<SearchCompanyViewCell>().Select(row => row.Company?.name));
        Assert.True(phone.Game.Sees("searchFullBackgroundImage"));
        phone.Picture("apps/company-list");

        phone.Game.Tap(phone.Game.All<SearchCompanyViewCell>()[0]);
        Assert.False(phone.Game.Sees("keywordListPanelRect"));
        Assert.False(phone.Game.Sees("searchPlaceholderText"));
        phone.Game.Wait(Missing.Length / 20.0 + 0.1);
        Assert.True(phone.Game.Sees(Missing));
        Assert.Empty(Typing(phone));

        phone.Game.Tap("searchButton");
        Assert.False(phone.Game.Sees("landingPanelRect"));
        Assert.True(phone.Game.Sees("ไม่พบบริษัทนี้ในทะเบียน ธุรกิจที่ไม่ได้จดทะเบียนไม่มีตัวตนตามกฎหมาย"));
        phone.Picture("apps/company-not-found");

        phone.Game.Tap("notFoundHighlightButton");
        var share = Assert.Single(phone.SentOf<UIShareCommand>());
        // Data is typed as an object, so it is turned into text first; the check then holds for a
        // number as well as for a string.
        Assert.Equal("32", Convert.ToString(share.Share?.Data, System.Globalization.CultureInfo.InvariantCulture));
        // The capture locks the canvas at once and must release it within 1.1 s, or the taps that
        // follow would be blocked.
        Assert.True(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);
        phone.Game.Wait(1.1);
        Assert.False(phone.SentOf<UILockCanvasCommand>()[^1].IsLock);

        phone.Game.Tap("clearSearchButton");
        Assert.True(phone.Game.Sees("landingPanelRect"));
        Assert.False(phone.Game.Sees("notFoundRect"));
        Assert.True(phone.Game.Sees("searchPlaceholderText"));
        // A second search shows that clear dropped the pick too: if it had only emptied the bar,
        // this tap would bring the not-found view back.
        phone.Game.Tap("searchButton");
        Assert.True(phone.Game.Sees("landingPanelRect"));
    }

    [Fact]
    public void A_registered_name_leaves_the_page_empty_below_the_bar()
    {
        using var phone = Phone();
        Pick(phone, Registered);
        phone.Game.Tap("searchButton");
        Assert.False(phone.Game.Sees("landingPanelRect"));
        Assert.False(phone.Game.Sees("notFoundRect"));
    }

    [Fact]
    public void Once_the_quest_is_passed_the_names_stay_but_the_not_found_result_can_no_longer_be_captured()
    {
        using var phone = Phone();
        Pick(phone, Missing);
        phone.PassQuests("4");

        // The drawing starts over but remembers the pick, although the bar no longer shows it.
        Assert.True(phone.Game.Sees("searchPlaceholderText"));
        // No name is picked again here, so reaching the not-found view proves that the pick was
        // kept.
        phone.Game.Tap("searchButton");
        Assert.True(phone.Game.Sees("notFoundRect"));
        Assert.False(phone.Game.Sees("notFoundHighlightButton"));
        phone.Game.Tap("searchInputButton");
        Assert.Equal(2, phone.Game.All<SearchCompanyViewCell>().Count);
    }

    [Fact]
    public void Back_while_a_name_types_stops_the_typing_sound_and_leaves_the_page()
    {
        using var phone = Phone();
        phone.Game.Tap("searchInputButton");
        phone.Game.Tap(phone.Game.All<SearchCompanyViewCell>()[0]);
        // After 0.3 s about 6 of the 22 characters are out, so Back interrupts the typing; after a
        // full wait the sound would have ended by itself.
        phone.Game.Wait(0.3);
        Assert.NotEmpty(Typing(phone));
        phone.Game.Tap("backButton");
        Assert.Empty(Typing(phone));
        Assert.Single(phone.SentOf<UIBackViewControllerCommand>());
    }
}
