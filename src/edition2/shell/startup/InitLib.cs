using Veritale.Scripts.Utils;

namespace VeritaleV2.Scripts.StartGame;

/// <summary>Edition 2's service start-up, which leads on to the title; a service that fails or stays silent does not hold it up.</summary>
public sealed partial class InitLib : ServiceStartup
{
    public const string SceneName = "v2_InitLibScene";

    protected override string NextScene => StartGameManager.SceneName;
}
