/*
 * Checks how a when token's text is cut into a condition name and parameters, and how a condition
 * turns game state into the text "true" or "false".
 */
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Narrative.When;

namespace Veritale.Tests.Edition2.Rules;

public class TokenRuleTests
{
    [Fact]
    public void A_when_token_names_its_condition_and_its_parameters()
    {
        // The name ends at the first ':' and '|' parts the parameters; the piece after the second
        // ':' is dropped.
        var token = new WhenToken("played_event:3|4:ignored");
        Assert.Equal("played_event", token.Token);
        Assert.Equal(["3", "4"], token.Parameters!);
        Assert.Null(new WhenToken("played_event").Parameters);
        Assert.Equal(["a", "b:1"], new RuleRepository("1", "a\tb:1", "").WhenTokens());
    }

    [Fact]
    public void An_event_condition_is_true_while_the_event_shows()
    {
        var events = new GameEventState();
        events.eventStates["3"] = new GameEventStateData("3") { show = true };
        var record = new StateRecord { { nameof(GameEventState), events } };
        var results = new[] { "3", "4" }.Select(id =>
        {
            // Setup supplies state and token before Compile, and Result comes last. Event 4 has no
            // entry in eventStates, hence "false".
            var condition = new WhenEventEqual();
            condition.Setup(new DatabaseAdapter(), record, new WhenToken("event:" + id));
            condition.Compile();
            return condition.Result();
        });
        Assert.Equal(["true", "false"], results);
        Assert.Throws<NotImplementedException>(new WhenCondition().Compile);
    }
}
