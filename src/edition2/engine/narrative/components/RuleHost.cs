/*
 * Answers the rules' questions about the story and turns their then-calls into commands.
 * Conditions go through IsRuleUsed and Read, which only look at slices fetched from the store.
 * Then-calls go through MakeCommand, which builds and fills a command without running it; Dispatch
 * and UseRule hand commands to the command manager. The class keeps no story state of its own, so
 * a later read sees what earlier commands changed.
 */
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Rules;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// The story as the fact check sees it: the live states its conditions read, the command table its then-calls choose
/// from, and the command manager that runs what fired, at once.
/// </summary>
public sealed class RuleHost(IStoreAccessible store, ICommandManager commandManager) : IRuleHost<Command>
{
    public bool IsRuleUsed(string ruleName) => store.GetState<RuleState>().IsUse(ruleName);

    /// <summary>
    /// The chain is compared as exact, case-sensitive text, so "time" and "Time" are two members.
    /// "(text)" is a literal part of it, and the value comes separately: "GetEvent(text).playTime"
    /// with argument "e1" reads Events.GetEvent("e1").playTime. A new readable member needs its own
    /// arm here; member.State only serves the error message.
    /// </summary>
    public object? Read(StateMember member, string? argument)
    {
        var text = argument ?? "";
        // A variable that is not found gives null for its value or key, whereas an absent current
        // event or selected item gives an empty text.
        return member.Chain switch
        {
            "currentPlayEventPk" => Events.currentPlayEventPk ?? "",
            "IsShowGameEvent(text)" => Events.IsShowGameEvent(text),
            "IsPlayGameEvent(text)" => Events.IsPlayGameEvent(text),
            "GetEvent(text).playTime" => Events.GetEvent(text).playTime,
            "GetEvent(text).show" => Events.GetEvent(text).show,
            "GetEvent(text).play" => Events.GetEvent(text).play,
            "GetEvent(text).eventId" => Events.GetEvent(text).eventId,

            "GetVariable(text).value" or "GetVariable(text).Value" => Variables.GetVariable(text)?.Value,
            "GetVariable(text).key" or "GetVariable(text).Key" => Variables.GetVariable(text)?.Key,
            "HasVariable(text)" => Variables.HasVariable(text),

            "date" => Clock.date,
            "time" => Clock.time,
            "changeTimeFrom" => Clock.changeTimeFrom,
            "changeTimeTo" => Clock.changeTimeTo,
            "deathLineDate" => Clock.deathLineDate,
            "deathLineTime" => Clock.deathLineTime,
            "changeDateFrom" => Clock.changeDateFrom,
            "changeDateTo" => Clock.changeDateTo,
            "showDebate" => Clock.showDebate,
            "DateShow" => Clock.DateShow,
            "Month" => Clock.Month,
            "DayToDeadLine" => Clock.DayToDeadLine,
            "Time" => Clock.Time,
            "DateNeedChange()" => Clock.DateNeedChange(),
            "Date" => Clock.Date,
            "DayText" => Clock.DayText,
            "TimeText" => Clock.TimeText,
            "ChangeTimeFromText" => Clock.ChangeTimeFromText,
            "ChangeTimeToText" => Clock.ChangeTimeToText,
            "ChangeDateFromText" => Clock.ChangeDateFromText,
            "ChangeDateToText" => Clock.ChangeDateToText,

            "HaveItem(text)" => store.GetState<ItemState>().HaveItem(text),
            "selectItemPk" => store.GetState<ItemState>().selectItemPk ?? "",

            "location" => store.GetState<PlayerLocationState>().location,
            _ => throw new RuleException($"The story cannot read {member.State}.{member.Chain}"),
        };
    }

    /// <summary>
    /// Only a class of the command table with an empty constructor can be called: a command that needs its fields from a
    /// constructor would otherwise run with them empty.
    /// </summary>
    public Command MakeCommand(string name, string[] args)
    {
        if (!CommandTypes.ByName.TryGetValue(name, out var type)) throw new RuleException($"A rule calls {name}, which is no command");
        // GetConstructor finds public constructors only, so a class whose empty constructor is not
        // public is refused too.
        if (type.GetConstructor(Type.EmptyTypes) is null) throw new RuleException($"A rule calls {name}, which a rule cannot make");
        var command = (Command)Activator.CreateInstance(type)!;
        // Argument errors from SetArgs pass to the caller as they are, not as a RuleException. A
        // command that does not override SetArgs ignores its arguments.
        command.SetArgs(args);
        return command;
    }

    /// <summary>
    /// Built directly because this command takes the rule's name through its constructor.
    /// </summary>
    public void UseRule(string ruleName) => commandManager.Dispatch(new UseRuleCommand(ruleName), 0);

    public void Dispatch(Command command) => commandManager.Dispatch(command, 0);

    /// <summary>
    /// Fetched anew at each use, since loading a save replaces the live record and a kept slice
    /// would go stale.
    /// </summary>
    GameEventState Events => store.GetState<GameEventState>();
    VariableState Variables => store.GetState<VariableState>();
    DateTimeState Clock => store.GetState<DateTimeState>();
}
