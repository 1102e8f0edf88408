namespace Veritale.Scripts.InitLib;

public sealed partial class InitLib
{
    // The logo scene ends under the curtain; this scene keeps it down while the services start.
    public InitLib() => Add(new Box { Color = Theme.Curtain });
}
