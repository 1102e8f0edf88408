/*
 * Builds the controller's own nodes: the director, the tester's label and the curtain. Begin
 * raises the curtain before the preload and lowers it one frame after play starts; the label gets
 * text only when the show_event preference is 1.
 */
using Veritale.Platform;
using VeritaleV2.Scripts;

namespace DialogueTimeline;

public sealed partial class DTManager
{
    /// <summary>Covers the scene while the sequence's files are checked and fetched.</summary>
    readonly Backdrop preloadPanel;

    /// <summary>The sequence's name, for testers.</summary>
    readonly Label eventText = new("", DialogueLooks.Name) { Name = "eventText", Place = Place.Top(40, 70, 20), MaxLines = 1 };

    public DTManager()
    {
        Name = "DTManager";
        preloadPanel = new Backdrop
        {
            Name = "preloadPanel", Color = Theme.Curtain, Active = false,
            Children =
            [
                new Column
                {
                    Place = Place.Center(600, 200), Align = Align.Center, Gap = Theme.Gap,
                    Children = [new Icon("auto_stories", 96, Theme.Accent) { Filled = true }, new Label("กำลังเตรียมฉาก…", Theme.OnDark) { Align = Align.Center }],
                },
            ],
        };
        // The curtain is added last so that it lies over the label.
        Add(playableDirector, eventText, preloadPanel);
    }
}
