/*
 * Runs the quiz from loading its questions to leaving the scene. OnStart reads the records, starts
 * building the card stack and connects the buttons. A swipe arrives through OnSelect and a button
 * press through AnswerByButton; both call Record and go on to NextQuestion, except that a swipe in
 * the post-test first opens ShowAnswer and waits for the understand button. After setup _questions
 * and _uiQuestions have the same order, so _currentQuestionIndex serves both. Once it passes the
 * last card, EndQuiz reports and keeps the result, and ShowSummary leads on to Leave.
 */
using Veritale.Scripts.Analytics;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using QuestionRecord = Veritale.Scripts.Narrative.Components.Question;

namespace Veritale.Scripts.App.Evaluation;

/// <summary>
/// The quiz before the story and after its first chapter: a stack of news cards, each swiped or answered with a button. The
/// post-test explains every swiped answer. At the end the score shows, every answer is reported and the result is kept.
/// </summary>
public sealed partial class Evaluation : Node, IUpdatable
{
    public const string PreTest = "pretest", PostTest = "posttest";
    /// <summary>
    /// Preference keys. The two Played keys turn 1 when that quiz is first left;
    /// NextScenePreference names the scene that follows a first post-test.
    /// </summary>
    public const string PreTestPlayed = "PlayPretest", PostTestPlayed = "PlayPosttest", NextScenePreference = "end_chapter_next_scene";
    const string QuestionTable = "questions";

    /// <summary>
    /// Decides between the two quizzes and also starts the event names and keys the kept result:
    /// "posttest" gives "posttest_data". EvaluationResult reads results back by the same constants.
    /// </summary>
    public string eventNamePrefix = PreTest;
    readonly List<EvaluationQuestion> _uiQuestions = [];
    EvaluationQuestion? _currentQuestion;
    /// <summary>
    /// Runs from 0 to the number of cards; reaching that number means the quiz is over.
    /// </summary>
    int _currentQuestionIndex;
    readonly float _maxDeltaY = 200;
    readonly float _minScale = 0.8f;
    readonly float _animationDuration = 0.5f;
    /// <summary>
    /// True while the stack moves up, which makes AnswerByButton ignore presses.
    /// </summary>
    bool _animating;
    readonly IDatabaseAdapter _db = new DatabaseAdapter();
    ILocalizeService? _localizeService;
    ISoundManager? _soundManager;
    QuestionRecord[] _questions = [];
    int _score;
    /// <summary>
    /// Holds elapsed seconds, not a moment in time; it ends up as "time" in the result.
    /// </summary>
    float _startTime;
    /// <summary>
    /// Seconds since the last recorded answer, or since the scene began for the first one.
    /// </summary>
    float _answerTime;
    bool _prepareFinish;
    readonly List<EvaluationData> _evaluationList = [];
    bool _ended, _leaving;

    /// <summary>The quiz scene of that name, for the pre-test or the post-test.</summary>
    public static SceneDefinition Scene(string name, string prefix) =>
        new(name, () => [new LocalizeService(), new ImageService(), new SoundManager(), new DownloadService(), new Evaluation { eventNamePrefix = prefix }])
        {
            Backdrop = Theme.Paper,
        };

    bool IsPostTest => eventNamePrefix == PostTest;

    protected override void OnStart()
    {
        fadeImage.Alpha = 1;
        fadeImage.Active = true;
        answerPanel.Active = false;
        startPanel.Active = true;

        _localizeService = Scenes.FindByTag<ILocalizeService>("LocalizeService");
        _soundManager = Scenes.FindByTag<ISoundManager>("SoundManager");
        // The records must be there before SetupQuestions, which shuffles and reads them as soon
        // as it is called.
        LoadQuestions();
        SetupQuestions().Forget();

        startButton.Clicked += () => Click(() => startPanel.Active = false);
        yesButton.Clicked += () => Click(OnClickYes);
        noButton.Clicked += () => Click(OnClickNo);
        understandButton.Clicked += () => Click(OnClickUnderstandAnswer);
        summaryButton.Clicked += () => Click(OnClickSummary);

        // The hints start only when the curtain is up, so their first sway is seen.
        _ = Curtain.Lift(fadeImage, 0.2f).OnComplete(PlayHints);
        _prepareFinish = true;
        startText.Text = _localizeService?.Get(IsPostTest ? "test_posttest" : "test_pretest") ?? "";
        VeritaleAnalytics.LogEvent(eventNamePrefix + "_start", new Dictionary<string, object?>());
    }

    public void Update()
    {
        if (!_prepareFinish) return;
        _startTime += Clock.Delta;
        _answerTime += Clock.Delta;
    }

    public void OnClickYes() => AnswerByButton(real: true);

    public void OnClickNo() => AnswerByButton(real: false);

    public void OnClickUnderstandAnswer()
    {
        // A second tap during the fade would move on twice, and on the last card end the quiz twice.
        understandButton.Interactable = false;
        _ = answerCanvasGroup.FadeTo(0, 0.2f).OnComplete(() => answerPanel.Active = false);
        NextQuestion().Forget();
    }

