namespace RoomEscape.Game.Presentation;

#pragma warning disable CS8981 // the scenes name the class so
/// <summary>Hides the picture "NowLoading" once <see cref="Del_time"/> seconds have passed since its first frame.</summary>
public sealed class nowload : Behaviour
#pragma warning restore CS8981
{
    public GameObject? loadingImg;
    [FieldRange(0, 86400)]
    public float Del_time;
    /// <summary>Seconds since the behaviour's first frame.</summary>
    public float time;

    protected override void Start() => loadingImg = World.Find("NowLoading");

    protected override void Update()
    {
        time += Time.DeltaTime;
        // Repeated every later frame: whatever shows the picture again is overruled.
        if (time > Del_time && loadingImg) loadingImg!.SetActive(false);
        else if (loadingImg) WakeAt(Time.Time + (Del_time - time));
    }
}
