namespace VeritaleV2.Scripts.ViewControllerInterface;

/// <summary>A screen that can stand on the window stack. The root view calls <see cref="Setup"/> right after it spawns the screen.</summary>
public interface IViewController
{
    /// <param name="data">The stack entry's data: a record pk, a path, a JSON text or the empty string, as the screen defines.</param>
    void Setup(string data);
}
