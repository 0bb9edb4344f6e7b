namespace RoomEscape.Game.Screens;

/// <summary>Fills the drop-down on its own object with the countries and their flags, and chooses the system's region (" Japan" when it names none).</summary>
public sealed class CountryList : Behaviour
{
    protected override void Awake()
    {
        var dropdown = GameObject.GetComponent<Dropdown>();
        if (dropdown is null)
        {
            Log.Error($"CountryList on {GameObject.Path}: the object has no Dropdown to fill");
            return;
        }
        var pictures = GameSetup.PicturesOf(World);
        var missing = new List<string>();
        var options = new List<DropdownOption>(Countries.All.Count);
        foreach (var c in Countries.All)
        {
            var flag = pictures.TryGet(c.FlagPicture, out _);
            if (flag is null) missing.Add(c.Code);
            options.Add(new DropdownOption(c.Label, flag));
        }
        // A missing flag leaves its row without a picture; the choice still works.
        if (missing.Count > 0) Log.Error($"CountryList: no flag picture for {string.Join(", ", missing)}");
        dropdown.SetOptions(options);
        dropdown.Value = Countries.PreselectedIndex(App.SystemRegion);
    }
}
