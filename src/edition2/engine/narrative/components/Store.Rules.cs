using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// The story's variables, how often each rule fired, the current fact with its rules, and the small signals by which one
/// screen tells others what it shows.
/// </summary>
public sealed partial class Store
{
    /// <summary>Adds a whole number to a variable that holds one; the variable's entry is changed, not replaced.</summary>
    StateRecord VariableAdd(StateRecord parameter, Command command)
    {
        var add = (VariableAddCommand)command;
        var variables = parameter.GetState<VariableState>();
        if (add.Key is null || variables.GetVariable(add.Key) is not { } variable) return Unchanged($"The story adds to the variable {add.Key}, which it has not set.");
        if ((Integer(variable.Value), Integer(add.Value)) is not ({ } value, { } more))
            return Unchanged($"The story adds {add.Value} to the variable {add.Key} holding {variable.Value}, and both must be whole numbers.");

        variable.Value = (value + more).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Changed(variables);
    }

    /// <summary>Puts a new variable in the key's place.</summary>
    StateRecord VariableSet(StateRecord parameter, Command command)
    {
        var (key, value) = command switch
        {
            VariableSetCommand set => (set.Key, set.Value),
            SetVariableCommand { Variable: { } variable } => (variable.Key, variable.Value),
            _ => (null, null),
        };
        if (key is null) return Unchanged("The story sets a variable without a key.");
        return Change<VariableState>(parameter, variables => variables.variables[key] = new Variable { Key = key, Value = value });
    }

    /// <summary>Counts a firing; the rule check sends it before the rule's own commands.</summary>
    StateRecord RuleUse(StateRecord parameter, Command command) => Change<RuleState>(parameter, rules =>
    {
        var name = ((UseRuleCommand)command).ruleName ?? "";
        if (!rules.datas.TryGetValue(name, out var rule)) rules.datas[name] = rule = new RuleState.RuleData(name);
        rule.Playtime++;
    });

    /// <summary>Lets a rule fire again; a rule that never fired is left as it is, and the slice is announced all the same.</summary>
    StateRecord RuleReset(StateRecord parameter, Command command) => Change<RuleState>(parameter, rules =>
    {
        if (rules.datas.GetValueOrDefault(((RuleResetCommand)command).RulePk ?? "") is { } rule) rule.Playtime = 0;
    });

    /// <summary>
    /// The story moves on to another fact: its rules are the ones checked from now on, and the time spent with the previous
    /// fact is reported.
    /// </summary>
    StateRecord FactSet(StateRecord parameter, Command command)
    {
        var pk = ((FactSetCommand)command).FactPk;
        // A missing fact is reported by the lookup; the story keeps the rules it has.
        if (_db.Get<Fact>("Fact", pk ?? "") is not { } fact) return new StateRecord();

        var facts = parameter.GetState<FactState>();
        facts.currentPk = pk;
        _factCheck.LoadFact(fact.Body ?? "");

        var statistic = parameter.GetState<StatisticState>();
        Report(VeritaleAnalyticsKey.v2_Fact, new()
        {
            ["pk"] = pk, ["play_time"] = statistic.playtime, ["step_time"] = statistic.playtime - statistic.lastPlayFactTime, ["step"] = StepOf(pk),
        });
        statistic.lastPlayFactTime = statistic.playtime;
        return Changed(facts, statistic);
    }

    StateRecord DebateActive(StateRecord parameter, Command command) =>
        Change<DateTimeState>(parameter, clock => clock.showDebate = ((DebateActiveCommand)command).Active);

    StateRecord UILockCanvas(StateRecord parameter, Command command)
    {
        var lockCanvas = (UILockCanvasCommand)command;
        return Change<LockCanvasState>(parameter, canvas => (canvas.locking, canvas.showLoading) = (lockCanvas.IsLock, lockCanvas.ShowLoading));
    }

    StateRecord UIGalleryTabChange(StateRecord parameter, Command command) =>
        Change<GalleryAppState>(parameter, gallery => gallery.currentTab = ((UIGalleryTabChangeCommand)command).Tab);

    StateRecord UICalendarSetMonth(StateRecord parameter, Command command) =>
        Change<CalendarState>(parameter, calendar => calendar.currentMonth = ((UICalendarSetMonthCommand)command).Month);

    /// <summary>Team 1's or team 2's burst is wanted; any other team wants neither.</summary>
    StateRecord VoteScoreEffect(StateRecord parameter, Command command)
    {
        var team = ((VoteScoreEffectCommand)command).Team;
        return Change<TeamState>(parameter, teams => (teams.needShowParticleKantavo, teams.needShowParticleOrlaine) = (team == 1, team == 2));
    }

    StateRecord VoteScoreEffectFinish(StateRecord parameter, Command command)
    {
        var team = ((VoteScoreEffectFinishCommand)command).Team;
        return Change<TeamState>(parameter, teams =>
        {
            if (team == 1) teams.needShowParticleKantavo = false;
            if (team == 2) teams.needShowParticleOrlaine = false;
        });
    }

    /// <summary>Facts 1 to 13 pair up into steps 1 to 7; any other fact is step 0.</summary>
    static int StepOf(string? factPk)
    {
        if (Integer(factPk) is not { } pk)
        {
            Log.Warning($"The fact {factPk} has no whole-number pk, so it is reported as step 0.");
            return 0;
        }
        return pk is >= 1 and <= 13 ? pk / 2 + 1 : 0;
    }
}
