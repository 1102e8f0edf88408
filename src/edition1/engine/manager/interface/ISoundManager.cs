namespace Veritale.Scripts.Manager.Interface;

/// <summary>Edition 1's sounds by name, found by the tag "SoundManager". Every call returns at once; the sound starts a moment later.</summary>
public interface ISoundManager
{
    /// <summary>Plays once. A one-shot sound cannot be stopped.</summary>
    void PlaySound(string soundName);

    /// <summary>Plays on a kept voice, which stays until it is stopped by name.</summary>
    void PlaySound(string soundName, bool loop);

    /// <summary>Stops every kept voice of that name.</summary>
    void StopAllSoundName(string soundName);
}
