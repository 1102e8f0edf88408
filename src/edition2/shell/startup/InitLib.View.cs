namespace VeritaleV2.Scripts.StartGame;

public sealed partial class InitLib
{
    // The content check ends under the dusk; this scene keeps it while the services start.
    public InitLib() => Add(Theme.Shell.Dusk());
}
