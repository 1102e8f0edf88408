/*
 * Shows one article and lays the open quests' changes over it. Setup subscribes to the quest state
 * and starts Load; a later quest change runs Load again with the same data, so the page is redrawn
 * from the content and not patched. Load fills the texts at once, waits for the pictures, and only
 * then lets ApplyTarget rewrite the bodies and light the spots. The two derived pages change the
 * name and inherit the rest.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using ShareRecord = Veritale.Scripts.Narrative.Components.Share;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>
/// One news article as a web page. Links in its bodies jump the story; a quest may rewrite a passage and light evidence spots.
/// The social feed and the news app open the same page under names of their own.
/// </summary>
public partial class SearchResultDetailViewController : AppScreen
{
    /// <summary>
    /// Groups the header and body pictures so that BackAction can release them together. The avatar
    /// is requested without this tag, and the derived pages use the same one.
    /// </summary>
    const string CacheTag = "SearchResultDetailViewController";
    const float SpotCooldown = 1;

    static readonly string[] _stateName = [nameof(QuestState)];

    string _contentData = "";
    /// <summary>
    /// Shared by the name and date spots, so a tap on either holds back both. A tap at time 10 sets
    /// this to 11: another at 10.5 is ignored, one at 11 counts.
    /// </summary>
    float publisherSpotsReadyAt;

    public override void Setup(string data)
    {
        // Dropping the earlier subscription first keeps a repeated Setup from starting several
        // loads for one quest change.
        UnsubscribeAll();
        // No drawing on subscribing, because the Load below does the first one.
        Subscribe(_stateName, (_, _) =>
        {
            if (_contentData.Length > 0) Load(_contentData).Forget();
        }, drawNow: false);
        Load(data).Forget();
    }

    protected override void OnCreate()
    {
        backButton.Clicked += BackAction;
        bodyText1.LinkPressed += OnClickLink;
        bodyText2.LinkPressed += OnClickLink;
    }

    void BackAction()
    {
        Send(new UIBackViewControllerCommand());
        Images.Release(CacheTag);
    }

    public void OnClickLink(string linkID) => Send(new JumpToBlockCommand(new Block(linkID)));

    async Task Load(string data)
    {
        _contentData = data;
        // Marks this load as the latest; an older one still waiting for pictures finds itself
        // outdated at the check after the awaits.
        var use = NextUse();
        scrollRect.ScrollToTop();
        SetStoryClock();
        var db = Manager.GetDB();
        // Only the Pk is taken from the data, and the article itself is read from the content.
        // Without a Pk or a record, article is null and the lines below fill the labels from null,
        // with no play button and no quest changes.
        var article = JsonRules.Read<News>(data)?.Pk is { } pk ? db.Get<News>("NewsData", pk) : null;
        var publisher = article?.Publisher?.Pk is { Length: > 0 } who ? db.Get<Character>("CharacterData", who) : null;

        // Spots go dark before the first await, so one lit for the previous article or quest
        // cannot be tapped while the new pictures load.
        foreach (var spot in (Button[])[highlightPublisherTitle, highlightPublisherDate, highlightBody1, highlightBody2])
        {
            spot.Active = false;
            spot.OnClick = null;
        }

        linkName.Text = article?.Link;
        titleText.Text = article?.Title;
        bodyText1.Text = article?.Body1;
        bodyText2.Text = article?.Body2;
        publisherTitleText.Text = publisher?.Name;
        createText.Text = Ago(article?.CreatedAt);
        var movie = article?.Movie is { pk.Length: > 0 } ? article.Movie : null;
        playVideoButton.Interactable = playVideoIcon.Active = movie is not null;
        playVideoButton.OnClick = () => Send(new UIMediaMovieCommand(article?.Movie, false));
        playVideoButton.Active = movie is not null;

        publisherImage.Sprite = null;
        imageTitleForSize.Sprite = imageBodyForSize.Sprite = null;
        imageTitleForSize.Active = imageBodyForSize.Active = false;
        var avatar = await Images.Get(publisher?.Avatar);
        var header = await Images.Get(article?.ImageHeader, CacheTag);
        var body = await Images.Get(article?.ImageBody, CacheTag);
        // A newer Load has already refilled the page; going on would put this one's pictures and
        // rewrites over it.
        if (!use.IsCurrent) return;
        publisherImage.Sprite = avatar;
        (imageTitleForSize.Sprite, imageTitleForSize.Active) = (header, header is not null);
        (imageBodyForSize.Sprite, imageBodyForSize.Active) = (body, body is not null);
        if (article is not null) ApplyTarget(article);
    }

    void ApplyTarget(News article)
    {
        // The last target that has any content wins. The empty object stands in when there is
        // none, so the lookups below need no null check.
        var target = new JObject();
        foreach (var found in TargetsFor(Manager.GetState<QuestState>(nameof(QuestState)), "SearchResultDetail"))
        {
            if (found.HasValues) target = found;
        }

        if (JsonRules.TextOf(target["newsPk"]) != article.Pk) return;
        // Works on the label texts, which Load has just refilled from the content, so a
        // replacement is not applied on top of an earlier one.
        var (one, two) = (Rewrite(bodyText1.Text, target, "body1"), Rewrite(bodyText2.Text, target, "body2"));
        (bodyText1.Text, bodyText2.Text) = (one, two);
        Light(highlightPublisherTitle, target, "publisherName", cooled: true);
        Light(highlightPublisherDate, target, "publisherDate", cooled: true);
        Light(highlightBody1, target, "body1", cooled: false);
        Light(highlightBody2, target, "body2", cooled: false);
    }

    /// <summary>The first occurrence of the target's passage gives way to its replacement, which may use "$" substitutions.</summary>
    static string Rewrite(string body, JObject target, string which)
    {
        // Escaping makes the passage literal, so a dot in it matches only a dot. With "a" to "c",
        // the body "a b a" becomes "c b a"; a missing replacement deletes the passage.
        if (JsonRules.TextOf(target[which + "From"]) is not { } from) return body;
        return new Regex(Regex.Escape(from)).Replace(body, JsonRules.TextOf(target[which + "To"]) ?? "", 1);
    }

    void Light(Button spot, JObject target, string flag, bool cooled)
    {
        // Only a JSON boolean true lights the spot; a missing flag, false or the text "true"
        // leaves it dark.
        if (target[flag]?.Type != JTokenType.Boolean || !(bool)target[flag]!) return;
        // The share record is optional: without an object here the spot is still lit, and Capture
        // receives null.
        var share = target[flag + "Target"] is JObject record ? Read<ShareRecord>(record) : null;
        spot.Active = true;
        spot.OnClick = () =>
        {
            if (cooled)
            {
                if (Clock.Time < publisherSpotsReadyAt) return;
                publisherSpotsReadyAt = Clock.Time + SpotCooldown;
            }

            Capture(share, feedback: true).Forget();
        };
    }
}

/// <summary>The article page as the social feed opens it, with a view of its own.</summary>
public sealed class SNSBrowserViewController : SearchResultDetailViewController
{
    public SNSBrowserViewController() => Name = nameof(SNSBrowserViewController);
}

/// <summary>The article page as the news app opens it, with a view of its own.</summary>
public sealed class NewsDetailViewController : SearchResultDetailViewController
{
    public NewsDetailViewController() => Name = nameof(NewsDetailViewController);
}
