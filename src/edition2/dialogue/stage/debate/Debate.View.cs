/*
 * Lays out the debate's two bars in the panel that the base constructor has made, one filling from
 * each outer edge towards the middle, with a logo at each end.
 */
using Veritale.Platform;

namespace VeritaleV2.Scripts.DialogueTimeline.Scripts.Debate;

public sealed partial class Debate
{
    public readonly Box opponentHpBar = new() { Name = "Opponent bar", FillMethod = FillMethod.FromRight, Radius = 14 };
    public readonly Image logoImage = new() { Name = "Own logo", Mode = ImageMode.Contain };
    public readonly Image opponentLogoImage = new() { Name = "Opponent logo", Mode = ImageMode.Contain };
    public Color kantavoColor = new(0xE8603C), orlaineColor = new(0x2F8FC9);

    public Debate()
    {
        Name = "Debate";
        // The inset of 100 leaves room for the 88-wide logo and a gap of 12; the 6 on the inner
        // side separates the two bars.
        AddBar(hpBar, 0, 0.5f, 100, 6);
        AddBar(opponentHpBar, 0.5f, 1, 6, 100);
        Logo(logoImage, 0, 0);
        Logo(opponentLogoImage, 1, 1);
        panel.Add(hpText);
    }

    void Logo(Image logo, float anchor, float pivot)
    {
        logo.AnchorMin = logo.AnchorMax = new(anchor, 0.5f);
        logo.Pivot = new(pivot, 0.5f);
        logo.Size = new(88);
        panel.Add(logo);
    }
}
