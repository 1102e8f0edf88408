namespace VeritaleV2.Scripts.Friends;

public sealed partial class MobMove
{
    /// <summary>The frames of the walk, one over the other.</summary>
    readonly Image[] images = [Frame(), Frame(), Frame()];

    public MobMove()
    {
        PassesTaps = true;
        Add([.. images]);
    }

    static Image Frame() => new() { Place = Place.Fill(), Mode = ImageMode.Contain };
}
