namespace Veritale.Platform;

/// <summary>
/// Shows what the camera sees. It lets the camera go when closed, hidden or destroyed, and so with its scene.
/// Without a camera, or when the player refuses it, the view stays as it was, and that is logged.
/// </summary>
public sealed class CameraView : Image, IUpdatable
{
    ICamera? camera;
    Sprite? picture;
    int openings;

    public bool IsOpen => camera is not null;

    /// <summary>Whether a picture has come from the camera yet.</summary>
    public bool HasPicture => picture is { IsReleased: false };

    /// <summary>Asks for the camera, and gives whether it could be had.</summary>
    public async Task<bool> Open()
    {
        if (camera is not null) return true;
        var asking = Device.Current.OpenCamera();

        // A camera that arrives after the scene has ended would never be let go otherwise.
        using var leaving = Lifetime.Running.Ending.Register(() => asking.ContinueWith(
            late => late.Result?.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default));
        var opening = ++openings;
        var found = await asking;
        if (opening != openings || !IsActiveInScene)
        {
            found?.Dispose();
            return false;
        }

        if (found is null) Log.Warning("No camera could be opened");
        camera = found;
        return found is not null;
    }

    /// <summary>Lets the camera go; the last picture stays.</summary>
    public void Close()
    {
        openings++;
        camera?.Dispose();
        camera = null;
    }

    /// <summary>A copy of the newest picture, to keep; null before the camera has given one.</summary>
    public Sprite? TakePhoto() => HasPicture ? picture!.Resized(picture.Size) : null;

    void IUpdatable.Update()
    {
        if (camera is null) return;
        Game.Current.KeepAwake();
        if (!camera.TryTakeFrame(out var width, out var height, out var rgba) || Sprite.FromFrame(width, height, rgba) is not { } frame) return;
        var previous = picture;
        Sprite = picture = frame;
        previous?.Dispose();
    }

    protected override void OnDisable() => Close();

    protected override void OnDestroy() => picture?.Dispose();
}
