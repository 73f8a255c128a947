namespace Korvanta.Game;

/// <summary>The first-person rig: whether the player has taken over a tower to shoot with it.</summary>
public sealed class FPSControl : Component
{
    public delegate void FPSModeHandler(bool flag);

    public delegate void FPSReloadHandler(bool flag);

    public delegate void FPSSwitchWeaponHandler();

    public static FPSControl? instance;

    public static event FPSReloadHandler? onFPSReloadE;

    public static event FPSSwitchWeaponHandler? onSwitchWeaponE;

    /// <summary>When the mode starts and ends.</summary>
    public static event FPSModeHandler? onFPSModeE;

    public delegate void OnFPSCamHandler();

    /// <summary>When the first-person camera becomes the main camera, and when the battle camera becomes it again.</summary>
    public static event OnFPSCamHandler? onFPSCameraE;

    /// <summary>Tells the listeners that another camera is now the main camera.</summary>
    public static void RaiseCameraChanged() => onFPSCameraE?.Invoke();

    public bool useTowerWeapon;
    public List<FPSWeapon> weaponList = [];

    public FPSWeapon? currentWeapon { get; private set; }

    public bool isOn { get; private set; }

    /// <summary>A rig exists and the mode is on.</summary>
    public static bool IsOn() => instance.Exists() && instance.isOn;

    /// <summary>A rig exists.</summary>
    public static bool ActiveInScene() => instance.Exists();

    public static bool UseTowerWeapon() => instance.Exists() && instance.useTowerWeapon;

    public static FPSWeapon? GetCurrentWeapon() => instance.Exists() ? instance.currentWeapon : null;

    /// <summary>Tells the display that the weapon in hand has begun to reload.</summary>
    public static void StartReload(FPSWeapon weapon)
    {
        if (GetCurrentWeapon() == weapon) onFPSReloadE?.Invoke(true);
    }

    public static void ReloadComplete(FPSWeapon weapon)
    {
        if (GetCurrentWeapon() == weapon) onFPSReloadE?.Invoke(false);
    }

    public static void SelectNextWeapon() => instance?.Switch(1);

    public static void SelectPrevWeapon() => instance?.Switch(-1);

    /// <summary>Turns the mode on or off and tells the listeners.</summary>
    public void SetMode(bool on)
    {
        isOn = on;
        onFPSModeE?.Invoke(on);
    }

    protected override void OnCreate()
    {
        instance = this;
        currentWeapon = weaponList.Count > 0 ? weaponList[0] : null;
    }

    // Tower weapons are fixed to their tower.
    private void Switch(int step)
    {
        if (useTowerWeapon || weaponList.Count < 2) return;
        int at = currentWeapon is null ? 0 : weaponList.IndexOf(currentWeapon);
        currentWeapon = weaponList[((at + step) % weaponList.Count + weaponList.Count) % weaponList.Count];
        onSwitchWeaponE?.Invoke();
    }
}
