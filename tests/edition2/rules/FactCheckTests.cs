/*
 * Covers FactCheck, which loads a text of rules, finds those whose condition holds and runs the
 * commands in their then parts. MatchCommands only reports the names and commands; Check also runs
 * them against the store, here a Story that records in Ran what it was told. The store is set and
 * the text loaded before a check. The later tests feed it broken, huge and deeply nested texts,
 * which must end in a RuleException and leave the story untouched.
 */
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Rules;

namespace Veritale.Tests.Edition2.Rules;

public class FactCheckTests
{
    static (FactCheck<string> Check, Story Story) Loaded(string text)
    {
        var story = new Story();
        var check = new FactCheck<string>();
        check.SetStore(story);
        check.LoadFact(text);
        return (check, story);
    }

    [Fact]
    public void Fired_rules_give_their_names_and_the_commands_of_their_calls()
    {
        var (check, _) = Loaded("""
            rule first { when true then EventActiveCommand("4"); FactSetCommand("2"); }
            rule not { when false then EventActiveCommand("5"); }
            rule second repeat { when 1 == 1 then BlockStartCommand(); }
            """);
        // Names and commands follow the order of the rules in the text, and a command is given as
        // its call was written, quotes and arguments included.
        var match = check.MatchCommands();
        Assert.Equal(["first", "second"], match.RuleName);
        Assert.Equal(["EventActiveCommand(\"4\")", "FactSetCommand(\"2\")", "BlockStartCommand()"], match.ThenCommands);

        // Loading replaces the earlier rules, so neither the empty text nor a rule that does not
        // fire leaves anything of the first match behind.
        foreach (var none in new[] { "", "rule not { when false then EventActiveCommand(\"5\"); }" })
        {
            check.LoadFact(none);
            Assert.Equal((0, 0), (check.MatchCommands().RuleName.Length, check.MatchCommands().ThenCommands.Length));
        }
    }

    [Fact]
    public void Before_any_fact_no_rule_fires()
    {
        var check = new FactCheck<string>();
        check.SetStore(new Story());
        Assert.Empty(check.MatchCommands().ThenCommands);
    }

    [Fact]
    public void A_check_runs_each_rule_use_before_the_commands_so_a_no_repeat_rule_fires_once()
    {
        var (check, story) = Loaded("""
            rule boot no_repeat { when true then EventActiveCommand("1"); BlockStartCommand("1"); }
            rule later no_repeat { when VariableState.HasVariable("seen") == 1 then FactSetCommand("2"); }
            """);
        story.Variables["seen"] = "1";
        // Each command now sets off another check from within the first. Were a rule's use
        // recorded only after its commands, the check nested in the first command would fire boot
        // again; since both uses come first, the nested checks and the second outer one add
        // nothing.
        story.AfterEachCommand = check.Check;
        check.Check();
        check.Check();
        Assert.Equal(["use boot", "use later", "EventActiveCommand(\"1\")", "BlockStartCommand(\"1\")", "FactSetCommand(\"2\")"], story.Ran);
    }

    [Fact]
    public void A_call_that_names_no_command_fails_the_check_and_nothing_runs()
    {
        var (check, story) = Loaded("rule r { when true then EventActiveCommand(\"1\"); EventActive(\"2\"); }");
        // The first call is valid and still does not run, so the calls of a match must all be
        // resolved before the first is carried out.
        Assert.Throws<ArgumentException>(check.Check);
        Assert.Empty(story.Ran);
    }

    [Fact]
    public void A_text_with_a_syntax_error_loads_and_fails_every_check_alike()
    {
        using var game = new GameDriver();
        var (check, _) = Loaded("rule r { when true then f() }");
        var first = Assert.Throws<RuleException>(() => check.MatchCommands());
        var second = Assert.Throws<RuleException>(() => check.MatchCommands());
        Assert.Equal(first.Message, second.Message);
        // Column 28, counted from 0, is the closing brace, where the semicolon after f() was
        // expected. Loading did not throw; the error waits for the check and comes back with the
        // same message each time.
        Assert.Contains("line 1:28", first.Message);

        check.LoadFact("rule r { when true then EventActiveCommand(); }");
        Assert.Single(check.MatchCommands().ThenCommands);
    }

