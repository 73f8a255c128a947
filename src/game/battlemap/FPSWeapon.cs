namespace Korvanta.Game;

/// <summary>A first-person weapon: its stats, with the weapon perk bonuses folded in, feed the attacks it makes.</summary>
public sealed partial class FPSWeapon : Component, IAttackSource
{
    /// <summary>Database ID.</summary>
    public int prefabID;
    public string weaponName = "Weapon";

    /// <summary>Shown by the first-person display.</summary>
    public Sprite? icon;
    public int currentActiveStat;
    public List<UnitStat> stats = [new UnitStat()];

    /// <summary>For the armor table.</summary>
    public int damageType;

    /// <summary>How hard a shot kicks.</summary>
    public float recoil = 1;
    public float currentCD;

    /// <summary>Rounds in the clip; a full clip when the weapon is made.</summary>
    public int currentAmmo = 10;

    /// <summary>Muzzles: each fires one shot.</summary>
    public List<Transform> shootPoints = [];
    public string desp = "";

    /// <summary>Seconds left of the reload; 0 when not reloading.</summary>
    public float reloadDuration;

    private UnitStat S => stats[currentActiveStat];

    public int GetCurrentAmmo() => currentAmmo;

    public bool ReadyToFire() => currentCD <= 0 && currentAmmo > 0;

    public bool IsOnCooldown() => currentCD > 0;

    public bool OutOfAmmo() => currentAmmo < 1;

    public bool IsReloading() => reloadDuration > 0;

    public int GetShootPointCount() => Math.Max(1, shootPoints.Count);

    public Transform? GetShootObject() => S.shootObject?.Transform ?? S.shootObjectT;

    public int GetDamageType() => damageType;

    public float GetDamageMin() => MathF.Max(0, S.damageMin * (1 + PerkManager.GetFPSWeaponDamage(prefabID)));

    public float GetDamageMax() => MathF.Max(0, S.damageMax * (1 + PerkManager.GetFPSWeaponDamage(prefabID)));

    public float GetCooldown() => MathF.Max(0.05f, S.cooldown * (1 + PerkManager.GetFPSWeaponCD(prefabID)));

    public int GetClipSize() => (int)(S.clipSize * (1 + PerkManager.GetFPSWeaponClipSize(prefabID)));

    public float GetReloadDuration() => MathF.Max(0.05f, S.reloadDuration * (1 + PerkManager.GetFPSWeaponReloadDuration(prefabID)));

    public float GetAOERange() => S.aoeRadius * (1 + PerkManager.GetFPSWeaponAOERadius(prefabID));

    public float GetCritChance() => S.crit.chance + PerkManager.GetFPSWeaponCritChance(prefabID);

    public float GetCritMultiplier() => S.crit.dmgMultiplier + PerkManager.GetFPSWeaponCritMultiplier(prefabID);

    public float GetShieldBreak() => S.shieldBreak + PerkManager.GetFPSWeaponShieldBreak(prefabID);

    public float GetShieldPierce() => S.shieldPierce + PerkManager.GetFPSWeaponShieldPierce(prefabID);

    public bool DamageShieldOnly() => S.damageShieldOnly;

    public Stun GetStun() => PerkManager.ModifyStunWithPerkBonus(S.stun.Clone(), prefabID, 1);

    public Slow GetSlow() => PerkManager.ModifySlowWithPerkBonus(S.slow.Clone(), prefabID, 1);

    public Dot GetDot() => PerkManager.ModifyDotWithPerkBonus(S.dot.Clone(), prefabID, 1);

    public InstantKill GetInstantKill() => PerkManager.ModifyInstantKillWithPerkBonus(S.instantKill.Clone(), prefabID, 1);
}
