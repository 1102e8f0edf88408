/*
 * Checks the commands that rules use to change variables, rule counts, the current fact and a few
 * screen signals. Each test sends commands through its own Story and reads the slices, the fact
 * texts loaded and the analytics events recorded. Adding to a variable changes its entry in place
 * while setting one replaces the entry, a difference that matters to code holding on to a
 * Variable.
 */
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.Engine;

public sealed class RuleReducerTests : IDisposable
{
    readonly Story story = new();

    public void Dispose() => story.Dispose();

    OrderedDictionary<string, Variable> Variables => story.Get<VariableState>().variables;

    /// <summary>
    /// Values are held as text, and a leading plus sign is accepted: "-2" and "+2" give "0".
    /// </summary>
    [Theory]
    [InlineData("4", "3", "7")]
    [InlineData("0", "-1", "-1")]
    [InlineData("-2", "+2", "0")]
    public void Adding_to_a_variable_changes_its_entry_in_decimal_text(string held, string added, string sum)
    {
        var variable = Variables["team"];
        variable.Value = held;
        Assert.Equal(["VariableState"], story.Send(new VariableAddCommand("team", added)));
        // The entry is the same object as before, so a reference taken earlier sees the new value.
        Assert.Same(variable, Variables["team"]);
        Assert.Equal(sum, variable.Value);
    }

    /// <summary>
    /// Neither the added text nor the held one may be anything but a whole number: "1.5" is
    /// refused, and so is adding 1 to a variable that holds a word.
    /// </summary>
    [Theory]
    [InlineData("missing", "1", "0")]
    [InlineData("team", "หนึ่ง", "0")]
    [InlineData("team", "1.5", "0")]
    [InlineData("debate_hp", "1", "เต็ม")]
    public void Adding_what_is_no_whole_number_or_to_a_variable_never_set_changes_nothing(string key, string added, string held)
    {
        Variables["debate_hp"].Value = "เต็ม";
        // The empty result means that no slice is reported as changed.
        Assert.Empty(story.Send(new VariableAddCommand(key, added)));
        // A variable that does not exist counts as "0" here to fit the table of cases; the next
        // check shows that it was not created.
        Assert.Equal(held, Variables.GetValueOrDefault(key)?.Value ?? "0");
        Assert.DoesNotContain("missing", Variables.Keys);
    }

    [Fact]
    public void Both_set_commands_put_a_new_variable_in_the_keys_place()
    {
        var old = Variables["team"];
        story.Send(new VariableSetCommand("team", "2"), new SetVariableCommand(new Variable { Key = "own", Value = "x" }));
        // Setting puts a new object under the key, so the old one still reads "0" while the state
        // has "2".
        Assert.NotSame(old, Variables["team"]);
        Assert.Equal(("2", "x", "0"), (Variables["team"].Value, Variables["own"].Value, old.Value));
        // A null variable is ignored and reported as no change.
        Assert.Empty(story.Send(new SetVariableCommand(null)));
    }

    [Fact]
    public void A_rule_counts_its_firings_until_it_is_reset()
    {
        story.Send(new UseRuleCommand("boot"), new UseRuleCommand("boot"));
        var rules = story.Get<RuleState>();
        Assert.Equal(2, rules.datas["boot"].Playtime);

        // Resetting a rule that has not fired still reports the slice as changed, though the keys
        // checked below show that it adds no entry.
        Assert.Equal(["RuleState"], story.Send(new RuleResetCommand("never")));
        story.Send(new RuleResetCommand("boot"));
        // Reset keeps the rule's entry and clears its use, so a rule that may run once can fire
        // again.
        Assert.Equal(["boot"], rules.datas.Keys);
        Assert.False(rules.IsUse("boot"));
    }