    /// <summary>
    /// Unlike a syntax error, this is refused by LoadFact itself, before the loaded rules are
    /// replaced. A high half inside a string and a low half in place of a name are both tried.
    /// </summary>
    [Fact]
    public void A_text_with_half_a_surrogate_pair_is_refused_and_the_rules_before_it_stay()
    {
        var (check, _) = Loaded("rule r { when true then EventActiveCommand(); }");
        Assert.Throws<RuleException>(() => check.LoadFact("rule r { when true then f(\"\uD83D\"); }"));
        Assert.Throws<RuleException>(() => check.LoadFact("rule \uDE00 { when true then f(); }"));
        Assert.Equal(["r"], check.MatchCommands().RuleName);
    }

    /// <summary>
    /// Each text is a threat through its depth or its length. The chain of || looks flat but groups
    /// from the left, so its tree grows as deep as the chain is long, and selectors wrap one
    /// another likewise. The last string is not closed, so the lexer runs to the end of two million
    /// characters before it gives up.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        Rule(new string('(', 100_000) + "true" + new string(')', 100_000)),
        Rule(new string('!', 100_000) + "a"),
        Rule(string.Concat(Enumerable.Repeat("!(", 50_000)) + "true" + new string(')', 50_000)),
        Rule("a" + string.Concat(Enumerable.Repeat(".b", 100_000))),
        Rule("a" + string.Concat(Enumerable.Repeat("[1]", 100_000))),
        Rule(string.Join(" || ", Enumerable.Repeat("true", 100_000))),
        Rule(string.Concat(Enumerable.Repeat("f(", 100_000)) + new string(')', 100_000)),
        "rule r { when true then " + string.Concat(Enumerable.Repeat("f(", 100_000)) + new string(')', 100_000) + "; }",
        Rule("\"" + new string('x', 2_000_000)),
    };

    static string Rule(string condition) => $"rule r {{ when {condition} then EventActiveCommand(); }}";

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_text_fails_its_check_and_nothing_else(string text)
    {
        using var game = new GameDriver();
        var (check, story) = Loaded(text);
        // The exception type matters: a stack overflow cannot be caught in .NET and would end the
        // whole test process.
        Assert.Throws<RuleException>(check.Check);
        Assert.Empty(story.Ran);
        // An error message can quote the text it failed on, so the bound on length keeps a huge
        // token out of the log.
        Assert.All(game.Host.Lines, line => Assert.True(line.Length < 300));
    }

    [Fact]
    public void A_text_of_many_rules_or_much_noise_is_read_once_and_told_briefly()
    {
        using var game = new GameDriver();
        var rules = string.Concat(Enumerable.Range(0, 2_000).Select(i => $"rule r{i} {{ when PlayerLocationState.location == {i % 7} then EventActiveCommand(); }}\n"));
        var (check, _) = Loaded(rules + new string('@', 200_000));
        // 2,000 is 285 sevens and 5 over, so any location from 0 to 4 matches 286 rules. The lexer
        // drops the stray characters, which is why the rules before them still fire.
        Assert.Equal(2_000 / 7 + 1, check.MatchCommands().RuleName.Length);
        // Each of the 200,000 characters is an error of its own, yet the log must stay at eleven
        // lines.
        Assert.Equal(11, game.Host.Lines.Count);
    }

    // The bound on nesting must leave room on a small stack, since the check runs deep inside the story's commands.
    [Fact]
    public void A_text_nested_right_up_to_the_bound_is_judged_on_a_small_stack()
    {
        var depth = 60;
        var wrong = new List<int>();
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                // The loop has no end of its own: the first refused depth returns, leaving that
                // number in depth for the last assert.
                for (; ; depth++)
                {
                    // An even number of negations leaves the condition true.
                    var (check, _) = Loaded(Rule(string.Concat(Enumerable.Repeat("!(", depth)) + "true" + new string(')', depth)));
                    string[] fired;
                    try
                    {
                        fired = check.MatchCommands().RuleName;
                    }
                    catch (RuleException)
                    {
                        return;
                    }
                    // An even depth should fire the rule once and an odd one not at all: 60 gives
                    // one name, 61 none.
                    if (fired.Length != (depth % 2 == 0 ? 1 : 0)) wrong.Add(depth);
                }
            }
            catch (Exception e)
            {
                // An exception that escaped the thread would end the process, so it is carried out
                // and asserted on after Join, when the thread no longer writes to these variables.
                failure = e;
            }
        }, 256 * 1024);
        thread.Start();
        thread.Join();
        Assert.Null(failure);
        Assert.Empty(wrong);
        // The lower end keeps room for honest nesting, and the upper end ties the refusal to the
        // declared bound.
        Assert.InRange(depth, 100, RuleText.MaxDepth);
    }
}
