using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Phone;

/// <summary>One icon of the home screen.</summary>
public sealed partial class AppView : PhoneView
{
    Narrative.Components.App? _app;

    /// <summary>Everything but the picture is set at once, so a reused icon never shows or answers for the app it showed before.</summary>
    public async Task Setup(Narrative.Components.App app, int notification, bool questBadge, Action action)
    {
        var use = NextUse();
        _app = app;
        notificationText.Text = notification.ToString(System.Globalization.CultureInfo.InvariantCulture);
        title.Text = app.name ?? "";
        button.OnClick = action;
        notificationGroup.Active = !questBadge && notification > 0;
        questBadgeGroup.Active = questBadge;
        var (accent, symbol) = Theme.Apps.Of(app.target);
        tile.Color = accent;
        glyph.Symbol = symbol;

        appImage.Sprite = null;
        if (string.IsNullOrEmpty(app.image)) return;
        var picture = await Images.Get(app.image);
        if (use.IsCurrent && _app == app) appImage.Sprite = picture;
    }
}
