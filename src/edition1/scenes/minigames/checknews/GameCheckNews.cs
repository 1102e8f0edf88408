/*
 * Leads the player through a list of news pictures and then through summary pages. Each question
 * has three steps, two of finding spots and one of choosing, and _currentStep decides which one
 * SetupQuestion builds. A finished step opens the correct dialog, and closing that dialog calls
 * NextStep, which moves to the next step, the next question or the summaries. OnStart must accept
 * the configuration first, because the later methods index its lists without checking them again.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Minigame.CheckNews;

/// <summary>News pictures checked step by step: two steps of spots to find on the picture, then a choice; summary pages after the last.</summary>
public sealed partial class GameCheckNews : Minigame
{
    public sealed class Configuration
    {
        public string? title, help;
        public List<Question> questions = [];
        public List<Summary> summaries = [];
    }

    public sealed class Question
    {
        public string? title, description, image;
        public QuestionPoint step1 = new(), step2 = new();
        public QuestionChoice step3 = new();
    }

    public sealed class QuestionPoint
    {
        public string? title, description, correctDescription;
        /// <summary>
        /// One button is made per entry, and the step is done when as many have been found as the
        /// list holds, so a duplicate point counts as a spot of its own.
        /// </summary>
        public List<Vector2> points = [];
    }

    public sealed class QuestionChoice
    {
        public string? title, description, correctDescription, wrongDescription;
        public Choice choice1 = new(), choice2 = new();
    }

    public sealed class Choice
    {
        public string? title;
        public bool correct;
    }

    public sealed class Summary
    {
        public string? title, subtitle, sourceImage, itemImage1, itemTitle1, itemImage2, itemTitle2, itemImage3, itemTitle3, notice;
    }

    public Configuration? config;
    public bool useTestConfig;
    IImageService? _imageService;
    /// <summary>
    /// _currentStep runs from 1 to 3 and starts again with each question, while the two indexes
    /// count from 0. _currentScore is the number of spots found in the current step.
    /// </summary>
    int _currentQuestionIndex, _currentStep = 1, _currentSummaryIndex, _currentScore;
    readonly List<Button> _questButtonPoints = [];

    protected override void OnStart()
    {
        base.OnStart();
        if (!useTestConfig) config = LoadData<Configuration>();
        _imageService = Scenes.FindByTag<ImageService>("ImageService");
        helpDialog.Active = correctDialog.Active = wrongDialog.Active = summaryPanel.Active = false;
        helpOpenButton.OnClick = OpenHelpDialog;
        helpDialog.Button.OnClick = CloseHelpDialog;
        correctDialog.Button.OnClick = CloseCorrectDialog;
        wrongDialog.Button.OnClick = CloseWrongDialog;
        summaryNextButton.OnClick = () =>
        {
            GoToNextSummary();
            PlaySound("ui_click");
        };
        // A null reason means the game can be played; past this block config is not null and both
        // lists have an entry.
        if ((config is null ? "there is no configuration" : UnwinnableBecause(config)) is { } why)
        {
            Unplayable(why);
            return;
        }

        titleText.Text = config!.title ?? "";
        helpDialog.BodyText.Text = config.help ?? "";
        questionPanel.Active = true;
        SetupCurrentQuestion();
        // The first summary is filled while its panel is still hidden, so after the last question
        // only the panels have to be switched.
        SetupSummary(config.summaries[0]).Forget();
        OpenHelpDialog();
    }

    /// <summary>
    /// Gives the first reason why the game could not be finished, or null. A choice with two right
    /// answers passes, since either one lets the player go on.
    /// </summary>
    static string? UnwinnableBecause(Configuration config) =>
        config.questions.Count == 0 ? "there are no questions"
        : config.summaries.Count == 0 ? "there are no summary pages"
        : config.questions.Any(question => question.step1.points.Count == 0 || question.step2.points.Count == 0) ? "a step has no spots to find"
        : config.questions.Any(question => !question.step3.choice1.correct && !question.step3.choice2.correct) ? "a choice has no right answer"
        : null;

    void SetupCurrentQuestion() => SetupQuestion(config!.questions[_currentQuestionIndex]).Forget();

    /// <summary>
    /// Runs for each step, not just for each question. The old spots go before the await, so they
    /// cannot be tapped while the picture loads.
    /// </summary>
    async Task SetupQuestion(Question question)
    {
        titleText.Text = question.title ?? "";
        descriptionText.Text = question.description ?? "";
        pointPanel.Active = _currentStep < 3;
        choicePanel.Active = _currentStep == 3;
        foreach (var button in _questButtonPoints) button.Destroy();
        _questButtonPoints.Clear();
        var use = NextUse();
        var picture = _imageService is null ? null : await _imageService.GetPictureByName(question.image ?? "");
        // If another setup has begun during the load, stopping here keeps this one from adding a
        // second set of spots.
        if (!use.IsCurrent) return;
        // The sprite must be in place before the spots are made, since their scale comes from its
        // pixel width.
        questionImage.Sprite = picture;
        if (_currentStep == 3) SetupQuestionChoiceStep(question.step3);
        else SetupQuestionPointStep(_currentStep == 1 ? question.step1 : question.step2);
    }

    void SetupQuestionPointStep(QuestionPoint step)
    {
        // Finds count per step; a total carried over would never match the next step's count at
        // the right moment.
        _currentScore = 0;
        pointTitleText.Text = step.title ?? "";
        pointDescriptionText.Text = step.description ?? "";
        foreach (var point in step.points) AddQuestionPointButton(point, step);
    }

    void AddQuestionPointButton(Vector2 point, QuestionPoint step)
    {
        var spot = Spot(useTestConfig ? 10 / 255f : 1 / 255f);

        // The picture's pixels, from its top left corner with y down, scaled as the picture is shown.
        var scale = questionImage.Width / (questionImage.Sprite?.Size.X ?? questionImage.Width);
        // Spots are placed from the picture's centre with y up. A picture 1000 pixels wide shown
        // at 500 by 300 has a scale of 0.5, so point (200, 100) lands at (100 - 250, 150 - 50) =
        // (-150, 100). Without a sprite the scale is 1.
        spot.Position = new(point.X * scale - questionImage.Width / 2, questionImage.Height / 2 - point.Y * scale);
        spot.OnClick = () => FoundSpot(spot, step).Forget();
        questionImage.Add(spot);
        _questButtonPoints.Add(spot);
    }

    async Task FoundSpot(Button spot, QuestionPoint step)
    {
        _currentScore++;
        spot.Color = spot.Color.WithAlpha(0.55f);
        spot.Border = FoundRing;
        // A found spot takes no more taps, so it cannot be counted twice.
        spot.Interactable = false;
        PlaySound("ui_click");
        Haptic(Platform.Haptic.Selection);
        // Only the find that completes the step goes on: with three points, the first two return
        // here.
        if (_currentScore != step.points.Count) return;
        // The delay leaves the last ring in view before the dialog covers it.
        await Clock.Delay(1);
        OpenCorrectDialog(step.correctDescription);
    }

    void SetupQuestionChoiceStep(QuestionChoice step)
    {
        choiceTitleText.Text = step.title ?? "";
        choiceDescriptionText.Text = step.description ?? "";
        foreach (var (button, choice) in new[] { (choice1Button, step.choice1), (choice2Button, step.choice2) })
        {
            ((Label)button.Children[0]).Text = choice.title ?? "";
            // Assigning replaces the handler of the previous question, so one tap answers only the
            // current one.
            button.OnClick = () =>
            {
                if (choice.correct) OpenCorrectDialog(step.correctDescription);
                else OpenWrongDialog(step.wrongDescription);
            };
        }
    }

    void OpenCorrectDialog(string? message)
    {
        correctDialog.BodyText.Text = message ?? "";
        OpenDialog(correctDialog);
        PlaySound("ui_correct_answer");
        Haptic(Platform.Haptic.Success);
    }

    void OpenWrongDialog(string? message)
    {
        wrongDialog.BodyText.Text = message ?? "";
        OpenDialog(wrongDialog);
        PlaySound("ui_wrong_answer");
        Haptic(Platform.Haptic.Failure);
    }

    void CloseCorrectDialog()
    {
        CloseDialog(correctDialog);
        PlaySound("ui_click");
        // The correct dialog serves all three steps, and the game moves on when it is closed, not
        // when the answer is given.
        NextStep();
    }

    /// <summary>
    /// The step is left as it is, so the player can choose again.
    /// </summary>
    void CloseWrongDialog()
    {
        CloseDialog(wrongDialog);
        PlaySound("ui_click");
    }

    void NextStep()
    {
        // From step 1 this gives 2, then 3, and each is set up on the same question; 4 means the
        // question is done.
        if (++_currentStep < 4) SetupCurrentQuestion();
        else GoToNextQuestion();
    }

    void GoToNextQuestion()
    {
        // After the last question the index equals the count, so SetupCurrentQuestion must not be
        // called from then on.
        if (++_currentQuestionIndex >= config!.questions.Count)
        {
            questionPanel.Active = false;
            summaryPanel.Active = true;
            return;
        }

        _currentStep = 1;
        SetupCurrentQuestion();
    }

    /// <summary>
    /// The pictures are awaited one after another, so an item's title appears only after the
    /// pictures of the items before it. Without an image service the texts are still filled in.
    /// </summary>
    async Task SetupSummary(Summary summary)
    {
        summaryTitleText.Text = summary.title ?? "";
        summaryDescriptionText.Text = summary.subtitle ?? "";
        var items = new[] { (summary.itemImage1, summary.itemTitle1), (summary.itemImage2, summary.itemTitle2), (summary.itemImage3, summary.itemTitle3) };
        summaryNoticeText.Text = summary.notice ?? "";
        foreach (var (i, (picture, title)) in items.Index())
        {
            summaryItemTitles[i].Text = title ?? "";
            if (_imageService is not null) summaryItemImages[i].Sprite = await _imageService.GetPictureByName(picture ?? "");
        }

        if (_imageService is not null) summarySourceImage.Sprite = await _imageService.GetPictureByName(summary.sourceImage ?? "");
    }

    void GoToNextSummary()
    {
        // Page 0 is already showing, so with two summaries the first press shows page 1 and the
        // second passes the game.
        if (++_currentSummaryIndex < config!.summaries.Count) SetupSummary(config.summaries[_currentSummaryIndex]).Forget();
        else Pass(blockPk);
    }

    public void OpenHelpDialog()
    {
        OpenDialog(helpDialog);
        PlaySound("ui_click");
    }

    public void CloseHelpDialog()
    {
        CloseDialog(helpDialog);
        PlaySound("ui_click");
    }
}
