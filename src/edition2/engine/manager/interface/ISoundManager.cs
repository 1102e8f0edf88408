namespace VeritaleV2.Scripts.Manager.Interface;

/// <summary>Edition 2's sounds by name. Every play starts a moment later, never inside the call.</summary>
public interface ISoundManager
{
    /// <summary>An effect, once, at a quarter of full volume; plays of one name too many or too close together are dropped.</summary>
    void PlaySound(string soundName);

    /// <summary>
    /// Music or a loop: it fades in over 2 s as every other listed sound fades out, and stays listed until it is stopped by
    /// name. A name that no sound has fades all the music out.
    /// </summary>
    void PlaySound(string soundName, bool loop);

    void StopAllSound();

    /// <summary>Also stops the looped plays of that name that are still loading; effects play on.</summary>
    void StopAllSoundName(string soundName);

    /// <summary>Fades every running loop to silence over that many seconds; they stay listed.</summary>
    void LoadSceneKillLoopSound(float duration);

    /// <summary>Muffles the listed sounds while the phone is open. Sounds listed later start clear.</summary>
    void EnterMobileMode();

    void ExitMobileMode();

    /// <summary>Silences the listed sounds while a video plays; effects are not touched.</summary>
    void EnterVideo();

    void ExitVideo();
}
