/*
 * Runs one round from configuration to verdict. OnStart checks the configuration, fills the texts,
 * wires the buttons and deals the cards, which then report back through OnPointerDown, OnHover and
 * OnDrop. OnDrop keeps the counts and hands over to CheckGameEnd once enough cards lie in the
 * zone; that freezes the board and starts Win or Lose, each of which waits a second before its
 * dialog. RestartGame replaces the cards, clears the counts and unlocks the buttons.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Minigame.ClassifyNews;

/// <summary>
/// The player reads an article and drags the cards that it shows into the zone, until as many lie there as are right.
/// Only then is the sorting judged: every dropped card right wins; otherwise a restart deals the cards again.
/// </summary>
public sealed partial class GameClassifyNews : TaskMinigame<GameClassifyNews.Configuration>
{
    public const string SceneName = "ClassifyNewsScene";
    const string NewsTable = "NewsData", CharacterTable = "CharacterData";

    public sealed class Configuration
    {
        public string? title;
        public string? description;
        public string? help;
        public string? winTitle;
        public string? winDescription;
        public string? loseTitle;
        public string? loseDescription;
        public string? newsPk;
        /// <summary>
        /// Empty unless configured, which start-up rejects because no card is right.
        /// </summary>
        public DragElement[] elements = [];
    }

    public sealed class DragElement
    {
        public string? imageName;
        public bool correct;
    }

    /// <summary>
    /// The cards in the order they were dealt. While dealing, its Count is also the index of the
    /// next free slot.
    /// </summary>
    readonly List<DragHandler> _dragElements = [];
    IImageService? _imageService;
    /// <summary>
    /// During a round _score counts the right cards dropped and _answerCount all cards dropped, so
    /// _score never exceeds _answerCount, and the round ends when _answerCount reaches
    /// _totalCorrect.
    /// </summary>
    int _score, _totalCorrect, _answerCount;

    public static SceneDefinition Definition { get; } = Scene(SceneName, () => new GameClassifyNews());

    protected override async void OnStart()
    {
        if (!Begin(helpButton, closeHelpButton, nextButton)) return;
        // With no right card the total would be 0, which the first drop would already pass, so the
        // round could never end. With more cards than slots, LayOutCards would index past the
        // array.
        if (!config.elements.Any(element => element.correct) || config.elements.Length > positions.Length)
        {
            Unplayable($"{config.elements.Length} cards, of which {config.elements.Count(element => element.correct)} right, for {positions.Length} slots");
            return;
        }

        _imageService = Scenes.FindByTag<IImageService>("ImageService");
        LoadTables((NewsTable, data => data.news), (CharacterTable, data => data.characters));
        titleText.Text = config.title;
        descriptionText.Text = config.description;
        helpText.Text = config.help;
        winTitleText.Text = config.winTitle;
        winDescriptionText.Text = config.winDescription;
        loseTitleText.Text = config.loseTitle;
        loseDescriptionText.Text = config.loseDescription;

        restartButton.OnClick = () => Clicked(RestartGame);
        readNewsButton.OnClick = () => Clicked(() => OpenDialog(newsPanel));
        closeNewsButton.OnClick = () => Clicked(() => CloseDialog(newsPanel));
        winPanelRectTransform.Active = false;
        losePanelRectTransform.Active = false;
        newsPanel.Active = false;

        // The article starts loading here but is awaited last, so slow pictures don't delay the
        // cards.
        var article = PrepareNews();
        LayOutCards();
        ResetScore();
        await article;
    }

    /// <summary>Fills the article page while it is hidden. A missing article or publisher leaves blanks.</summary>
    async Task PrepareNews()
    {
        var news = TryGet<News>(NewsTable, config.newsPk);
        if (news is null)
        {
            Log.Error($"ClassifyNews has no article \"{config.newsPk}\"");
            return;
        }

        var publisher = TryGet<Character>(CharacterTable, news.Publisher?.Pk);
        newsTitleText.Text = news.Title;
        newsPublisherNameText.Text = news.Publisher?.Name;
        newsPublishedDateText.Text = App.FeedWindow.Ago(news.CreatedAt);
        newsBody1Text.Text = news.Body1;
        newsBody2Text.Text = news.Body2;
        // The texts are already set by now, so without the service just the pictures stay blank.
        if (_imageService is null) return;
        newsPublisherImage.Sprite = await _imageService.Get(publisher?.Avatar);
        newsImageHeaderImage.Sprite = await _imageService.Get(news.ImageHeader);
        newsImageBodyImage.Sprite = await _imageService.Get(news.ImageBody);
    }

    void LayOutCards()
    {
        var slots = positions.Select(slot => slot.Position).ToArray().Shuffle();
        foreach (var element in config.elements)
        {
            var card = new DragHandler { dropZoneRectTransform = dropZoneRectTransform };
            dragElementGroup.Add(card);
            // Count is read before the card is added: the first card gets slot 0, the second slot
            // 1. Setup isn't awaited, so each card takes its slot and its callbacks when its own
            // picture arrives, in any order.
            card.Setup(element.imageName, slots[_dragElements.Count], element.correct, OnDrop, OnHover, OnPointerDown).Forget();
            _dragElements.Add(card);
        }
    }

    void ResetScore()
    {
        (_score, _answerCount) = (0, 0);
        _totalCorrect = config.elements.Count(element => element.correct);
        UpdateScore();
    }

    void UpdateScore() => scoreText.Text = $"{_answerCount}/{_totalCorrect}";

    public void OnPointerDown(DragHandler card)
    {
        PlaySound("ui_paper_pick");
        Haptic(Platform.Haptic.Selection);
    }

    public void OnHover(DragHandler card, bool over) => dropHighlight.Active = over;

    /// <summary>A wrong card is taken like a right one: nothing tells them apart until the end.</summary>
    public void OnDrop(DragHandler card)
    {
        // Locks the card, so it can't be dragged out again or counted twice.
        card.interactable = false;
        var zone = dropZoneRectTransform;
        // Sets the card flush with one edge of the zone. For a zone at y 430 with height 420 and a
        // card 300 high, the target is 430 - (210 - 150) = 370, so both begin at 220.
        card.MoveTo(new(zone.X, zone.Y - (zone.Height / 2 - card.Height / 2)), 0.3f);
        dropHighlight.Active = false;
        PlaySound("ui_paper_fall");
        if (card.Correct) _score++;
        _answerCount++;
        UpdateScore();
        // Compares the cards placed, not the right ones. With two right cards in play, one right
        // and one wrong drop end the round with a score of 1, which loses.
        if (_answerCount == _totalCorrect) CheckGameEnd();
    }

    public void CheckGameEnd()
    {
        foreach (var card in _dragElements)
        {
            // A card that is still interactable was not dropped, so it is dimmed; the test has to
            // come before the flag is cleared.
            if (card.interactable) card.image.Color = Waiting;
            card.interactable = false;
        }

        // Keeps help and article from being opened during the pause before the result; RestartGame
        // turns both back on.
        helpButton.Interactable = false;
        readNewsButton.Interactable = false;
        if (_score == _totalCorrect) Win().Forget();
        else Lose().Forget();
    }

    public async Task Win()
    {
        await Clock.Delay(1);
        OpenDialog(winPanelRectTransform);
        PlaySound("ui_correct_answer");
        Haptic(Platform.Haptic.Success);
    }

    public async Task Lose()
    {
        await Clock.Delay(1);
        OpenDialog(losePanelRectTransform);
        PlaySound("ui_wrong_answer");
        Haptic(Platform.Haptic.Failure);
    }

    public void RestartGame()
    {
        foreach (var card in _dragElements) card.Destroy();
        // Must come before LayOutCards, which picks slots by Count: after a deal of four cards,
        // the next would otherwise start at index 4, past the last slot.
        _dragElements.Clear();
        LayOutCards();
        ResetScore();
        CloseDialog(losePanelRectTransform);
        helpButton.Interactable = true;
        readNewsButton.Interactable = true;
    }

    protected override Node HelpPanel => helpPanelRectTransform;
}
