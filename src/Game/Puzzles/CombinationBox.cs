using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// A box with four picture dials and an answer button. A dial only steps forward and wraps; the
/// answer opens the box on its code (and, for two boxes, once its clue can be seen). The box keeps
/// no opened state: the room's flags decide what the player sees afterwards.
/// </summary>
public abstract class CombinationBox : Behaviour, IPicturesShownLater
{
    public GameObject PanelRooms = null!;

    /// <summary>The four dial buttons, left to right; each carries the image whose picture the dial sets.</summary>
    [FieldLength(4)]
    public GameObject[] boxButton = new GameObject[4];

    /// <summary>The pictures a dial steps through, shared by the four dials; each box marks how many it needs.</summary>
    public Picture[] boxPicture;

    private readonly int[] buttonNumber = new int[4];

    protected CombinationBox(int picturesPerDial) => boxPicture = new Picture[picturesPerDial];

    /// <summary>The highest picture index a dial takes.</summary>
    protected abstract int HighestPicture { get; }

    /// <summary>The code, as picture indices of dials 1 to 4.</summary>
    protected abstract int[] Combination { get; }

    /// <summary>Whatever else must hold for the box to open (its clue in view).</summary>
    protected abstract bool ExtraConditionHolds();

    /// <summary>Shows the box opened.</summary>
    protected abstract void ShowOpened();

    protected override void Awake()
    {
        if (boxPicture.Length != HighestPicture + 1 || boxButton.Length != 4)
            Log.Error($"{GetType().Name} on {GameObject.Path}: needs 4 dial buttons and {HighestPicture + 1} dial pictures, has {boxButton.Length} and {boxPicture.Length}");
    }

    // The dials start at picture 0, which the scene shows; nothing is redrawn here.
    protected override void Start() => Array.Clear(buttonNumber);

    public void PushBotton1() { Se(3); ChangeButtonNumberL(0); }
    public void PushBotton2() { Se(3); ChangeButtonNumberL(1); }
    public void PushBotton3() { Se(3); ChangeButtonNumberL(2); }
    public void PushBotton4() { Se(3); ChangeButtonNumberL(3); }

    public void AnswerButton()
    {
        var code = Combination;
        bool right = buttonNumber[0] == code[0] && buttonNumber[1] == code[1]
            && buttonNumber[2] == code[2] && buttonNumber[3] == code[3];
        if (right && ExtraConditionHolds()) { Se(4); ShowOpened(); }
        else Se(5);
    }

    /// <summary>Whether the four dials show the code now (the presentation draws an opened box open while they do).</summary>
    public bool ShowsCode
    {
        get
        {
            var code = Combination;
            return buttonNumber[0] == code[0] && buttonNumber[1] == code[1] && buttonNumber[2] == code[2] && buttonNumber[3] == code[3];
        }
    }

    /// <summary>The dial's current picture index, for tests and tools.</summary>
    public int DialAt(int buttonNo) => buttonNumber[buttonNo];

    /// <summary>The code's picture index on a dial, for tools that play the room (the room checker).</summary>
    public int CodeAt(int buttonNo) => Combination[buttonNo];

    /// <summary>How many pictures a dial steps through.</summary>
    public int PicturesPerDial => HighestPicture + 1;

    /// <summary>Every face on every dial, so that none is drawn for the first time when the player turns to it.</summary>
    public void ListPicturesShownLater(List<(Picture Picture, Image On)> into)
    {
        foreach (var button in boxButton)
        {
            if (button?.GetComponent<Image>() is not { } image) continue;
            foreach (var picture in boxPicture)
                if (picture is not null) into.Add((picture, image));
        }
    }

    private void ChangeButtonNumberL(int buttonNo)
    {
        buttonNumber[buttonNo]++;
        if (buttonNumber[buttonNo] > HighestPicture) buttonNumber[buttonNo] = 0;
        var image = boxButton[buttonNo].GetComponent<Image>();
        if (image is not null) image.Picture = boxPicture[buttonNumber[buttonNo]];
    }
}
