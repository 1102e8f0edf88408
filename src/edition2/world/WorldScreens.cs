using VeritaleV2.Scripts.Map;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts;

/// <summary>The town's screens, each under its class name, for the table of view templates.</summary>
public static class WorldScreens
{
    /// <summary>The scenes of the minigame and the endings.</summary>
    public static SceneDefinition[] Scenes { get; } = [Minigame.CatchGame.CatchScene.Definition, .. GameOver.EndingScenes.All, Posttest.Posttest.Scene];

    public static Template[] Templates { get; } =
    [
        new(ViewTemplates.Map, () => new MapViewController()),
        Template.Of<MapActionViewController>(),
        Template.Of<RoomViewController>(),
        Template.Of<DayAnimateChangeViewController>(),
        Template.Of<Items.ItemViewController>(),
        Template.Of<Items.ItemViewZoomController>(),
        Template.Of<Items.ItemGetViewController>(),
        Template.Of<Items.FriendGetViewController>(),
        Template.Of<Mission.QuestViewController>(),
        Template.Of<Mission.QuestInformationViewController>(),
        Template.Of<Mission.QuestCompleteViewController>(),
    ];
}
