namespace RoomEscape.Game.Audio;

/// <summary>A sound number chosen in the scene, played by a button.</summary>
public abstract class PresetSound : Behaviour
{
    // The sounds are content/manifest.json's; the manifest tests hold every scene's noSE to them.
    [FieldRange(0, int.MaxValue)]
    public int noSE;

    protected void PlayPreset() => AudioManager.Instance.PlaySE(noSE);
}

/// <summary>Plays its preset sound; an object that needs two presets carries this and <see cref="Se_go2"/>.</summary>
public sealed class Se_go : PresetSound
{
    public void Sego() => PlayPreset();
}

public sealed class Se_go2 : PresetSound
{
    public void Sego2() => PlayPreset();
}
