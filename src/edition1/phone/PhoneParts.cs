using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Phone;

/// <summary>Small pieces that the phone's fixed screens share: round icon buttons, quest kind marks and late pictures.</summary>
public static class PhoneParts
{
    /// <summary>A round button that holds one icon.</summary>
    public static Button Disc(string name, string symbol, Color color, float size, Color? iconColor = null) => new()
    {
        Name = name,
        Place = Place.Center(size, size),
        Shape = Shape.Circle,
        Color = color,
        Children = [new Icon(symbol, size * 0.45f, iconColor ?? Color.White) { Place = Place.Center(size * 0.45f, size * 0.45f) }],
    };

    /// <summary>The mark of a quest kind "1" to "4"; hidden for any other kind.</summary>
    public static Box KindMark(int kind) => new()
    {
        Name = "kind" + kind,
        Place = Place.Center(Theme.Notices.Mark, Theme.Notices.Mark),
        Shape = Shape.Circle,
        Color = Theme.Notices.Kinds[kind - 1],
        Children = [new Icon(Theme.Notices.KindIcons[kind - 1], 40, Color.White) { Place = Place.Center(40, 40) }],
    };

    /// <summary>Shows exactly the mark of <paramref name="kind"/> among marks for the kinds "1", "2", … in order.</summary>
    public static void ShowKind(IReadOnlyList<Node> marks, string? kind)
    {
        for (var i = 0; i < marks.Count; i++) marks[i].Active = kind == (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Puts a picture on an image once it has loaded, unless the view has been reused meanwhile. A missing picture leaves the image
    /// empty; the caller goes on either way.
    /// </summary>
    public static async Task ShowPicture(this Image image, IImageService images, string? path, Node.Use use, string cacheTag = "default")
    {
        var picture = string.IsNullOrEmpty(path) ? null : await images.Get(path, cacheTag);
        if (use.IsCurrent) image.Sprite = picture;
    }

    /// <summary>A person's record, or a blank one where the content lacks it, so that a screen still draws the rest.</summary>
    public static Character Person(IVeritaleManager manager, string? pk) =>
        (pk is null ? null : manager.GetDB().Get<Character>("CharacterData", pk)) ?? new Character(pk);
}
