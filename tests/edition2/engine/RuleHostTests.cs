/*
 * Runs rule texts in a whole engine and checks which commands they set off. Story writes the given
 * texts as the fact table and starts the game, which loads the first; a FactSetCommand then
 * switches to another. A rule's commands change the state, which has the rules checked again, so
 * one rule can set off the next or itself. The tests read the outcome from the state, the marks
 * left by blocks, and the log.
 */
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Rules;
using static Veritale.Tests.Edition2.Engine.Engine;

namespace Veritale.Tests.Edition2.Engine;

public class RuleHostTests
{
    /// <summary>
    /// The condition of met holds only once boot has switched on event 10, so met shows that the
    /// rules are checked again after a rule has run.
    /// </summary>
    const string Boot = """
        rule boot no_repeat { when true then EventActiveCommand("10"); BlockStartCommand("boot"); }
        rule met no_repeat { when GameEventState.IsShowGameEvent("10") == 1 then BlockStartCommand("met"); }
        """;

    // The scene's manager as a game has it, checking the fact texts of the content table.
    static Engine Story(params string[] facts)
    {
        // The block boot leaves a mark and the block met sets a variable, so each rule leaves its
        // own trace. The stock node at index 1 is replaced by the real manager.
        var engine = new Engine(
            Block("boot", "", Mark("boot")) + ", " + Block("met", "", """{"typename": "VariableSetCommand", "key": "met", "value": "1"}"""),
            nodes => nodes[1] = new v2VeritaleManager());
        // The pk is the text's position counted from 1, so the first argument is fact 1, the one a
        // new game loads.
        var rows = facts.Select((body, at) => new { pk = (at + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), name = "fact", body });
        // The table must be written before Start, which reads the content.
        Write("facts.json", Newtonsoft.Json.JsonConvert.SerializeObject(rows));
        return engine.Start();
    }

    [Fact]
    public void A_new_game_boots_by_the_rules_of_its_first_fact()
    {
        using var engine = Story(Boot);

        Assert.True(engine.Get<GameEventState>().IsShowGameEvent("10"));
        // The value comes from the block that met starts, so it proves the chain from boot through
        // the event to met.
        Assert.Equal("1", engine.Get<VariableState>().GetVariable("met")?.Value);
        Assert.Equal(["boot"], engine.Marks);

        // Each rule's use is counted before its commands run, so neither fires again in their checks or later ones.
        engine.Send(new VeritaleV2.Scripts.Narrative.Commands.ItemInspectCommand("later"));
        Assert.Equal(["ใช้กฏ boot", "ใช้กฏ met"], engine.Log.Where(line => line.StartsWith("ใช้กฏ", StringComparison.Ordinal)));
        Assert.Equal(["boot", "later"], engine.Marks);
    }

    [Theory]
    [InlineData("VariableSetCommand(\"met\", \"1\")")]
    [InlineData("ItemInspectCommand(\"x\")")]
    [InlineData("Store()")]
    [InlineData("Nothing()")]
    public void A_then_call_that_names_no_command_a_rule_can_make_fails_and_runs_nothing(string call)
    {
        // The faulty rule is in fact 2, so the game boots normally and fails only when that fact
        // is set.
        using var engine = Story(Boot, $"rule bad {{ when true then EventActiveCommand(\"20\"); {call}; }}");
        Assert.Throws<RuleException>(() => engine.Send(new VeritaleV2.Scripts.Narrative.Commands.FactSetCommand("2")));
        // The event command stands before the faulty call, yet it has not run: the calls of a rule
        // are all resolved before the first is carried out.
        Assert.False(engine.Get<GameEventState>().IsShowGameEvent("20"));
        Assert.DoesNotContain("ใช้กฏ bad", engine.Log);
    }

    [Fact]
    public void A_rule_that_keeps_firing_itself_is_ended_by_the_store_and_the_game_goes_on()
    {
        // The rule is always true and may repeat, so each command it sends makes it fire again
        // inside the last.
        using var engine = Story(Boot, "rule loop repeat { when true then EventActiveCommand(\"10\"); }");
        engine.Game.AllowsErrors = true;
        engine.Send(new VeritaleV2.Scripts.Narrative.Commands.FactSetCommand("2"));
        Assert.Contains(engine.Game.Host.Errors, error => error.Contains("nested", StringComparison.Ordinal));
        // The lower bound shows that the rule really looped and the upper one that the store's
        // limit ended it.
        Assert.InRange(engine.Log.Count(line => line == "ใช้กฏ loop"), 100, Store.MaxNesting);

        // Going back to fact 1 takes the looping rule out of force, so the next command can show
        // that the store still works.
        engine.Send(new VeritaleV2.Scripts.Narrative.Commands.FactSetCommand("1"));
        engine.Send(new VeritaleV2.Scripts.Narrative.Commands.ItemInspectCommand("after"));
        Assert.Equal("after", engine.Marks[^1]);
    }

    // Every member that a condition may name is served, as the kind it is listed with.
    [Fact]
    public void Every_listed_member_reads_as_its_kind()
    {
        using var engine = Story(Boot);
        // The host is built directly on the running store, so members are read without a rule
        // text.
        var host = new RuleHost(engine.Store, Scenes.Find<CommandManager>()!);
        foreach (var member in StateMember.Listed)
        {
            // Every member gets the same argument, "met", which is a rule, a block and a variable
            // in this story.
            var read = host.Read(member, "met");
            // A null result fails under every kind, so a member must give a real value even where
            // the game holds nothing for it.
            Assert.True(member.Kind switch
            {
                MemberKind.Integer => read is int,
                MemberKind.YesNo => read is bool,
                _ => read is string,
            }, $"{member.State}.{member.Chain} gave {read}");
        }
    }
}
