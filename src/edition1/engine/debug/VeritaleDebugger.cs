namespace Veritale.Scripts.Narrative.Components;

/// <summary>The developers' shortcuts of edition 1. The start menu switches them on in a debug build only.</summary>
public static class VeritaleDebugger
{
    sealed class Switch
    {
        public bool IsOn;
    }

    public static bool enableDebug
    {
        get => Game.Current.Service<Switch>().IsOn;
        set => Game.Current.Service<Switch>().IsOn = value;
    }

    /// <summary>Space held, or exactly three fingers on the screen, while the shortcuts are on.</summary>
    public static bool UnlockAllChapter => enableDebug && (Input.IsHeld(Key.Space) || Input.TouchCount == 3);
}
