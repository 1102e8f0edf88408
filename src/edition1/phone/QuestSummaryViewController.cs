/*
 * Runs the summary card from the story's slice to its closing. A new slice stores the summary and
 * calls Follow, which either raises the card and has Fill reset it to page 1, or lets it sink when
 * there is no summary. The arrow buttons go through Turn, which keeps _currentPage, the pages'
 * positions and the page counter in step, and reaching the last page starts Reveal.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>
/// The six-page card that ends a case: its title and picture, how to check, the three quests with what they found, and an end
/// page whose stamp tells whether the news was false. Next on the last page closes it and lets the story go on.
/// </summary>
public sealed partial class QuestSummaryViewController : RaisedCard
{
    /// <summary>
    /// Must equal the length of the pages array: it is the last page number that Turn is given, the
    /// total in the counter and the point where Next closes the card.
    /// </summary>
    public const int Pages = 6;
    static readonly string[] StateNames = ["QuestSummaryState"];

    readonly float animationDuration = 0.5f;
    int _currentPage = 1;
    QuestSummary? questSummary;

    protected override Node Card => panelRect;

    public int CurrentPage => _currentPage;

    protected override void Listen()
    {
        panelRect.Active = false;
        nextButton.OnClick = () =>
        {
            GoToNextPage();
            Sounds.PlaySound("ui_click");
        };
        backButton.OnClick = () =>
        {
            GoToPreviousPage();
            Sounds.PlaySound("ui_click");
        };
        Subscribe(StateNames, (_, now) =>
        {
            // A missing slice and a slice without a summary both give null, which Follow takes as
            // the sign to sink the card.
            questSummary = (now.GetValueOrDefault("QuestSummaryState") as QuestSummaryState)?.questSummary;
            Follow(questSummary);
        }, drawNow: false);
    }

    protected override void Fill()
    {
        var summary = questSummary!;
        titleText.Text = endTitleText.Text = summary.Title;
        Quest?[] quests = [summary.Quest1, summary.Quest2, summary.Quest3];
        for (var i = 0; i < 3; i++)
        {
            // A quest that is null still keeps its page, with null for its texts, so the count of
            // six holds.
            questTitles[i].Text = quests[i]?.Name;
            questDescriptions[i].Text = quests[i]?.PassDescription;
        }
        veritaleImage.Active = realNewsImage.Active = false;
        _currentPage = 1;
        PlacePages();
        UpdatePagination();
        // Marks this filling as the newest use of the image, so a picture that loads late for an
        // earlier summary is dropped in ShowNews.
        var use = newsImage.NextUse();
        ShowNews(summary.ImageName, use).Forget();
    }

    async Task ShowNews(string? imageName, Node.Use use)
    {
        var picture = string.IsNullOrEmpty(imageName) ? null : await Images.GetPictureByName(imageName);
        if (use.IsCurrent) newsImage.Sprite = endNewsImage.Sprite = picture;
    }

    void PlacePages()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            // A slide still running would go on moving X after it is set here.
            Tween.Kill(pages[i]);
            // With page 2 current, page 1 rests at -PageStep, page 2 at 0 and page 3 at +PageStep.
            pages[i].X = (i + 1 - _currentPage) * PageStep;
        }
    }

    /// <summary>
    /// Computed on each read, so it follows the area's present width; the extra 10 keeps a small
    /// gap between neighbouring pages.
    /// </summary>
    float PageStep => pageArea.Width + 10;

    void GoToNextPage()
    {
        if (_currentPage >= Pages)
        {
            // Only asks for the close: the card sinks once the slice comes back without a summary.
            Send(new UIQuestSummaryCloseCommand());
            return;
        }
        Turn(_currentPage + 1);
        if (_currentPage == Pages) Reveal();
    }

    void GoToPreviousPage()
    {
        if (_currentPage <= 1) return;
        Turn(_currentPage - 1);
    }

    /// <summary>The page left slides out to one side as the new one slides in from the other.</summary>
    void Turn(int page)
    {
        // Both pages are looked up before _currentPage changes, as the page being left is found
        // through it.
        var (from, to) = (pages[_currentPage - 1], pages[page - 1]);
        var direction = page > _currentPage ? 1 : -1;
        _currentPage = page;
        // Puts all pages at rest for the new page first, which also ends an unfinished slide when
        // the player taps quickly. The two moving pages are then set back to their starting
        // points: from 2 to 3, page 2 runs from 0 to -PageStep and page 3 from +PageStep to 0.
        PlacePages();
        from.X = 0;
        to.X = direction * PageStep;
        from.MoveXTo(-direction * PageStep, animationDuration);
        to.MoveXTo(0, animationDuration);
        UpdatePagination();
    }

    void Reveal()
    {
        // Anything but a true flag, a missing summary included, gets the real-news stamp.
        var fake = questSummary?.Veritale == true;
        var stamp = fake ? veritaleImage : realNewsImage;
        veritaleImage.Active = realNewsImage.Active = false;
        // The first interval lasts as long as the page's slide, so the stamp appears on a page at
        // rest. It then shrinks from three times its size to 1, and the haptic plays as it lands.
        new Sequence(stamp)
            .Interval(animationDuration)
            .Call(() =>
            {
                stamp.Active = true;
                stamp.Scale = new(3);
            })
            .Append(stamp.ScaleTo(1, fake ? 0.5f : animationDuration))
            .Call(() => Outside.Haptics.Play(fake ? Haptic.Failure : Haptic.Success))
            .Eased(Ease.InCubic);
    }

    void UpdatePagination()
    {
        currentPageText.Text = $"{_currentPage}/{Pages}";
        // Only Back is ever disabled; Next must stay live on the last page, where it closes the
        // card.
        backButton.Interactable = _currentPage > 1;
    }
}
