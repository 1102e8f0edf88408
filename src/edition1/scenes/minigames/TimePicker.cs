using Veritale.Scripts.Manager;

namespace Veritale.Scripts.UI;

/// <summary>
/// Two neighbouring entries of a list with a dash between them. The player steps the pair with the arrows or drags the list,
/// which snaps to the nearest pair when let go.
/// </summary>
public sealed partial class TimePicker : Node
{
    SoundManager? _soundManager;
    Tween? _dashSequence;
    int _currentIndex;
    string[] items = [];

    public string[] Items
    {
        get => items;
        set
        {
            items = value ?? [];
            InitItems();
        }
    }

    /// <summary>The first entry of the pair. Setting it picks the first pair that starts with the value; the list does not move.</summary>
    public string StartValue
    {
        get => items[_currentIndex];
        set
        {
            var found = Array.IndexOf(items, value, 0, Math.Max(0, items.Length - 1));
            if (found >= 0) _currentIndex = found;
        }
    }

    public string EndValue => items[_currentIndex + 1];

    int LastPair => Math.Max(0, items.Length - 2);

    protected override void OnCreate()
    {
        _soundManager = Scenes.FindByTag<SoundManager>("SoundManager");
        nextButton.OnClick = GoToNextChoice;
        prevButton.OnClick = GoToPreviousChoice;
        scrollRect.DragBegan += OnBeginDrag;
        scrollRect.DragEnded += OnEndDrag;
    }

    public void GoToNextChoice() => Step(Math.Min(_currentIndex + 1, LastPair));

    public void GoToPreviousChoice() => Step(Math.Max(_currentIndex - 1, 0));

    void Step(int index)
    {
        _currentIndex = index;
        KillDash();
        _dashSequence = new Sequence(dashText).Append(dashText.FadeTo(0, 0.1f)).Interval(0.1f).Append(dashText.FadeTo(1, 0.2f));
        UpdateScrollView();
    }

    void InitItems()
    {
        scrollContent.DestroyChildren();
        foreach (var item in items) scrollContent.Add(ChoiceItem(item));
    }

    void UpdateScrollView()
    {
        Tween.Kill(scrollContent);
        scrollContent.MoveXTo(-ItemWidth * _currentIndex, 0.2f);
        _soundManager?.PlaySound("ui_scroll");
    }

    void OnBeginDrag()
    {
        Tween.Kill(scrollContent);
        KillDash();
        dashText.FadeTo(0, 0.1f);
    }

    void OnEndDrag()
    {
        var x = scrollContent.X;
        _currentIndex = x < 0 && x > -(ItemWidth * LastPair) ? (int)Math.Round(x / -ItemWidth, MidpointRounding.ToEven) : x >= 0 ? 0 : LastPair;
        dashText.FadeTo(1, 0.2f);
        UpdateScrollView();
    }

    void KillDash()
    {
        _dashSequence?.Kill();
        Tween.Kill(dashText);
    }
}