    public void OnClickSummary()
    {
        if (_leaving) return;
        _leaving = true;
        _ = Curtain.Fall(fadeImage, 0.2f);
        // The delay is longer than the 0.2 second fade, so the scene changes behind a closed
        // curtain.
        Clock.After(0.5f, Leave);
    }

    void LoadQuestions()
    {
        try
        {
            var manifest = StoredContent.ReadManifest();
            _db.InitDatabase(QuestionTable, StoredContent.ReadTable(manifest, QuestionTable, data => data.questions));
            _questions = [.. _db.GetAll<QuestionRecord>(QuestionTable)];
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException or Newtonsoft.Json.JsonException)
        {
            // _questions stays empty here, which SetupQuestions handles by ending the quiz.
            Log.Error("The quiz has no questions to ask", error);
        }
    }

    async Task SetupQuestions()
    {
        _questions.Shuffle();
        var count = _questions.Length;
        // With 4 cards the step is 200 / 4 = 50 and the shrink 0.2 / 4 = 0.05, so the cards lie at
        // offsets 0, 50, 100 and 150 with scales 1, 0.95, 0.9 and 0.85. Math.Max keeps an empty
        // quiz from dividing by zero.
        var (step, shrink) = (_maxDeltaY / Math.Max(1, count), (1 - _minScale) / Math.Max(1, count));
        // Goes from the last card to the first, so that the first question is added last and lies
        // on top.
        for (var i = count - 1; i >= 0; i--)
        {
            var card = new EvaluationQuestion();
            questionPanelRectTransform.Add(card);
            await card.Setup(_questions[i], OnSelect);
            // The scene may have closed while the picture loaded; the rest of the stack is then
            // not built.
            if (card.IsDestroyed) return;
            card.Y += step * i;
            card.Scale = new(1 - shrink * i);
            _uiQuestions.Add(card);
        }

        // The cards were collected last to first; reversing makes _uiQuestions[i] the card of
        // _questions[i], which ShowAnswer and NextQuestion rely on.
        _uiQuestions.Reverse();
        if (count == 0)
        {
            Log.Error("The quiz has no questions; it ends at once");
            EndQuiz();
            return;
        }

        // Comes before UpdatePaging, which looks up the position of _currentQuestion.
        UpdateCurrentQuestion();
        UpdatePaging();
    }

    void UpdateCurrentQuestion()
    {
        // Lets the card at the current index be dragged and locks the others, which are partly
        // visible behind it.
        for (var i = 0; i < _uiQuestions.Count; i++) _uiQuestions[i].interactable = i == _currentQuestionIndex;
        _currentQuestion = _currentQuestionIndex < _uiQuestions.Count ? _uiQuestions[_currentQuestionIndex] : null;
    }

    void UpdatePaging()
    {
        // Counts from 1 for the player; 0 stands for no current card.
        var position = _currentQuestion is null ? 0 : _uiQuestions.IndexOf(_currentQuestion) + 1;
        pagingText.Text = $"{position}/{_uiQuestions.Count}";
    }

    void OnSelect(EvaluationQuestion card, bool real)
    {
        Record(real);
        // The post-test's number stays on the answered card while its explanation shows.
        if (IsPostTest) ShowAnswer().Forget();
        else NextQuestion().Forget();
    }

    void AnswerByButton(bool real)
    {
        // Before the cards exist, under the answer panel and while the stack moves, a button has no card to answer for.
        if (_animating || _currentQuestion is not { } card || !card.interactable || answerPanel.Active) return;
        // Keeps the card from being dragged while it flies off.
        card.interactable = false;
        if (real) card.MoveToLeft();
        else card.MoveToRight();
        // Must run before NextQuestion, because it takes its question from _currentQuestion.
        Record(real);
        NextQuestion().Forget();
    }

    void Record(bool answer)
    {
        var question = _currentQuestion?.Question;
        if (question is null) return;
        // Calling a false item false is right too: false == false counts as correct.
        var correct = answer == question.Real;
        _evaluationList.Add(new EvaluationData(question.Pk, answer, correct, _answerTime));
        VeritaleAnalytics.LogEvent($"{eventNamePrefix}_correct_{question.Pk}", new Dictionary<string, object?> { ["correct"] = correct });
        if (correct) _score++;
        if (IsPostTest) _soundManager?.PlaySound(correct ? "ui_correct_click" : "ui_wrong_click");
        VeritaleAnalytics.LogEvent($"{eventNamePrefix}_answer_{question.Pk}", new Dictionary<string, object?> { ["answer"] = answer });
        // Reset last, after the time has gone into the entry above.
        _answerTime = 0;
    }

