namespace RoomEscape.Game.Audio;

/// <summary>Starts and stops one extra ambient player of its scene (running water); the music-off flag does not concern it.</summary>
public sealed class SEmizu : Behaviour
{
    public AudioSource Taki_BGM = null!;

    public void BgmPlay() => Taki_BGM.Play();

    public void BgmStop() => Taki_BGM.Stop();
}
