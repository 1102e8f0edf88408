namespace Veritale.Scripts.Minigame;

/// <summary>
/// A minigame with a configuration, a help panel that its help button opens and its close button closes, and a next button
/// that goes back to the story after success; each button clicks.
/// </summary>
public abstract class TaskMinigame<TConfiguration> : Minigame where TConfiguration : class, new()
{
    public TConfiguration config = new();

    /// <summary>Plays the configuration set on the scene instead of the hand-over's.</summary>
    public bool useTestConfig;

    protected abstract Node HelpPanel { get; }

    /// <summary>
    /// Reads the hand-over unless a test configuration is set, and wires the help and next buttons.
    /// False, and on the way back to the story, when there is nothing to play.
    /// </summary>
    protected bool Begin(Button help, Button closeHelp, Button next)
    {
        base.OnStart();
        if (!useTestConfig)
        {
            if (LoadData<TConfiguration>() is not { } loaded)
            {
                Unplayable("no configuration");
                return false;
            }

            config = loaded;
        }

        help.OnClick = () => Clicked(OpenHelpDialog);
        closeHelp.OnClick = () => Clicked(CloseHelpDialog);
        next.OnClick = () => Clicked(() => Pass(minigameConfig.BlockPk));
        HelpPanel.Active = false;
        return true;
    }

    public void OpenHelpDialog() => OpenDialog(HelpPanel);

    public void CloseHelpDialog() => CloseDialog(HelpPanel);

    /// <summary>Does what the button does, then clicks: after a pass, the sound starts once the story is already asked for.</summary>
    protected void Clicked(Action action)
    {
        action();
        PlaySound("ui_click");
    }
}
