using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Friends;

/// <summary>
/// A team's popularity has risen or fallen: a crowd streams across the screen, likes or dislikes burst, the team's logo fades in
/// and the news is typed out. Going on clears the crowd, closes the screen and has the town's score show its burst.
/// </summary>
public sealed partial class TeamScoreChangeViewController : StackViewController
{
    public string teamLogoKantavo = "logo_kantavo", teamLogoOrlaine = "logo_orlaine";
    public int spawnPerRow = 5, spawnWidth = 500, paddingY = -500, despawnY = 1500;

    /// <summary>Seconds between two waves of the crowd.</summary>
    public float spawnTime = 1;

    int _mobType, _teamType;
    readonly List<MobMove> mobs = [];

    /// <summary>Every figure this screen has made, in the pool or not, so that each opening can have them load their pictures anew.</summary>
    readonly HashSet<MobMove> made = [];

    Timer? waves;
    Tween? reveal;

    public TeamScoreChangeViewController() => Build();

    /// <summary>The figures on screen, oldest first.</summary>
    public IReadOnlyList<MobMove> Mobs => mobs;

    protected override void OnStart() => nextButton.Clicked += NextAction;

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    protected override void OnSetup(string data)
    {
        particleLike.Active = particleDislike.Active = false;
        waves?.Cancel();
        reveal?.Kill();
        ClearCrowd();
        foreach (var mob in made) mob.ForgetType();
        ShowPeople(data).Forget();
    }

    public async Task ShowPeople(string data)
    {
        var use = NextUse();
        nextButton.Active = false;
        teamImage.Color = Color.White.WithAlpha(0);
        teamImage.Sprite = null;
        textGroup.Alpha = 0;

        var parts = data.Split(',');
        var team = Number(parts[0]);
        var change = parts.Length > 1 ? Number(parts[1]) : 0;
        var rising = change > 0;
        _mobType = rising ? 1 : 2;
        _teamType = team;

        var logo = Manager.GetDB().GetByName<Images>(nameof(Images), team == 1 ? teamLogoKantavo : teamLogoOrlaine);
        if (logo is null) Log.Warning($"The score screen has no logo for team {team}");
        var picture = logo is null ? null : await Images.Get(logo.Filepath, teamImage);
        if (!use.IsCurrent) return;
        teamImage.Sprite = picture;

        var text = Popularity(team, change);
        bodyTitleText.Text = "";
        SpawnMob();
        if (spawnTime > 0) waves = Clock.Every(spawnTime, SpawnMob);

        reveal = new Sequence(this)
            .Interval(4)
            .Call(() => (rising ? particleLike : particleDislike).Active = true)
            .Interval(2)
            .Append(teamImage.ColorTo(Color.White, 1))
            .Interval(1)
            .Append(textGroup.FadeTo(1, 1))
            .Append(bodyTitleText.TypeText(text, 1))
            .Interval(2)
            .Call(() => nextButton.Active = true);
    }

    /// <summary>"คะแนนความนิยมของ" the team, and the change in large type.</summary>
    public static string Popularity(int team, int change) =>
        "คะแนนความนิยมของ" + TeamLabel(team) + " <size=150%>" + (change > 0 ? "เพิ่มขึ้น" : "ลดลง") + "</size>";

    /// <summary>Any team but 1 is Orlaine.</summary>
    public static string TeamLabel(int team) => team == 1 ? "ทีมคันตาโว" : "ทีมออร์เลน";

    /// <summary>One wave across the width, each figure a little higher than the one on its left; then the figures past the end go.</summary>
    public void SpawnMob()
    {
        if (spawnPerRow > 0)
        {
            var step = spawnWidth / spawnPerRow;
            for (var k = 0; k < spawnPerRow; k++)
            {
                var mob = (MobMove)Pool.Take(mobTemplate, mobParent);
                made.Add(mob);
                mob.Position = Vector2.Zero;
                mob.MoveToBack();
                var r = step - 20 > 20 ? Chance.Source.Next(20, step - 20) : 20;
                mob.SetType(_mobType).Forget();
                mob.Position = new(k * step + r + -spawnWidth / 2, paddingY + 20 * k);
                mobs.Add(mob);
            }
        }

        for (var i = mobs.Count - 1; i >= 0; i--)
        {
            if (mobs[i].Y >= despawnY) continue;
            Pool.Return(mobs[i]);
            mobs.RemoveAt(i);
        }
    }

    public void NextAction()
    {
        waves?.Cancel();
        ClearCrowd();
        Send(new UIPopViewControllerCommand());
        Send(new VoteScoreEffectCommand(_teamType));
    }

    void ClearCrowd()
    {
        for (var i = mobs.Count - 1; i >= 0; i--) Pool.Return(mobs[i]);
        mobs.Clear();
    }

    /// <summary>A part of the data that is no whole number counts as 0, and is logged.</summary>
    static int Number(string text)
    {
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Warning($"The score screen was given \"{text}\", which is no whole number");
        return 0;
    }
}
