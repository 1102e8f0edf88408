namespace Veritale.Scripts.Narrative.Components;

/// <summary>
/// The testers' shortcut: while it is on, holding Space or touching with exactly three fingers cuts the story's timed waits
/// short. It is on when the program starts; the start menu sets it to whether this is a debug build. It outlives scenes.
/// </summary>
public static class VeritaleDebugger
{
    static Switch Current => Game.Current.Service<Switch>();

    public static bool FastForward => FastForwardCheck();

    /// <summary>The start menu then marks the first chapters as passed.</summary>
    public static bool UnlockAllChapter => UnlockAllChapterCheck();

    public static bool FastForwardCheck() => Current.EnableDebug && (Input.IsHeld(Key.Space) || Input.TouchCount == 3);

    public static bool UnlockAllChapterCheck() => FastForwardCheck();

    public static void SetDebug(bool enableDebug) => Current.EnableDebug = enableDebug;

    sealed class Switch
    {
        public bool EnableDebug = true;
    }
}
