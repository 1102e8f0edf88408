using SDL;
using static SDL.SDL3;

namespace Veritale.Desktop;

/// <summary>The machine's first camera. Its frames reach the game as RGBA, whatever the camera gives.</summary>
public sealed unsafe class SdlCamera : ICamera
{
    SDL_Camera* camera;

    SdlCamera(SDL_Camera* camera) => this.camera = camera;

    public SDL_CameraID Id => SDL_GetCameraID(camera);

    /// <summary>Opens the first camera. Null, logged, when there is none, or the player has refused it already.</summary>
    /// <param name="isApproved">False while the system still asks the player; an approval or a refusal event follows.</param>
    public static SdlCamera? Open(out bool isApproved)
    {
        isApproved = false;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
        {
            Log.Warning($"No camera: {SDL_GetError()}");
            return null;
        }

        int count;
        var ids = SDL_GetCameras(&count);
        var camera = count > 0 ? SDL_OpenCamera(ids[0], null) : null;
        SDL_free(ids);
        if (camera is null)
        {
            Log.Warning(count > 0 ? $"The camera could not be opened: {SDL_GetError()}" : "No camera");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
            return null;
        }

        var opened = new SdlCamera(camera);
        var state = SDL_GetCameraPermissionState(camera);
        if (state == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED) return opened.Refused();
        isApproved = state == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_APPROVED;
        return opened;
    }

    /// <summary>Lets the camera go, for a player who said no.</summary>
    public SdlCamera? Refused()
    {
        Log.Warning("The camera was refused");
        Dispose();
        return null;
    }

    public bool TryTakeFrame(out int width, out int height, out byte[] rgba)
    {
        (width, height, rgba) = (0, 0, []);
        if (camera is null) return false;

        // Only the newest frame is wanted; any older ones that queued up are handed back unread.
        SDL_Surface* newest = null;
        ulong stamp;
        for (SDL_Surface* frame; (frame = SDL_AcquireCameraFrame(camera, &stamp)) is not null;)
        {
            if (newest is not null) SDL_ReleaseCameraFrame(camera, newest);
            newest = frame;
        }

        if (newest is null) return false;
        var converted = SDL_ConvertSurface(newest, SDL_PIXELFORMAT_RGBA32);
        SDL_ReleaseCameraFrame(camera, newest);
        if (converted is null) return false;

        (width, height) = (converted->w, converted->h);
        rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            new ReadOnlySpan<byte>((byte*)converted->pixels + row * converted->pitch, width * 4).CopyTo(rgba.AsSpan(row * width * 4));
        }

        SDL_DestroySurface(converted);
        return true;
    }

    public void Dispose()
    {
        if (camera is null) return;
        SDL_CloseCamera(camera);
        camera = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
    }
}
