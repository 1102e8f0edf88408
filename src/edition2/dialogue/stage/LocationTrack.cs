using Veritale.Platform;

namespace DialogueTimeline;

public sealed class LocationTrack;

/// <summary>Up to six captions (place, time and the like) at the top of the stage.</summary>
public sealed class LocationAsset : IClipRecord
{
    public string topLeftText = "", topLeftSubText = "", topCenterText = "", topCenterSubText = "", topRightText = "", topRightSubText = "";

    public ClipBehaviour CreateBehaviour() => new LocationBehaviour { texts = [topLeftText, topLeftSubText, topCenterText, topCenterSubText, topRightText, topRightSubText] };
}

/// <summary>Writes the captions and fades them with the clip's weight; after the clip they keep the last frame's look.</summary>
public sealed class LocationBehaviour : ClipBehaviour
{
    public string[] texts = [];

    public override void ProcessFrame(ClipFrame frame)
    {
        if (frame.Binding is not LocationReceiver receiver) return;
        receiver.Show(texts, frame.Weight);
    }
}

public sealed partial class LocationReceiver
{
    public void Show(IReadOnlyList<string> texts, float alpha)
    {
        for (var i = 0; i < Labels.Length; i++) Labels[i].Text = i < texts.Count ? texts[i] : "";
        canvasGroup.Alpha = alpha;
    }
}
