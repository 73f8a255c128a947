/*
 * Keeps the first-person display in step with FPSControl: its shoot, reload and weapon-switch
 * events rewrite the ammo, the reload line and the weapon, while the reticle is resized each
 * frame. The events are heard only while the object is active, so Show calls OnSwitchWeapon first
 * to catch up on what changed while it was hidden. The reload line is a routine that runs until
 * the reloading flag falls.
 */
using System.Globalization;

namespace Korvanta.Game;

/// <summary>The first-person display: rounds left of the clip, the reload, the weapon's icon and a reticle that widens with recoil.</summary>
public sealed class UIFPSHUD : Component
{
    public Text? txtAmmo;
    public Text? txtReload;
    public Image? spriteWeaponIcon;
    public Rect? rectRecticleSpread;

    /// <summary>The weapon in hand's name, beside its icon.</summary>
    public Text? txtWeaponName;

    public static UIFPSHUD? instance;

    public static bool isOn { get; private set; } = true;

    public bool reloading { get; private set; }

    public SceneObject thisObj => Object;

    /// <summary>
    /// The latest reload line, kept so that a new reload can stop it before starting another.
    /// </summary>
    private Routine? dots;

    public static void Show()
    {
        instance?.OnSwitchWeapon();
        isOn = true;
        instance?.Object.Active = true;
    }

    public static void Hide()
    {
        isOn = false;
        instance?.Object.Active = false;
    }

    public void UpdateAmmoCount() =>
        txtAmmo?.Value = FPSControl.GetCurrentAmmoCount().ToString(CultureInfo.InvariantCulture) + "/" + FPSControl.GetTotalAmmoCount().ToString(CultureInfo.InvariantCulture);

    public void OnFPSReload(bool flag)
    {
        reloading = flag;
        if (flag)
        {
            // One line of dots, however often a reload is announced.
            dots?.Stop();
            dots = Start(ReloadRoutine());
            return;
        }

        txtReload?.Value = "";
        UpdateAmmoCount();
    }

    /// <summary>A weapon taken out in the middle of its reload goes on with it, so the line stays.</summary>
    public void OnSwitchWeapon()
    {
        UpdateAmmoCount();
        // Lowering the flag ends the line of the weapon put away; the check below raises it again
        // for a weapon still reloading.
        reloading = false;
        spriteWeaponIcon?.Sprite = FPSControl.GetCurrentWeaponIcon();
        txtWeaponName?.Value = FPSControl.GetCurrentWeapon()?.weaponName ?? "";
        if (FPSControl.GetCurrentWeapon()?.IsReloading() == true && Object.IsActiveInScene) OnFPSReload(true);
    }

    protected override void OnCreate()
    {
        instance = this;
        txtReload?.Value = "";
    }

    protected override void OnFirstFrame() => Hide();

    protected override void OnActivate()
    {
        FPSControl.onFPSShootE += UpdateAmmoCount;
        FPSControl.onFPSReloadE += OnFPSReload;
        FPSControl.onSwitchWeaponE += OnSwitchWeapon;
    }

    protected override void OnDeactivate()
    {
        FPSControl.onFPSShootE -= UpdateAmmoCount;
        FPSControl.onFPSReloadE -= OnFPSReload;
        FPSControl.onSwitchWeaponE -= OnSwitchWeapon;
    }

    protected override void OnFrame()
    {
        // The spread stops growing at a modifier of 10: 4 gives 150 + 2 * 100 = 350 a side, 10 or
        // more gives 650.
        float m = MathF.Min(FPSControl.GetRecoilModifier() * 25, 250);
        rectRecticleSpread?.Size = new Vector2(150 + 2 * m, 150 + 2 * m);
    }

    private IEnumerator<Wait> ReloadRoutine()
    {
        txtReload?.Value = "Reloading";
        for (int dots = 0; ; dots = (dots + 1) % 4)
        {
            // OnFPSReload(false) only lowers the flag and clears the text, so the routine ends
            // itself here on its next wake.
            if (!reloading)
            {
                txtReload?.Value = "";
                yield break;
            }

            txtReload?.Value = "Reloading" + new string('.', dots);
            yield return Wait.Seconds(0.25f);
        }
    }
}
