/*
 * Runs rule text through RuleV2Visitor against a small fixed Story and checks which rules fire and
 * which calls they yield. Visit parses the text, sets the store and returns the fired names joined
 * by commas together with the visitor's Thens; Fires wraps a lone condition in a rule to ask
 * whether it holds. The visitor here only collects calls, and the tests compare them as text.
 * Failing conditions surface as RuleException, while unusable then-parts are logged and skipped.
 */
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Rules;

namespace Veritale.Tests.Edition2.Rules;

public class VisitorTests
{
    // Event "3" was played once and is shown; the variable "team" holds "2"; the player stands at location 3; one pen.
    static Story Town()
    {
        var story = new Story { Location = 3 };
        story.Events["3"] = (true, true, 1);
        story.Variables["team"] = "2";
        story.Items["pen"] = 1;
        story.Clock["date"] = 33;
        return story;
    }

    /// <summary>
    /// SetStore has to come before VisitRuleText, since conditions read their state through the
    /// store. The tuple is filled left to right, so Thens is read after the visit has run.
    /// </summary>
    static (string Names, List<Then> Thens) Visit(string text, Story? story = null)
    {
        var visitor = new RuleV2Visitor();
        visitor.SetStore(story ?? Town());
        return (visitor.VisitRuleText(new RuleText(text).Tree), visitor.Thens);
    }

    /// <summary>
    /// False means the rule was passed over. A condition that cannot be worked out throws instead,
    /// so it is not mistaken for a false one.
    /// </summary>
    static bool Fires(string condition) => Visit($"rule r {{ when {condition} then f(); }}").Names == "r";

    /// <summary>
    /// A rule needs a real truth value: a bare 1 does not fire, nor does a bare
    /// IsShowGameEvent("3"), although the event shows; that member has to be compared with 1.
    /// Negating a number does not help either, as !(1) shows. Quoted numbers compare as numbers, so
    /// "+7" equals 7, but "1_2" does not equal 1. Names the visitor does not read, such as
    /// nobody.there, compare equal to -999.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("1", false)]
    [InlineData("nil", false)]
    [InlineData("1 == 1", true)]
    [InlineData("007 == 7", true)]
    [InlineData("\"+7\" == 7", true)]
    [InlineData("\"1_2\" == 1", false)]
    [InlineData("\"a,b\" == 1", false)]
    [InlineData("2 >= 3 || 1 < 2", true)]
    [InlineData("true == false", false)]
    [InlineData("\"true\" == true", true)]
    [InlineData("GameEventState.GetEvent(\"3\").playTime > 0 && VariableState.GetVariable(\"team\").value == 2", true)]
    [InlineData("PlayerLocationState.location == 3", true)]
    [InlineData("PlayerLocationState.location == \"3\"", true)]
    [InlineData("PlayerLocationState.location == 4", false)]
    [InlineData("GameEventState.IsShowGameEvent(\"3\") == 1 && GameEventState.GetEvent(\"3\").play == 1", true)]
    [InlineData("GameEventState.IsPlayGameEvent(\"4\") == 0", true)]
    [InlineData("ItemState.HaveItem(\"pen\") == 1 && ItemState.HaveItem(\"map\") == 0", true)]
    [InlineData("DateTimeState.date == 33 && DateTimeState.time == 0", true)]
    [InlineData("ItemState.HaveItem(\"pen\") == \"yes\"", false)]
    [InlineData("GameEventState.IsShowGameEvent(\"3\")", false)]
    [InlineData("QuestState.quests == -999", true)]
    [InlineData("nobody.there == -999 && f(1) == -999 && !PlayerLocationState.location == -999", true)]
    [InlineData("(true)", true)]
    [InlineData("(PlayerLocationState.location == 3) && !(false)", true)]
    [InlineData("!(PlayerLocationState.location == 3)", false)]
    [InlineData("!(1)", false)]
    public void A_rule_fires_when_its_condition_comes_to_true(string condition, bool fires) => Assert.Equal(fires, Fires(condition));

    [Fact]
    public void Fired_rules_give_their_names_and_calls_in_text_order()
    {
        var (names, thens) = Visit("""
            rule teamTwo no_repeat { when VariableState.GetVariable("team").value == 2 then EventActiveCommand("4"); FactSetCommand("2"); }
            rule never { when false then BlockStartCommand("9"); }
            rule always { when true then BlockStartCommand(); }
            """);
        Assert.Equal("teamTwo,always", names);
        // Arguments keep their quotes. A call without arguments has an empty list, which leaves
        // the space at the end of "BlockStartCommand ".
        Assert.Equal(["EventActiveCommand \"4\"", "FactSetCommand \"2\"", "BlockStartCommand "], thens.Select(then => $"{then.Command} {string.Join("|", then.Args)}"));
        // A text whose rules all fail and a text with no rules give the same answer: no names and
        // an empty list, not null.
        foreach (var none in new[] { "rule never { when false then f(); }", "" })
        {
            var (fired, calls) = Visit(none);
            Assert.Equal("", fired);
            Assert.Empty(calls);
        }
    }

