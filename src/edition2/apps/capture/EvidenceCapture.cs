using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.App.CapturePicture;

/// <summary>
/// Keeps what a rectangle of the screen shows as a piece of evidence: the picture under a new key, then the evidence, then the
/// notice. The caller has locked the input; the lock is always given back, and a capture that wrote no picture adds nothing.
/// </summary>
public static class EvidenceCapture
{
    /// <param name="eventKey">What the evidence proves, as the story names it.</param>
    /// <param name="overlayData">The data of the capture notice's entry.</param>
    /// <param name="delay">Game seconds to wait before the picture is taken.</param>
    public static async Task Take(Node rect, string? eventKey, string overlayData, float delay = 0)
    {
        var manager = Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);
        var added = false;
        try
        {
            Scenes.Require<ISoundManager>(Tags.SoundManager).PlaySound("sfx_capture");
            var key = NewKey();
            var path = SaveLoad.LoadEvidencePath(key);
            if (delay > 0) await Clock.Delay(delay);

            // The routine runs on the canvas, which outlives the screen: leaving the screen meanwhile must not cut it short.
            var canvas = Scenes.FindByTag<Node>(Tags.MainUICanvas) ?? rect;
            await canvas.StartRoutine(CaptureRect.Capture(rect, path)).Finished();
            if (!File.Exists(path))
            {
                Log.Error($"The capture {key} wrote no picture");
                return;
            }

            Outside.Haptics.Play(Haptic.Success);
            manager.PlayUICommand(new EvidenceAddCommand(eventKey, key));
            added = true;
        }
        finally
        {
            manager.PlayUICommand(new UILockCanvasCommand(false, false));
        }

        if (added) manager.PlayUICommand(new UIPushViewControllerCommand("AppCapturePictureViewController", overlayData, 0));
    }

    /// <summary>The first 8 of the 32 lower-case hexadecimal digits of a new GUID.</summary>
    public static string NewKey() => Chance.NewGuid().ToString("N")[..8];
}