    async Task ShowAnswer()
    {
        // Made transparent before the panel is shown, so the previous explanation does not flash
        // up while the picture loads.
        answerCanvasGroup.Alpha = 0;
        // The index still points at the answered card, as NextQuestion runs only when the
        // explanation is dismissed.
        var question = _questions[_currentQuestionIndex];
        answerText.Text = _localizeService?.Get("test_answer_" + question.Pk) ?? "";
        understandButton.Interactable = true;
        answerPanel.Active = true;
        var images = Scenes.FindByTag<IImageService>("ImageService");
        var use = NextUse();
        answerImage.Sprite = images is null ? null : await images.GetPictureByName("test_answer_" + question.Pk);
        // Drops the rest when this use is no longer current after the wait.
        if (!use.IsCurrent) return;

        var stamp = question.Real ? realStamp : fakeStamp;
        (question.Real ? fakeStamp : realStamp).Active = false;
        stamp.Active = true;
        stamp.Scale = new(3);
        stamp.Alpha = 0;
        // The stamp waits 0.3 seconds while the sheet fades in, then drops from three times its
        // size to normal, becoming opaque in the first 0.1 second.
        _ = new Sequence(stamp).Interval(0.3f).Append(stamp.ScaleTo(1, 0.3f)).Join(stamp.FadeTo(1, 0.1f));
        _ = answerCanvasGroup.FadeTo(1, 0.2f);
    }

    async Task NextQuestion()
    {
        _animating = true;
        _currentQuestionIndex++;
        foreach (var card in _uiQuestions) card.interactable = false;
        // Past the last card _animating stays true, so the answer buttons remain without effect.
        if (_currentQuestionIndex >= _uiQuestions.Count)
        {
            EndQuiz();
            return;
        }

        understandButton.Interactable = false;
        var count = _uiQuestions.Count;
        for (var i = _currentQuestionIndex; i < count; i++)
        {
            // Place in the remaining stack, 0 being the front. With 4 cards and index 1, card 1
            // moves to scale 1 and offset 0, card 2 to 0.95 and 50. Dividing by the full count
            // keeps the spacing that SetupQuestions gave.
            var place = i - _currentQuestionIndex;
            _ = _uiQuestions[i].ScaleTo(1 - (1 - _minScale) / count * place, _animationDuration);
            _ = _uiQuestions[i].MoveYTo(_maxDeltaY / count * place, _animationDuration);
        }

        UpdateCurrentQuestion();
        UpdatePaging();
        // As long as the tweens above, so answers by button are taken again only when the stack
        // has settled.
        await Clock.Delay(_animationDuration);
        understandButton.Interactable = true;
        _animating = false;
    }

    void EndQuiz()
    {
        // Keeps the result from being reported and saved twice.
        if (_ended) return;
        _ended = true;
        _currentQuestion = null;
        var data = EvaluationResult.Build(_evaluationList, _startTime, _score);
        VeritaleAnalytics.LogEvent(eventNamePrefix, new Dictionary<string, object?> { ["score"] = _score });
        VeritaleAnalytics.LogEvent(eventNamePrefix + "_data", data);
        VeritaleAnalytics.SaveObject(eventNamePrefix + "_data", data);
        // Must come before SendTestResult, which reads both kept results back and does nothing
        // unless it finds the two.
        SaveLoad.SaveTest(eventNamePrefix, EvaluationResult.Write(data));
        if (IsPostTest) EvaluationResult.SendTestResult();
        Log.Info("Out of questions");
        yesButton.Interactable = noButton.Interactable = false;
        ShowSummary();
    }

    void ShowSummary()
    {
        // Locked for 0.75 seconds, so that a tap meant for the last card does not close the
        // summary unseen.
        summaryButton.Interactable = false;
        summaryPanel.Active = true;
        summaryScoreText.Text = $"{_score}<size=35%>/{_uiQuestions.Count}</size>";
        // The score is part of the text's key: 3 right answers look up "test_summary_3". Without a
        // localize service the text stays empty.
        summaryText.Text = _localizeService?.Get("test_summary_" + _score) ?? "";
        Clock.After(0.75f, () => summaryButton.Interactable = true);
    }

    void Leave()
    {
        VeritaleAnalytics.LogEvent(eventNamePrefix + "_end", new Dictionary<string, object?>());
        var played = IsPostTest ? PostTestPlayed : PreTestPlayed;
        // A quiz played before returns to the start scene; only the first run carries the story
        // on.
        if (Preferences.GetInt(played) != 0)
        {
            Scenes.Load(Curtain.StartScene);
            return;
        }

        // Marked and saved before the scene changes, so that a later run counts as a repeat.
        Preferences.SetInt(played, 1);
        Preferences.Save();
        if (IsPostTest) Curtain.LoadNamed(Preferences.GetString(NextScenePreference), "The chapter's end");
        else Scenes.Load("IntroScene");
    }

    void Click(Action action)
    {
        _soundManager?.PlaySound("ui_click");
        action();
    }

    /// <summary>One answer: the question, whether the player took it for real news, whether that was right, and how long it took.</summary>
    public sealed record EvaluationData(string? pk, bool answer, bool correct, float time);
}
