using System.Numerics;

namespace DialogueTimeline;

public enum CharacterPosition { None = 0, OuterLeft = 1, Left = 2, Center = 3, Right = 4, OuterRight = 5 }

public enum ItemPosition { Center = 0, Left = 1, Right = 2, Top = 3, Outside = 4 }

/// <summary>
/// The five places a character can stand on the stage, as anchored positions from the bottom middle of the stage. The outer two lie
/// beyond ±1200, where a pose view counts as off stage and gives its pictures back.
/// </summary>
public sealed class CharacterPositionConfig
{
    public Vector3 outerLeft = new(-1400, 150, 0);
    public Vector3 left = new(-190, 150, 0);
    public Vector3 center = new(0, 150, 0);
    public Vector3 right = new(190, 150, 0);
    public Vector3 outerRight = new(1400, 150, 0);

    /// <summary>None, or a value outside the list, stands at the middle point (0, 0, 0).</summary>
    public Vector3 GetPosition(CharacterPosition position) => position switch
    {
        CharacterPosition.OuterLeft => outerLeft,
        CharacterPosition.Left => left,
        CharacterPosition.Center => center,
        CharacterPosition.Right => right,
        CharacterPosition.OuterRight => outerRight,
        _ => Vector3.Zero,
    };
}

public readonly record struct FromTo(Vector3 from, Vector3 to);

/// <summary>Where an item's picture rises from and to, in canvas units from the stage's middle (y up).</summary>
public sealed class ItemPositionConfig
{
    public Vector3 leftFrom = new(-170, 60, 0), leftTo = new(-170, 140, 0);
    public Vector3 centerFrom = new(0, 60, 0), centerTo = new(0, 140, 0);
    public Vector3 rightFrom = new(170, 60, 0), rightTo = new(170, 140, 0);
    public Vector3 topFrom = new(0, 300, 0), topTo = new(0, 380, 0);
    public Vector3 outside = new(0, 2000, 0);

    /// <summary>Center, and any value outside the list, give the center points.</summary>
    public FromTo GetPosition(ItemPosition position) => position switch
    {
        ItemPosition.Left => new(leftFrom, leftTo),
        ItemPosition.Right => new(rightFrom, rightTo),
        ItemPosition.Top => new(topFrom, topTo),
        ItemPosition.Outside => new(outside, outside),
        _ => new(centerFrom, centerTo),
    };
}

/// <summary>The stage's configuration assets, found by name in a fixed table.</summary>
public static class StageResources
{
    public static CharacterPositionConfig CharacterPosition() => Load<CharacterPositionConfig>("CharacterPosition");

    public static ItemPositionConfig ItemPosition() => Load<ItemPositionConfig>("ItemPosition");

    static readonly Dictionary<string, Func<object>> Table = new()
    {
        ["CharacterPosition"] = () => new CharacterPositionConfig(),
        ["ItemPosition"] = () => new ItemPositionConfig(),
    };

    static T Load<T>(string name) => (T)Table[name]();
}
