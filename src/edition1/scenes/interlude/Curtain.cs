namespace Veritale.Scripts.App;

/// <summary>The layer that covers a closing scene while it fades in and out, and the way on to the next scene.</summary>
public static class Curtain
{
    public const string StartScene = "StartScene";

    /// <summary>Shows the layer and fades it away; it is hidden once clear, so that it stops taking taps.</summary>
    public static Tween Lift(Node curtain, float seconds)
    {
        curtain.Active = true;
        return curtain.FadeTo(0, seconds).OnComplete(() => curtain.Active = false);
    }

    /// <summary>Shows the layer and fades it in. It takes taps from its first frame, so nothing can be pressed twice under it.</summary>
    public static Tween Fall(Node curtain, float seconds)
    {
        curtain.Active = true;
        return curtain.FadeTo(1, seconds);
    }

    /// <summary>Opens a scene that the story or the preferences named; one that is empty or unknown is logged and the start menu opens.</summary>
    public static void LoadNamed(string? sceneName, string what)
    {
        if (Scenes.Exists(sceneName))
        {
            Scenes.Load(sceneName);
            return;
        }

        Log.Error($"{what} names the scene \"{sceneName}\", which the game lacks; the start menu opens instead");
        Scenes.Load(StartScene);
    }
}
