using Veritale.Scripts.Utils;

namespace Veritale.Scripts.InitLib;

/// <summary>Edition 1's service start-up, which leads on to the download.</summary>
public sealed partial class InitLib : ServiceStartup
{
    protected override string NextScene => SceneHelper.PreloadDataScene;
}
