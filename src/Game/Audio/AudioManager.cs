using RoomEscape.Game.State;

namespace RoomEscape.Game.Audio;

/// <summary>
/// Plays every sound effect by number. The first one loaded serves the whole run with its clip
/// table; a copy in a later scene removes itself and leaves the rest of its object alone.
/// </summary>
public sealed class AudioManager : SingletonBehaviour<AudioManager>
{
    public AudioSource Source_SE = null!;

    /// <summary>
    /// The clip table: element n is sound number n, as content/manifest.json lists them (the
    /// content command writes every scene's table from it); a number it lacks is told when played.
    /// </summary>
    public AudioClip[] clip = [];

    /// <summary>Sound effects on; when false every <see cref="PlaySE"/> is silent.</summary>
    public bool se = true;

    protected override void Awake() => KeepFirstInstance(removeWholeObject: false);

    /// <summary>Plays a sound once on top of whatever is playing, so sounds of one tap overlap.</summary>
    public void PlaySE(int soundNumber)
    {
        if (!se) return;
        if ((uint)soundNumber >= (uint)clip.Length || clip[soundNumber] is null)
        {
            Log.Error($"AudioManager: sound number {soundNumber} is not in the clip table (0..{clip.Length - 1})");
            return;
        }
        Source_SE.PlayOneShot(clip[soundNumber]);
    }
}