    /// <summary>
    /// The step follows the day in the fact and not its pk: pk 13 is day7 and gives 7. Facts
    /// without a day, such as intro and end, give 0.
    /// </summary>
    [Theory]
    [InlineData("1", "day1", 1)]
    [InlineData("2", "day2", 2)]
    [InlineData("13", "day7", 7)]
    [InlineData("14", "end", 0)]
    [InlineData("0", "intro", 0)]
    public void A_new_fact_loads_its_rules_and_reports_its_step_and_the_time_spent_on_the_last(string pk, string body, int step)
    {
        var events = story.RecordAnalytics();
        // With 120 played and the last fact set at 45, the time spent on that fact is 120 - 45 =
        // 75.
        var statistic = story.Get<StatisticState>();
        (statistic.playtime, statistic.lastPlayFactTime) = (120, 45);

        Assert.Equal(["FactState", "StatisticState"], story.Send(new FactSetCommand(pk)));
        Assert.Equal([body], story.Facts);
        // The current play time becomes the new starting point, so the next fact measures its step
        // from 120.
        Assert.Equal((pk, 120f), (story.Get<FactState>().currentPk, statistic.lastPlayFactTime));
        var (name, dimensions) = events.Single();
        Assert.Equal("v2_fact", name);
        // The event carries its numbers as text, so they are compared as text.
        Assert.Equal([pk, "120", "75", step.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            new[] { "pk", "play_time", "step_time", "step" }.Select(key => dimensions[key]));
    }

    [Fact]
    public void A_fact_the_content_lacks_keeps_the_rules_and_the_fact_in_force()
    {
        story.Game.AllowsErrors = true;
        // The missing fact is noticed before anything changes, so the current pk and the loaded
        // rules still belong together.
        Assert.Empty(story.Send(new FactSetCommand("99")));
        Assert.Empty(story.Facts);
        Assert.Equal("1", story.Get<FactState>().currentPk);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void The_vote_score_burst_is_wanted_for_one_team_at_a_time(int team, bool first, bool second)
    {
        var teams = story.Get<TeamState>();
        // Both flags start as true, so a command that failed to clear the other team's flag would
        // show.
        teams.needShowParticleKantavo = teams.needShowParticleOrlaine = true;
        story.Send(new VoteScoreEffectCommand(team));
        Assert.Equal((first, second), (teams.needShowParticleKantavo, teams.needShowParticleOrlaine));
    }

    /// <summary>
    /// Finishing clears one flag and leaves the other, unlike the start command, which sets both. A
    /// number that is neither team clears nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void A_finished_burst_clears_only_its_own_teams_want(int team, bool first, bool second)
    {
        var teams = story.Get<TeamState>();
        teams.needShowParticleKantavo = teams.needShowParticleOrlaine = true;
        story.Send(new VoteScoreEffectFinishCommand(team));
        Assert.Equal((first, second), (teams.needShowParticleKantavo, teams.needShowParticleOrlaine));
    }

    [Fact]
    public void Screen_signals_set_their_one_field()
    {
        // The values differ from one another, so a signal that wrote to the wrong field would
        // show.
        story.Send(new UILockCanvasCommand(true, true), new UIGalleryTabChangeCommand(1), new UICalendarSetMonthCommand(2));
        Assert.True(story.Get<LockCanvasState>() is { locking: true, showLoading: true });
        Assert.Equal((1, 2), (story.Get<GalleryAppState>().currentTab, story.Get<CalendarState>().currentMonth));
        story.Send(new UILockCanvasCommand(false, false));
        Assert.True(story.Get<LockCanvasState>() is { locking: false, showLoading: false });
    }

    [Fact]
    public void The_block_cursors_if_reads_the_live_variables()
    {
        story.Send(new VariableSetCommand("catchgame", "1"));
        // The command's variable carries a key but no value, so the comparison can hold only if
        // Evaluate looks the value up in the state it is given.
        var test = new IfCommand(new Variable { Key = "catchgame" }, "1", CompareOperator.Equals);
        Assert.True(test.Evaluate(story.Store.GetVariableState()));
    }
}
