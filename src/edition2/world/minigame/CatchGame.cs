using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Minigame.CatchGame;

/// <summary>
/// A fake web page with up to three tell-tale signs. Tapping one rings it, dims the page and slides in the panels that explain it;
/// the next control slides them away. Finding every sign passes the minigame. There is no wrong tap and no way to lose.
/// </summary>
public sealed partial class CatchGame : Minigame
{
    public float slideTime = 0.75f, dealy = 1.5f, forceDealy = 1.5f, circleTime = 0.5f, delayOnStart = 2;

    public readonly List<int> pass = [];
    Node? _currentPlay;

    public CatchGame() => Build();

    protected override void OnStart()
    {
        base.OnStart();
        SetupGame();
        SetupHelp();
        StartRoutine(ShowHelpFirstTime());
    }

    public void SetupGame()
    {
        nextQuestionButton.Clicked += ClickCorrectFinish;
        foreach (var point in catchGamePoints) point.button.Clicked += () => ClickCorrect(point);
        nextQuestionButton.Active = false;
        playCorrect1.Active = playCorrect2.Active = playCorrect3.Active = false;
        helpPanelRect.Active = false;
    }

    public void SetupHelp()
    {
        helpButton.Clicked += OpenHelp;
        helpCloseButton.Clicked += CloseHelp;
    }

    public void OpenHelp() => OpenDialog(helpPanelRect);

    public void CloseHelp() => CloseDialog(helpPanelRect);

    public void ClickCorrect(CatchGamePoint point)
    {
        soundManager.PlaySound("sfx_like");
        point.image.FillTo(1, circleTime);
        lockUI.Active = true;
        point.button.Interactable = false;
        if (!pass.Contains(point.point)) pass.Add(point.point);
        var group = GroupOf(point.point) ?? _currentPlay;
        _currentPlay = group;
        if (group is null) return;
        group.Active = true;
        var panels = group.Children;
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].Active = true;
            var slide = panels[i].MoveXTo(0, slideTime).Delayed(forceDealy + dealy * i);
            if (i == panels.Count - 1) slide.OnComplete(() => nextQuestionButton.Active = true);
        }

        if (DimmerOf(point.point) is { } dimmer)
        {
            Tween.Kill(dimmer);
            dimmer.Alpha = 0;
            dimmer.FadeTo(1, 1).Delayed(forceDealy * 2.5f);
        }
    }

    /// <summary>Slides the panels away and lifts the dimming, also when it had not yet begun, so that a quick tap never leaves the page dark.</summary>
    public void ClickCorrectFinish()
    {
        soundManager.PlaySound("sfx_like");
        lockUI.Active = false;
        foreach (var panel in _currentPlay?.Children ?? [])
        {
            var away = panel.Name.Contains("Left", StringComparison.Ordinal) ? -panel.Width : panel.Width;
            panel.MoveXTo(away, slideTime).OnComplete(() => panel.Active = false);
        }

        nextQuestionButton.Active = false;
        if (pass.Count == catchGamePoints.Length)
        {
            lockUI.Active = true;
            StartRoutine(ShowFinish());
        }

        foreach (var dimmer in new[] { blackBg1, blackBg2, blackBg3 })
        {
            Tween.Kill(dimmer);
            dimmer.FadeTo(0, 1);
        }
    }

    IEnumerable<Wait> ShowHelpFirstTime()
    {
        lockUI.Active = true;
        yield return Wait.Seconds(delayOnStart);
        OpenDialog(helpPanelRect);
        lockUI.Active = false;
    }

    IEnumerable<Wait> ShowFinish()
    {
        Pass();
        yield return Wait.Seconds(slideTime);
        yield return Wait.For(StartRoutine(minigameSummary.Show()));
    }

    Node? GroupOf(int point) => point switch { 1 => playCorrect1, 2 => playCorrect2, 3 => playCorrect3, _ => null };

    Node? DimmerOf(int point) => point switch { 1 => blackBg1, 2 => blackBg2, 3 => blackBg3, _ => null };
}

/// <summary>A sign on the page: a ring that fills when it is found.</summary>
public sealed partial class CatchGamePoint : Node
{
    public readonly int point;

    public CatchGamePoint(int point)
    {
        this.point = point;
        Build();
    }
}

/// <summary>The page under examination. It hands its items to the player once; a reload of the scene adds nothing twice.</summary>
public sealed class FakeWebsite : Node
{
    public string[] addItemPks = [];

    protected override void OnStart()
    {
        var manager = Scenes.Require<Manager.Interface.IVeritaleManager>(Tags.VeritaleManager);
        var held = manager.GetState<ItemState>(nameof(ItemState)).items;
        foreach (var pk in addItemPks.Where(pk => !held.Contains(pk)).ToList()) manager.PlayUICommand(new ItemAddCommand(pk));
    }
}
