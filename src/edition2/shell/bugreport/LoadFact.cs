using VeritaleV2.Scripts.BugReport;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Utils;

/// <summary>A tester's button that jumps the story to the rule text named by the button's own name.</summary>
public sealed class LoadFactPk : Button
{
    public string pk = "";

    protected override void OnCreate()
    {
        pk = Name;
        if (FirstLabel(this) is { } label) label.Text += " <color=red>(" + pk + ")</color>";
        Clicked += LoadFact;
    }

    public void LoadFact() => FactJump.To(pk);

    static Label? FirstLabel(Node node) => node.Children.OfType<Label>().FirstOrDefault(label => label.IsRich)
        ?? node.Children.Select(FirstLabel).FirstOrDefault(found => found is not null);
}

/// <summary>A tester's button that jumps the story to the rule text whose pk is typed into <see cref="inputField"/>.</summary>
public sealed class LoadFactFromTextFieldPk : Button
{
    public TextField? inputField;

    protected override void OnCreate() => Clicked += LoadFact;

    public void LoadFact() => FactJump.To(inputField?.Text ?? "");
}

static class FactJump
{
    /// <summary>
    /// Makes that fact the current one, keeps the game in the temporary slot and opens the map at normal speed, for the form that
    /// offered the jump has nearly stopped the game. The title's engine holds no game, so there it does nothing.
    /// </summary>
    public static void To(string pk)
    {
        var manager = Scenes.FindByTag<IVeritaleManager>(Tags.VeritaleManager);
        if (!BugReport.BugReport.TakesCommands(manager)) return;
        manager!.PlayUICommand(new FactSetCommand(pk));
        manager.PlayUICommand(new SaveTempCommand());
        Clock.Scale = 1;
        Scenes.Load(SceneNames.Map);
    }
}