    [Fact]
    public void A_used_no_repeat_rule_is_passed_over_without_its_condition()
    {
        var story = Town();
        story.Uses["once"] = 1;
        // The condition would fail the visit, were it worked out.
        const string Rules = "rule once no_repeat { when 1 + 2 then f(); } rule again NO_REPEAT { when true then g(); } rule plain { when true then h(); }";
        // Both have been used three times and still fire: plain carries no marker, and NO_REPEAT
        // in capitals does not act as one.
        story.Uses["again"] = story.Uses["plain"] = 3;
        Assert.Equal("again,plain", Visit(Rules, story).Names);

        // A count of 0 is the same as unused, so the condition is now worked out and 1 + 2 throws.
        // This shows that the visit above succeeded because the rule was skipped.
        story.Uses["once"] = 0;
        Assert.Throws<RuleException>(() => Visit(Rules, story));
    }

    [Fact]
    public void Arguments_are_kept_as_written_and_never_worked_out()
    {
        var (names, thens) = Visit("rule r { when true then f(\"\", ทีมสอง, bare, \"a,b\", \"true\", 1 + x, GameEventState.GetEvent(\"9\").play); }");
        Assert.Equal("r", names);
        // The argument text is split at commas, inside quotes too, so "a,b" arrives as two pieces.
        // Spaces go as well: 1 + x becomes 1+x. The event member stays text and is not read from
        // the story.
        Assert.Equal(["\"\"", "ทีมสอง", "bare", "\"a", "b\"", "\"true\"", "1+x", "GameEventState.GetEvent(\"9\").play"], Assert.Single(thens).Args);
    }

    [Fact]
    public void A_then_part_that_is_no_plain_call_is_told_and_passed_over()
    {
        using var game = new GameDriver { AllowsErrors = true };
        var (names, thens) = Visit("rule r { when true then x = 1; a.f(1); f(2); 'text'; !g(); f(3).b; }");
        Assert.Equal("r", names);
        Assert.Equal(["f"], thens.Select(then => then.Command));
        // Cuts the quoted part out of each message, from behind the fixed prefix up to "' is not".
        // For 'text' the message holds two closing quotes in a row, and the search stops at the
        // outer one, so the part keeps its own.
        Assert.Equal(["x=1", "a.f(1)", "'text'", "!g()", "f(3).b"], game.Host.Errors.Select(line => line["Rule then-part '".Length..line.IndexOf("' is not", StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_member_that_cannot_be_read_fails_the_visit_and_logs_what_was_asked()
    {
        using var game = new GameDriver { AllowsErrors = true };
        var story = Town();
        Assert.Throws<RuleException>(() => Visit("rule r { when VariableState.GetVariable(\"ItemState_x\").value == 1 then f(); }", story));
        Assert.Throws<RuleException>(() => Visit("rule r { when GameEventState.GetEvent(\"3\").GetType() == 1 then f(); }", story));
        // The first read reaches the story and finds no such variable; the second is refused
        // before the story is asked, which is why Reads below holds one entry for two failures.
        Assert.Equal(["variableState.GetVariable(\"itemState_x\").value", "gameEventState.GetEvent(\"3\").GetType()"], game.Host.Errors);
        // The key reaches the story changed as every state name in the text is, and nothing unlisted is asked for.
        Assert.Equal(["VariableState.GetVariable(text).value itemState_x"], story.Reads);
    }

    // Each level is worked out as a truth value of its own: a sum, or a fraction on its own, is none.
    [Theory]
    [InlineData("PlayerLocationState.location + 1 == 4")]
    [InlineData("1.5 < 2")]
    [InlineData("1 < 2 == 1")]
    public void A_level_that_is_no_truth_value_and_no_whole_number_fails_the_visit(string condition) =>
        Assert.Throws<RuleException>(() => Fires(condition));

    /// <summary>
    /// Letters and the signs @ / . _ - pass. One digit, an operator, a Thai letter or an empty text
    /// is enough to be turned down.
    /// </summary>
    [Theory]
    [InlineData("abc", true)]
    [InlineData("a@b/c.d_e-f", true)]
    [InlineData("", false)]
    [InlineData("a1", false)]
    [InlineData("==", false)]
    [InlineData("ทีม", false)]
    public void Words_that_a_level_quotes(string text, bool quoted) => Assert.Equal(quoted, RuleV2Visitor.MatchesASCII(text));

    [Fact]
    public void The_tests_of_a_level_look_at_length_and_letters()
    {
        // The length limit lies between 254 and 255 characters, and the number test refuses 255
        // digits too. It takes leading zeros but no sign.
        Assert.True(RuleV2Visitor.MatchesASCII(new string('a', 254)));
        Assert.False(RuleV2Visitor.MatchesASCII(new string('a', 255)));
        Assert.True(RuleV2Visitor.MatchesNumberASCII("007"));
        Assert.False(RuleV2Visitor.MatchesNumberASCII(new string('1', 255)));
        Assert.False(RuleV2Visitor.MatchesNumberASCII("-1"));
        // Where drops any text the first test does not accept, so four results also prove that all
        // four comparisons pass it. The second then gives the outcome as text: "false == false"
        // yields "True".
        Assert.Equal(["True", "False", "False", "True"], new[] { "true == true", "true == false", "false == true", "false == false" }
            .Where(RuleV2Visitor.MatchesFastBool).Select(RuleV2Visitor.MatchesFastBoolString));
    }
}
