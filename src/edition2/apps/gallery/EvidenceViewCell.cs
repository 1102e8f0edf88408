/*
 * Fills a reusable evidence thumbnail and reports a tap on it to whoever set selectedView, passing
 * the evidence it holds at that moment.
 */
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.Gallery;

/// <summary>One evidence picture of the chat room's picker, with its selection mark.</summary>
public sealed partial class EvidenceViewCell : Node
{
    public delegate void SelectedEvidenceDelegate(Evidence evidence);

    public SelectedEvidenceDelegate? selectedView;
    Evidence? _evidence;

    public EvidenceViewCell()
    {
        Build();
        button.Clicked += SelectedEvidence;
    }

    public async Task SetData(Evidence evidence, bool selected)
    {
        var use = NextUse();
        // Stored before the wait, so a tap while the picture loads already reports the new
        // evidence.
        _evidence = evidence;
        selectedImage.Active = selected;
        targetImage.Sprite = null;
        var picture = await Scenes.Require<IImageService>(Tags.ImageService).Get(evidence.Filename, this);
        // A later fill outdates this one, and its late picture must not replace the newer.
        if (use.IsCurrent) targetImage.Sprite = picture;
    }

    public void SelectedEvidence()
    {
        if (_evidence is not null) selectedView?.Invoke(_evidence);
    }
}
