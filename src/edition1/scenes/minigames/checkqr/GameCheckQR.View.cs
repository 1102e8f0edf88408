/*
 * Builds the nodes of the QR-scanning game: a poster with its drop area and cursor, a header, a
 * result page, a help panel and a flash. The constructor joins them and fixes what covers what,
 * while OnStart supplies texts and pictures. Once the poster picture is known, ShowPoster fits it
 * to the room, and everything inside the poster scales with it.
 */
using static Veritale.Scripts.Minigame.MinigameParts;

namespace Veritale.Scripts.Minigame.CheckQR;

public sealed partial class GameCheckQR
{
    /// <summary>
    /// The poster's room begins this far from the top, which leaves space for the header.
    /// </summary>
    const float HeaderRoom = 400;

    readonly Image bgImage = new() { Name = "bgImage", Mode = ImageMode.Cover };
    readonly Node panelRectTransform = new() { Name = "panelRectTransform" };
    readonly Label titleText = Title(), descriptionText = Description();
    readonly Button helpButton = HelpButton();

    // The poster at its pixel size, scaled into the room below the header: the cursor and the drop area share its frame.
    readonly Node posterRoom = new() { Name = "posterRoom", Place = Place.Fill(Theme.Gutter, HeaderRoom, Theme.Gutter, Theme.Gutter) };
    /// <summary>
    /// This size, like the drop area's 420 below, holds only until OnStart has the loaded picture
    /// and the configured sizes.
    /// </summary>
    readonly Node poster = new() { Name = "poster", Place = Place.Center(1080, 1500) };
    readonly Image fakeImage = new() { Name = "fakeImage", Radius = 24, Shadow = new(Color.Black.WithAlpha(0.4f), 30, 10) };
    readonly Node dropAreaRectTransform = new() { Name = "dropAreaRectTransform", Place = Place.Center(420, 420) };
    readonly QRCursor cursor = new() { Position = new(300, 140) };

    readonly Backdrop flashEffectImage = new() { Name = "flashEffectImage", Color = Color.White };
    readonly Label helpDescriptionText = Centred(Description("helpDescriptionText"));
    readonly Button helpCloseButton = MinigameLooks.TextButton("helpCloseButton", "เข้าใจแล้ว", Theme.Brand, 600);
    readonly Backdrop helpPanelRectTransform;

    readonly Node passPanelRectTransform = new() { Name = "passPanelRectTransform", Active = false };
    readonly Label passTitleText = Centred(new Label("QR นี้พาเงินไปที่ไหน", Theme.Title) { Name = "passTitleText" });
    readonly Label passDescriptionText = Centred(new Label(
        "ชื่อบัญชีปลายทางไม่ใช่บริษัทที่โฆษณา ก่อนโอนทุกครั้ง ดูชื่อผู้รับให้ดีก่อนกดยืนยัน", Theme.Body)
    { Name = "passDescriptionText" });
    readonly Image passImage = new() { Name = "passImage", Place = Place.Center(640, 640), Mode = ImageMode.Contain, Radius = 24 };
    readonly Button nextButton = MinigameLooks.TextButton("nextButton", "ไปต่อ", Theme.Mint, 600);

    public GameCheckQR()
    {
        helpPanelRectTransform = Help(helpDescriptionText, helpCloseButton);
        // Joined here because a field initialiser cannot refer to another instance field.
        cursor.dropAreaRectTransform = dropAreaRectTransform;
        // The cursor and the drop area must stay siblings: OnDropCorrectPosition moves the cursor
        // to the drop area's Position as it stands, without converting it.
        poster.Add(fakeImage, dropAreaRectTransform, cursor);
        posterRoom.Add(poster);
        panelRectTransform.Add(posterRoom, Header(titleText, descriptionText, helpButton));
        passPanelRectTransform.Add(
            new Box { Color = Theme.Paper },
            Card(passTitleText, passImage, passDescriptionText, nextButton));
        // Later nodes cover earlier ones, so the result page lies over the poster, and the flash
        // comes last to hide the change between them.
        Add(bgImage, new Box { Color = Theme.Curtain.WithAlpha(0.45f) }, panelRectTransform, passPanelRectTransform, helpPanelRectTransform, flashEffectImage);
    }

    /// <summary>Shows the poster whole in the room below the header, keeping its pixels as the frame of the drop area.</summary>
    void ShowPoster(Vector2 pixels)
    {
        poster.Size = pixels;
        // The smaller ratio keeps both sides inside. A room of 960 by 1600 and a poster of 1080 by
        // 1350 give 0.89 and 1.19, so 0.89 is used; a small poster is enlarged in the same way.
        var fit = Math.Min(posterRoom.Width / pixels.X, posterRoom.Height / pixels.Y);
        poster.Scale = new(fit);
    }
}
