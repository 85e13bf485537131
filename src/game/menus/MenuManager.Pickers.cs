using RagBrawl.Platform;

namespace RagBrawl.Game;

// The seat pickers' entry points. The pickers themselves (their grids of weapon, colour and skin cells) come with
// their own work; until then each picker button says so in a short line, and the seat keeps its stored choices.
public sealed partial class MenuManager
{
    public const string PickerNotAvailableText = "Pickers are not available yet";
    public const string RandomWeaponName = "RANDOM";

    /// <summary>The seat is painted as a whole (else part by part).</summary>
    public bool seatOneWholeBody, seatTwoWholeBody;

    /// <summary>True while a seat's picker is open.</summary>
    public bool PickerOpen => Shown(seatOnePickerPanel) || Shown(seatTwoPickerPanel);

    public void OpenSeatOneWeaponPicker() => PickerSeam();
    public void OpenSeatTwoWeaponPicker() => PickerSeam();
    public void OpenSeatOneWholeColourPicker() => PickerSeam();
    public void OpenSeatTwoWholeColourPicker() => PickerSeam();
    public void OpenSeatOnePartColourPicker() => PickerSeam();
    public void OpenSeatTwoPartColourPicker() => PickerSeam();
    public void OpenSeatOnePicker(int mode) => PickerSeam();
    public void OpenSeatTwoPicker(int mode) => PickerSeam();
    public void ShowSeatOneSkinCells(bool on) { }
    public void ShowSeatTwoSkinCells(bool on) { }

    /// <summary>Closes both seats' pickers and brings the set-up controls back.</summary>
    public void ClosePickers()
    {
        Hide(seatOnePickerPanel);
        Hide(seatTwoPickerPanel);
    }

    /// <summary>Seam: refreshes seat one's picker marks for whole-body or per-part painting.</summary>
    public void SetAllColor1() { }

    /// <summary>Seam: refreshes seat two's picker marks for whole-body or per-part painting.</summary>
    public void SetAllColor2() { }

    /// <summary>The seat's weapon: its label, its id and the display name on the game manager; the same-weapon option only while both are random.</summary>
    public void SetWeapon(bool seatOne, int id)
    {
        string name = WeaponDisplayName(id);
        var label = seatOne ? weaponLabelP1 : weaponLabelP2;
        if (label != null)
        {
            label.Text = name;
            label.Color = Color.white;
        }
        if (seatOne) weaponP1 = id;
        else weaponP2 = id;
        if (gameManager != null)
        {
            if (seatOne) gameManager.weaponNameP1 = name;
            else gameManager.weaponNameP2 = name;
        }
        if (weaponP1 != WeaponTable.RandomId || weaponP2 != WeaponTable.RandomId)
        {
            Hide(sameWeaponButton);
            sameRandomWeapon = false;
            SetRandomSameWeapon(false);
        }
        else
        {
            Show(sameWeaponButton);
            SetRandomSameWeapon(sameRandomWeapon);
        }
    }

    /// <summary>The seat's skin id; refreshes the lock display.</summary>
    public void SetSkin(bool seatOne, int id)
    {
        if (seatOne) skinP1 = id;
        else skinP2 = id;
        skinManager?.activeSkin();
    }

    static string WeaponDisplayName(int id) => WeaponTable.IsWeapon(id) ? WeaponTable.NameOf(id).ToUpperInvariant() : RandomWeaponName;

    void PickerSeam()
    {
        Play(pickerOpenClip);
        ShowNotice(PickerNotAvailableText);
    }
}
