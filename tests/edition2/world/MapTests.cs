using VeritaleV2.Scripts.Map;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.World;

public class MapTests
{
    [Fact]
    public void Only_places_with_events_show_with_their_faces_padded_to_three_frames()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new EventActiveCommand("1"), new EventActiveCommand("2"), new EventActiveCommand("3"), new EventActiveCommand("4"), new EventActiveCommand("9"));
        game.Wait(0.5);
        var map = game.Find<MapViewController>();
        var shown = map.mapItems.Where(item => item.Active).Select(item => item.pk).ToList();
        Assert.Equal(["1", "2", "3"], shown);

        // Four people at the school; one at the café, shown once; two at the library, one of them in two events.
        Assert.Equal("face face face", Faces(map, "1"));
        Assert.Equal("face frame frame", Faces(map, "3"));
        Assert.Equal("face face frame", Faces(map, "2"));
        world.SaveScreens("map");
    }

    static string Faces(MapViewController map, string pk) => string.Join(' ',
        map.mapItems.Single(item => item.pk == pk).avatarImage.Select(slot => !slot.Active ? "none" : slot.avatarImage.Active ? "face" : "frame"));
}
