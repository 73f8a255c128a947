namespace Korvanta.Game;

/// <summary>
/// The first-person rig: the player takes over a tower, the view flies down to it, and a weapon shoots where the
/// pointer aims. It holds both pivots, the first-person camera and the battle's weapon copies.
/// </summary>
public sealed partial class FPSControl : Component
{
    public delegate void FPSModeHandler(bool flag);

    public delegate void OnFPSCamHandler();

    public delegate void OnFPSShootHandler();

    public delegate void FPSReloadHandler(bool flag);

    public delegate void FPSSwitchWeaponHandler();

    public static FPSControl? instance;

    /// <summary>True on entering the mode, false on leaving it.</summary>
    public static event FPSModeHandler? onFPSModeE;

    /// <summary>When the first-person camera becomes the main camera, and when the battle camera becomes it again.</summary>
    public static event OnFPSCamHandler? onFPSCameraE;

    public static event OnFPSShootHandler? onFPSShootE;

    /// <summary>True at the start of the weapon in hand's reload, false at its end.</summary>
    public static event FPSReloadHandler? onFPSReloadE;

    public static event FPSSwitchWeaponHandler? onSwitchWeaponE;

    /// <summary>0 no recoil, 1 the weapon kicks, 2 the camera kicks.</summary>
    public int recoilMode = 1;

    /// <summary>Degrees per unit of pointer axis.</summary>
    public float aimSensitivity = 2;

    /// <summary>Weapon IDs left out of this battle.</summary>
    public List<int> unavailableIDList = [];

    /// <summary>The database's templates, replaced on the first frame by the rig's own hidden copies.</summary>
    public List<FPSWeapon> weaponList = [];
    public int currentWeaponID;
    public Transform? weaponPivot;
    public Transform? cameraPivot;
    public Transform? camT;

    /// <summary>The weapon is the anchor tower's own, and cannot be switched.</summary>
    public bool useTowerWeapon;

    public FPSWeapon? currentWeapon { get; private set; }

    public Camera? camFPS { get; private set; }

    public Camera? camMain { get; private set; }

    public bool isOn { get; private set; }

    public UnitTower? anchorTower { get; private set; }

    /// <summary>A camera flight runs; the controls wait for it.</summary>
    public bool lerping { get; private set; }

    /// <summary>A rig exists and the mode is on.</summary>
    public static bool IsOn() => instance.Exists() && instance.isOn;

    /// <summary>A rig exists.</summary>
    public static bool ActiveInScene() => instance.Exists();

    public static bool UseTowerWeapon() => instance.Exists() && instance.useTowerWeapon;

    public static FPSWeapon? GetCurrentWeapon() => instance.Exists() ? instance.currentWeapon : null;

    public static Sprite? GetCurrentWeaponIcon() => GetCurrentWeapon()?.icon;

    public static int GetCurrentAmmoCount() => GetCurrentWeapon()?.currentAmmo ?? 0;

    public static int GetTotalAmmoCount() => GetCurrentWeapon()?.GetClipSize() ?? 0;

    public static float GetRecoilModifier() => instance.Exists() ? instance.recoilModifier : 0;

    public static void StartReload(FPSWeapon weapon)
    {
        if (GetCurrentWeapon() == weapon) onFPSReloadE?.Invoke(true);
    }

    public static void ReloadComplete(FPSWeapon weapon)
    {
        if (GetCurrentWeapon() == weapon) onFPSReloadE?.Invoke(false);
    }

    public static void SelectNextWeapon() => instance?.SelectWeapon(1);

    public static void SelectPrevWeapon() => instance?.SelectWeapon(-1);

    /// <summary>Adds a perk's weapon, hidden, unless one with its ID is here.</summary>
    public static void AddNewWeapon(FPSWeapon template)
    {
        if (!instance.Exists() || instance.weaponList.Any(weapon => weapon.prefabID == template.prefabID)) return;
        instance.weaponList.Add(instance.started ? instance.CopyOf(template) : template);
    }

    /// <summary>With tower weapons, the tower's own becomes the weapon in hand; a tower without one leaves none.</summary>
    public static void SetAnchorTower(UnitTower tower)
    {
        if (!instance.Exists() || !instance.useTowerWeapon) return;
        instance.anchorTower = tower;
        instance.currentWeapon?.Object.Active = false;
        instance.currentWeapon = null;
        if (tower.FPSWeaponID < 0) return;
        foreach (FPSWeapon weapon in instance.weaponList.Where(weapon => weapon.prefabID == tower.FPSWeaponID))
        {
            weapon.Object.Active = true;
            instance.currentWeapon = weapon;
        }
    }

    private bool started;

    protected override void OnCreate()
    {
        instance = this;
        camMain = Camera.Main;
        camFPS = camT?.Object.Find<Camera>();
        recoilMode = Math.Clamp(recoilMode, 0, 2);
        if (recoilMode == 2) weaponPivot?.SetParent(camT);
        weaponList = [.. FPSWeaponDB.Load().Where(weapon => !unavailableIDList.Contains(weapon.prefabID))];
        foreach (FPSWeapon weapon in PerkManager.GetUnlockedWeapon()) AddNewWeapon(weapon);
    }

    protected override void OnFirstFrame()
    {
        started = true;
        weaponList = [.. weaponList.Select(CopyOf)];
        if (weaponList.Count > 0)
        {
            currentWeaponID = Math.Clamp(currentWeaponID, 0, weaponList.Count - 1);
            currentWeapon = weaponList[currentWeaponID];
            currentWeapon.Object.Active = true;
        }

        Object.Active = false;
    }

    // Routines end with the rig's object; the next shot starts them again.
    protected override void OnDeactivate() => (shaking, recoiling) = (false, false);

    // The pointer must never stay captured once the rig is gone.
    protected override void OnDestroy()
    {
        if (isOn) Input.PointerCaptured = false;
        if (instance == this) instance = null;
    }

    private FPSWeapon CopyOf(FPSWeapon template)
    {
        SceneObject copy = Template.Copy(template.Object, weaponPivot ?? Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Active = false;
        return copy.Get<FPSWeapon>();
    }

    // Tower weapons are fixed to their tower.
    private void SelectWeapon(int step)
    {
        if (useTowerWeapon || weaponList.Count == 0) return;
        currentWeapon?.Object.Active = false;
        currentWeaponID = ((currentWeaponID + step) % weaponList.Count + weaponList.Count) % weaponList.Count;
        currentWeapon = weaponList[currentWeaponID];
        currentWeapon.Object.Active = true;
        onSwitchWeaponE?.Invoke();
    }
}
