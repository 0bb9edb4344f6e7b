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

    /// <summary>What the captions call the music as it starts and stops, beside the sound numbers.</summary>
    public const int MusicStarts = -1, MusicStops = -2;

    // The last few things heard, for the captions: a ring, so hearing allocates nothing.
    private readonly int[] heard = new int[8];

    /// <summary>How many sounds (and music starts and stops) have been heard this run; the captions read the newest.</summary>
    public long HeardCount { get; private set; }

    /// <summary>The n-th thing heard (1 is the first): a sound number, <see cref="MusicStarts"/> or <see cref="MusicStops"/>; null once it has left the ring.</summary>
    public int? Heard(long n) => n >= 1 && n <= HeardCount && n > HeardCount - heard.Length ? heard[n % heard.Length] : null;

    /// <summary>Tells the captions the music started or stopped.</summary>
    public void HearMusic(bool starts) => Hear(starts ? MusicStarts : MusicStops);

    private void Hear(int what) => heard[++HeardCount % heard.Length] = what;

    /// <summary>
    /// The sounds a rule answers a refused try with and nothing else (10, a dull knock; 26, a soft
    /// tick): a tap whose only effect is one of them changed nothing, and the presentation answers it
    /// as it answers a silent refusal, with its caption and a shake.
    /// </summary>
    public static readonly int[] RefusalSounds = [10, 26];

    /// <summary>How many refusal sounds have played so far (a tap compares the count before and after).</summary>
    public long RefusalsPlayed { get; private set; }

    public static bool IsRefusal(int soundNumber) => Array.IndexOf(RefusalSounds, soundNumber) >= 0;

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
        if (IsRefusal(soundNumber)) RefusalsPlayed++;
        Source_SE.PlayOneShot(clip[soundNumber]);
        Hear(soundNumber);
    }
}
