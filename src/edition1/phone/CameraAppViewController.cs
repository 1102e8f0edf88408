using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

/// <summary>
/// The camera that the story opens for a picture of the player, kept as "self_photo" for the chat. Without a camera the story
/// goes on in the opening command's block; backing out lets it go on without a new photo.
/// </summary>
public sealed partial class CameraAppViewController : FixedView
{
    public const string SelfPhoto = "self_photo";

    /// <summary>How long the screen waits for the camera before it shows or gives up, whatever the player does meanwhile.</summary>
    const float AskingTime = 3.5f;

    static readonly string[] StateNames = ["CameraAppState"];

    CameraAppState? _cameraAppState;
    bool front = true;

    protected override void Listen()
    {
        panel.Active = false;
        takePhotoButton.OnClick = TakePhoto;
        switchCameraButton.OnClick = SwitchCamera;
        backButton.OnClick = Back;
        Subscribe(StateNames, (_, now) => Draw(now.GetValueOrDefault("CameraAppState") as CameraAppState), drawNow: false);
    }

    void Draw(CameraAppState? state)
    {
        _cameraAppState = state;
        if (state?.status == CameraAppState.Status.Open) Ask(state.block).Forget();
        else if (state?.status == CameraAppState.Status.Close)
        {
            panel.Active = false;
            cameraDisplay.Close();
        }
    }

    // The camera can only be asked for by a view in play, so the screen is there, unseen and untouchable, while it asks.
    async Task Ask(Block? block)
    {
        (panel.Active, panel.Alpha, panel.Interactable) = (true, 0, false);
        front = true;
        cameraDisplay.Scale = new(-1, 1);
        var asking = cameraDisplay.Open();
        await Clock.Delay(AskingTime);
        var granted = await asking;
        if (_cameraAppState?.status != CameraAppState.Status.Open) return;
        if (granted)
        {
            (panel.Alpha, panel.Interactable) = (1, true);
            return;
        }
        panel.Active = false;
        Send(new JumpToBlockCommand(block));
    }

    void TakePhoto()
    {
        // Until the camera has sent a picture there is nothing to keep.
        if (cameraDisplay.TakePhoto() is not { } shot) return;
        Sounds.PlaySound("ui_capture_screen");
        using var photo = front ? Mirrored(shot) : shot;
        var earlier = SaveLoad.Load(SelfPhoto, SaveLoad.DefaultTag);
        SaveLoad.Save(SelfPhoto, photo.ToJpeg(75), SaveLoad.DefaultTag);
        if (front) shot.Dispose();
        Images.ReleaseByFileName(SelfPhoto);
        Send(new UIPopupOpenCommand(new Popup(
            Text("take_photo_success"), Text("want_to_use_this_image"), SelfPhoto,
            () => Refuse(earlier), Text("no"), Continue, Text("yes"), null, null, null, null)));
    }

    /// <summary>A photo the player did not want gives way to the one kept before it, so the chat never shows it.</summary>
    void Refuse(byte[]? earlier)
    {
        if (earlier is null) SaveLoad.Delete(SelfPhoto, SaveLoad.DefaultTag);
        else SaveLoad.Save(SelfPhoto, earlier, SaveLoad.DefaultTag);
        Images.ReleaseByFileName(SelfPhoto);
    }

    // The popup closes itself before its callback runs, so the callbacks only move the story on.
    void Continue()
    {
        Send(new UINextCommand(ContinueKeys.TakeAPicture));
        Send(new UICameraAppCloseCommand());
    }

    /// <summary>The desktop's one camera stands for both of a phone's: the front one shows the player as a mirror does.</summary>
    void SwitchCamera()
    {
        if (!cameraDisplay.HasPicture) return;
        front = !front;
        cameraDisplay.Scale = new(front ? -1 : 1, 1);
    }

    void Back() => Send(new UIPopupOpenCommand(new Popup(
        Text("photo_cancel_title"), Text("photo_cancel_message"), null,
        () =>
        {
            Send(new UICameraAppCloseCommand());
            Send(new UINextCommand(ContinueKeys.TakeAPicture));
        },
        Text("yes"), () => { }, Text("no"), null, null, null, null)));

    static Sprite Mirrored(Sprite shot) => Sprite.Render(shot.Size, canvas =>
    {
        canvas.Scale(-1, 1, shot.Size.X / 2, 0);
        canvas.DrawImage(shot.Pixels, 0, 0, new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear));
    });
}
