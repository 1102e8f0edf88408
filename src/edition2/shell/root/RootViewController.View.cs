namespace VeritaleV2.Scripts.Root;

public sealed partial class RootViewController
{
    /// <summary>The views of the stack, bottom first.</summary>
    readonly Node mainUIContentTransform = new() { Name = "mainUIContentTransform" };

    readonly Node homeCanvasGroup;

    void Build() => Add(homeCanvasGroup, mainUIContentTransform);
}
