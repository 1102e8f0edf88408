namespace VeritaleV2.Scripts.Root;

/// <summary>
/// The download error panel. Every download error of edition 2 that reaches it ends the same way: the player confirms and
/// the start-up runs again from the logo scene.
/// </summary>
public sealed partial class ErrorDownloadView : Node
{
    const float RestartDelay = 1;

    public ErrorDownloadView()
    {
        Tag = Tags.ErrorDownloadView;
        Build();
        panel.Active = false;
        okButton.OnClick = Confirm;
    }

    public void Open() => panel.Active = true;

    // The button stays inert from here on, so a second tap cannot load the logo scene twice.
    void Confirm()
    {
        okButton.Interactable = false;
        Clock.After(RestartDelay, () => Scenes.Load(SceneNames.Logo));
    }
}

/// <summary>The label that shows how far a download has come.</summary>
public sealed partial class PercentDownloadView : Node
{
    public PercentDownloadView()
    {
        Tag = Tags.PercentDownloadView;
        Build();
    }

    /// <summary>The text stays until the next call; the empty text clears it.</summary>
    public void SetText(string text) => percentText.Text = text;
}
