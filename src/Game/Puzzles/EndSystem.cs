using RoomEscape.Game.State;

namespace RoomEscape.Game.Puzzles;

/// <summary>Starts the audio player on its own object, or keeps it silent when the music is switched off.</summary>
public sealed class EndSystem : Behaviour
{
    protected override void Start()
    {
        var player = GameObject.GetComponent<AudioSource>();
        if (player is null)
        {
            Log.Error($"EndSystem on {GameObject.Path}: the object has no audio player");
            return;
        }
        if (FlagManager.Instance.flags[Flag.MusicOff]) player.Stop();
        else player.Play();
    }
}
