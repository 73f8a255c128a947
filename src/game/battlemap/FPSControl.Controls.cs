/*
 * Turns the player's input into aiming, weapon changes and shots while the first-person view is
 * up. OnFrame polls the keys and, while Space is held, calls Fire, which launches the projectiles
 * and passes the weapon's recoil to Recoil. That sets shakeMagnitude and recoilDir, which the
 * Shake and Kick routines wear down frame by frame. The shaking and recoiling flags keep each
 * routine to one run at a time, so a shot during a run only changes the values it reads.
 */
namespace Korvanta.Game;

public sealed partial class FPSControl
{
    public Vector3 recoilDir { get; private set; }

    /// <summary>Recoil built up by shooting, which widens the reticle.</summary>
    public float recoilModifier { get; private set; }

    public float shakeMagnitude { get; private set; }

    public bool recoiling { get; private set; }

    public bool shaking { get; private set; }

    // Keys and aiming wait while the view flies. A battle that is lost, or that waits for the revive answer, needs
    // the pointer for its menu, so the mode ends.
    protected override void OnFrame()
    {
        if (isOn && GameControl.instance.Exists() && (GameControl.IsGameOver() || GameControl.GetPlayerLife() <= 0))
        {
            Hide();
            return;
        }

        if (camFPS is not { Enabled: true } || lerping) return;
        if (Input.WentDown(Key.R)) currentWeapon?.Reload();
        if (Input.WentDown(Key.Q)) SelectWeapon(-1);
        if (Input.WentDown(Key.E)) SelectWeapon(1);
        if (Input.IsHeld(Key.Space)) Fire();
        if (Input.WentDown(Key.Escape))
        {
            Hide();
            return;
        }

        if (cameraPivot is not null)
        {
            Vector3 euler = cameraPivot.Rotation.ToEuler();
            // An angle above 180 becomes negative before the clamp: 350 turns into -10. Clamped
            // directly, it would jump to 70.
            float pitch = Math.Clamp((euler.X > 180 ? euler.X - 360 : euler.X) - Input.Axis("Mouse Y") * aimSensitivity, -70, 70);
            float yaw = euler.Y + Input.Axis("Mouse X") * aimSensitivity;
            cameraPivot.Rotation = Rotations.FromEuler(pitch, yaw, 0);
        }

        // Eases the weapon back to rest, undoing the turns Kick gives this pivot in recoil mode 1.
        weaponPivot?.LocalRotation = Rotations.Blend(weaponPivot.LocalRotation, Quaternion.Identity, Clock.Delta * 3);
        recoilModifier *= 1 - 2 * Clock.Delta;
    }

    // One attack is shared by every muzzle's shot, as a tower's volley shares one.
    private void Fire()
    {
        // Held fire asks on every frame; a refused shot ends here, without projectile, recoil or
        // event.
        if (currentWeapon is not { } weapon || !weapon.Shoot()) return;
        AttackInstance attack = new() { srcWeapon = weapon };
        if (weapon.GetShootObject() is { } shot)
        {
            foreach (Transform point in weapon.shootPoints)
            {
                // Placed before its first hook, so that its trail starts at the muzzle.
                Template.Copy(shot.Object, point.Position, point.Rotation).Find<ShootObject>()?.ShootFPS(attack, point);
            }
        }

        Recoil(weapon.recoil);
        onFPSShootE?.Invoke();
    }

    private void Recoil(float m)
    {
        if (recoilMode == 0) return;
        // Set rather than added, so rapid shots renew the shake without stacking it.
        shakeMagnitude = 0.1f * m;
        if (!shaking) Start(Shake());
        if (recoilMode == 1)
        {
            recoilModifier += m;
            float r = recoilModifier;
            // Each axis takes half to all of the built-up recoil, in a random direction, so
            // sustained fire kicks harder.
            float a = Chance.Between(0.5f * r, r) * Sign(), b = Chance.Between(0.5f * r, r) * Sign();
            recoilDir = new Vector3(a, -b, 0) * m * 5;
        }
        else
        {
            recoilDir = new Vector3(-Chance.Between(0.3f, 1f), Chance.Between(-0.3f, 0.3f), 0) * m * 30;
        }

        if (!recoiling) Start(Kick());
    }

    private static float Sign() => Chance.Roll() >= 0.5f ? -1 : 1;

    private IEnumerator<Wait> Shake()
    {
        shaking = true;
        while (shakeMagnitude > 0 && camT is not null)
        {
            float s = shakeMagnitude;
            camT.LocalPosition = 1.5f * new Vector3(Chance.Between(-s, s), Chance.Between(-s, s), Chance.Between(-1.5f * s, 0));
            // Recoil 1 starts at 0.1 and, losing 0.5 a second, shakes for about 0.2 seconds.
            shakeMagnitude -= 0.5f * Clock.Delta;
            yield return Wait.Frame;
        }

        shaking = false;
    }

    private IEnumerator<Wait> Kick()
    {
        recoiling = true;
        while (recoilDir.Length() > 0.01f)
        {
            Transform? kicked = recoilMode == 1 ? weaponPivot : camT;
            kicked?.Turn(recoilDir * Clock.Delta * (recoilMode == 1 ? 2 : 1));
            // At 60 frames a second each frame keeps two thirds of the kick.
            recoilDir *= 1 - 20 * Clock.Delta;
            yield return Wait.Frame;
        }

        recoiling = false;
    }
}
