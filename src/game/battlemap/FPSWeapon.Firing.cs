namespace Korvanta.Game;

public sealed partial class FPSWeapon
{
    /// <summary>Takes a round when ready: false while reloading or cooling down, and an empty clip starts the reload.</summary>
    public bool Shoot()
    {
        if (IsReloading() || IsOnCooldown()) return false;
        if (OutOfAmmo())
        {
            Reload();
            return false;
        }

        Start(CooldownRoutine(GetCooldown()));
        currentAmmo--;
        if (OutOfAmmo()) Reload();
        return true;
    }

    /// <summary>Refills the clip after the reload time; nothing when the clip is full or a reload already runs.</summary>
    public void Reload()
    {
        if (IsReloading() || currentAmmo >= GetClipSize()) return;
        Start(ReloadRoutine(GetReloadDuration()));
    }

    protected override void OnCreate() => currentAmmo = GetClipSize();

    // Routines end when a weapon is put away; what was left of its reload or cooldown goes on when it is taken out.
    protected override void OnActivate()
    {
        if (IsReloading()) Start(ReloadRoutine(reloadDuration));
        if (IsOnCooldown()) Start(CooldownRoutine(currentCD));
    }

    private IEnumerator<Wait> CooldownRoutine(float seconds)
    {
        currentCD = seconds;
        while (currentCD > 0)
        {
            currentCD -= Clock.Step;
            yield return Wait.Seconds(Clock.Step);
        }
    }

    private IEnumerator<Wait> ReloadRoutine(float seconds)
    {
        FPSControl.StartReload(this);
        reloadDuration = seconds;
        while (reloadDuration > 0)
        {
            yield return Wait.Frame;
            reloadDuration -= Clock.Delta;
        }

        reloadDuration = 0;
        currentAmmo = GetClipSize();
        FPSControl.ReloadComplete(this);
    }
}
